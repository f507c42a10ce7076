using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zorv.Engine;

/// <summary>
/// A rigid body made of the colliders on its object and below it (down to the next rigid body). A dynamic
/// body moves its object after every step; a kinematic body follows its object (an animated bone, a scripted
/// mover) by velocity, so dynamic bodies it touches are pushed properly; a kinematic body that jumps far is
/// moved there at once. Switching between the two keeps the velocity, so a ragdoll falls on with the
/// motion it had.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>A kinematic body further than this from its object in one step is moved at once instead.</summary>
    const float TeleportDistance = 2f;

    float _mass = 1f;
    bool _isKinematic;
    bool _useGravity = true;
    float _drag = 0.1f;
    float _angularDrag = 0.25f;
    bool _snapNextStep = true;
    int _writtenVersion = int.MinValue;
    float _dampingStep = -1f;
    float _sleepThreshold = 0.3f;
    float _sleepTime = 1f;
    float _friction = 0.5f;
    float _restitution;
    // The object's pose after the previous and the latest step, for interpolation.
    Vector3 _previousPosition, _stepPosition;
    Quaternion _previousRotation = Quaternion.Identity, _stepRotation = Quaternion.Identity;
    bool _hasStepPose;
    int _interpolatedVersion = int.MinValue;

    internal PhysicsBody? Body;
    internal PhysicsWorld? World;
    internal int Depth;
    // The body kept while switched off with its object, so a pooled object comes back without building it anew.
    PhysicsBody? _parked;
    PhysicsWorld? _parkedWorld;
    readonly List<Collider> _claimScratch = [];

    internal bool IsParked => _parked is not null;

    /// <summary>Mass in kilograms; the body's inertia follows from its colliders' shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A mass must be positive.");
            _mass = value;
            Body?.Jitter.SetMassInertia(value);
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            if (!value) Teleport();
            ApplyMotionType();
            Body.Jitter.SetActivationState(true);
            _snapNextStep = value;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body is not null) Body.Jitter.AffectedByGravity = value; }
    }

    /// <summary>Share of linear velocity lost per second (roughly), independent of the step length.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); _dampingStep = -1f; }
    }

    /// <summary>Share of angular velocity lost per second (roughly), independent of the step length.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); _dampingStep = -1f; }
    }

    /// <summary>Below this speed (m/s, and rad/s for turning) for <see cref="SleepTime"/> seconds the body is at rest.</summary>
    public float SleepThreshold
    {
        get => _sleepThreshold;
        set { _sleepThreshold = MathF.Max(0f, value); ApplySleepSettings(); }
    }

    public float SleepTime
    {
        get => _sleepTime;
        set { _sleepTime = MathF.Max(0f, value); ApplySleepSettings(); }
    }

    void ApplySleepSettings()
    {
        if (Body is null) return;
        Body.Jitter.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
        Body.Jitter.DeactivationTime = TimeSpan.FromSeconds(_sleepTime);
    }

    /// <summary>
    /// Shows a dynamic body between its last two steps on frames that fall between steps (on by default). The
    /// object then trails the simulation by less than one step; casts always see the simulated pose.
    /// </summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Surface friction of this body's colliders (0 ice, 1 rubber).</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = MathF.Max(0f, value); if (Body is not null) Body.Jitter.Friction = _friction; }
    }

    /// <summary>Bounciness of this body's colliders (0 dead, 1 elastic).</summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = Math.Clamp(value, 0f, 1f); if (Body is not null) Body.Jitter.Restitution = _restitution; }
    }

    public Vector3 Velocity
    {
        get => Body?.Jitter.Velocity.ToN() ?? Vector3.Zero;
        set
        {
            if (Body is null || _isKinematic) return;
            Body.Jitter.Velocity = value.ToJ();
            Body.Jitter.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Jitter.AngularVelocity.ToN() ?? Vector3.Zero;
        set
        {
            if (Body is null || _isKinematic) return;
            Body.Jitter.AngularVelocity = value.ToJ();
            Body.Jitter.SetActivationState(true);
        }
    }

    /// <summary>The body's centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body?.Jitter.Position.ToN() ?? GameObject.Position;

    /// <summary>True while the body is at rest: the library put it to sleep after it stayed still.</summary>
    public bool IsSleeping => Body is null || !Body.Jitter.IsActive;

    public void WakeUp() => Body?.Jitter.SetActivationState(true);
    public void Sleep() => Body?.Jitter.SetActivationState(false);

    /// <summary>A force in newtons over the next step (dynamic bodies only).</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is null || _isKinematic) return;
        var f = force.ToJ();
        Body.Jitter.AddForce(f, wakeup: true);
    }

    /// <summary>An instant push through the centre of mass (dynamic bodies only).</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Body is null || _isKinematic) return;
        var j = impulse.ToJ();
        Body.Jitter.ApplyImpulse(j, wakeup: true);
    }

    /// <summary>An instant push at a world point, which also sets the body spinning.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 point)
    {
        if (Body is null || _isKinematic) return;
        var j = impulse.ToJ();
        var p = point.ToJ();
        Body.Jitter.ApplyImpulse(j, p, wakeup: true);
    }

    /// <summary>Changes the velocity at once, whatever the mass.</summary>
    public void AddVelocityChange(Vector3 delta) => Velocity += delta;

    /// <summary>Changes the angular velocity (radians per second) at once, whatever the inertia.</summary>
    public void AddAngularVelocityChange(Vector3 delta) => AngularVelocity += delta;

    /// <summary>
    /// The push of a blast, as an impulse: away from <paramref name="centre"/> lowered by
    /// <paramref name="upwardsModifier"/> (so things are thrown up), fading linearly to nothing at
    /// <paramref name="radius"/> (a radius of 0 does not fade), applied at the point of the body nearest the
    /// blast so it also spins. Bodies beyond the radius are not touched.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f)
    {
        if (Body is null || _isKinematic) return;
        var point = ClosestBoundsPoint(centre);
        float distance = Vector3.Distance(point, centre);
        if (radius > 0f && distance > radius) return;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        var origin = centre - Vector3.UnitY * upwardsModifier;
        var direction = WorldCenterOfMass - origin;
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddImpulseAtPosition(direction * (force * falloff), point);
    }

    Vector3 ClosestBoundsPoint(Vector3 target)
    {
        var colliders = Body!.Colliders;
        if (colliders.Count == 0) return WorldCenterOfMass;
        var best = WorldCenterOfMass;
        float bestDistance = float.MaxValue;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || collider.Shape is null || collider.World is null) continue;
            var (min, max) = collider.Bounds;
            var p = Vector3.Clamp(target, min, max);
            float d = Vector3.DistanceSquared(p, target);
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }

    // ---- life cycle ----

    protected override void OnEnable()
    {
        var world = Engine.Physics;
        World = world;
        bool resumed = _parked is not null && _parkedWorld == world;
        Body = resumed ? _parked! : world.CreateBody(this);
        _parked = null;
        _parkedWorld = null;
        if (resumed) world.Parking.UnparkBody(this, Body);
        var jitter = Body.Jitter;
        jitter.Position = GameObject.Position.ToJ();
        jitter.Orientation = GameObject.Rotation.ToJ();
        jitter.AffectedByGravity = _useGravity;
        ApplySleepSettings();
        jitter.Friction = _friction;
        jitter.Restitution = _restitution;
        ApplyMotionType();
        _snapNextStep = true;
        _dampingStep = -1f;
        ClaimColliders(world);
        if (!resumed || Body.ShapesStale) RebuildShapes();
        else jitter.SetMassInertia(_mass);
        Teleport();
        jitter.SetActivationState(true);
    }

    protected override void OnDisable()
    {
        if (Body is null || World is null) return;
        var body = Body;
        var world = World;
        Body = null;
        World = null;
        if (world.Parking.CanPark(this, body))
        {
            world.Parking.ParkBody(this, body);
            _parked = body;
            _parkedWorld = world;
            return;
        }
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders) world.RemoveCollider(collider);
        world.RemoveBody(this, body);
        // The colliders stay as static geometry, or join a rigid body above, unless they are going away too.
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled && collider.GameObject.ActiveInHierarchy) world.AddCollider(collider);
    }

    protected override void OnDestroy()
    {
        if (_parked is null) return;
        _parkedWorld!.RemoveBody(this, _parked);
        _parked = null;
        _parkedWorld = null;
    }

    /// <summary>Takes over the colliders below this object that were static or belonged to a body above.</summary>
    void ClaimColliders(PhysicsWorld world)
    {
        var found = _claimScratch;
        found.Clear();
        GameObject.GetComponentsInChildren(found);
        foreach (var collider in found)
        {
            if (collider.World is null || collider.Body?.Owner == this) continue;
            if (collider.GameObject.GetComponentInParent<Rigidbody>() != this) continue;
            world.RemoveCollider(collider);
            world.AddCollider(collider);
        }
        found.Clear();
    }

    internal void RebuildShapes()
    {
        if (Body is null || World is null) return;
        bool wasActive = Body.Jitter.IsActive;
        // Shapes are built only for colliders in play; parked ones still to come back join anew.
        if (Body.ParkedColliders > 0) World.Parking.DropStragglers(Body);
        Body.RebuildShapes(WorldShapes);
        Body.Jitter.SetMassInertia(_mass);
        Teleport();
        if (wasActive) Body.Jitter.SetActivationState(true);
    }

    Dictionary<ulong, Collider> WorldShapes => World!.ShapeMap;

    void ApplyMotionType() => Body!.Jitter.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    /// <summary>Puts the body exactly where its object is, standing still relative to it.</summary>
    void Teleport()
    {
        if (Body is null) return;
        var (position, orientation) = TargetPose();
        Body.Jitter.Position = position.ToJ();
        Body.Jitter.Orientation = orientation.ToJ();
        _writtenVersion = GameObject.TransformVersion;
        _hasStepPose = false;
    }

    (Vector3 Position, Quaternion Orientation) TargetPose()
    {
        var rotation = GameObject.Rotation;
        return (GameObject.Position + Vector3.Transform(Body!.CenterOfMass, rotation), rotation);
    }

    // ---- stepping, called by the world ----

    internal void BeforeStep(float dt)
    {
        // Colliders parked with the body that stayed off when it came back.
        if (Body!.ParkedColliders > 0) RebuildShapes();
        var jitter = Body.Jitter;
        if (_dampingStep != dt)
        {
            // The library damps once per step; derive the per-step share from the per-second one.
            _dampingStep = dt;
            float linear = 1f - MathF.Exp(-_drag * dt);
            float angular = 1f - MathF.Exp(-_angularDrag * dt);
            jitter.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
        }
        if (!_isKinematic)
        {
            int version = GameObject.TransformVersion;
            if (version != _writtenVersion && version != _interpolatedVersion)
            {
                // Someone moved the object (a pooled object reused, a script placing it): the body goes with it.
                Teleport();
                jitter.SetActivationState(true);
            }
            return;
        }
        FollowObject(jitter, dt);
    }

    void FollowObject(RigidBody jitter, float dt)
    {
        var (target, targetRotation) = TargetPose();
        var position = jitter.Position.ToN();
        if (_snapNextStep || Vector3.Distance(target, position) > TeleportDistance)
        {
            _snapNextStep = false;
            jitter.Position = target.ToJ();
            jitter.Orientation = targetRotation.ToJ();
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
            return;
        }
        var velocity = (target - position) / dt;
        var delta = targetRotation * Quaternion.Conjugate(jitter.Orientation.ToN());
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        var angular = sinHalf > 1e-7f ? axis / sinHalf * (2f * MathF.Atan2(sinHalf, delta.W) / dt) : Vector3.Zero;
        jitter.Velocity = velocity.ToJ();
        jitter.AngularVelocity = angular.ToJ();
        bool moving = velocity.LengthSquared() > 0f || angular.LengthSquared() > 0f;
        if (moving && !jitter.IsActive) jitter.SetActivationState(true);
    }

    internal void WriteBack()
    {
        if (_isKinematic || Body is null) return;
        if (!Body.Jitter.IsActive)
        {
            // At rest: nothing moves between steps.
            _previousPosition = _stepPosition;
            _previousRotation = _stepRotation;
            return;
        }
        var orientation = Body.Jitter.Orientation.ToN();
        var position = Body.Jitter.Position.ToN() - Vector3.Transform(Body.CenterOfMass, orientation);
        _previousPosition = _hasStepPose ? _stepPosition : position;
        _previousRotation = _hasStepPose ? _stepRotation : orientation;
        _stepPosition = position;
        _stepRotation = orientation;
        _hasStepPose = true;
        GameObject.SetPositionAndRotation(position, orientation);
    }

    internal void InterpolatePose(float alpha)
    {
        if (!Interpolate || _isKinematic || Body is null || !_hasStepPose) return;
        GameObject.SetPositionAndRotation(
            Vector3.Lerp(_previousPosition, _stepPosition, alpha),
            Quaternion.Slerp(_previousRotation, _stepRotation, alpha));
    }

    internal void RememberInterpolatedPose() => _interpolatedVersion = GameObject.TransformVersion;

    internal void RememberWrittenPose() => _writtenVersion = GameObject.TransformVersion;
}
