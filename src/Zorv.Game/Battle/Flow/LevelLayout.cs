/*
 * Turns one map row into typed lists that the battle indexes by round and slot. The overload
 * taking the table collects the row's cells and passes them to the one taking a dictionary, which
 * does the parsing. That one reads the level-wide columns first, because the round count decides
 * how many items the other columns must hold, and then each round, where the number of commands
 * sets the number of slots. RowReader does the splitting and checking, and bad text ends in a
 * MapRowException naming the column.
 */
using System.Globalization;
using Zorv.Game.Tables;

namespace Zorv.Game.Battle.Flow;

/// <summary>
/// A level's layout read from its map row: the path, the stops, the end point, and per round the kills it
/// needs and its enemy slots; the barrels' movement points. Cells are trimmed at every level of splitting.
/// </summary>
public sealed class LevelLayout
{
    public int playerPathId;
    /// <summary>
    /// PlayerMovePoints, EnemyNum and Slots each end up with exactly this many entries.
    /// </summary>
    public int Rounds;
    public int endPoint;
    /// <summary>Per round: x the start waypoint (round 0 only), y the round's stop.</summary>
    public readonly List<(int X, int Y)> PlayerMovePoints = [];
    /// <summary>Per round, the kills it needs ("EnemyNum").</summary>
    public readonly List<int> EnemyNum = [];
    public readonly List<List<RoundSlot>> Slots = [];
    public string boomPoint = "-1";
    /// <summary>The movement-point indices of the barrels, from <see cref="boomPoint"/>; none for "-1".</summary>
    public readonly List<int> BarrelPoints = [];

    /// <summary>The sum of the rounds' kills.</summary>
    public int TotalEnemies => EnemyNum.Sum();

