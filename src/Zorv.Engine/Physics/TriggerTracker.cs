using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Zorv.Engine;

/// <summary>
/// Trigger overlaps of one physics world. The library has no trigger volumes, so after each step every
/// trigger's box is queried and each candidate tested for real overlap; the pairs are compared with the last
/// step's to find the ones that began and ended, which become notices.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    readonly IndexedList<Collider> _triggers = new();
    readonly List<IDynamicTreeProxy> _candidates = [];
    // This step's and the last step's overlapping pairs; the two swap after each step.
    List<(Collider Trigger, Collider Other, long Key)> _pairs = [];
    List<(Collider Trigger, Collider Other, long Key)> _lastPairs = [];
    HashSet<long> _pairKeys = [];
    HashSet<long> _lastPairKeys = [];
    static readonly Comparison<IDynamicTreeProxy> ByShape = static (a, b) => IdOf(a).CompareTo(IdOf(b));

    static ulong IdOf(IDynamicTreeProxy proxy) => proxy is Shape shape ? shape.ShapeId : 0;

    public void Add(Collider trigger) => _triggers.Add(trigger);

    public void Remove(Collider collider) => _triggers.Remove(collider);

    /// <summary>
    /// Whether a candidate in the trigger's box can give a pair, before the exact test: a collider of another
    /// body on a layer the trigger meets, one of the two able to move, and two triggers reporting once (the
    /// lower number reports). Most candidates are level scenery and end here, before they are sorted.
    /// </summary>
    bool MayTouch(Collider trigger, Shape shape, IDynamicTreeProxy proxy, Dictionary<ulong, Collider> shapes)
    {
        if (proxy is not RigidBodyShape otherShape || otherShape == shape) return false;
        if (!shapes.TryGetValue(otherShape.ShapeId, out var other) || other.Body == trigger.Body) return false;
        if (other.IsTrigger && other.Id < trigger.Id) return false;
        if (!trigger.Body!.CanMove && !other.Body!.CanMove) return false;
        return world.Layers.Collides(trigger.GameObject.Layer, other.GameObject.Layer);
    }

    /// <summary>After a step: records trigger-enter and trigger-exit notices for the pairs that changed.</summary>
    public void Update(World library, Dictionary<ulong, Collider> shapes, CollisionNotices notices)
    {
        _pairs.Clear();
        _pairKeys.Clear();
        for (int t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            var shape = trigger.Shape;
            if (shape is null) continue;
            _candidates.Clear();
            library.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
            int kept = 0;
            for (int i = 0; i < _candidates.Count; i++)
                if (MayTouch(trigger, shape, _candidates[i], shapes)) _candidates[kept++] = _candidates[i];
            _candidates.RemoveRange(kept, _candidates.Count - kept);
            // The tree's order changes from run to run; the shapes' own order keeps the notices in one order.
            _candidates.Sort(ByShape);
            foreach (var proxy in _candidates)
            {
                var otherShape = (RigidBodyShape)proxy;
                var other = shapes[otherShape.ShapeId];
                var a = shape.RigidBody;
                var b = otherShape.RigidBody;
                if (!NarrowPhase.Overlap(shape, otherShape, a.Orientation, b.Orientation, a.Position, b.Position)) continue;
                long key = PhysicsWorld.PairKey(trigger.Id, other.Id);
                if (!_pairKeys.Add(key)) continue;
                _pairs.Add((trigger, other, key));
                if (!_lastPairKeys.Contains(key)) notices.Add(new PhysicsNotice(PhysicsNoticeKind.TriggerEnter, trigger, other, default, default, default));
            }
        }
        _candidates.Clear();
        foreach (var (trigger, other, key) in _lastPairs)
        {
            if (_pairKeys.Contains(key) || trigger.World != world || other.World != world) continue;
            notices.Add(new PhysicsNotice(PhysicsNoticeKind.TriggerExit, trigger, other, default, default, default));
        }
        (_lastPairs, _pairs) = (_pairs, _lastPairs);
        (_lastPairKeys, _pairKeys) = (_pairKeys, _lastPairKeys);
    }
}
