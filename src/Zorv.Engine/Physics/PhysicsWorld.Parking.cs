using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zorv.Engine;

// Parking: a pooled shot is switched off and on every time it is given back and taken again. Building its
// library body and shapes anew each time costs allocations, so an object switched off keeps them "parked":
// the body turns static and asleep, its shapes leave the shape map (so the pair filter, queries, triggers and
// notices all pass them over), and switching back on puts the same body and shapes back in play.
public sealed partial class PhysicsWorld
{
    /// <summary>Takes a collider out of play when it is switched off, parking it when it may come back as it was.</summary>
    internal void DisableCollider(Collider collider)
    {
        if (collider.World != this) return;
        var body = collider.Body;
        bool park = !_disposed && body is not null && collider.Shape is not null &&
            (body.Owner is null || CanPark(body.Owner, body));
        if (!park)
        {
            RemoveCollider(collider);
            return;
        }
        if (body!.Owner is null) _statics.Remove(body);
        ParkCollider(collider);
    }

    void ParkCollider(Collider collider)
    {
        if (collider.TriggerIndex >= 0) RemoveTrigger(collider);
        _shapes.Remove(collider.Shape!.ShapeId);
        collider.World = null;
        collider.ParkedIn = this;
        if (collider.Body!.Owner is not null) collider.Body.ParkedColliders++;
    }

    /// <summary>Puts a parked collider back as it was; false when it must be built anew.</summary>
    bool TryUnparkCollider(Collider collider)
    {
        var body = collider.Body!;
        if (body.Owner is null)
        {
            if (FindOwner(collider) is not null || collider.GameObject.LossyScale != body.BuiltScale) return false;
            _statics.Add(body);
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
            if (FindOwner(collider) != owner) return false;
        }
        Resume(collider);
        return true;
    }

    void Resume(Collider collider)
    {
        var body = collider.Body!;
        _shapes[collider.Shape!.ShapeId] = collider;
        collider.ParkedIn = null;
        collider.World = this;
        if (body.Owner is not null) body.ParkedColliders--;
        if (collider.IsTrigger) AddTrigger(collider);
    }

    /// <summary>Drops a parked collider's link to its old body, for good (destroyed, resized, moved to another body).</summary>
    internal void ForgetParked(Collider collider)
    {
        if (collider.ParkedIn != this) return;
        var body = collider.Body!;
        if (body.Owner is null)
        {
            if (!_disposed) _world.Remove(body.Jitter);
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
    internal bool CanPark(Rigidbody owner, PhysicsBody body)
    {
        if (_disposed || owner.GameObject.ActiveInHierarchy) return false;
        foreach (var joint in _joints)
            if (joint.BodyA == owner || joint.BodyB == owner) return false;
        if (_ignoredBodyPairs.Count == 0) return true;
        foreach (var other in _rigidbodies)
            if (other.Body is not null && other.Body != body && _ignoredBodyPairs.Contains(PairKey(body.Index, other.Body.Index))) return false;
        return true;
    }

    internal void ParkBody(Rigidbody owner, PhysicsBody body)
    {
        _rigidbodies.Remove(owner);
        foreach (var collider in body.Colliders)
            if (collider.World == this && collider.Shape is not null) ParkCollider(collider);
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
    internal void UnparkBody(Rigidbody owner, PhysicsBody body)
    {
        _rigidbodies.Add(owner);
        foreach (var collider in body.Colliders)
            if (collider.ParkedIn == this && collider.IsActiveAndEnabled) Resume(collider);
    }

    /// <summary>Colliders that did not come back with their body are let go and the body's shapes rebuilt.</summary>
    internal void DropStragglers(PhysicsBody body)
    {
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = body.Colliders[i];
            if (collider.ParkedIn == this) ForgetParked(collider);
        }
    }
}
