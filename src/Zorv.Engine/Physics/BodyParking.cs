using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zorv.Engine;

/// <summary>
/// Parking for one physics world. A pooled shot is switched off and on every time it is given back and taken
/// again; building its library body and shapes anew each time costs allocations, so an object switched off
/// keeps them "parked": the body turns static and asleep, its shapes leave the shape map (so the pair filter,
/// queries, triggers and notices all pass them over), and switching back on puts the same body and shapes
/// back in play.
/// </summary>
internal sealed class BodyParking(PhysicsWorld world)
{
    /// <summary>Takes a collider out of play when it is switched off, parking it when it may come back as it was.</summary>
    public void DisableCollider(Collider collider)
    {
        if (collider.World != world) return;
        var body = collider.Body;
        bool park = !world.IsDisposed && body is not null && collider.Shape is not null &&
            (body.Owner is null || CanPark(body.Owner, body));
        if (!park)
        {
            world.RemoveCollider(collider);
            return;
        }
        if (body!.Owner is null) world.Statics.Remove(body);
        ParkCollider(collider);
    }

    void ParkCollider(Collider collider)
    {
        world.Triggers.Remove(collider);
        world.ShapeMap.Remove(collider.Shape!.ShapeId);
        collider.World = null;
        collider.ParkedIn = world;
        if (collider.Body!.Owner is not null) collider.Body.ParkedColliders++;
    }

    /// <summary>Puts a parked collider back as it was; false when it must be built anew.</summary>
    public bool TryUnparkCollider(Collider collider)
    {
        var body = collider.Body!;
        if (body.Owner is null)
        {
            if (PhysicsWorld.FindOwner(collider) is not null || collider.GameObject.LossyScale != body.BuiltScale) return false;
            world.Statics.Add(body);
            collider.GameObject.StaticsWorld = world;
            if (collider.GameObject.TransformVersion != body.SyncedVersion) body.PlaceStatic(collider);
        }
        else
        {
            var owner = body.Owner;
            if (owner.Body != body)
            {
                // Its rigid body is about to come back in this same activation and takes the collider with it.
                return owner.IsParked && owner.Enabled && !owner.IsDestroyed && owner.GameObject.ActiveInHierarchy;
            }
            if (PhysicsWorld.FindOwner(collider) != owner) return false;
        }
        Resume(collider);
        return true;
    }

    void Resume(Collider collider)
    {
        var body = collider.Body!;
        world.ShapeMap[collider.Shape!.ShapeId] = collider;
        collider.ParkedIn = null;
        collider.World = world;
        if (body.Owner is not null) body.ParkedColliders--;
        if (collider.IsTrigger) world.Triggers.Add(collider);
    }

    /// <summary>Drops a parked collider's link to its old body, for good (destroyed, resized, moved to another body).</summary>
    public void ForgetParked(Collider collider)
    {
        if (collider.ParkedIn != world) return;
        var body = collider.Body!;
        if (body.Owner is null)
        {
            if (!world.IsDisposed) world.Jitter.Remove(body.Jitter);
        }
        else
        {
            body.Colliders.Remove(collider);
            body.ParkedColliders--;
            body.ShapesStale = true;
        }
        collider.ParkedIn = null;
        collider.Body = null;
        collider.Shape = null;
    }

    /// <summary>
    /// True when a rigid body switched off with its object can be parked. Jointed bodies and ignored pairs
    /// (ragdolls) are let go as before: their joints go away with the body.
    /// </summary>
    public bool CanPark(Rigidbody owner, PhysicsBody body) =>
        !world.IsDisposed && !owner.GameObject.ActiveInHierarchy && !world.Joints.IsJointed(owner) && !world.HasIgnoredPair(body);

    public void ParkBody(Rigidbody owner, PhysicsBody body)
    {
        world.Rigidbodies.Remove(owner);
        foreach (var collider in body.Colliders)
            if (collider.World == world && collider.Shape is not null) ParkCollider(collider);
        var jitter = body.Jitter;
        if (jitter.MotionType != MotionType.Static)
        {
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
        }
        jitter.MotionType = MotionType.Static;
        jitter.SetActivationState(false);
    }

    /// <summary>Brings a parked body back; its colliders already back on (earlier on the same object) come with it.</summary>
    public void UnparkBody(Rigidbody owner, PhysicsBody body)
    {
        world.Rigidbodies.Add(owner);
        foreach (var collider in body.Colliders)
            if (collider.ParkedIn == world && collider.IsActiveAndEnabled) Resume(collider);
    }

    /// <summary>Colliders that did not come back with their body are let go and the body's shapes rebuilt.</summary>
    public void DropStragglers(PhysicsBody body)
    {
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = body.Colliders[i];
            if (collider.ParkedIn == world) ForgetParked(collider);
        }
    }
}
