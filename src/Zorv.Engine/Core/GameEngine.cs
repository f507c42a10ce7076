using Zorv.Engine.Rendering;

namespace Zorv.Engine;

/// <summary>
/// The runtime one game runs on: clocks, input, scenes, resources, randomness and the frame. A host calls
/// <see cref="Update"/>, draws, then calls <see cref="EndFrame"/>; tests call <see cref="Step"/>.
/// </summary>
public sealed class GameEngine : IDisposable
{
    /// <summary>Fixed steps one frame may run at most; the rest of the backlog is dropped.</summary>
    const int MaxFixedStepsPerFrame = 50;

    static GameEngine? _current;

    float _fixedAccumulator;
    bool _shutDown;
    volatile bool _quitRequested;

    public GameEngine(int seed = 0, string? saveDirectory = null, string? dataDirectory = null)
    {
        _current = this;
        Random = new RandomSource(seed);
        Seed = seed;
        SaveDirectory = saveDirectory ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorv-strike");
        DataDirectory = dataDirectory ?? System.IO.Path.Combine(AppContext.BaseDirectory, "data");
        Runner = new ComponentRunner(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager();
        Audio = new AudioSystem(this);
    }

    /// <summary>The engine the game is running on (the latest one created).</summary>
    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine is running.");
    public static bool IsRunning => _current is not null;

    public GameClock Time { get; } = new();
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; } = new();
    public RandomSource Random { get; }
    public Screen Screen { get; } = new();
    public RenderPassList RenderPasses { get; } = new();
    public AudioSystem Audio { get; }
    public int Seed { get; }
    public string SaveDirectory { get; }
    public string DataDirectory { get; }
    /// <summary>True on the headless host: no window, GPU or audio device.</summary>
    public bool IsHeadless { get; set; } = true;

    /// <summary>Tests set this so a failing hook or routine fails the test instead of being logged.</summary>
    public bool RethrowExceptions { get; set; }
    /// <summary>Failures caught in hooks and routines so far.</summary>
    public int ExceptionCount { get; private set; }
    /// <summary>Set by <see cref="Quit"/>, which may be called from any thread (a signal handler).</summary>
    public bool QuitRequested => _quitRequested;
    public int ExitCode { get; private set; }

    /// <summary>Raised once per fixed step, after the fixed-step hooks (the physics world steps here).</summary>
    public event Action<float>? FixedStepped;
    /// <summary>Raised every frame after its fixed steps (none, one or several), before the per-frame updates.</summary>
    public event Action? FixedStepsDone;
    /// <summary>
    /// Raised every frame after every after-update hook: for what must follow the final pose of the frame
    /// whichever component set it (a node that copies another's rotation).
    /// </summary>
    public event Action? LateUpdatesDone;
    /// <summary>Raised when the window gains (true) or loses (false) focus, after the components heard it.</summary>
    public event Action<bool>? FocusChanged;
    /// <summary>Raised at program end after every object was destroyed: systems release devices and files.</summary>
    public event Action? ShuttingDown;

    internal ComponentRunner Runner { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>Components that run an update every frame.</summary>
    public int UpdatingComponentCount => Runner.UpdatingCount;
    public int RoutineCount => Routines.Count;

    /// <summary>Asks the host to end the program after this frame.</summary>
    public void Quit(int exitCode = 0)
    {
        if (_quitRequested) return;
        ExitCode = exitCode;
        _quitRequested = true;
    }

    /// <summary>A whole frame without drawing.</summary>
    public void Step(float realDelta)
    {
        Update(realDelta);
        EndFrame();
    }

    /// <summary>Steps this many frames of the given length.</summary>
    public void StepFrames(int frames, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(realDelta);
    }

    /// <summary>Input has been written: fixed steps, updates, routines and after-updates.</summary>
    public void Update(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Runner.RunPendingStarts();
        RunFixedSteps();
        FixedStepsDone?.Invoke();
        Runner.RunPendingStarts();
        Runner.Update();
        Routines.ResumeFrame();
        Runner.LateUpdate();
        LateUpdatesDone?.Invoke();
        Audio.Update(Time.UnscaledDeltaTime);
    }

    void RunFixedSteps()
    {
        _fixedAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            float step = Time.FixedDeltaTime;
            _fixedAccumulator -= step;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Runner.FixedUpdate();
                FixedStepped?.Invoke(step);
                Routines.AfterFixedStep();
            }
            finally
            {
                Time.InFixedStep = false;
                Time.FixedTime += step;
            }
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = 0f;
    }

    /// <summary>After drawing: end-of-frame routines, deferred destruction, then any scene switch.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        Runner.FlushDestroyed();
        Scenes.ProcessPending();
    }

    /// <summary>Host: the window gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (Input.HasFocus == hasFocus) return;
        Input.HasFocus = hasFocus;
        if (!hasFocus) Input.ReleaseAll();
        ForEachComponent(c => c.OnApplicationFocus(hasFocus));
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Program end: tells every component, then destroys every object, persistent ones too.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        ForEachComponent(static c => c.OnApplicationQuit());
        Runner.FlushDestroyed();
        Scenes.DestroyEverything();
        Resources.UnloadAll();
        ShuttingDown?.Invoke();
    }

    public void Dispose()
    {
        Shutdown();
        if (_current == this) _current = null;
    }

    internal void ReportException(Component component, Exception e)
    {
        ExceptionCount++;
        Log.Error($"{component}: {e}");
    }

    void ForEachComponent(Action<Component> action)
    {
        var components = new List<Component>();
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.PersistentScene })
            foreach (var root in scene.Roots) root.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
            if (component.Awoken && !component.IsDestroyed) Runner.Guard(component, action);
    }
}
