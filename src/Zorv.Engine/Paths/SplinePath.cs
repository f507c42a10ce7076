namespace Zorv.Engine.Paths;

/// <summary>
/// A smooth Catmull-Rom curve through waypoints. Positions along it are given either in path units (waypoint
/// i sits at exactly i) or as a distance along the curve; an arc-length table converts between the two.
/// </summary>
public sealed class SplinePath
{
    /// <summary>Arc-length samples per segment: fine enough that conversions agree with the true curve to well
    /// under a millimetre on a level-sized path.</summary>
    public const int SamplesPerSegment = 128;

    readonly List<Vector3> _waypoints = [];
    // Cumulative distance at every sample; sample s of segment i is at index i * SamplesPerSegment + s.
    float[] _distances = [0f];

    public SplinePath(bool looped = false) => Looped = looped;

    public SplinePath(IEnumerable<Vector3> waypoints, bool looped = false) : this(looped) => SetWaypoints(waypoints);

    /// <summary>A looped path joins its last waypoint back to the first.</summary>
    public bool Looped { get; private set; }
    public IReadOnlyList<Vector3> Waypoints => _waypoints;
    public int SegmentCount => _waypoints.Count < 2 ? 0 : Looped ? _waypoints.Count : _waypoints.Count - 1;
    /// <summary>The largest path-unit position: the last waypoint's index, or the waypoint count when looped.</summary>
    public float MaxPathUnit => SegmentCount;
    public float Length => _distances[^1];

    public void SetWaypoints(IEnumerable<Vector3> waypoints, bool? looped = null)
    {
        _waypoints.Clear();
        _waypoints.AddRange(waypoints);
        if (looped is { } loop) Looped = loop;
        Rebuild();
    }

    void Rebuild()
    {
        int segments = SegmentCount;
        _distances = new float[segments * SamplesPerSegment + 1];
        if (segments == 0) return;
        double total = 0;
        var previous = Evaluate(0, 0f);
        for (int i = 0; i < segments; i++)
        {
            for (int s = 1; s <= SamplesPerSegment; s++)
            {
                var point = Evaluate(i, s / (float)SamplesPerSegment);
                total += Vector3.Distance(previous, point);
                previous = point;
                _distances[i * SamplesPerSegment + s] = (float)total;
            }
        }
    }

    /// <summary>The distance along the path at which waypoint <paramref name="index"/> sits.</summary>
    public float WaypointDistance(int index) => _distances[Math.Clamp(index, 0, SegmentCount) * SamplesPerSegment];

    /// <summary>Clamps a path-unit position to the path, or wraps it on a looped path.</summary>
    public float NormalizePathUnit(float pathUnit) => Normalize(pathUnit, MaxPathUnit);

    /// <summary>Clamps a distance to the path's length, or wraps it on a looped path.</summary>
    public float NormalizeDistance(float distance) => Normalize(distance, Length);

    float Normalize(float value, float max)
    {
        if (max <= 0f) return 0f;
        if (!Looped) return Math.Clamp(value, 0f, max);
        value %= max;
        return value < 0f ? value + max : value;
    }

    /// <summary>Distance along the path of a path-unit position.</summary>
    public float PathUnitToDistance(float pathUnit)
    {
        if (SegmentCount == 0) return 0f;
        float scaled = NormalizePathUnit(pathUnit) * SamplesPerSegment;
        int sample = Math.Min((int)scaled, _distances.Length - 2);
        float t = scaled - sample;
        return _distances[sample] + (_distances[sample + 1] - _distances[sample]) * t;
    }

    /// <summary>Path-unit position at a distance along the path; exactly i at waypoint i's distance.</summary>
    public float DistanceToPathUnit(float distance)
    {
        if (SegmentCount == 0) return 0f;
        distance = NormalizeDistance(distance);
        // The last sample at or before the distance, so a waypoint's own distance answers the waypoint itself.
        int low = 0, high = _distances.Length - 1;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (_distances[mid] <= distance) low = mid;
            else high = mid - 1;
        }
        if (low == _distances.Length - 1) return MaxPathUnit;
        float span = _distances[low + 1] - _distances[low];
        float t = span > 0f ? (distance - _distances[low]) / span : 0f;
        return (low + t) / SamplesPerSegment;
    }

    /// <summary>The whole waypoint index of a path-unit position, truncated toward zero.</summary>
    public static int WaypointIndexAt(float pathUnit) => (int)pathUnit;

    public Vector3 PointAt(float pathUnit)
    {
        if (_waypoints.Count == 0) return Vector3.Zero;
        if (SegmentCount == 0) return _waypoints[0];
        var (segment, t) = Locate(pathUnit);
        return Evaluate(segment, t);
    }

    public Vector3 PointAtDistance(float distance) => PointAt(DistanceToPathUnit(distance));

    /// <summary>The unit direction of travel at a path-unit position (+Z for a path without segments).</summary>
    public Vector3 TangentAt(float pathUnit)
    {
        if (SegmentCount == 0) return Vector3.UnitZ;
        var (segment, t) = Locate(pathUnit);
        var d = Derivative(segment, t);
        if (d.LengthSquared() < 1e-12f) d = Evaluate(segment, 1f) - Evaluate(segment, 0f);
        return d.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>A rotation looking along the path, kept upright.</summary>
    public Quaternion RotationAt(float pathUnit) => MathX.LookRotation(TangentAt(pathUnit), Vector3.UnitY);

    /// <summary>
    /// For each waypoint, the first of the distances 0, step, 2 step... at which the path's waypoint index
    /// equals it. The path's end is sampled too, so an open path's last waypoint is always found.
    /// </summary>
    public void SampleWaypointDistances(float step, List<(int Index, float Distance)> results)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        results.Clear();
        int last = -1;
        for (int k = 0; ; k++)
        {
            // k * step rather than a running sum, so long paths do not drift off the sampling grid.
            float distance = MathF.Min(k * step, Length);
            int index = WaypointIndexAt(DistanceToPathUnit(distance));
            if (index > last)
            {
                last = index;
                results.Add((index, distance));
            }
            if (distance >= Length) break;
        }
    }

    (int Segment, float T) Locate(float pathUnit)
    {
        float u = NormalizePathUnit(pathUnit);
        int segment = Math.Min((int)u, SegmentCount - 1);
        return (segment, u - segment);
    }

    Vector3 Control(int index)
    {
        int count = _waypoints.Count;
        if (Looped) return _waypoints[((index % count) + count) % count];
        // Open ends mirror the neighbour so the curve leaves each end straight.
        if (index < 0) return 2f * _waypoints[0] - _waypoints[1];
        if (index >= count) return 2f * _waypoints[count - 1] - _waypoints[count - 2];
        return _waypoints[index];
    }

    Vector3 Evaluate(int segment, float t)
    {
        var p0 = Control(segment - 1);
        var p1 = Control(segment);
        var p2 = Control(segment + 1);
        var p3 = Control(segment + 2);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    Vector3 Derivative(int segment, float t)
    {
        var p0 = Control(segment - 1);
        var p1 = Control(segment);
        var p2 = Control(segment + 1);
        var p3 = Control(segment + 2);
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
    }
}
