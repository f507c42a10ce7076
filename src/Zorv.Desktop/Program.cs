using System.Runtime.InteropServices;
using Zorv.Engine.Hosting;
using Zorv.Engine.Scripting;
using Zorv.Game;
using Zorv.Showcase;
using Zorv.Showcase.Gallery;

namespace Zorv.Desktop;

/// <summary>Reads the command line, prepares the engine and the game, and runs a host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out int exitCode);
        if (options is null) return exitCode;
        // The bot's own run only starts player processes and writes their report; each player is this program again.
        if (options is { Bot: { } bot, BotPlayer: false }) return Zorv.Bot.Run.BotCampaign.Run(bot, PlayerCommand());
        try
        {
            return Run(options);
        }
        catch (WindowUnavailableException e)
        {
            return Stop(e.Message);
        }
        catch (Zorv.Engine.Storage.StoreUnavailableException e)
        {
            // The message says what is wrong and that the save was kept; a stack trace would only bury it.
            Log.Error(e.Message);
            return 1;
        }
        catch (Zorv.Game.Content.Scenes.SceneDataException e)
        {
            // A scene that reaches the loader unchecked is still a data error: the same lines and exit code as the check's.
            foreach (string error in e.Errors) Console.Error.WriteLine(error);
            Log.Error($"the scene cannot load: {e.Errors.Count} data error(s), first: {e.Errors[0]}");
            return CommandLine.UsageExitCode;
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
        string saveDir = SaveFolder.Resolve(options.SaveDir);
        // A read-only save folder is the store's to report (it opens read-only); one that cannot exist is refused here.
        if (OutputChecks.MadeFolderProblem(saveDir) is { } saveProblem)
        {
            // A folder given on the command line is a bad command line; the default one is the machine's problem.
            return options.SaveDir is null ? Stop($"the save folder: {saveProblem}") : Refuse("--save-dir", saveProblem);
        }
        if (options.AnalyticsReport) return Zorv.Game.Services.Analytics.AnalyticsReport.Write(Console.Out, saveDir);
        Log.OpenFile(saveDir);
        string dataDir = System.IO.Path.GetFullPath(options.DataDir ?? System.IO.Path.Combine(AppContext.BaseDirectory, "data"));

        // The tables are read once: the check looks at them and the game then runs on them.
        var dataStamp = DataCheckStamp.Take(dataDir);
        var tables = Zorv.Game.Tables.GameTables.Read(dataDir);
        if (options.CheckData) return CheckData(tables);
        if (CheckOutputs(options) is { } refused) return refused;
        // Asked before the engine starts, so a run without a display costs nothing but the line; held for the
        // run, so the display cannot reset (and refuse the window) between this check and the window.
        using var display = options.Headless ? null : DisplayCheck.Open();
        var dataErrors = dataStamp.CheckOnce(Zorv.Engine.Hosting.CacheFolder.Default(), () => GameSetup.CheckData(tables));
        if (dataErrors.Count > 0)
        {
            foreach (string error in dataErrors) Console.Error.WriteLine(error);
            Log.Error($"the game cannot start: {dataErrors.Count} data error(s), first: {dataErrors[0]}");
            return CommandLine.UsageExitCode;
        }

        int seed = options.Seed ?? Environment.TickCount;
        using var engine = new GameEngine(seed, saveDir, dataDir);
        Log.Info($"Zorv Strike starting: seed {seed}, saves in {saveDir}, data from {dataDir}");
        var background = GameSetup.Register(engine, tables);
        // After the set-up, whose reset of every process-wide value would otherwise drop the advert options.
        Zorv.Game.Services.Sdk.SDKMgr.UseAdOptions(options.NoAds, options.Ads);
        ShowcaseSetup.Register(engine);
        // A level asked for is started by the start-up scene in place of the menu, after the consent gate.
        Zorv.Game.Boot.LevelLaunch.RequestedLevel = options.Level;
        Zorv.Game.Tables.LanguageModel.StartLanguage = options.Language;

        string scene = options.GalleryShots is null ? options.Scene ?? GameSetup.DefaultScene : GalleryScene.Name;
        if (!engine.Scenes.Contains(scene))
        {
            Console.Error.WriteLine($"zorv-strike: unknown scene '{scene}'");
            return CommandLine.UsageExitCode;
        }

        ScriptRunner? script = null;
        Zorv.Bot.Run.BotSession? bot = null;
        if (options.Bot is { } botRun)
        {
            bot = new Zorv.Bot.Run.BotSession(engine, tables, botRun.Skills[0], seed, botRun.FirstLevel, botRun.LastLevel, Console.Out, background);
            script = bot.Script;
        }
        else if (options.GalleryShots is { } shots)
            script = ScriptRunner.Parse(GalleryContent.ShotsScript(System.IO.Path.GetFullPath(shots)), engine);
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
        // Headless, a script's screenshots are skipped, so only a window's need a place to go.
        if (script is not null && !options.Headless)
            foreach (var (line, file) in script.OutputFiles)
                if (OutputChecks.FileProblem(file) is { } problem) return Refuse($"script line {line.Number}", problem);

        // The headless host waits for a load's preparation from the first load on; the window draws meanwhile.
        engine.Scenes.WaitsForPreparation = options.Headless;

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
        int code = bot is null ? host.Run(engine, hostOptions) : RunBot(bot, host, engine, hostOptions);
        Log.Info($"Zorv Strike ended with exit code {code}");
        return code;
    }

    /// <summary>A bot's player: any exception ends the run as the bot's failure, located, with exit code 3.</summary>
    static int RunBot(Zorv.Bot.Run.BotSession bot, IHost host, GameEngine engine, HostOptions options)
    {
        int code;
        try
        {
            code = host.Run(engine, options);
        }
        catch (Exception e) when (e is not WindowUnavailableException)
        {
            Log.Error($"the bot's game stopped on an error: {e}");
            return bot.Finish(1, e);
        }
        return bot.Finish(code, null);
    }

    /// <summary>How to start this program again: the host executable, and the assembly when the host is dotnet.</summary>
    static IReadOnlyList<string> PlayerCommand()
    {
        string host = Environment.ProcessPath ?? "dotnet";
        string assembly = typeof(Program).Assembly.Location;
        return System.IO.Path.GetFileNameWithoutExtension(host) == "dotnet" ? [host, assembly] : [host];
    }

    /// <summary>The files and folders the run will write, checked before anything starts.</summary>
    static int? CheckOutputs(LaunchOptions options)
    {
        if (options.Screenshot is { } screenshot && OutputChecks.FileProblem(screenshot) is { } shotProblem) return Refuse("--screenshot", shotProblem);
        if (options.Stats is { } stats && OutputChecks.FileProblem(stats) is { } statsProblem) return Refuse("--stats", statsProblem);
        if (options.GalleryShots is { } shots && OutputChecks.FolderProblem(shots) is { } shotsProblem) return Refuse("--gallery-shots", shotsProblem);
        return null;
    }

    /// <summary>A bad command line: one line naming what was refused, exit code 2.</summary>
    static int Refuse(string what, string problem)
    {
        Console.Error.WriteLine($"zorv-strike: {what}: {problem}");
        return CommandLine.UsageExitCode;
    }

    /// <summary>The program cannot run here: one line, exit code 1.</summary>
    static int Stop(string problem)
    {
        Console.Error.WriteLine($"zorv-strike: {problem}");
        return 1;
    }

    static int CheckData(Zorv.Game.Tables.GameTables tables)
    {
        var errors = GameSetup.CheckData(tables);
        string dataDir = tables.DataDirectory;
        foreach (string error in errors) Console.WriteLine(error);
        Console.WriteLine(errors.Count == 0 ? $"data in {dataDir}: no errors" : $"data in {dataDir}: {errors.Count} error(s)");
        return errors.Count == 0 ? 0 : CommandLine.UsageExitCode;
    }
}
