using System.Diagnostics;
using Raylib_cs;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Hosting;

/// <summary>
/// A resizable portrait window (540×960), 60 frames a second, the left mouse button as the finger, F11 for
/// full screen. Closing the window runs the destruction hooks and ends the program cleanly.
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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, options.WindowTitle);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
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

    static void SaveScreenshot(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var directory = System.IO.Path.GetDirectoryName(full);
        if (directory is not null) Directory.CreateDirectory(directory);
        // Drawing is batched: flush it so the picture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"screenshot saved to {full}");
        else Log.Error($"could not save the screenshot to {full}");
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
