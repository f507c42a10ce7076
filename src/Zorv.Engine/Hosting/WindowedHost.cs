using System.Diagnostics;
using Raylib_cs;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Hosting;

/// <summary>
/// A resizable portrait window (540×960), 60 frames a second, the left mouse button as the finger (Space or the
/// right button a second one), F11 for full screen. Closing the window runs the destruction hooks and ends the program cleanly.
/// </summary>
public sealed class WindowedHost : IHost
{
    const double TargetFrameSeconds = 1.0 / 60.0;
    static readonly Color Background = new(18, 22, 30, 255);

    GameEngine _engine = null!;
    bool _focused = true;
    bool _sceneSwitched;

    public int Run(GameEngine engine, HostOptions options)
    {
        _engine = engine;
        engine.IsHeadless = false;
        // Loads run behind the loading screen, which keeps drawing while a worker prepares the scene.
        engine.Scenes.WaitsForPreparation = false;
        // Held while the window library connects: the display must not reset between the check and the window.
        using (DisplayCheck.Open())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, options.WindowTitle);
        }
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window library gave up (see its warnings above)");
        // Escape is the game's back key, never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        var driver = new FrameDriver(engine, options);
        // Delegates made once: a method group passed each frame would allocate each frame.
        Action readInput = ReadInput;
        Action<RenderContext, string?> draw = Draw;
        var clock = Stopwatch.StartNew();
        double last = 0;
        engine.Scenes.SceneLoaded += NoteSceneSwitch;
        try
        {
            while (!driver.Finished)
            {
                if (Raylib.WindowShouldClose())
                {
                    Log.Info("window closed");
                    break;
                }
                double now = clock.Elapsed.TotalSeconds;
                // The first frame, and the first after a scene switch, count as one frame of time: building a
                // scene is no game time, and catching it up in physics steps would stretch the new scene's first frames.
                float delta = last == 0 || _sceneSwitched ? (float)TargetFrameSeconds : (float)(now - last);
                _sceneSwitched = false;
                last = now;
                driver.RunFrame(delta, readInput, draw);
                WaitForNextFrame(clock, now);
            }
            return driver.Finish();
        }
        finally
        {
            engine.Scenes.SceneLoaded -= NoteSceneSwitch;
            Raylib.CloseWindow();
        }
    }

    void NoteSceneSwitch(Scene scene) => _sceneSwitched = true;

    void ReadInput()
    {
        var input = _engine.Input;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        if (Raylib.IsWindowResized()) _engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _engine.SetFocus(focused);
        }
        input.BeginFrame();
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetWheel(Raylib.GetMouseWheelMove());
        // Space or the right button is a second finger on the fire control while the left button aims.
        input.SetSecondPointer(Raylib.IsKeyDown(KeyboardKey.Space) || Raylib.IsMouseButtonDown(MouseButton.Right));
        foreach (var (key, raylibKey) in KeyMap.All) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
    }

    void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _engine.Screen.IsFullScreen = !_engine.Screen.IsFullScreen;
        _engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    void Draw(RenderContext context, string? screenshot)
    {
        if (Raylib.IsWindowResized()) _engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        _engine.RenderPasses.RenderAll(context);
        if (screenshot is not null) SaveScreenshot(screenshot);
        Raylib.EndDrawing();
    }

    /// <summary>Saves the frame as a PNG; a picture that cannot be written ends the run with exit code 1.</summary>
    void SaveScreenshot(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        // Drawing is batched: flush it so the picture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[]? png = EncodePng(image);
        Raylib.UnloadImage(image);
        if (png is null)
        {
            FailScreenshot(full, "the picture could not be encoded");
            return;
        }
        // Written here, not by the library, whose file writing reports a full disk as success.
        try
        {
            string? directory = System.IO.Path.GetDirectoryName(full);
            if (directory is not null) Directory.CreateDirectory(directory);
            File.WriteAllBytes(full, png);
            Log.Info($"screenshot saved to {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailScreenshot(full, e.Message);
        }
    }

    static unsafe byte[]? EncodePng(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data is null) return null;
        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    void FailScreenshot(string path, string reason)
    {
        Log.Error($"could not save the screenshot to {path}: {reason}");
        _engine.Quit(FrameDriver.OutputFailureExitCode);
    }

    /// <summary>Sleeps away what is left of the frame's 1/60 s, so draw timings do not include the wait.</summary>
    static void WaitForNextFrame(Stopwatch clock, double frameStart)
    {
        double end = frameStart + TargetFrameSeconds;
        double remaining = end - clock.Elapsed.TotalSeconds;
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
        while (clock.Elapsed.TotalSeconds < end) Thread.SpinWait(64);
    }
}
