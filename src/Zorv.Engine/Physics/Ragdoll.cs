namespace Zorv.Engine;

/// <summary>
/// A humanoid ragdoll on the character's bones. <see cref="Build"/> (once, in the bind pose) puts a kinematic
/// body with a collider on each bone and joins them; while alive the bodies follow the animated bones, and
/// <see cref="GoLimp"/> lets them all fall as one. Bodies, in order: 0 hips, 1 upper leg L, 2 lower leg L,
/// 3 upper leg R, 4 lower leg R, 5 chest, 6 upper arm L, 7 lower arm L, 8 upper arm R, 9 lower arm R, 10 head.
/// </summary>
public sealed class Ragdoll : Component
{
    // Shares of the total mass, in body order (they add up to 1).
    static readonly float[] MassShares = [0.16f, 0.11f, 0.06f, 0.11f, 0.06f, 0.305f, 0.03f, 0.025f, 0.03f, 0.025f, 0.085f];

    /// <summary>A fresh ragdoll stays awake this long, so one that dies standing still still falls.</summary>
    const float FallTime = 0.6f;
    /// <summary>All parts this slow (m/s, rad/s) for <see cref="CalmTime"/> seconds: the ragdoll lies still.</summary>
    const float CalmSpeed = 0.3f, CalmTurn = 1.5f, CalmTime = 0.25f;
    /// <summary>After this long, small creeping (limbs rocking on each other) no longer keeps it awake.</summary>
    const float LateTime = 2.4f, LateSpeed = 1f, LateTurn = 4f;

    readonly List<Rigidbody> _bodies = [];
    readonly List<Collider> _colliders = [];
    readonly List<PhysicsJoint> _joints = [];
    float _limpTime;
    float _calmTime;

    /// <summary>Mass of the whole body in kilograms.</summary>
    public float TotalMass { get; set; } = 70f;
    public IReadOnlyList<Rigidbody> Bodies => _bodies;
    /// <summary>The collider of each body, at the same index.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;
    public bool IsBuilt => _bodies.Count > 0;
    public bool IsLimp { get; private set; }
    /// <summary>True once the limp body has settled (its hips are at rest).</summary>
    public bool IsAtRest => IsLimp && _bodies[0].IsSleeping;

