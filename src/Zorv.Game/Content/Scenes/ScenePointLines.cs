/*
 * Turns one scene-file line, already split into words, into an entry of the scene data, chosen by
 * the line's keyword. The readers check the word count first, then parse the words in turn, so one
 * line can report several errors, and they store nothing once the line has failed. Line order
 * matters in two places: a waypoint joins the path read last, and a trigger needs its door read
 * before it.
 */
namespace Zorv.Game.Content.Scenes;

/// <summary>The scene-file lines that mark points: paths and waypoints, enemy points, glass and doors.</summary>
static class ScenePointLines
{
    /// <summary>
    /// The line must hold at least one word, since the keyword is word 0, and must have been reset,
    /// because a failure left from an earlier line would drop a good one.
    /// </summary>
    public static void Read(SceneLine line, BattleSceneData data)
    {
        switch (line.Keyword)
        {
            case "path":
                if (!line.Expect(1, 1, "an index")) return;
                int index = line.Index(1, "path index");
                if (!line.Failed) data.Paths.Add(new PlayerPathData(index, line.Number));
                break;
            case "waypoint":
                ReadWaypoint(line, data);
                break;
            case "point":
                ReadMovePoint(line, data);
                break;
            case "wander":
                ReadWander(line, data);
                break;
            case "glass":
                ReadGlass(line, data);
                break;
            case "door":
                ReadDoor(line, data);
                break;
            case "trigger":
                ReadTrigger(line, data);
                break;
            default:
                line.Error($"unknown keyword '{line.Keyword}'");
                break;
        }
    }

    static void ReadWaypoint(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(5, 5, "an index, x y z and a facing yaw")) return;
        int index = line.Index(1, "waypoint index");
        var position = line.Position(2);
        float yaw = line.Float(5, "yaw", SceneRanges.Yaw);
        if (line.Failed) return;
        // Waypoints are kept in file order. The index is stored without being compared with the
        // list position, which is what MapStopCheck looks stops up by.
        if (data.Paths.Count == 0) line.Error("a waypoint must follow a 'path' line");
        else data.Paths[^1].Waypoints.Add(new PathWaypoint(index, position, yaw, line.Number));
    }

    static void ReadMovePoint(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(4, 5, "an index, x y z and optionally 'spawn' or 'barrel'")) return;
        int index = line.Index(1, "point index");
        var position = line.Position(2);
        // Word gives "" past the end of the line, so a point with only four values becomes a Walk
        // point.
        var role = line.Word(5) switch
        {
            "" => MovePointRole.Walk,
            "spawn" => MovePointRole.Spawn,
            "barrel" => MovePointRole.Barrel,
            string other => Unknown(line, other),
        };
        if (!line.Failed) data.MovePoints.Add(new MovePointData(index, position, role, line.Number));
    }

    /// <summary>
    /// Reporting the error fails the line, so the role returned here only completes the switch and
    /// is not stored.
    /// </summary>
    static MovePointRole Unknown(SceneLine line, string word)
    {
        line.Error($"'{word}' is not a point role (spawn or barrel)");
        return MovePointRole.Walk;
    }

    static void ReadWander(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(5, 6, "an index, x y z, a radius and optionally 'crouch'")) return;
        int index = line.Index(1, "wander index");
        var position = line.Position(2);
        float radius = line.Float(5, "radius", SceneRanges.WanderRadius);
        bool crouch = line.Word(6) == "crouch";
        // Count includes the keyword, so more than 6 means the optional word was given.
        if (line.Count > 6 && !crouch) line.Error($"'{line.Word(6)}' is not 'crouch'");
        if (!line.Failed) data.WanderPoints.Add(new WanderPointData(index, position, radius, crouch, line.Number));
    }

    static void ReadGlass(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(5, 6, "x y z of its base centre, a width, a height and an optional yaw")) return;
        var position = line.Position(1);
        float width = line.Float(4, "width", SceneRanges.Size);
        float height = line.Float(5, "height", SceneRanges.Size);
        float yaw = line.OptionalFloat(6, "yaw", SceneRanges.Yaw, 0f);
        if (!line.Failed) data.GlassPanes.Add(new GlassPaneData(position, width, height, yaw, line.Number));
    }

    static void ReadDoor(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(9, 9, "an index, 'slide' or 'turn', x y z, a width, a height, a yaw and the opening")) return;
        int index = line.Index(1, "door index");
        // Slide stays in place for an unknown word so the opening can still be checked, though the
        // failed line adds no door. The kind decides the range: an opening of 200 passes for a
        // sliding door but not for a turning one.
        DoorKind kind = DoorKind.Slide;
        if (line.Word(2) == "turn") kind = DoorKind.Turn;
        else if (line.Word(2) != "slide") line.Error($"'{line.Word(2)}' is not 'slide' or 'turn'");
        var position = line.Position(3);
        float width = line.Float(6, "width", SceneRanges.Size);
        float height = line.Float(7, "height", SceneRanges.Size);
        float yaw = line.Float(8, "yaw", SceneRanges.Yaw);
        // A sliding leaf moves metres, a turning one swings degrees.
        float opening = line.Float(9, "opening", kind == DoorKind.Turn ? SceneRanges.DoorSwing : SceneRanges.Size);
        if (!line.Failed) data.Doors.Add(new SceneDoorData(index, kind, position, width, height, yaw, opening, line.Number));
    }

    static void ReadTrigger(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(7, 7, "a door index, x y z of its base centre, width height depth")) return;
        int index = line.Index(1, "door index");
        var position = line.Position(2);
        var size = line.Size(5);
        // A bad index comes back as 0, so going on would attach the trigger to door 0.
        if (line.Failed) return;
        // Find returns the first match: if two doors share an index, the earlier one gets the
        // trigger and a second trigger line is an error.
        var door = data.Doors.Find(d => d.Index == index);
        if (door is null) line.Error($"door {index} is not given before its trigger");
        else if (door.Trigger is not null) line.Error($"door {index} already has a trigger");
        else door.Trigger = new SceneSolid(SolidKind.Box, "trigger", position, size, 0f, line.Number);
    }
}
