using System.Globalization;
using Zorv.Game.Content.Player;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// One enemy slot of a map row: its commands, movement paths and wander points exist and fit together, and
/// from wherever the slot attacks, the player's eye at the round's stop sees it.
/// </summary>
sealed class MapSlotCheck(MapRowCheck row, int round, int slot, PathWaypoint? stop)
{
    /// <summary>The player's eye above its waypoint; the player template's camera sits here.</summary>
    public const float EyeHeight = 1.6f;
    /// <summary>A standing enemy's chest, the body its line of sight is measured to.</summary>
    public const float ChestHeight = 1.3f;
    /// <summary>A crouching enemy's chest, hidden by low cover.</summary>
    public const float CrouchChestHeight = 0.8f;
    /// <summary>A crouching enemy's head, which must stay in sight so it can always be shot.</summary>
    public const float CrouchHeadHeight = 1.15f;
    /// <summary>Attack spots farther than this are too small to hit in a portrait window.</summary>
    public const float MaxAttackDistance = 32f;
    /// <summary>A standing enemy's height, head to feet.</summary>
    public const float EnemyHeight = 1.8f;
    /// <summary>The least height in pixels a standing enemy at an attack spot may have in the 960-pixel-high
    /// portrait window, seen through the player's camera turned toward it.</summary>
    public const float MinAttackPixels = 110f;
    const float WindowHeight = Screen.DefaultHeight;
    /// <summary>How far either side of the stop's facing an attack spot may lie, so that the first look from the
    /// stop shows the fight: half the width the portrait window shows through the player's view, less a margin
    /// that keeps the whole body of an enemy standing there on screen.</summary>
    public static readonly float MaxOffFacing = HalfViewWidth() - 2f;

    static readonly string[] Codes = ["0", "1", "4", "5", "6"];

    BattleSceneData? Scene => row.Scene;

    public void Check(string commandText, string? pointText, string? wanderText)
    {
        string[] commands = commandText.Trim().Split(',');
        if (row.OutOfRange("AI_CMD", commands.Length, 1, MapData.MaxCommands, round, slot, "command count ")) return;
        for (int i = 0; i < commands.Length; i++)
        {
            commands[i] = commands[i].Trim();
            if (Array.IndexOf(Codes, commands[i]) < 0) row.Error("AI_CMD", round, slot, $"'{commands[i]}' is not a command (0 idle, 1 walk, 4 attack, 5 wander, 6 crouch)");
        }
        var paths = pointText is null ? null : ReadPaths(pointText);
        int[]? wanders = wanderText is null ? null : ReadIndices("AI_FreePoint", wanderText, Scene?.WanderPoints.Count, "wander point");
        if (paths is null) return;
        CheckPathsFitCommands(commands, paths);
        if (stop is null || Scene is null) return;
        CheckAttackSpots(commands, paths);
        if (wanders is not null && Array.IndexOf(commands, "5") >= 0) CheckWanderSpots(wanders);
    }

    List<int[]>? ReadPaths(string text)
    {
        var paths = new List<int[]>();
        string[] items = text.Split('-');
        if (row.OutOfRange("AI_Point", items.Length, 1, MapData.MaxCommands, round, slot, "path count ")) return null;
        foreach (string item in items)
        {
            // "-1" splits into an empty path and "1": name the slot's text, not the empty piece.
            if (item.Trim().Length == 0)
            {
                row.Error("AI_Point", round, slot, $"'{text.Trim()}' has an empty path: paths are lists of point indices (0 or more) joined by '-'");
                return null;
            }
            int[]? indices = ReadIndices("AI_Point", item, Scene?.MovePoints.Count, "point");
            if (indices is null) return null;
            paths.Add(indices);
        }
        return paths;
    }

    int[]? ReadIndices(string column, string text, int? count, string what)
    {
        string[] items = text.Split(',');
        if (row.OutOfRange(column, items.Length, 1, MapData.MaxPathPoints, round, slot, $"{what} count ")) return null;
        int[] indices = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            if (!int.TryParse(items[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out indices[i]))
            {
                row.Error(column, round, slot, $"'{items[i].Trim()}' is not a {what} index");
                return null;
            }
            if (indices[i] >= count)
            {
                row.Error(column, round, slot, $"{what} {indices[i]} is not in scene {Scene!.Name}");
                return null;
            }
        }
        return indices;
    }