    public void Build(RagdollBones bones)
    {
        if (IsBuilt) throw new InvalidOperationException($"The ragdoll of '{Name}' is already built.");
        var hips = bones.Hips.Position;
        var chest = bones.Chest.Position;
        var head = bones.Head.Position;
        // Proportions follow the torso: from the hips to the base of the head.
        float unit = MathF.Max(Vector3.Distance(hips, head), 0.1f);
        var up = Vector3.Normalize(head - hips);
        var forward = GameObject.Forward;

        float legRadius = 0.12f * unit;
        float hipWidth = Vector3.Distance(bones.UpperLegLeft.Position, bones.UpperLegRight.Position) + 2f * legRadius;
        float shoulderWidth = Vector3.Distance(bones.UpperArmLeft.Position, bones.UpperArmRight.Position);

        var pelvis = AddBox(bones.Hips, hips - up * (0.12f * unit), chest, hipWidth, 0.35f * unit);
        AddLeg(bones.UpperLegLeft, bones.LowerLegLeft, bones.FootLeft, pelvis, forward);
        AddLeg(bones.UpperLegRight, bones.LowerLegRight, bones.FootRight, pelvis, forward);
        var torso = AddBox(bones.Chest, chest, head, MathF.Max(shoulderWidth * 0.8f, hipWidth), 0.4f * unit);
        AddArm(bones.UpperArmLeft, bones.LowerArmLeft, bones.HandLeft, torso, forward);
        AddArm(bones.UpperArmRight, bones.LowerArmRight, bones.HandRight, torso, forward);
        float headRadius = 0.19f * unit;
        var skull = AddBody(bones.Head, AddSphere(bones.Head, head + up * headRadius, headRadius));

        var physics = Engine.Physics;
        _joints.Add(physics.Joints.CreateBallSocket(pelvis, torso, chest, up, 20f, -15f, 15f));
        _joints.Add(physics.Joints.CreateBallSocket(torso, skull, head, up, 35f, -40f, 40f));

        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Mass = TotalMass * MassShares[i];
            for (int j = i + 1; j < _bodies.Count; j++) physics.IgnoreCollision(_bodies[i], _bodies[j]);
        }
    }

    /// <summary>Switches every body to dynamic (the character falls) or back to following its bones.</summary>
    public void GoLimp(bool limp = true)
    {
        IsLimp = limp;
        _limpTime = 0f;
        _calmTime = 0f;
        foreach (var body in _bodies) body.IsKinematic = !limp;
    }

    // A jointed body can rock on its own limbs for a long time below any speed that reads as motion; this puts
    // the whole ragdoll to sleep once it is calm, and the library wakes it again when something hits it.
    protected override void FixedUpdate()
    {
        if (!IsLimp || _bodies.Count == 0) return;
        float dt = Time.FixedDeltaTime;
        _limpTime += dt;
        if (_limpTime < FallTime)
        {
            foreach (var body in _bodies) body.WakeUp();
            return;
        }
        bool asleep = true;
        float speed = 0f, turn = 0f;
        foreach (var body in _bodies)
        {
            if (body.IsSleeping) continue;
            asleep = false;
            speed = MathF.Max(speed, body.Velocity.Length());
            turn = MathF.Max(turn, body.AngularVelocity.Length());
        }
        if (asleep)
        {
            _calmTime = 0f;
            return;
        }
        _calmTime = speed < CalmSpeed && turn < CalmTurn ? _calmTime + dt : 0f;
        bool late = _limpTime >= LateTime && speed < LateSpeed && turn < LateTurn;
        if (_calmTime < CalmTime && !late) return;
        foreach (var body in _bodies) body.Sleep();
        _calmTime = 0f;
    }

    void AddLeg(GameObject upper, GameObject lower, GameObject? foot, Rigidbody pelvis, Vector3 forward)
    {
        var thigh = AddLimb(upper, lower.Position, 0.18f);
        var footPosition = foot?.Position ?? lower.Position + (lower.Position - upper.Position);
        var shin = AddLimb(lower, footPosition, 0.14f);
        var physics = Engine.Physics;
        var thighAxis = Vector3.Normalize(lower.Position - upper.Position);
        _joints.Add(physics.Joints.CreateBallSocket(pelvis, thigh, upper.Position, thighAxis, 50f, -15f, 15f));
        // A knee bends backward: negative turns about (shin × forward) carry the shin toward the back.
        var shinAxis = Vector3.Normalize(footPosition - lower.Position);
        _joints.Add(physics.Joints.CreateHinge(thigh, shin, lower.Position, HingeAxis(shinAxis, forward), -130f, 2f));
    }

    void AddArm(GameObject upper, GameObject lower, GameObject? hand, Rigidbody torso, Vector3 forward)
    {
        var arm = AddLimb(upper, lower.Position, 0.18f);
        var handPosition = hand?.Position ?? lower.Position + (lower.Position - upper.Position) * 0.9f;
        var forearm = AddLimb(lower, handPosition, 0.15f);
        var physics = Engine.Physics;
        var armAxis = Vector3.Normalize(lower.Position - upper.Position);
        _joints.Add(physics.Joints.CreateBallSocket(torso, arm, upper.Position, armAxis, 75f, -45f, 45f));
        // An elbow bends forward: positive turns about (forearm × forward) carry the forearm toward the front.
        var forearmAxis = Vector3.Normalize(handPosition - lower.Position);
        _joints.Add(physics.Joints.CreateHinge(arm, forearm, lower.Position, HingeAxis(forearmAxis, forward), -2f, 140f));
    }

    static Vector3 HingeAxis(Vector3 limb, Vector3 forward)
    {
        var axis = Vector3.Cross(limb, forward);
        // A limb pointing forward in the bind pose: bend about the character's side axis instead.
        if (axis.LengthSquared() < 1e-4f) axis = Vector3.Cross(limb, Vector3.UnitY);
        return Vector3.Normalize(axis);
    }

    /// <summary>A capsule from a bone to the next joint, its radius a share of the limb's length.</summary>
    Rigidbody AddLimb(GameObject bone, Vector3 end, float radiusShare)
    {
        var local = bone.InverseTransformPoint(end);
        float length = local.Length();
        var capsule = bone.AddComponent<CapsuleCollider>();
        capsule.AlignTo(local);
        capsule.Center = local * 0.5f;
        float worldLength = Vector3.Distance(bone.Position, end);
        float scale = worldLength > 1e-5f ? length / worldLength : 1f;
        capsule.Radius = MathF.Max(worldLength * radiusShare, 0.02f) * scale;
        capsule.Height = length + capsule.Radius;
        return AddBody(bone, capsule);
    }

    /// <summary>A box from <paramref name="bottom"/> to <paramref name="top"/> (world), wide across the character.</summary>
    BoxCollider AddBoxCollider(GameObject bone, Vector3 bottom, Vector3 top, float width, float depth)
    {
        var box = bone.AddComponent<BoxCollider>();
        var scale = bone.LossyScale;
        var center = bone.InverseTransformPoint((bottom + top) * 0.5f);
        float height = Vector3.Distance(bottom, top);
        // Bones stand upright in the bind pose: the box's height runs along the bone's local up.
        box.Center = center;
        box.Size = new Vector3(width / MathF.Abs(scale.X), height / MathF.Abs(scale.Y), depth / MathF.Abs(scale.Z));
        return box;
    }

    Rigidbody AddBox(GameObject bone, Vector3 bottom, Vector3 top, float width, float depth) =>
        AddBody(bone, AddBoxCollider(bone, bottom, top, width, depth));

    SphereCollider AddSphere(GameObject bone, Vector3 center, float radius)
    {
        var sphere = bone.AddComponent<SphereCollider>();
        sphere.Center = bone.InverseTransformPoint(center);
        sphere.Radius = radius / SphereCollider.MaxAbs(bone.LossyScale);
        return sphere;
    }

    Rigidbody AddBody(GameObject bone, Collider collider)
    {
        var body = bone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // Limp bodies lose their swing quickly so a fallen character lies still.
        body.Drag = 1f;
        body.AngularDrag = 6f;
        body.Friction = 0.8f;
        _bodies.Add(body);
        _colliders.Add(collider);
        return body;
    }

    protected override void OnDestroy()
    {
        foreach (var joint in _joints) joint.Remove();
        _joints.Clear();
    }
}
