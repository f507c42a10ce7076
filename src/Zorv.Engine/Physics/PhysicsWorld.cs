using System.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;

namespace Zorv.Engine;

/// <summary>
/// The physics of one engine, created on first use: it steps on every fixed step of game time (so a shorter
/// fixed step gives slow motion), moves static colliders with their objects, carries rigid bodies to and from
/// their objects, answers queries and delivers trigger and collision notices after each step.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Longest slice the library is stepped with; longer fixed steps are cut into substeps.</summary>
    const float MaxSubstep = 0.01f;

    static PhysicsWorld? _instance;

    readonly GameEngine _engine;
    readonly World _world;
    readonly Action<float> _onFixedStep;
    readonly Action _onFixedStepsDone;
    readonly Action _onShutdown;
    readonly Dictionary<ulong, Collider> _shapes = [];
    readonly List<PhysicsBody> _statics = [];
    readonly List<Rigidbody> _rigidbodies = [];
    readonly PhysicsStats _stats = new();
    bool _disposed;
    float _lastStepLength;

    PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        _world = new World();
        _world.BroadPhaseFilter = new PhysicsPairFilter(this);
        Layers = new LayerCollisionMatrix();
        _onFixedStep = Step;
        _onFixedStepsDone = Interpolate;
        _onShutdown = Dispose;
        _onBeginCollide = OnBeginCollide;
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        _rayPostAll = RayPostFilterAll;
        engine.FixedStepped += _onFixedStep;
        engine.FixedStepsDone += _onFixedStepsDone;
        engine.ShuttingDown += _onShutdown;
    }

    /// <summary>The physics of an engine, created the first time it is asked for.</summary>
    public static PhysicsWorld Of(GameEngine engine)
    {
        var world = _instance;
        if (world is not null && world._engine == engine && !world._disposed) return world;
        return _instance = new PhysicsWorld(engine);
    }

    /// <summary>The physics of an engine if it has any, without creating it.</summary>
    internal static PhysicsWorld? Existing(GameEngine engine) => _instance is { } world && world._engine == engine && !world._disposed ? world : null;

    /// <summary>Adds the physics figures to the frame statistics when the engine had a physics world (also after shutdown).</summary>
    internal static void WriteStats(System.Text.Json.Utf8JsonWriter json, GameEngine engine)
    {
        if (_instance is { } world && world._engine == engine) world._stats.WriteJson(json);
    }

    /// <summary>The physics of the running engine.</summary>
    public static PhysicsWorld Current => Of(GameEngine.Current);

    /// <summary>Which layers collide with which; queries use their own masks.</summary>
    public LayerCollisionMatrix Layers { get; }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToN();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Steps taken so far and the wall-clock time they took, for statistics.</summary>
    public int StepCount { get; private set; }
    public double LastStepMilliseconds { get; private set; }
    public double TotalStepMilliseconds { get; private set; }
    /// <summary>Managed bytes the physics library itself allocated in the last step (its pools grow, then settle).</summary>
    public long LastStepLibraryBytes { get; private set; }
    /// <summary>The library's own bytes over every step so far, so a measurement can tell its residue from ours.</summary>
    public long TotalLibraryBytes { get; private set; }

    /// <summary>
    /// Steps the library on its worker threads. Off by default: for battle-sized scenes (about 120 bodies) the
    /// single-threaded step is faster and it is deterministic for tests.
    /// </summary>
    internal bool MultiThreaded { get; set; }

    public int RigidbodyCount => _rigidbodies.Count;
    public int ColliderCount => _shapes.Count;

    internal World Jitter => _world;
    internal GameEngine Engine => _engine;

    // ---- registration ----

    internal void AddCollider(Collider collider)
    {
        if (_disposed || collider.World is not null) return;
        if (collider.ParkedIn is { } parkedIn)
        {
            if (parkedIn == this && TryUnparkCollider(collider)) return;
            parkedIn.ForgetParked(collider);
        }
        collider.World = this;
        var owner = FindOwner(collider);
        if (owner?.Body is { } body)
        {
            collider.Body = body;
            body.Colliders.Add(collider);
            owner.RebuildShapes();
        }
        else
        {
            var staticBody = new PhysicsBody(_world, null);
            collider.Body = staticBody;
            staticBody.Colliders.Add(collider);
            staticBody.PlaceStatic(collider);
            staticBody.BuiltScale = collider.GameObject.LossyScale;
            var shape = collider.CreateShape(staticBody.BuiltScale);
            collider.Shape = shape;
            _shapes[shape.ShapeId] = collider;
            staticBody.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _statics.Add(staticBody);
        }
        if (collider.IsTrigger) AddTrigger(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this) return;
        if (collider.IsTrigger || collider.TriggerIndex >= 0) RemoveTrigger(collider);
        var body = collider.Body;
        if (body is not null)
        {
            if (body.Owner is null)
            {
                if (collider.Shape is not null) _shapes.Remove(collider.Shape.ShapeId);
                _statics.Remove(body);
                if (!_disposed) _world.Remove(body.Jitter);
            }
            else
            {
                body.RemoveShapes(_shapes);
                body.Colliders.Remove(collider);
                if (!_disposed) body.Owner.RebuildShapes();
            }
        }
        collider.Shape = null;
        collider.Body = null;
        collider.World = null;
    }

    /// <summary>The nearest running rigid body on the collider's object or above it.</summary>
    static Rigidbody? FindOwner(Collider collider)
    {
        for (var node = collider.GameObject; node is not null; node = node.Parent)
        {
            var rb = node.GetComponent<Rigidbody>();
            if (rb is not null && rb.Body is not null) return rb;
        }
        return null;
    }

    internal PhysicsBody CreateBody(Rigidbody owner)
    {
        var body = new PhysicsBody(_world, owner);
        body.Jitter.BeginCollide += _onBeginCollide;
        _rigidbodies.Add(owner);
        return body;
    }

    internal void RemoveBody(Rigidbody owner, PhysicsBody body)
    {
        _rigidbodies.Remove(owner);
        ForgetJointsOf(owner);
        body.Jitter.BeginCollide -= _onBeginCollide;
        ForgetIgnoredPairs(body);
        if (!_disposed) _world.Remove(body.Jitter);
    }

    internal Dictionary<ulong, Collider> ShapeMap => _shapes;

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _shapes.TryGetValue(shapeId, out collider!);

    // ---- stepping ----

    void Step(float dt)
    {
        if (_disposed || dt <= 0f) return;
        long started = Stopwatch.GetTimestamp();

        SyncStatics();
        SortByDepth();
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].BeforeStep(dt);

        _world.SubstepCount = Math.Clamp((int)MathF.Ceiling(dt / MaxSubstep - 1e-4f), 1, 8) * 2;
        _collisionKeys.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(dt, MultiThreaded);
        LastStepLibraryBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        TotalLibraryBytes += LastStepLibraryBytes;

        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].WriteBack();
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].RememberWrittenPose();
        UpdateTriggers();

        _lastStepLength = dt;
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        LastStepMilliseconds = ms;
        TotalStepMilliseconds += ms;
        StepCount++;
        _stats.Record(ms, LastStepLibraryBytes, _rigidbodies.Count, _shapes.Count);
        DeliverNotices();
    }

    /// <summary>
    /// Shows moving bodies between their last two steps, by how far the frame's game time has run into the
    /// next step: frames and steps do not line up (60 against 50 a second, and slow motion), and without
    /// this a falling body would stand still every few frames.
    /// </summary>
    void Interpolate()
    {
        if (_disposed || _lastStepLength <= 0f) return;
        var time = _engine.Time;
        float alpha = Math.Clamp((time.Time - time.FixedTime) / _lastStepLength, 0f, 1f);
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].InterpolatePose(alpha);
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].RememberInterpolatedPose();
    }

    /// <summary>Moves static colliders whose objects moved, rebuilding those whose scale changed.</summary>
    void SyncStatics()
    {
        for (int i = 0; i < _statics.Count; i++)
        {
            var body = _statics[i];
            var collider = body.Colliders[0];
            var obj = collider.GameObject;
            if (obj.TransformVersion == body.SyncedVersion) continue;
            if (obj.LossyScale != body.BuiltScale)
            {
                collider.Rebuild();
                i--;
                continue;
            }
            body.PlaceStatic(collider);
        }
    }

    /// <summary>Parents are written back before their children so a child's world pose is not moved again.</summary>
    void SortByDepth()
    {
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].Depth = DepthOf(_rigidbodies[i].GameObject);
        for (int i = 1; i < _rigidbodies.Count; i++)
        {
            var item = _rigidbodies[i];
            int j = i - 1;
            while (j >= 0 && _rigidbodies[j].Depth > item.Depth)
            {
                _rigidbodies[j + 1] = _rigidbodies[j];
                j--;
            }
            _rigidbodies[j + 1] = item;
        }
    }

    static int DepthOf(GameObject obj)
    {
        int depth = 0;
        for (var p = obj.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>Lowers every body's bounding volume tree cost after a level was built.</summary>
    public void OptimizeTree() => _world.DynamicTree.Optimize();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _engine.FixedStepped -= _onFixedStep;
        _engine.FixedStepsDone -= _onFixedStepsDone;
        _engine.ShuttingDown -= _onShutdown;
        _world.Dispose();
    }
}
