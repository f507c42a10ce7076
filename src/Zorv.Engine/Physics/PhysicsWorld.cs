using System.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;

namespace Zorv.Engine;

/// <summary>
/// The physics of one engine (<see cref="GameEngine.Physics"/>): it steps on every fixed step of game time (so
/// a shorter fixed step gives slow motion), moves static colliders with their objects, carries rigid bodies
/// to and from their objects, answers queries and delivers trigger and collision notices after each step.
/// The library's world is made when the first body or collider arrives: scenes without physics pay nothing.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Zorv.Engine.Layers.IgnoreRaycast);

    /// <summary>Longest slice the library is stepped with; longer fixed steps are cut into substeps.</summary>
    const float MaxSubstep = 0.01f;

    readonly GameEngine _engine;
    readonly Dictionary<ulong, Collider> _shapes = [];
    readonly List<PhysicsBody> _statics = [];
    readonly List<Rigidbody> _rigidbodies = [];
    readonly HashSet<long> _ignoredBodyPairs = [];
    readonly PhysicsStats _stats = new();
    readonly TriggerTracker _triggers;
    readonly CollisionNotices _notices;
    readonly PhysicsQueries _queries;
    World? _world;
    Vector3 _gravity = new(0f, -9.81f, 0f);
    bool _disposed;
    float _lastStepLength;
    readonly List<GameObject> _movedStatics = [];
    readonly List<Collider> _movedColliders = [];

    internal PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        Layers = new LayerCollisionMatrix();
        _triggers = new TriggerTracker(this);
        _notices = new CollisionNotices(engine, _shapes);
        _queries = new PhysicsQueries(_shapes);
        Parking = new BodyParking(this);
        Joints = new PhysicsJoints(this);
    }

    /// <summary>Adds the physics figures to the frame statistics when the world came into use (also after shutdown).</summary>
    internal void WriteStats(System.Text.Json.Utf8JsonWriter json)
    {
        if (_world is not null) _stats.WriteJson(json);
    }

    /// <summary>Joints between rigid bodies (ragdolls).</summary>
    public PhysicsJoints Joints { get; }

    /// <summary>Which layers collide with which; queries use their own masks.</summary>
    public LayerCollisionMatrix Layers { get; }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = value.ToJ();
        }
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

    /// <summary>The library's world, made on first use.</summary>
    internal World Jitter => _world ??= CreateLibraryWorld();
    internal GameEngine Engine => _engine;
    internal bool IsDisposed => _disposed;
    internal BodyParking Parking { get; }
    internal TriggerTracker Triggers => _triggers;
    internal List<PhysicsBody> Statics => _statics;
    internal List<Rigidbody> Rigidbodies => _rigidbodies;

    World CreateLibraryWorld()
    {
        // The library keeps its pairs of nearby shapes in a table hashed with a seed drawn anew in every
        // process, and its default solver takes the contacts in the order that table yields them: the rounding
        // then differs from run to run, and a replayed battle drifts apart once loose bodies pile up. The
        // repeatable solver takes them in the order of the bodies' and shapes' creation instead.
        var world = new World { Gravity = _gravity.ToJ(), SolveMode = SolveMode.Deterministic };
        world.BroadPhaseFilter = new PhysicsPairFilter(this);
        return world;
    }

    // ---- registration ----

    internal void AddCollider(Collider collider)
    {
        if (_disposed || collider.World is not null) return;
        if (collider.ParkedIn is { } parkedIn)
        {
            if (parkedIn == this && Parking.TryUnparkCollider(collider)) return;
            parkedIn.Parking.ForgetParked(collider);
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
            var staticBody = new PhysicsBody(Jitter, null);
            collider.Body = staticBody;
            staticBody.Colliders.Add(collider);
            staticBody.PlaceStatic(collider);
            staticBody.BuiltScale = collider.GameObject.LossyScale;
            var shape = collider.CreateShape(staticBody.BuiltScale);
            collider.Shape = shape;
            _shapes[shape.ShapeId] = collider;
            staticBody.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _statics.Add(staticBody);
            collider.GameObject.StaticsWorld = this;
        }
        if (collider.IsTrigger) _triggers.Add(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this) return;
        _triggers.Remove(collider);
        var body = collider.Body;
        if (body is not null)
        {
            if (body.Owner is null)
            {
                if (collider.Shape is not null) _shapes.Remove(collider.Shape.ShapeId);
                _statics.Remove(body);
                if (!_disposed) Jitter.Remove(body.Jitter);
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
    internal static Rigidbody? FindOwner(Collider collider)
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
        var body = new PhysicsBody(Jitter, owner);
        body.Jitter.BeginCollide += _notices.OnBeginCollide;
        _rigidbodies.Add(owner);
        return body;
    }

    internal void RemoveBody(Rigidbody owner, PhysicsBody body)
    {
        _rigidbodies.Remove(owner);
        Joints.ForgetJointsOf(owner);
        body.Jitter.BeginCollide -= _notices.OnBeginCollide;
        ForgetIgnoredPairs(body);
        if (!_disposed) Jitter.Remove(body.Jitter);
    }

    internal Dictionary<ulong, Collider> ShapeMap => _shapes;

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _shapes.TryGetValue(shapeId, out collider!);

    // ---- ignored pairs ----

    /// <summary>Stops two bodies colliding with each other (parts of one ragdoll, a body and its loose part).</summary>
    public void IgnoreCollision(Rigidbody a, Rigidbody b, bool ignore = true)
    {
        if (a.Body is null || b.Body is null) throw new InvalidOperationException("Both rigid bodies must be enabled.");
        long key = PairKey(a.Body.Index, b.Body.Index);
        if (ignore) _ignoredBodyPairs.Add(key);
        else _ignoredBodyPairs.Remove(key);
    }

    internal bool IsIgnoredPair(PhysicsBody a, PhysicsBody b) => _ignoredBodyPairs.Count > 0 && _ignoredBodyPairs.Contains(PairKey(a.Index, b.Index));

    /// <summary>True when the body is one side of an ignored pair with any running body.</summary>
    internal bool HasIgnoredPair(PhysicsBody body)
    {
        if (_ignoredBodyPairs.Count == 0) return false;
        foreach (var other in _rigidbodies)
            if (other.Body is not null && other.Body != body && _ignoredBodyPairs.Contains(PairKey(body.Index, other.Body.Index))) return true;
        return false;
    }

    void ForgetIgnoredPairs(PhysicsBody body)
    {
        if (_ignoredBodyPairs.Count == 0) return;
        foreach (var other in _rigidbodies)
            if (other.Body is not null) _ignoredBodyPairs.Remove(PairKey(body.Index, other.Body.Index));
    }

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    // ---- queries ----

    /// <summary>The nearest collider along a ray. A ray that starts inside a collider does not hit that collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool ignoreTriggers = false)
    {
        hit = default;
        return ReadyForRay(origin, direction) && _queries.Raycast(_world!.DynamicTree, origin, direction, out hit, maxDistance, layerMask, ignoreTriggers);
    }

    /// <summary>The collider nearest to <paramref name="start"/> on the segment to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool ignoreTriggers = false)
    {
        var delta = end - start;
        return Raycast(start, delta, out hit, delta.Length(), layerMask, ignoreTriggers);
    }

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool ignoreTriggers = false)
    {
        results.Clear();
        return ReadyForRay(origin, direction) ? _queries.RaycastAll(_world!.DynamicTree, origin, direction, results, maxDistance, layerMask, ignoreTriggers) : 0;
    }

    /// <summary>Every collider touching a sphere, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Zorv.Engine.Layers.Everything, bool ignoreTriggers = false)
    {
        results.Clear();
        if (_disposed || _world is null || !(radius > 0f)) return 0;
        SyncStatics();
        return _queries.OverlapSphere(_world.DynamicTree, center, radius, results, layerMask, ignoreTriggers);
    }

    // Static colliders follow their objects before any query, as they do before a step.
    bool ReadyForRay(Vector3 origin, Vector3 direction)
    {
        if (_disposed || _world is null || !PhysicsQueries.IsValidRay(origin, direction)) return false;
        SyncStatics();
        return true;
    }

    // ---- stepping ----

    /// <summary>One fixed step (called by the engine).</summary>
    internal void Step(float dt)
    {
        if (_disposed || _world is null || dt <= 0f) return;
        long started = Stopwatch.GetTimestamp();

        SyncStatics();
        SortByDepth();
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].BeforeStep(dt);

        _world.SubstepCount = Math.Clamp((int)MathF.Ceiling(dt / MaxSubstep - 1e-4f), 1, 8) * 2;
        _notices.BeginStep();
        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(dt, MultiThreaded);
        LastStepLibraryBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        TotalLibraryBytes += LastStepLibraryBytes;
        _notices.EndStep();

        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].WriteBack();
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].RememberWrittenPose();
        _triggers.Update(_world, _shapes, _notices);

        _lastStepLength = dt;
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        LastStepMilliseconds = ms;
        TotalStepMilliseconds += ms;
        StepCount++;
        _stats.Record(ms, LastStepLibraryBytes, _rigidbodies.Count, _shapes.Count);
        _notices.Deliver();
    }

    /// <summary>
    /// Shows moving bodies between their last two steps, by how far the frame's game time has run into the
    /// next step: frames and steps do not line up (60 against 50 a second, and slow motion), and without
    /// this a falling body would stand still every few frames.
    /// </summary>
    internal void Interpolate()
    {
        if (_disposed || _lastStepLength <= 0f) return;
        var time = _engine.Time;
        float alpha = Math.Clamp((time.Time - time.FixedTime) / _lastStepLength, 0f, 1f);
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].InterpolatePose(alpha);
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].RememberInterpolatedPose();
    }

    /// <summary>An object with a static collider here moved (or one of its parents did).</summary>
    internal void NoteStaticMoved(GameObject obj)
    {
        if (obj.StaticsMoved || _disposed) return;
        obj.StaticsMoved = true;
        _movedStatics.Add(obj);
    }

    /// <summary>
    /// Moves the static colliders whose objects moved since the last time, rebuilding those whose scale
    /// changed. Called before every step and query; only the objects that told of a move are looked at.
    /// </summary>
    void SyncStatics()
    {
        for (int i = 0; i < _movedStatics.Count; i++)
        {
            var obj = _movedStatics[i];
            obj.StaticsMoved = false;
            _movedColliders.Clear();
            obj.GetComponents(_movedColliders);
            foreach (var collider in _movedColliders)
            {
                if (collider.World != this || collider.Body is not { Owner: null } body) continue;
                if (obj.TransformVersion == body.SyncedVersion) continue;
                if (obj.LossyScale != body.BuiltScale) collider.Rebuild();
                else body.PlaceStatic(collider);
            }
        }
        _movedStatics.Clear();
        _movedColliders.Clear();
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
    public void OptimizeTree() => _world?.DynamicTree.Optimize();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world?.Dispose();
    }
}
