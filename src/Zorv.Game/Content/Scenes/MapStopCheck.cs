using System.Globalization;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The player's stops of a map row: every waypoint exists on the row's path, and each stop and the end point
/// lie no earlier on the path than the one before, since the player only rides forward; and from each of
/// them the view ahead is open, not a wall in the player's face.
/// </summary>
sealed class MapStopCheck(MapRowCheck row, PlayerPathData? path)
{
    const string Column = "PlayerMovePoints";
    /// <summary>How far the view straight ahead of a stop or the end point reaches at least before a solid.</summary>
    public const float MinView = 8f;

    /// <summary>Each round's stop waypoint, null where it is unknown or wrong.</summary>
    public PathWaypoint?[] Check(string[] items, int rounds, int? endPoint)
    {
        var stops = new PathWaypoint?[rounds];
        int last = -1;
        for (int r = 0; r < rounds && r < items.Length; r++)
        {
            string[] pair = items[r].Split(',');
            if (pair.Length < 2 || !TryIndex(pair[0], out int start) || !TryIndex(pair[1], out int stop))
            {
                row.Error(Column, r, -1, $"'{items[r]}' is not two waypoint indices like 0,1");
                continue;
            }
            if (r == 0)
            {
                if (Exists(start, r, "start")) last = start;
            }
            if (!Exists(stop, r, "stop")) continue;
            if (stop < last) row.Error(Column, r, -1, $"stop {stop} lies behind waypoint {last}, which the player has already reached");
            last = Math.Max(last, stop);
            stops[r] = path?.Waypoints[stop];
            if (stops[r] is { } waypoint && Blinded(waypoint)) row.Error(Column, r, -1, Blind("stop", waypoint));
        }
        if (endPoint is { } end && Exists(end, -1, "end"))
        {
            if (end < last) row.Error("EndPoint", $"waypoint {end} lies behind the last stop {last}, so the level would never end");
            else if (path is not null && Blinded(path.Waypoints[end])) row.Error("EndPoint", Blind("end", path.Waypoints[end]));
        }
        return stops;
    }

    bool Blinded(PathWaypoint waypoint)
    {
        if (row.Scene is not { } scene) return false;
        var eye = waypoint.Position + new Vector3(0f, MapSlotCheck.EyeHeight, 0f);
        return scene.IsBlocked(eye, eye + Vector3.Transform(Vector3.UnitZ, waypoint.Facing) * MinView);
    }

    string Blind(string what, PathWaypoint waypoint) =>
        FormattableString.Invariant($"the view from {what} waypoint {waypoint.Index} of scene {row.Scene!.Name} meets a solid within {MinView} m");

    static bool TryIndex(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out value);

    bool Exists(int waypoint, int round, string what)
    {
        if (path is null || waypoint < path.Waypoints.Count) return true;
        string message = $"{what} waypoint {waypoint} is not on path {path.Index}, which has {path.Waypoints.Count}";
        if (round < 0) row.Error("EndPoint", message);
        else row.Error(Column, round, -1, message);
        return false;
    }
}
