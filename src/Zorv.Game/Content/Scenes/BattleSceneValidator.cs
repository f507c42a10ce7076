/*
 * Runs a series of independent checks over one parsed scene and writes what they find to the
 * caller's error list through a shared SceneReport; nothing is returned, so a scene passes when
 * its list stays empty. The scene is only read, never changed. The count limits come first and end
 * the run when exceeded, while the later checks all run, so one pass reports problems from several
 * areas together. Paths, movement points and wander points share CheckStanding, which needs a walk
 * area under the point and no solid found by SolidNear's probes.
 */
namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Checks a scene read without format errors: names and indices line up, every marked point stands on the
/// walkable floor clear of solids, every part rests on the ground or on another part, doors can be opened.
/// </summary>
public static class BattleSceneValidator
{
    /// <summary>How far an enemy keeps from solids when it walks; a point closer to a wall than this is off its walkable floor.</summary>
    public const float BodyRadius = 0.4f;
    /// <summary>The steepest ramp the navigation bake lets enemies walk (rise over run).</summary>
    const float MaxRampSlope = 0.5f;

    /// <summary>
    /// Expects a scene that was read without format errors, as BattleSceneLibrary ensures before
    /// calling. Problems are added to the list, so the caller must look at its count to know the
    /// result.
    /// </summary>
    public static void Validate(BattleSceneData scene, ICollection<string> errors)
    {
        var report = new SceneReport(scene.FileName, errors);
        // Must stay first: the checks below compare points and path segments with solids, so their
        // work grows with the product of those lists.
        if (!CheckCounts(scene, report)) return;
        string stem = Path.GetFileNameWithoutExtension(scene.FileName);
        if (scene.Name != stem) report.File($"the scene is named '{scene.Name}' but the file is named for '{stem}'");
        CheckMaterials(scene, report);
        if (scene.WalkAreas.Count == 0) report.File("there is no 'walk' area for the navigation bake");
        foreach (var area in scene.WalkAreas)
        {
            // The run is the area's length in the direction it slopes, and the rise is taken
            // without sign, so a falling ramp counts like a climbing one. A ramp 4 m long may
            // differ by 2 m between its ends; 2.5 m is reported. An area with equal heights has no
            // rise and passes.
            float run = area.AlongX ? area.MaxX - area.MinX : area.MaxZ - area.MinZ;
            if (MathF.Abs(area.EndY - area.Y) > run * MaxRampSlope)
                report.At(area.Line, FormattableString.Invariant($"the ramp rises {MathF.Abs(area.EndY - area.Y):0.##} m over {run:0.##} m; enemies walk a rise of at most 1 m in 2 m"));
        }
        CheckFloorSize(scene, report);
        CheckPaths(scene, report);
        CheckMovePoints(scene, report);
        CheckWanderPoints(scene, report);
        SceneSupportCheck.Check(scene, report);
        CheckDoors(scene, report);
    }

    /// <summary>Reports the first line past each count's limit; answers false when any was passed.</summary>
    static bool CheckCounts(BattleSceneData scene, SceneReport report)
    {
        // The single & evaluates both sides, so a scene over several limits gets an error for
        // each; && would stop at the first.
        bool fits = Fits(report, scene.Solids, s => s.Line, SceneRanges.MaxSolids, "solids")
            & Fits(report, scene.MovePoints, p => p.Line, SceneRanges.MaxPoints, "movement points")
            & Fits(report, scene.WanderPoints, p => p.Line, SceneRanges.MaxPoints, "wander points")
            & Fits(report, scene.Paths, p => p.Line, SceneRanges.MaxPaths, "paths")
            & Fits(report, scene.GlassPanes, p => p.Line, SceneRanges.MaxPanes, "glass panes")
            & Fits(report, scene.Doors, d => d.Line, SceneRanges.MaxDoors, "doors")
            & Fits(report, scene.WalkAreas, a => a.Line, SceneRanges.MaxWalkAreas, "walk areas")
            & Fits(report, scene.Materials, m => m.Line, SceneRanges.MaxMaterials, "materials");
        // Waypoints are limited per path, not over the whole scene.
        foreach (var path in scene.Paths)
            fits &= Fits(report, path.Waypoints, w => w.Line, SceneRanges.MaxWaypoints, $"waypoints on path {path.Index}");
        return fits;
    }

    static bool Fits<T>(SceneReport report, List<T> items, Func<T, int> line, int max, string what)
    {
        if (items.Count <= max) return true;
        // With a limit of 3 and 5 items, items[3] is the fourth, the first one too many, so the
        // error points at its line.
        report.At(line(items[max]), $"at most {max} {what} are allowed in a scene; this is one more");
        return false;
    }

