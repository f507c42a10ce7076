/*
 * Checks one map row from the cell texts inward: Run resolves the scene, path and round count,
 * splits the per-round columns, and passes each round to a MapRoundCheck. The helpers report a bad
 * cell themselves and answer null or true, so callers just stop or skip what depends on it. The
 * round and slot checks report through this object and read Scene from it, so Scene has to be set
 * before they run.
 */
using System.Globalization;
using Zorv.Game.Framework.Data;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Scenes;

/// <summary>The checks of one map row; rounds and slots in messages are counted from 0, as the cells list them.</summary>
sealed class MapRowCheck(string key, Dictionary<string, string> cells, Dictionary<string, BattleSceneData> scenes, List<string> errors)
{
    /// <summary>
    /// MapRoundCheck and the stop check pick these columns by position, so a change of order here
    /// must be matched there.
    /// </summary>
    static readonly string[] PerRound = ["PlayerMovePoints", "AI_CMD", "AI_Point", "AI_FreePoint", "AI_IsReplenish", "AI_SpawnBoomEnemy"];

    /// <summary>
    /// Stays null when the MapID is missing or unknown; checks that need the scene are then skipped
    /// while the others still run.
    /// </summary>
    public BattleSceneData? Scene { get; private set; }

    public void Error(string column, string message) => errors.Add($"{MapSceneCheck.MapFile}, row {key}, column {column}: {TableText.Shown(message, int.MaxValue)}");

    /// <summary>
    /// A slot of -1 marks an error of the whole round, and the message then names no slot.
    /// </summary>
    public void Error(string column, int round, int slot, string message) =>
        Error(column, slot < 0 ? $"round {round}: {message}" : $"round {round}, slot {slot}: {message}");

    public void Run()
    {
        string? mapId = Cell("MapID");
        if (mapId is not null)
        {
            Scene = scenes.GetValueOrDefault(mapId);
            if (Scene is null) Error("MapID", $"there is no battle scene named '{mapId}'");
        }
        int? pathId = Int("PathID", 0, MapData.MaxIndex);
        // Looked up only when both the number and the scene are good, so a bad MapID does not also
        // bring a path error.
        var path = pathId is { } p && Scene is not null ? Scene.FindPath(p) : null;
        if (pathId is not null && Scene is not null && path is null) Error("PathID", $"path {pathId} is not in scene {Scene.Name}");
        int? rounds = Int("Rounds", 1, MapData.MaxRounds);
        int? endPoint = Int("EndPoint", 0, MapData.MaxIndex);
        // Without a valid round count no list can be measured, so the rest of the row is left
        // unchecked.
        if (rounds is not { } roundCount) return;
        string[]? enemyNum = RoundItems("EnemyNum", ',', roundCount);
        string[][] lists = new string[PerRound.Length][];
        // A missing column becomes an empty array, so the round checks can test its length without
        // a null test.
        for (int c = 0; c < PerRound.Length; c++) lists[c] = RoundItems(PerRound[c], '|', roundCount) ?? [];
        var stops = new MapStopCheck(this, path).Check(lists[0], roundCount, endPoint);
        // Runs before the EnemyNum test below, so a row lacking that column still has its barrels
        // checked.
        CheckBarrels();
        if (enemyNum is null) return;
        // A short EnemyNum was reported when it was split; the rounds it does give are still
        // checked, and items past the round count are ignored.
        for (int r = 0; r < roundCount && r < enemyNum.Length; r++)
        {
            new MapRoundCheck(this, r, stops[r]).Check(enemyNum[r], lists);
        }
    }

    /// <summary>The trimmed cell, or null (reported) when the row lacks the column.</summary>
    public string? Cell(string column)
    {
        if (cells.TryGetValue(column, out string? value)) return value.Trim();
        Error(column, "the row has no such column");
        return null;
    }

    /// <summary>A whole number in its range, or null (reported).</summary>
    int? Int(string column, int min, int max)
    {
        string? text = Cell(column);
        if (text is null) return null;
        // The sign is allowed so that "-1" reaches the range test and gets its clearer message. A
        // number too large for an int is reported as not whole.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            Error(column, $"'{text}' is not a whole number");
            return null;
        }
        if (OutOfRange(column, value, min, max, -1, -1)) return null;
        return value;
    }

    /// <summary>Reports a number outside min to max (in a round and slot when they are not -1).</summary>
    public bool OutOfRange(string column, int value, int min, int max, int round, int slot, string what = "")
    {
        // Both ends are allowed. The answer is true for a bad number, so callers leave on true.
        if (value >= min && value <= max) return false;
        string message = string.Create(CultureInfo.InvariantCulture, $"{what}{value} is outside {min} to {max}");
        if (round < 0) Error(column, message);
        else Error(column, round, slot, message);
        return true;
    }

    /// <summary>The cell split per round; reports a cell with fewer items than rounds.</summary>
    string[]? RoundItems(string column, char separator, int rounds)
    {
        string? text = Cell(column);
        if (text is null) return null;
        // An empty cell splits into one empty item, so it passes as one round and the later checks
        // judge the empty text.
        string[] items = text.Split(separator);
        for (int i = 0; i < items.Length; i++) items[i] = items[i].Trim();
        // The short list is still returned so its rounds can be checked; callers must test its
        // length before indexing.
        if (items.Length < rounds) Error(column, $"{items.Length} round{(items.Length == 1 ? "" : "s")} given, the row has {rounds}");
        return items;
    }

    void CheckBarrels()
    {
        string? text = Cell("Boom");
        // A cell of just "-1" is accepted as it stands. Inside a list it is an error, since the
        // parse below takes no sign.
        if (text is null || text == "-1") return;
        foreach (string item in text.Split(','))
        {
            if (!int.TryParse(item.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            {
                Error("Boom", $"'{item}' is not a point index");
                continue;
            }
            if (Scene is null) continue;
            // The parse lets no negative number through, so only the upper end is tested before
            // the list is indexed.
            if (index >= Scene.MovePoints.Count) Error("Boom", $"point {index} is not in scene {Scene.Name}");
            else if (Scene.MovePoints[index].Role != MovePointRole.Barrel) Error("Boom", $"point {index} of scene {Scene.Name} is not a barrel point");
        }
    }
}
