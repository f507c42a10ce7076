/*
 * Turns trigger overlaps and new contacts into notices, then calls the listener components of both
 * colliders. OnBeginCollide and UpdateTriggers only add to _notices; DeliverNotices later empties
 * that list and makes the calls, so listener code runs outside the gathering loops. Trigger pairs
 * are remembered from one update to the next by an order-free key of collider ids. The same key
 * form, built from body indices, holds the ignored pairs that the pair filter asks about through
 * IsIgnoredPair.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Zorv.Engine;

// Triggers, collision notices and ignored body pairs. Triggers are tested by hand after each step (the library
// has no trigger volumes): every trigger's box is queried and each candidate tested for real overlap; the
// pairs are compared with the last step's to find the ones that began and ended.
public sealed partial class PhysicsWorld
{
    readonly Action<Arbiter> _onBeginCollide;
    /// <summary>
    /// Each listed collider keeps its own position here in TriggerIndex, and -1 marks one that is
    /// not listed; the order carries no meaning.
    /// </summary>
    readonly List<Collider> _triggers = [];
    // This step's and the last step's overlapping pairs; the two swap after each step.
    List<(Collider Trigger, Collider Other, long Key)> _pairs = [];
    List<(Collider Trigger, Collider Other, long Key)> _lastPairs = [];
    /// <summary>
    /// Holds the keys of _pairs for fast lookup, so the list and the set must be filled, cleared
    /// and swapped together.
    /// </summary>
    HashSet<long> _pairKeys = [];
    HashSet<long> _lastPairKeys = [];
    readonly HashSet<(ulong, ulong)> _collisionKeys = [];
    readonly HashSet<long> _ignoredBodyPairs = [];
    readonly List<PhysicsNotice> _notices = [];
    readonly List<PhysicsNotice> _delivering = [];
    readonly List<Component> _listenerScratch = [];

    /// <summary>Stops two bodies colliding with each other (parts of one ragdoll, a body and its loose part).</summary>
    public void IgnoreCollision(Rigidbody a, Rigidbody b, bool ignore = true)
    {
        if (a.Body is null || b.Body is null) throw new InvalidOperationException("Both rigid bodies must be enabled.");
        // The key is built from body indices, which is why both bodies must exist before a pair
        // can be set or cleared.
        long key = PairKey(a.Body.Index, b.Body.Index);
        if (ignore) _ignoredBodyPairs.Add(key);
        else _ignoredBodyPairs.Remove(key);
    }

    /// <summary>
    /// The count test spares building a key and looking it up when no pair is ignored.
    /// </summary>
    internal bool IsIgnoredPair(PhysicsBody a, PhysicsBody b) => _ignoredBodyPairs.Count > 0 && _ignoredBodyPairs.Contains(PairKey(a.Index, b.Index));

    /// <summary>
    /// Tries this body's key with each listed rigid body instead of scanning the set; removing a
    /// key that is not there does nothing.
    /// </summary>
    void ForgetIgnoredPairs(PhysicsBody body)
    {
        if (_ignoredBodyPairs.Count == 0) return;
        foreach (var other in _rigidbodies)
            if (other.Body is not null) _ignoredBodyPairs.Remove(PairKey(body.Index, other.Body.Index));
    }

    /// <summary>
    /// Puts the smaller number in the high 32 bits and the larger in the low 32, so (5, 2) and (2,
    /// 5) both give 2 * 2^32 + 5 = 8589934597. The uint cast stops a negative low number from
    /// spreading its sign over the high half.
    /// </summary>
    static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    void AddTrigger(Collider collider)
    {
        collider.TriggerIndex = _triggers.Count;
        _triggers.Add(collider);
    }

    /// <summary>
    /// Removes without shifting the list: taking index 1 out of four moves the trigger at 3 into
    /// slot 1, gives it index 1 and drops slot 3. The -1 is written last because the removed
    /// collider may itself be the last one, and would otherwise get its old index back. A second
    /// call does nothing.
    /// </summary>
    void RemoveTrigger(Collider collider)
    {
        int index = collider.TriggerIndex;
        if (index < 0) return;
        int last = _triggers.Count - 1;
        _triggers[index] = _triggers[last];
        _triggers[index].TriggerIndex = index;
        _triggers.RemoveAt(last);
        collider.TriggerIndex = -1;
    }

    void UpdateTriggers()
    {
        // After the swap at the end of the previous update these hold the pairs from the update
        // before that, so they must be emptied first.
        _pairs.Clear();
        _pairKeys.Clear();
        foreach (var trigger in _triggers)
        {
            var shape = trigger.Shape;
            if (shape is null) continue;
            _candidates.Clear();
            var box = shape.WorldBoundingBox;
            _world.DynamicTree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape otherShape || otherShape == shape) continue;
                // Shapes missing from the map are passed over, and so are the other colliders of
                // the trigger's own body.
                if (!_shapes.TryGetValue(otherShape.ShapeId, out var other) || other.Body == trigger.Body) continue;
                // Two triggers see each other twice: the one with the lower number reports.
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                // At least one side must be able to move, so a fixed trigger does not report the
                // fixed scenery it overlaps.
                if (!trigger.Body!.CanMove && !other.Body!.CanMove) continue;
                if (!Layers.Collides(trigger.GameObject.Layer, other.GameObject.Layer)) continue;
                var a = shape.RigidBody;
                var b = otherShape.RigidBody;
                if (!NarrowPhase.Overlap(shape, otherShape, a.Orientation, b.Orientation, a.Position, b.Position)) continue;
                long key = PairKey(trigger.Id, other.Id);
                if (!_pairKeys.Add(key)) continue;
                _pairs.Add((trigger, other, key));
                // Enter is sent only for a key missing from the last update. With pairs {P}, then
                // {P, Q}, then {Q}, the second update sends enter for Q and the third sends exit
                // for P.
                if (!_lastPairKeys.Contains(key)) _notices.Add(new PhysicsNotice(PhysicsNoticeKind.TriggerEnter, trigger, other, default, default, default));
            }
        }
        _candidates.Clear();
        foreach (var (trigger, other, key) in _lastPairs)
        {
            // A pair also ends without an exit notice when either collider has left this world,
            // for instance by being parked, which sets its World to null.
            if (_pairKeys.Contains(key) || trigger.World != this || other.World != this) continue;
            _notices.Add(new PhysicsNotice(PhysicsNoticeKind.TriggerExit, trigger, other, default, default, default));
        }
        (_lastPairs, _pairs) = (_pairs, _lastPairs);
        (_lastPairKeys, _pairKeys) = (_pairKeys, _lastPairKeys);
    }

    // Runs inside the step: only records the contact; listeners hear of it after the step.
    void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        // Several arbiters can share one pair of shapes, so only the first to add the key records
        // a notice.
        if (!_collisionKeys.Add(key)) return;
        if (!_shapes.TryGetValue(data.Key.Key1, out var a) || !_shapes.TryGetValue(data.Key.Key2, out var b)) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        Vector3 point, normal;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            // The contact stores its position relative to the first body, so that body's position
            // is added to get a world point.
            point = body1.Position.ToN() + data.Contact0.RelativePosition1.ToN();
            normal = data.Contact0.Normal.ToN();
        }
        else
        {
            // With no contact in the first slot, the point is taken midway between the centers:
            // (0,0,0) and (2,0,0) give (1,0,0).
            point = (a.WorldCenter + b.WorldCenter) * 0.5f;
            normal = Vector3.Normalize(b.WorldCenter - a.WorldCenter);
        }
        // Contact order follows shape ids; the notice keeps the collider order of the arbiter's bodies.
        if (a.Body?.Jitter != body1) (a, b) = (b, a);
        // The velocity is that of body1 as seen from body2, which matches A and B now that A
        // belongs to body1.
        _notices.Add(new PhysicsNotice(PhysicsNoticeKind.CollisionEnter, a, b, point, normal, (body1.Velocity - body2.Velocity).ToN()));
    }

    void DeliverNotices()
    {
        if (_notices.Count == 0) return;
        // The notices move to a second list because a listener may cause new ones; those wait in
        // _notices for the next delivery. Clearing here as well as at the end covers an exception
        // that left an earlier delivery halfway.
        _delivering.Clear();
        _delivering.AddRange(_notices);
        _notices.Clear();
        foreach (var notice in _delivering)
        {
            switch (notice.Kind)
            {
                case PhysicsNoticeKind.TriggerEnter:
                case PhysicsNoticeKind.TriggerExit:
                    bool enter = notice.Kind == PhysicsNoticeKind.TriggerEnter;
                    NotifyTrigger(notice.A, notice.B, enter);
                    NotifyTrigger(notice.B, notice.A, enter);
                    break;
                default:
                    NotifyCollision(notice.A, new Collision(notice.B, notice.Point, notice.Normal, notice.RelativeVelocity));
                    // The second collider gets the same contact seen from its side, so the normal
                    // and velocity are reversed: (0,1,0) becomes (0,-1,0).
                    NotifyCollision(notice.B, new Collision(notice.A, notice.Point, -notice.Normal, -notice.RelativeVelocity));
                    break;
            }
        }
        _delivering.Clear();
    }

    void NotifyTrigger(Collider self, Collider other, bool enter)
    {
        // Checked for each call, since a listener called earlier in this delivery may have
        // destroyed either collider.
        if (self.IsDestroyed || other.IsDestroyed) return;
        GatherListeners(self);
        foreach (var component in _listenerScratch)
        {
            // The active state is read just before the call, so a component switched off by an
            // earlier listener is skipped.
            if (!component.IsActiveAndEnabled || component is not ITriggerListener listener) continue;
            try
            {
                if (enter) listener.OnTriggerEnter(other);
                else listener.OnTriggerExit(other);
            }
            catch (Exception e) when (!_engine.RethrowExceptions)
            {
                // The failure is reported against its component and the loop goes on to the next
                // listener; with RethrowExceptions set, the exception leaves the delivery instead.
                _engine.ReportException(component, e);
            }
        }
        _listenerScratch.Clear();
    }

    void NotifyCollision(Collider self, Collision collision)
    {
        if (self.IsDestroyed || collision.Collider.IsDestroyed) return;
        GatherListeners(self);
        foreach (var component in _listenerScratch)
        {
            if (!component.IsActiveAndEnabled || component is not ICollisionListener listener) continue;
            try
            {
                listener.OnCollisionEnter(collision);
            }
            catch (Exception e) when (!_engine.RethrowExceptions)
            {
                _engine.ReportException(component, e);
            }
        }
        _listenerScratch.Clear();
    }

    /// <summary>The components on a collider's object and, when it differs, on its rigid body's object.</summary>
    void GatherListeners(Collider collider)
    {
        _listenerScratch.Clear();
        var obj = collider.GameObject;
        _listenerScratch.AddRange(obj.Components);
        var owner = collider.AttachedRigidbody;
        // The object comparison keeps a collider that sits on its rigid body's own object from
        // having its listeners called twice.
        if (owner is not null && owner.GameObject != obj) _listenerScratch.AddRange(owner.GameObject.Components);
    }
}
