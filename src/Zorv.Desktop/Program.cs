using System.Runtime.InteropServices;
using Zorv.Engine.Hosting;
using Zorv.Engine.Scripting;
using Zorv.Game;

namespace Zorv.Desktop;

/// <summary>Reads the command line, prepares the engine and the game, and runs a host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out int exitCode);
        if (options is null) return exitCode;
        try
        {
            return Run(options);
        }
        catch (Zorv.Engine.Storage.StoreUnavailableException e)
        {
            // The message says what is wrong and that the save was kept; a stack trace would only bury it.
            Log.Error(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an error: {e}");
            return 1;
        }
        finally
        {
            Log.Close();
        }
    }

    static int Run(LaunchOptions options)
    {
        Log.Level = options.LogLevel;
        var saveDir = SaveFolder.Resolve(options.SaveDir);
        Log.OpenFile(saveDir);
        var dataDir = System.IO.Path.GetFullPath(options.DataDir ?? System.IO.Path.Combine(AppContext.BaseDirectory, "data"));

        if (options.CheckData) return CheckData(dataDir);
        var dataErrors = GameSetup.CheckData(dataDir);
        if (dataErrors.Count > 0)
        {
            foreach (var error in dataErrors) Console.Error.WriteLine(error);
            Log.Error($"the game cannot start: {dataErrors.Count} data error(s), first: {dataErrors[0]}");
            return CommandLine.UsageExitCode;
        }

        int seed = options.Seed ?? Environment.TickCount;
        using var engine = new GameEngine(seed, saveDir, dataDir);
        Log.Info($"Zorv Strike starting: seed {seed}, saves in {saveDir}, data from {dataDir}");
        GameSetup.Register(engine);

        var scene = options.GalleryShots is null ? options.Scene ?? GameSetup.DefaultScene : Zorv.Game.Content.Gallery.GalleryScene.Name;
        if (!engine.Scenes.Contains(scene))
        {
            Console.Error.WriteLine($"zorv-strike: unknown scene '{scene}'");
            return CommandLine.UsageExitCode;
        }

        ScriptRunner? script = null;
        if (options.GalleryShots is { } shots)
            script = ScriptRunner.Parse(Zorv.Game.Content.Gallery.GalleryContent.ShotsScript(System.IO.Path.GetFullPath(shots)), engine);
        else if (options.Script is not null)
        {
            try
            {
                script = ScriptRunner.Load(options.Script, engine);
            }
            catch (ScriptParseException e)
            {
                Console.Error.WriteLine($"zorv-strike: {e.Message}");
                return CommandLine.UsageExitCode;
            }
        }

        engine.Scenes.LoadScene(scene);
        var hostOptions = new HostOptions
        {
            Frames = options.Frames,
            Script = script,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrame = options.ScreenshotFrame,
            StatsPath = options.Stats,
        };
        // Ctrl+C and a polite kill end the game like closing the window: the destruction hooks still run.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        void RequestQuit(PosixSignalContext context)
        {
            context.Cancel = true;
            Log.Info($"{context.Signal} received: quitting");
            engine.Quit(0);
        }
        IHost host = options.Headless ? new HeadlessHost() : new WindowedHost();
        int code = host.Run(engine, hostOptions);
        Log.Info($"Zorv Strike ended with exit code {code}");
        return code;
    }

    static int CheckData(string dataDir)
    {
        var errors = GameSetup.CheckData(dataDir);
        foreach (var error in errors) Console.WriteLine(error);
        Console.WriteLine(errors.Count == 0 ? $"data in {dataDir}: no errors" : $"data in {dataDir}: {errors.Count} error(s)");
        return errors.Count == 0 ? 0 : CommandLine.UsageExitCode;
    }
}
