using Zorv.Engine.Rendering;
using Zorv.Engine.Tweens;
using Zorv.Engine.UI;

namespace Zorv.Engine;

/// <summary>
/// The runtime one game runs on: clocks, input, scenes, resources, randomness, the frame and the subsystems
/// (physics, navigation, rendering, interface, tweens, audio), which it creates, drives and shuts down itself.
/// A host calls <see cref="Update"/>, draws, then calls <see cref="EndFrame"/>; tests call <see cref="Step"/>.
/// </summary>
public sealed class GameEngine : IDisposable
{
    /// <summary>Fixed steps one frame may run at most; the rest of the backlog is dropped.</summary>
    const int MaxFixedStepsPerFrame = 50;

    // Ambient per flow of execution, not per process: engines on other threads (tests running side by side)
    // each see their own. Only object creation and target-less tween helpers need it.
    static readonly AsyncLocal<GameEngine?> CurrentEngine = new();

    float _fixedAccumulator;
    bool _shutDown;
    volatile bool _quitRequested;

    public GameEngine(int seed = 0, string? saveDirectory = null, string? dataDirectory = null)
    {
        CurrentEngine.Value = this;
        Random = new RandomSource(seed);
        Seed = seed;
        SaveDirectory = saveDirectory ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorv-strike");
        DataDirectory = dataDirectory ?? System.IO.Path.Combine(AppContext.BaseDirectory, "data");
        Runner = new ComponentRunner(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager();
        // Every subsystem is made here, before any object can ask for one, so no caller decides their order.
        // They are made in the order a frame uses them: physics in the fixed steps, then navigation (its
        // agents walk in the updates on what physics placed), the 3D world and then the interface drawn over
        // it, the interface and tweens run before the components' updates (events handled and tweened values
        // set before components look), sound after the late updates. Shutdown releases them in reverse.
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Rendering = new RenderWorld(this);
        Ui = new UiSystem(this);
        Tweens = new TweenManager(this);
        Audio = new AudioSystem(this);
    }

    /// <summary>The engine of this flow of execution (the latest one created on it).</summary>
    public static GameEngine Current => CurrentEngine.Value ?? throw new InvalidOperationException("No engine is running.");
    public static bool IsRunning => CurrentEngine.Value is not null;

    public GameClock Time { get; } = new();
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; } = new();
    public RandomSource Random { get; }
    public Screen Screen { get; } = new();
    public RenderPassList RenderPasses { get; } = new();
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public RenderWorld Rendering { get; }
    public UiSystem Ui { get; }
    public TweenManager Tweens { get; }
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

    /// <summary>
    /// Raised every frame after every after-update hook: for what must follow the final pose of the frame
    /// whichever component set it (a node that copies another's rotation).
    /// </summary>
    public event Action? LateUpdatesDone;
    /// <summary>Raised when the window gains (true) or loses (false) focus, after the components heard it.</summary>
    public event Action<bool>? FocusChanged;
    /// <summary>Raised at program end after every object was destroyed, before the subsystems shut down.</summary>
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

    /// <summary>Input has been written: fixed steps (physics), interface and tweens, updates, routines, after-updates, sound.</summary>
    public void Update(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Runner.RunPendingStarts();
        RunFixedSteps();
        Physics.Interpolate();
        Runner.RunPendingStarts();
        UpdateInterfaceAndTweens();
        Runner.Update();
        Routines.ResumeFrame();
        Runner.LateUpdate();
        LateUpdatesDone?.Invoke();
        Audio.Update(Time.UnscaledDeltaTime);
    }

    // Guarded as component hooks are: a failing handler or tween callback is reported, not fatal to the frame.
    void UpdateInterfaceAndTweens()
    {
        try
        {
            Ui.Update();
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            ReportException(Ui, e);
        }
        try
        {
            Tweens.Update();
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            ReportException(Tweens, e);
        }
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
                Physics.Step(step);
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

    /// <summary>
    /// Program end: tells every component, destroys every object (persistent ones too), raises
    /// <see cref="ShuttingDown"/>, then shuts the subsystems down in the reverse of their creation order.
    /// </summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        ForEachComponent(static c => c.OnApplicationQuit());
        Runner.FlushDestroyed();
        Scenes.DestroyEverything();
        Resources.UnloadAll();
        ShuttingDown?.Invoke();
        Audio.Shutdown();
        Ui.Shutdown();
        Rendering.Shutdown();
        Physics.Dispose();
    }

    public void Dispose()
    {
        Shutdown();
        if (CurrentEngine.Value == this) CurrentEngine.Value = null;
    }

    internal void ReportException(object source, Exception e)
    {
        ExceptionCount++;
        Log.Error($"{source}: {e}");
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