    /// <summary>Reads row <paramref name="key"/> of the map table.</summary>
    public static LevelLayout TranslationData(MapData map, string key)
    {
        if (!map.HasKey(key)) throw new MapRowException($"{MapData.File}, row {key}: there is no such row");
        var cells = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (column, _) in MapData.Columns)
        {
            // Absent cells are left out, so that RowReader reports the column as missing when it
            // is read.
            if (map.HasCell(key, column)) cells[column] = map.GetText(key, column);
        }
        // Must follow the loop, so that the getter's text replaces any raw cell stored for this
        // column.
        cells["AI_FreePoint"] = map.GetAI_FreePoint(key);
        return TranslationData(cells, $"{MapData.File}, row {key}");
    }

    /// <summary>Reads a row given as column → cell text; <paramref name="where"/> starts every error message.</summary>
    public static LevelLayout TranslationData(IReadOnlyDictionary<string, string> cells, string where)
    {
        var reader = new RowReader(cells, where);
        var layout = new LevelLayout
        {
            endPoint = reader.Int("EndPoint"),
            playerPathId = reader.Int("PathID"),
            Rounds = reader.Int("Rounds"),
            boomPoint = reader.Cell("Boom"),
        };
        // Round 0 must exist, because spawning the player and the first enemies reads it without a
        // check.
        if (layout.Rounds < 1) throw reader.Error("Rounds", "a level needs at least one round");
        string[] enemyNum = reader.Items("EnemyNum", ',', layout.Rounds);
        string[] movePoints = reader.Items("PlayerMovePoints", '|', layout.Rounds);
        string[] cmd = reader.Items("AI_CMD", '|', layout.Rounds);
        string[] point = reader.Items("AI_Point", '|', layout.Rounds);
        string[] replenish = reader.Items("AI_IsReplenish", '|', layout.Rounds);
        string[] boom = reader.Items("AI_SpawnBoomEnemy", '|', layout.Rounds);
        string[] free = reader.Items("AI_FreePoint", '|', layout.Rounds);
        for (int r = 0; r < layout.Rounds; r++)
        {
            layout.EnemyNum.Add(reader.ParseInt("EnemyNum", enemyNum[r], r));
            // "3,7" gives start waypoint 3 and stop 7. Both must parse in every round, though only
            // round 0's start is used; further numbers are ignored.
            string[] stop = RowReader.Split(movePoints[r], ',');
            if (stop.Length < 2) throw reader.Error("PlayerMovePoints", $"round {r} needs two waypoints, not '{movePoints[r]}'");
            layout.PlayerMovePoints.Add((reader.ParseInt("PlayerMovePoints", stop[0], r), reader.ParseInt("PlayerMovePoints", stop[1], r)));
            string[] cmds = RowReader.Split(cmd[r], ';');
            string[] points = reader.SlotItems("AI_Point", point[r], ';', r, cmds.Length);
            string[] frees = reader.SlotItems("AI_FreePoint", free[r], ';', r, cmds.Length);
            string[] refills = reader.SlotItems("AI_IsReplenish", replenish[r], ',', r, cmds.Length);
            string[] booms = reader.SlotItems("AI_SpawnBoomEnemy", boom[r], ',', r, cmds.Length);
            var slots = new List<RoundSlot>(cmds.Length);
            // Only the exact text "1" sets a flag. With commands "a;b" and refills "1,0", slot 0
            // is replaceable and slot 1 is not.
            for (int i = 0; i < cmds.Length; i++) slots.Add(new RoundSlot(cmds[i], points[i], frees[i], refills[i] == "1", booms[i] == "1"));
            layout.Slots.Add(slots);
        }
        // "2,5" gives barrels at points 2 and 5. An empty item, as in "2,", fails to parse and
        // rejects the row.
        if (layout.boomPoint is not ("-1" or ""))
            foreach (string item in RowReader.Split(layout.boomPoint, ',')) layout.BarrelPoints.Add(reader.ParseInt("Boom", item, -1));
        return layout;
    }

    sealed class RowReader(IReadOnlyDictionary<string, string> cells, string where)
    {
        /// <summary>
        /// Empty text yields one empty item, not none, so a round has at least one slot.
        /// </summary>
        public static string[] Split(string text, char separator)
        {
            string[] parts = text.Trim().Split(separator);
            for (int i = 0; i < parts.Length; i++) parts[i] = parts[i].Trim();
            return parts;
        }

        /// <summary>
        /// Builds the exception without throwing it; callers write the throw.
        /// </summary>
        public MapRowException Error(string column, string problem) => new($"{where}, column {column}: {problem}");

        public string Cell(string column) =>
            cells.TryGetValue(column, out string? text) ? text.Trim() : throw Error(column, "the column is missing");

        public int Int(string column) => ParseInt(column, Cell(column), -1);

        /// <summary>
        /// A negative round marks a level-wide column and keeps the round out of the message.
        /// Numbers too large for an int fail here too.
        /// </summary>
        public int ParseInt(string column, string text, int round) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw Error(column, round < 0 ? $"'{text}' is not a whole number" : $"round {round}: '{text}' is not a whole number");

        /// <summary>
        /// Surplus items are accepted: "5,8,6" with two rounds passes, and the caller reads just 5
        /// and 8.
        /// </summary>
        public string[] Items(string column, char separator, int rounds)
        {
            string[] items = Split(Cell(column), separator);
            if (items.Length < rounds) throw Error(column, $"{items.Length} item(s) for {rounds} round(s)");
            return items;
        }

        public string[] SlotItems(string column, string roundItem, char separator, int round, int slots)
        {
            string[] items = Split(roundItem, separator);
            if (items.Length < slots) throw Error(column, $"round {round} has {items.Length} item(s) for {slots} slot(s)");
            // Only items that belong to a slot must be non-empty; the returned array may be longer
            // than the slot count.
            for (int i = 0; i < slots; i++)
                if (items[i].Length == 0) throw Error(column, $"round {round}, slot {i} is empty");
            return items;
        }
    }
}
