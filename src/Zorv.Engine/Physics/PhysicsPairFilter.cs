using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Zorv.Engine;

/// <summary>
/// Keeps triggers and pairs that cannot move each other (static or kinematic on both sides) out of collisions,
/// and applies the layer matrix and ignored body pairs.
/// </summary>
internal sealed class PhysicsPairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (!world.TryGetCollider(a.ShapeId, out var ca) || !world.TryGetCollider(b.ShapeId, out var cb)) return false;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        if (a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) return false;
        if (!world.Layers.Collides(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
        return !world.IsIgnoredPair(ca.Body!, cb.Body!);
    }
}