    /// <summary>The walk areas bake into one grid over the rectangle around them all, which the bake must be able to hold.</summary>
    static void CheckFloorSize(BattleSceneData scene, SceneReport report)
    {
        // Adds one area at a time to the rectangle, so the error falls on the area whose inclusion
        // first passes the limit. Starting at a count of 1 matters because Settings reads the
        // first area; with no areas the loop does not run.
        for (int i = 0; i < scene.WalkAreas.Count; i++)
        {
            var settings = BattleSceneNav.Settings(scene.WalkAreas, i + 1);
            long cells = NavGridBaker.CellCount(settings);
            if (cells <= NavGridBaker.MaxCells) continue;
            var size = settings.Max - settings.Min;
            // The side of the largest square that fits, for the message only: a limit of 10,000
            // cells of 0.5 m would give 100 × 0.5 = 50 m.
            float side = MathF.Sqrt(NavGridBaker.MaxCells) * settings.CellSize;
            report.At(scene.WalkAreas[i].Line, FormattableString.Invariant(
                $"the walk areas span {size.X:0.#} × {size.Y:0.#} m, {cells} navigation cells of {settings.CellSize} m; the bake holds at most {NavGridBaker.MaxCells} ({side} × {side} m)"));
            // Further areas can only widen the rectangle, so they would repeat the same error.
            return;
        }
    }

    static void CheckMaterials(BattleSceneData scene, SceneReport report)
    {
        // Names are compared exactly, including upper and lower case.
        var names = new HashSet<string>();
        foreach (var material in scene.Materials)
        {
            if (!names.Add(material.Name)) report.At(material.Line, $"material '{material.Name}' is given twice");
        }
        // Doors and glass name no material on their own lines, so the palette entry is required
        // only when the scene has any, and the error belongs to the file.
        if (scene.Doors.Count > 0 && !names.Contains(BattleSceneData.DoorMaterial)) report.File($"doors are drawn in material '{BattleSceneData.DoorMaterial}', which is not in the palette");
        if (scene.GlassPanes.Count > 0 && !names.Contains(BattleSceneData.GlassMaterial)) report.File($"glass is drawn in material '{BattleSceneData.GlassMaterial}', which is not in the palette");
        foreach (var solid in scene.Solids)
        {
            if (!names.Contains(solid.Material)) report.At(solid.Line, $"material '{solid.Material}' is not in the palette");
        }
    }

    static void CheckPaths(BattleSceneData scene, SceneReport report)
    {
        if (scene.Paths.Count == 0) report.File("there is no player path");
        for (int p = 0; p < scene.Paths.Count; p++)
        {
            var path = scene.Paths[p];
            // Other data refers to these by index while the lists are read by position, so both
            // must agree.
            if (path.Index != p) report.At(path.Line, Misnumbered("path", path.Index, p));
            if (path.Waypoints.Count < 2) report.At(path.Line, $"path {path.Index} needs at least two waypoints, has {path.Waypoints.Count}");
            for (int w = 0; w < path.Waypoints.Count; w++)
            {
                var waypoint = path.Waypoints[w];
                if (waypoint.Index != w) report.At(waypoint.Line, Misnumbered("waypoint", waypoint.Index, w));
                // Clearance 0 tests only the waypoint's own column, so a path may pass closer to a
                // wall than an enemy may stand.
                CheckStanding(scene, report, $"waypoint {waypoint.Index} of path {path.Index}", waypoint.Position, waypoint.Line, 0f);
                // The first waypoint has no segment leading to it; a blocked segment is reported
                // on the line of the waypoint it ends at.
                if (w > 0) CheckRide(scene, report, path, path.Waypoints[w - 1], waypoint);
            }
        }
    }

    /// <summary>The player rides straight enough between waypoints that a solid across the line is ridden through.</summary>
    static void CheckRide(BattleSceneData scene, SceneReport report, PlayerPathData path, PathWaypoint from, PathWaypoint to)
    {
        // The straight line is tested at both heights above the waypoints, and the first hit ends
        // the check, so a tall wall gives one error rather than two.
        ReadOnlySpan<float> heights = [0.5f, 1.5f];
        foreach (float height in heights)
        {
            var lift = new Vector3(0f, height, 0f);
            var solid = scene.Solids.Find(s => s.Blocks(from.Position + lift, to.Position + lift));
            if (solid is null) continue;
            report.At(to.Line, $"path {path.Index} rides from waypoint {from.Index} to {to.Index} through the {solid.Kind.ToString().ToLowerInvariant()} of line {solid.Line}");
            return;
        }
    }

    static void CheckMovePoints(BattleSceneData scene, SceneReport report)
    {
        if (scene.MovePoints.Count == 0) report.File("there are no enemy movement points");
        for (int i = 0; i < scene.MovePoints.Count; i++)
        {
            var point = scene.MovePoints[i];
            if (point.Index != i) report.At(point.Line, Misnumbered("point", point.Index, i));
            CheckStanding(scene, report, $"point {point.Index}", point.Position, point.Line, BodyRadius);
        }
    }