    /// <summary>Each command takes the next path: the first places the enemy, a walk needs somewhere to go.</summary>
    void CheckPathsFitCommands(string[] commands, List<int[]> paths)
    {
        if (paths.Count == 0 || commands.Length == 0) return;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i] != "1") continue;
            if (i >= paths.Count) row.Error("AI_Point", round, slot, $"command {i} walks but the slot gives only {paths.Count} path{(paths.Count == 1 ? "" : "s")}");
            else if (paths[i].Length < 2) row.Error("AI_Point", round, slot, $"command {i} walks a path of one point ({paths[i][0]}); it needs two or more");
        }
    }

    void CheckAttackSpots(string[] commands, List<int[]> paths)
    {
        int at = -1;
        for (int i = 0; i < commands.Length; i++)
        {
            if (i < paths.Count) at = commands[i] == "1" ? paths[i][^1] : paths[i][0];
            if (at < 0) continue;
            var position = Scene!.MovePoints[at].Position;
            if (commands[i] == "4")
            {
                if (CheckStanding("AI_Point", $"point {at}", position)) CheckSize($"point {at}", position);
            }
            else if (commands[i] == "6") CheckCrouching("AI_Point", $"point {at}", position, requireCover: false);
        }
    }

    void CheckWanderSpots(int[] wanders)
    {
        foreach (int index in wanders)
        {
            var point = Scene!.WanderPoints[index];
            if (point.IsCrouch) CheckCrouching("AI_FreePoint", $"crouch point {index}", point.Position, requireCover: true);
            // Wanderers attack standing at normal and crouch points alike.
            CheckStanding("AI_FreePoint", $"wander point {index}", point.Position);
        }
    }

    /// <summary>Reports and answers false when the spot cannot be seen standing from the stop.</summary>
    bool CheckStanding(string column, string what, Vector3 position)
    {
        var eye = stop!.Position + new Vector3(0f, EyeHeight, 0f);
        float distance = Vector2.Distance(new Vector2(eye.X, eye.Z), new Vector2(position.X, position.Z));
        float turn = MathF.Abs(MathX.DeltaAngle(stop.Yaw, MathF.Atan2(position.X - eye.X, position.Z - eye.Z) * MathX.Rad2Deg));
        if (turn > MaxOffFacing)
            row.Error(column, round, slot, FormattableString.Invariant($"{what} of scene {Scene!.Name} lies {turn:0}° off the facing of stop waypoint {stop.Index}, outside the {MaxOffFacing:0}° either side the portrait window shows"));
        else if (distance > MaxAttackDistance)
            row.Error(column, round, slot, FormattableString.Invariant($"{what} of scene {Scene!.Name} is {distance:0.#} m from stop waypoint {stop.Index}, beyond {MaxAttackDistance} m"));
        else if (Scene!.IsBlocked(eye, position + new Vector3(0f, ChestHeight, 0f)))
            row.Error(column, round, slot, $"{what} of scene {Scene.Name} cannot be seen from stop waypoint {stop.Index}");
        else return true;
        return false;
    }

    void CheckSize(string what, Vector3 position)
    {
        float pixels = StandingPixels(stop!.Position, position);
        if (pixels < MinAttackPixels)
            row.Error("AI_Point", round, slot, FormattableString.Invariant(
                $"{what} of scene {Scene!.Name} shows a standing enemy {pixels:0} px tall from stop waypoint {stop.Index}; attack spots need {MinAttackPixels} px (the window is {WindowHeight} px high)"));
    }

    /// <summary>The height in pixels of a standing enemy at <paramref name="feet"/> in the portrait window, seen
    /// from the player's eye over <paramref name="stop"/> with the camera level and turned toward it.</summary>
    public static float StandingPixels(Vector3 stop, Vector3 feet)
    {
        float distance = Vector2.Distance(new Vector2(stop.X, stop.Z), new Vector2(feet.X, feet.Z));
        float focal = 1f / MathF.Tan(PlayerTemplate.FieldOfView * MathX.Deg2Rad * 0.5f);
        return EnemyHeight / MathF.Max(distance, 0.01f) * focal * WindowHeight * 0.5f;
    }

    /// <summary>Half the horizontal angle the player's view shows in the portrait window, in degrees.</summary>
    static float HalfViewWidth()
    {
        float tan = MathF.Tan(PlayerTemplate.FieldOfView * MathX.Deg2Rad * 0.5f) * Screen.DefaultWidth / Screen.DefaultHeight;
        return MathF.Atan(tan) * MathX.Rad2Deg;
    }

    void CheckCrouching(string column, string what, Vector3 position, bool requireCover)
    {
        var eye = stop!.Position + new Vector3(0f, EyeHeight, 0f);
        if (Scene!.IsBlocked(eye, position + new Vector3(0f, CrouchHeadHeight, 0f)))
            row.Error(column, round, slot, $"{what} of scene {Scene.Name} hides a crouching enemy's head from stop waypoint {stop.Index}, so it cannot be shot");
        else if (requireCover && !Scene.IsBlocked(eye, position + new Vector3(0f, CrouchChestHeight, 0f)))
            row.Error(column, round, slot, $"{what} of scene {Scene.Name} gives no cover from stop waypoint {stop.Index}");
    }
}
