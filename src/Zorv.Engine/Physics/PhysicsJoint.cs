using Jitter2.Dynamics.Constraints;

namespace Zorv.Engine;

/// <summary>
/// A joint between two rigid bodies, made in their current pose (that pose is the joint's rest angle). The two
/// bodies stop colliding with each other while it lasts. It holds while at least one of them is dynamic,
/// and goes away with either body.
/// </summary>
public sealed class PhysicsJoint
{
    readonly PhysicsWorld _world;
    readonly Constraint[] _constraints;
    bool _enabled = true;

    internal PhysicsJoint(PhysicsWorld world, Rigidbody a, Rigidbody b, Constraint[] constraints)
    {
        _world = world;
        BodyA = a;
        BodyB = b;
        _constraints = constraints;
    }

    public Rigidbody BodyA { get; }
    public Rigidbody BodyB { get; }
    public bool IsRemoved { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsRemoved) return;
            foreach (var c in _constraints) c.IsEnabled = value;
        }
    }

    /// <summary>The hinge angle in degrees for a hinge, else the swing of a ball socket from its rest axis.</summary>
    public float AngleDegrees
    {
        get
        {
            if (IsRemoved) return 0f;
            foreach (var c in _constraints)
            {
                if (c is HingeAngle hinge) return (float)hinge.Angle * MathX.Rad2Deg;
                if (c is ConeLimit cone) return (float)cone.Angle * MathX.Rad2Deg;
            }
            return 0f;
        }
    }

    public void Remove()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        foreach (var c in _constraints)
            if (c.IsValid) _world.Jitter.Remove(c);
        _world.Joints.ForgetJoint(this);
    }

    /// <summary>The world removed one of the bodies, and the library its constraints with it.</summary>
    internal void MarkRemoved() => IsRemoved = true;
}
