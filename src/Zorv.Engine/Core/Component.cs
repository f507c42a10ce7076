using System.Collections;

namespace Zorv.Engine;

/// <summary>
/// Behaviour attached to a scene object. Override the hooks you need: a hook that is not overridden costs
/// nothing per frame, and an override replaces the base class's step unless it calls base.
/// </summary>
public abstract class Component
{
    GameObject? _gameObject;
    bool _enabled = true;

    internal readonly int[] HookSlots = [-1, -1, -1];
    internal ComponentHooks Hooks;
    internal bool Awoken;
    internal bool Started;
    internal bool Running;
    internal bool InPendingStart;
    internal int RoutineCount;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    internal GameObject? GameObjectOrNull => _gameObject;
    public GameEngine Engine => GameObject.Engine;
    public GameClock Time => GameObject.Engine.Time;
    public InputState Input => GameObject.Engine.Input;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (_gameObject is null || !_gameObject.ActiveInHierarchy || !Awoken) return;
            if (value) Enable();
            else Disable();
        }
    }

    /// <summary>True while the component is enabled on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => Running;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- hooks ----

    /// <summary>Once, when the component first exists on an active object.</summary>
    protected virtual void Awake() { }
    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Once, before the first frame update the component takes part in.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    /// <summary>Every fixed step of game time.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Every frame, after all updates and routines.</summary>
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    /// <summary>When the component or its object is destroyed (only if it ever woke).</summary>
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();

    // ---- routines ----

    /// <summary>Starts a routine; its first step runs now. It stops when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> body) => Engine.Routines.Start(this, body, null);

    public Routine StartRoutine(string name, IEnumerator<Wait?> body) => Engine.Routines.Start(this, body, name);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) Engine.Routines.Stop(routine);
    }

    public void StopRoutine(string name) => Engine.Routines.StopByName(this, name);

    public void StopAllRoutines()
    {
        if (RoutineCount > 0) Engine.Routines.StopAll(this);
    }

    /// <summary>Asks for this component to be removed and destroyed at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component?._gameObject is null || component.IsDestroyed) return;
        component.Engine.Runner.QueueDestroy(component);
    }

    // ---- life cycle, driven by the object and the runner ----

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Hooks = ComponentHookTable.Of(GetType());
    }

    internal void HandleObjectActivated()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Engine.Runner.Guard(this, static c => c.Awake());
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled && !Running) Enable();
    }

    internal void HandleObjectDeactivated()
    {
        if (Running) Disable();
        StopAllRoutines();
    }

    void Enable()
    {
        Running = true;
        Engine.Runner.Guard(this, static c => c.OnEnable());
        if (Running) Engine.Runner.Register(this);
    }

    void Disable()
    {
        Running = false;
        Engine.Runner.Unregister(this);
        Engine.Runner.Guard(this, static c => c.OnDisable());
    }

    internal void DestroyNow()
    {
        if (IsDestroyed || _gameObject is null) return;
        if (Running) Disable();
        StopAllRoutines();
        IsDestroyed = true;
        if (Awoken) Engine.Runner.Guard(this, static c => c.OnDestroy());
    }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
