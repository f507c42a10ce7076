namespace Zorv.Game.Battle.Movement;

/// <summary>
/// The player's path: a spline through marker nodes, one per waypoint, whose world rotations are the facings
/// the player should have there. Between two markers the facing is blended by the path position.
/// </summary>
public sealed class SmoothPath : PathBase
{
    public readonly List<GameObject> ListPoint = [];

    /// <summary>Takes the markers in waypoint order and lays the spline through their positions.</summary>
    public void SetMarkers(IReadOnlyList<GameObject> markers)
    {
        ListPoint.Clear();
        ListPoint.AddRange(markers);
        var positions = new Vector3[markers.Count];
        for (int i = 0; i < positions.Length; i++) positions[i] = markers[i].Position;
        Spline.SetWaypoints(positions);
    }

    public override Quaternion GetQuaternion(float pos)
    {
        if (ListPoint.Count == 0) return Quaternion.Identity;
        int i = Math.Clamp((int)pos, 0, ListPoint.Count - 1);
        if (i + 1 == ListPoint.Count) return ListPoint[i].Rotation;
        return Quaternion.Lerp(ListPoint[i].Rotation, ListPoint[i + 1].Rotation, pos - i);
    }

    /// <summary>
    /// For each waypoint index, the first distance along the path (sampled every <paramref name="step"/>) at
    /// which the path's current waypoint index equals it.
    /// </summary>
    public List<PathIndexToPos> ComputePathIndexToPos(float step = PathIndexToPos.SampleStep)
    {
        var samples = new List<(int Index, float Distance)>();
        Spline.SampleWaypointDistances(step, samples);
        var result = new List<PathIndexToPos>(samples.Count);
        foreach (var (index, distance) in samples) result.Add(new PathIndexToPos(index, distance));
        return result;
    }
}
