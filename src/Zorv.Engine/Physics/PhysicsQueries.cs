using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorv.Engine;

/// <summary>
/// Ray, line and sphere queries of one physics world. Filters are cached delegates reading the query's
/// settings from fields, so a query allocates nothing; queries run on the game thread only.
/// </summary>
internal sealed class PhysicsQueries
{
    // The library's tree hands out shapes in an order that depends on how it happens to be built, which differs
    // from run to run; where that order would decide a result (hits at the same distance, what a sphere
    // touches) the collider made first comes first, so a replayed game meets the same things.
    static readonly Comparison<RaycastHit> ByDistance = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id);
    static readonly Comparison<Collider> ByAge = static (a, b) => a.Id.CompareTo(b.Id);

    readonly Dictionary<ulong, Collider> _shapes;
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.RayCastFilterPost _rayPostAll;
    readonly DynamicTree.RayCastFilterPost _rayPostTie;
    readonly List<IDynamicTreeProxy> _candidates = [];

    int _queryMask;
    bool _queryIgnoreTriggers;
    List<RaycastHit>? _allHits;
    RaycastHit _nearest;
    Vector3 _rayOrigin;
    Vector3 _rayDirection;

    public PhysicsQueries(Dictionary<ulong, Collider> shapes)
    {
        _shapes = shapes;
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        _rayPostAll = RayPostFilterAll;
        _rayPostTie = RayPostFilterTie;
    }

    public bool Raycast(DynamicTree tree, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool ignoreTriggers)
    {
        hit = default;
        Aim(origin, direction, layerMask, ignoreTriggers);
        float maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (maxLambda <= 0f) return false;
        if (!tree.RayCast(origin.ToJ(), _rayDirection.ToJ(), maxLambda, _rayPre, _rayPost, out var proxy, out var normal, out float lambda))
            return false;
        if (proxy is not RigidBodyShape shape || !_shapes.TryGetValue(shape.ShapeId, out var collider)) return false;
        // The tree keeps the first of several shapes it meets at the nearest distance: look at all of them.
        _nearest = new RaycastHit(collider, origin + _rayDirection * lambda, normal.ToN(), lambda);
        tree.RayCast(origin.ToJ(), _rayDirection.ToJ(), MathF.BitIncrement(lambda), _rayPre, _rayPostTie, out _, out _, out _);
        hit = _nearest;
        _nearest = default;
        return true;
    }

    public int RaycastAll(DynamicTree tree, Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask, bool ignoreTriggers)
    {
        Aim(origin, direction, layerMask, ignoreTriggers);
        float maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (maxLambda <= 0f) return 0;
        _allHits = results;
        try
        {
            // The cast's own outputs are dropped because the post-filter refuses each hit after
            // storing it in _allHits.
            tree.RayCast(origin.ToJ(), _rayDirection.ToJ(), maxLambda, _rayPre, _rayPostAll, out _, out _, out _);
        }
        finally
        {
            _allHits = null;
        }
        // The list is not cleared first, so the sort and the returned count also cover entries it
        // held before the call.
        results.Sort(ByDistance);
        return results.Count;
    }

    public int OverlapSphere(DynamicTree tree, Vector3 center, float radius, List<Collider> results, int layerMask, bool ignoreTriggers)
    {
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        _candidates.Clear();
        tree.Query(_candidates, box);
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
        results.Sort(ByAge);
        return results.Count;
    }

    /// <summary>False for a ray that cannot hit anything: no length, or an origin that is not a number.</summary>
    public static bool IsValidRay(Vector3 origin, Vector3 direction) =>
        direction.Length() > 1e-9f && float.IsFinite(origin.X + origin.Y + origin.Z);

    /// <summary>
    /// A zero direction would divide to NaN here, so the caller has to rule it out beforehand, as
    /// IsValidRay does.
    /// </summary>
    void Aim(Vector3 origin, Vector3 direction, int layerMask, bool ignoreTriggers)
    {
        _rayOrigin = origin;
        _rayDirection = direction / direction.Length();
        _queryMask = layerMask;
        _queryIgnoreTriggers = ignoreTriggers;
    }

    /// <summary>
    /// The mask holds one bit per layer: layer 3 needs bit value 8, and a mask of 0 accepts
    /// nothing.
    /// </summary>
    static bool Accepts(Collider collider, int layerMask, bool ignoreTriggers) =>
        (layerMask & (1 << collider.GameObject.Layer)) != 0 && !(ignoreTriggers && collider.IsTrigger);

    bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _shapes.TryGetValue(shape.ShapeId, out var collider) && Accepts(collider, _queryMask, _queryIgnoreTriggers);

    // A ray that starts inside a shape reports it at distance zero with no normal: that is the caster's own volume.
    static bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    bool RayPostFilterTie(DynamicTree.RayCastResult result)
    {
        if (result.Lambda == _nearest.Distance && RayPostFilter(result) && result.Entity is RigidBodyShape shape
            && _shapes.TryGetValue(shape.ShapeId, out var collider) && collider.Id < _nearest.Collider.Id)
            _nearest = new RaycastHit(collider, _rayOrigin + _rayDirection * result.Lambda, result.Normal.ToN(), result.Lambda);
        return false;
    }

    bool RayPostFilterAll(DynamicTree.RayCastResult result)
    {
        if (RayPostFilter(result) && result.Entity is RigidBodyShape shape && _shapes.TryGetValue(shape.ShapeId, out var collider))
            _allHits!.Add(new RaycastHit(collider, _rayOrigin + _rayDirection * result.Lambda, result.Normal.ToN(), result.Lambda));
        // Refusing the hit keeps it from becoming the cast's closest result, which would cut the
        // search short of the shapes behind it.
        return false;
    }
}