    static void CheckWanderPoints(BattleSceneData scene, SceneReport report)
    {
        if (scene.WanderPoints.Count == 0) report.File("there are no wander points");
        for (int i = 0; i < scene.WanderPoints.Count; i++)
        {
            var point = scene.WanderPoints[i];
            if (point.Index != i) report.At(point.Line, Misnumbered("wander point", point.Index, i));
            string what = $"wander point {point.Index}";
            // CheckStanding comes first so the centre is reported for every kind of point. The
            // corners are skipped when the centre already failed, for crouch points, and for
            // radius 0, where they would coincide with the centre.
            if (!CheckStanding(scene, report, what, point.Position, point.Line, BodyRadius) || point.IsCrouch || point.Radius == 0f) continue;
            // A normal point hands out any spot of its square, so the corners must be standable too.
            for (int corner = 0; corner < 4; corner++)
            {
                // The remainder picks the x side and the half picks the z side. Radius 2 around x
                // 10, z 5 gives (8, 3), (12, 3), (8, 7) and (12, 7). The first bad corner ends the
                // loop, so a point gets one such error.
                var offset = new Vector3(corner % 2 == 0 ? -point.Radius : point.Radius, 0f, corner < 2 ? -point.Radius : point.Radius);
                if (!CheckStanding(scene, report, $"the square of {what} (radius {point.Radius})", point.Position + offset, point.Line, 0f)) break;
            }
        }
    }

    /// <summary>A point must lie on a walk area and leave room for a body; reports and answers false otherwise.</summary>
    static bool CheckStanding(BattleSceneData scene, SceneReport report, string what, Vector3 position, int line, float clearance)
    {
        // The floor is tested before the solids, and a failure here returns at once, so a point
        // gets at most one error per call.
        if (!scene.WalkAreas.Exists(area => area.Holds(position)))
        {
            report.At(line, $"{what} at {Format(position)} is not on a walk area");
            return false;
        }
        var solid = SolidNear(scene, position, clearance);
        if (solid is null) return true;
        report.At(line, $"{what} at {Format(position)} is inside the {solid.Kind.ToString().ToLowerInvariant()} of line {solid.Line}");
        return false;
    }

    /// <summary>
    /// Returns the first solid, in list order, that holds a probe, or null. Each height is probed
    /// at the centre and, with a clearance, at four spots that far along the world x and z axes.
    /// </summary>
    static SceneSolid? SolidNear(BattleSceneData scene, Vector3 position, float clearance)
    {
        // The lower probe is raised 0.1 m so that a solid whose top is level with the point, such
        // as the ground under it, does not count as an obstacle.
        ReadOnlySpan<float> heights = [0.1f, 1.0f];
        foreach (var solid in scene.Solids)
        {
            foreach (float height in heights)
            {
                var probe = position + new Vector3(0f, height, 0f);
                if (solid.Contains(probe)) return solid;
                // Without a clearance the four side probes would only repeat the centre.
                if (clearance == 0f) continue;
                if (solid.Contains(probe + new Vector3(clearance, 0f, 0f)) || solid.Contains(probe - new Vector3(clearance, 0f, 0f))
                    || solid.Contains(probe + new Vector3(0f, 0f, clearance)) || solid.Contains(probe - new Vector3(0f, 0f, clearance))) return solid;
            }
        }
        return null;
    }

    static void CheckDoors(BattleSceneData scene, SceneReport report)
    {
        for (int i = 0; i < scene.Doors.Count; i++)
        {
            var door = scene.Doors[i];
            if (door.Index != i) report.At(door.Line, Misnumbered("door", door.Index, i));
            if (door.Trigger is null)
            {
                report.At(door.Line, $"door {door.Index} has no trigger");
                // The crossing test needs a trigger volume, so a door without one stops here.
                continue;
            }
            if (!PathCrosses(scene, door.Trigger)) report.At(door.Trigger.Line, $"no player path runs through the trigger of door {door.Index}, so it never opens");
        }
    }

    static bool PathCrosses(BattleSceneData scene, SceneSolid trigger)
    {
        // The player's body is about a metre tall: ride the segment half a metre above the waypoints.
        var lift = new Vector3(0f, 0.5f, 0f);
        foreach (var path in scene.Paths)
        {
            // Starts at the second waypoint because each step tests the segment from the one
            // before; a path with a single waypoint crosses nothing.
            for (int w = 1; w < path.Waypoints.Count; w++)
            {
                if (trigger.Blocks(path.Waypoints[w - 1].Position + lift, path.Waypoints[w].Position + lift)) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// For example, a door with index 3 in third place reads "door 3 should be numbered 2".
    /// </summary>
    static string Misnumbered(string what, int found, int expected) =>
        $"{what} {found} should be numbered {expected}: indices run 0, 1, 2 … in the order given";

    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the system language, with at most two
    /// decimals: (1.256, 0, -3) becomes "(1.26, 0, -3)".
    /// </summary>
    internal static string Format(Vector3 p) => FormattableString.Invariant($"({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})");
}
