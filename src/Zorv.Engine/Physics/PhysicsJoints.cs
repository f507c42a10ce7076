using Jitter2.Dynamics.Constraints;

namespace Zorv.Engine;

/// <summary>
/// The joints of one physics world (<see cref="PhysicsWorld.Joints"/>), for ragdolls: a ball socket with a
/// swing cone and a twist range (hips, spine, neck, shoulders) and a hinge with limits (knees, elbows).
/// </summary>
public sealed class PhysicsJoints
{
    readonly PhysicsWorld _world;
    readonly List<PhysicsJoint> _joints = [];

    internal PhysicsJoints(PhysicsWorld world) => _world = world;

    /// <summary>
    /// Joins two bodies at a world point; <paramref name="axis"/> (world) may swing up to
    /// <paramref name="swingDegrees"/> from where it is now and twist between the two twist limits.
    /// </summary>
    public PhysicsJoint CreateBallSocket(Rigidbody a, Rigidbody b, Vector3 anchor, Vector3 axis, float swingDegrees, float twistMinDegrees, float twistMaxDegrees)
    {
        var (ja, jb) = Bodies(a, b);
        var socket = _world.Jitter.CreateConstraint<BallSocket>(ja, jb);
        socket.Initialize(anchor.ToJ());
        var direction = Vector3.Normalize(axis).ToJ();
        var cone = _world.Jitter.CreateConstraint<ConeLimit>(ja, jb);
        cone.Initialize(direction, AngularLimit.FromDegree(0f, swingDegrees));
        var twist = _world.Jitter.CreateConstraint<TwistAngle>(ja, jb);
        twist.Initialize(direction, direction, AngularLimit.FromDegree(twistMinDegrees, twistMaxDegrees));
        return AddJoint(a, b, [socket, cone, twist]);
    }

    /// <summary>Joins two bodies at a world point so they turn only about <paramref name="axis"/>, within the limits.</summary>
    public PhysicsJoint CreateHinge(Rigidbody a, Rigidbody b, Vector3 anchor, Vector3 axis, float minDegrees, float maxDegrees)
    {
        var (ja, jb) = Bodies(a, b);
        var socket = _world.Jitter.CreateConstraint<BallSocket>(ja, jb);
        socket.Initialize(anchor.ToJ());
        var hinge = _world.Jitter.CreateConstraint<HingeAngle>(ja, jb);
        hinge.Initialize(Vector3.Normalize(axis).ToJ(), AngularLimit.FromDegree(minDegrees, maxDegrees));
        return AddJoint(a, b, [socket, hinge]);
    }

    (Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody) Bodies(Rigidbody a, Rigidbody b)
    {
        if (a.Body is null || b.Body is null || a.World != _world || b.World != _world)
            throw new InvalidOperationException("Both rigid bodies must be enabled in this world.");
        if (a == b) throw new ArgumentException("A joint needs two different bodies.");
        return (a.Body.Jitter, b.Body.Jitter);
    }

    PhysicsJoint AddJoint(Rigidbody a, Rigidbody b, Constraint[] constraints)
    {
        var joint = new PhysicsJoint(_world, a, b, constraints);
        _joints.Add(joint);
        _world.IgnoreCollision(a, b);
        return joint;
    }

    internal bool IsJointed(Rigidbody body)
    {
        foreach (var joint in _joints)
            if (joint.BodyA == body || joint.BodyB == body) return true;
        return false;
    }

    internal void ForgetJoint(PhysicsJoint joint)
    {
        _joints.Remove(joint);
        if (joint.BodyA.Body is not null && joint.BodyB.Body is not null) _world.IgnoreCollision(joint.BodyA, joint.BodyB, false);
    }

    internal void ForgetJointsOf(Rigidbody body)
    {
        for (int i = _joints.Count - 1; i >= 0; i--)
        {
            var joint = _joints[i];
            if (joint.BodyA != body && joint.BodyB != body) continue;
            joint.MarkRemoved();
            _joints.RemoveAt(i);
        }
    }
}
