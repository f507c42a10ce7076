/*
 * Answers ray, line and sphere queries against the library's dynamic tree and turns the shapes it
 * finds back into colliders through the shape id map. Ray queries pass through BeginRay, which
 * checks the input, syncs the static colliders and stores the settings in fields that the filter
 * callbacks read while the tree is walked. Linecast is a Raycast with a limited length, and
 * RaycastAll gathers its hits inside its post filter. OverlapSphere uses none of those fields: it
 * takes candidates from a box query and tests each one exactly.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorv.Engine;

// Ray, line and sphere queries. Filters are cached delegates reading the query's settings from fields, so a
// query allocates nothing; queries run on the game thread only.
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Zorv.Engine.Layers.IgnoreRaycast);

    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.RayCastFilterPost _rayPostAll;
    readonly List<IDynamicTreeProxy> _candidates = [];
    static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// BeginRay sets these for one ray query, so a second ray started from inside a filter would
    /// overwrite the settings of the first.
    /// </summary>
    int _queryMask;
    bool _queryIgnoreTriggers;
    List<RaycastHit>? _allHits;
    Vector3 _rayOrigin;
    Vector3 _rayDirection;

    /// <summary>The nearest collider along a ray. A ray that starts inside a collider does not hit that collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool ignoreTriggers = false)
    {
        hit = default;
        if (!BeginRay(origin, direction, layerMask, ignoreTriggers)) return false;
        // An infinite range becomes the largest finite float, so the tree is given a finite limit.
        float maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (maxLambda <= 0f) return false;
        if (!_world.DynamicTree.RayCast(origin.ToJ(), _rayDirection.ToJ(), maxLambda, _rayPre, _rayPost, out var proxy, out var normal, out float lambda))
            return false;
        if (proxy is not RigidBodyShape shape || !_shapes.TryGetValue(shape.ShapeId, out var collider)) return false;
        // The direction has unit length, so lambda is also the distance: from (0,1,0) along
        // (0,0,2), a lambda of 5 gives the point (0,1,5) at distance 5.
        hit = new RaycastHit(collider, origin + _rayDirection * lambda, normal.ToN(), lambda);
        return true;
    }

    /// <summary>The collider nearest to <paramref name="start"/> on the segment to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool ignoreTriggers = false)
    {
        var delta = end - start;
        // Equal start and end points give a zero direction, which BeginRay rejects, so the result
        // is false.
        return Raycast(start, delta, out hit, delta.Length(), layerMask, ignoreTriggers);
    }

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool ignoreTriggers = false)
    {
        results.Clear();
        if (!BeginRay(origin, direction, layerMask, ignoreTriggers)) return 0;
        float maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (maxLambda <= 0f) return 0;
        _allHits = results;
        try
        {
            _world.DynamicTree.RayCast(origin.ToJ(), _rayDirection.ToJ(), maxLambda, _rayPre, _rayPostAll, out _, out _, out _);
        }
        finally
        {
            // Cleared even when the cast throws, so the world does not keep hold of the caller's
            // list.
            _allHits = null;
        }
        // Hits arrive in the order the tree is walked. The sort is not stable, so hits at equal
        // distances may come in either order.
        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>Every collider touching a sphere, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Zorv.Engine.Layers.Everything, bool ignoreTriggers = false)
    {
        results.Clear();
        // Written as a negated comparison so that a NaN radius is turned away along with zero and
        // negative ones.
        if (_disposed || !(radius > 0f)) return 0;
        SyncStatics();
        // The box reaches past the sphere at its corners, so its candidates still need the narrow
        // phase test below.
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var jCenter = center.ToJ();
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || !_shapes.TryGetValue(shape.ShapeId, out var collider)) continue;
            if (!Accepts(collider, layerMask, ignoreTriggers)) continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, jCenter, position)) results.Add(collider);
        }
        _candidates.Clear();
        return results.Count;
    }

    /// <summary>
    /// Returns false before touching any field when the world is disposed, the direction is
    /// (nearly) zero or NaN, or the origin is not finite; one NaN or infinite component is enough
    /// to spoil the sum.
    /// </summary>
    bool BeginRay(Vector3 origin, Vector3 direction, int layerMask, bool ignoreTriggers)
    {
        float length = direction.Length();
        if (_disposed || !(length > 1e-9f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        SyncStatics();
        _rayOrigin = origin;
        _rayDirection = direction / length;
        _queryMask = layerMask;
        _queryIgnoreTriggers = ignoreTriggers;
        return true;
    }

    /// <summary>
    /// The mask holds one bit per layer: layer 3 passes only if bit 3 (value 8) is set.
    /// </summary>
    static bool Accepts(Collider collider, int layerMask, bool ignoreTriggers) =>
        (layerMask & (1 << collider.GameObject.Layer)) != 0 && !(ignoreTriggers && collider.IsTrigger);

    bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _shapes.TryGetValue(shape.ShapeId, out var collider) && Accepts(collider, _queryMask, _queryIgnoreTriggers);

    // A ray that starts inside a shape reports it at distance zero with no normal: that is the caster's own volume.
    static bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    /// <summary>
    /// Records the hit, then returns false so the tree discards it and goes on at full range;
    /// accepting it would let a near hit hide those behind it.
    /// </summary>
    bool RayPostFilterAll(DynamicTree.RayCastResult result)
    {
        if (RayPostFilter(result) && result.Entity is RigidBodyShape shape && _shapes.TryGetValue(shape.ShapeId, out var collider))
            _allHits!.Add(new RaycastHit(collider, _rayOrigin + _rayDirection * result.Lambda, result.Normal.ToN(), result.Lambda));
        return false;
    }
}
