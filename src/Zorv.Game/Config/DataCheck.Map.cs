/*
 * Checks the rows of the map table and reports what breaks the grammar through the table's error
 * methods, without throwing or repairing anything itself. CheckMap tests the table's size and
 * hands each row to CheckMapRow, which first needs a usable Rounds value, since the per-round
 * columns are measured against it. AI_CMD then sets how many enemy slots each round has, and
 * CheckSlots holds the other AI columns to those counts. Longer lists than needed are accepted;
 * shorter ones are reported.
 */
using System.Globalization;

namespace Zorv.Game.Config;

/// <summary>The map-row grammar: per-round lists separated by "|", enemy slots by ";" or ",".</summary>
public static partial class DataCheck
{
    /// <summary>Levels past the table cycle through rows 4 to 18, so those must exist.</summary>
    public const int MinimumMapRows = 19;

    static void CheckMap(CheckedTable table)
    {
        if (table.RowCount < MinimumMapRows) table.TableError($"has {table.RowCount} rows; levels past the table cycle through rows 4 to 18, so at least {MinimumMapRows} are needed");
        foreach (var key in table.Rows.Keys) CheckMapRow(table, key);
    }

    static void CheckMapRow(CheckedTable table, string key)
    {
        if (table.Cell(key, "MapID") is { } map && map.Trim().Length == 0) table.Error(key, "MapID", "names no scene");
        if (table.Int(key, "Rounds") is not { } rounds) return;
        // Stops here because a count below 1 would let the length checks further down pass for any
        // list.
        if (rounds < 1)
        {
            table.Error(key, "Rounds", $"{rounds} is not a number of rounds");
            return;
        }
        // A lone "-1" is accepted as it stands; otherwise each comma-separated item must be a
        // whole number, as in "3,5".
        if (table.Cell(key, "Boom") is { } boom && boom.Trim() != "-1")
            foreach (var item in boom.Trim().Split(','))
                if (!CheckedTable.IsInt(item.Trim())) table.Error(key, "Boom", $"'{item}' is not a point index");

        if (Rounds(table, key, "PlayerMovePoints", rounds) is { } stops)
            foreach (var stop in stops)
            {
                var pair = stop.Split(',');
                // The length is tested first so that pair[1] exists. Only the first two items are
                // checked; further ones are ignored.
                if (pair.Length < 2 || !CheckedTable.IsInt(pair[0].Trim()) || !CheckedTable.IsInt(pair[1].Trim()))
                    table.Error(key, "PlayerMovePoints", $"'{stop}' is not two waypoint indices");
            }

        if (table.Cell(key, "EnemyNum") is { } counts)
        {
            var items = counts.Trim().Split(',');
            if (items.Length < rounds) table.Error(key, "EnemyNum", $"has {items.Length} rounds; Rounds is {rounds}");
            // Items beyond the round count are checked as well, so a stray extra entry must still
            // be a whole number.
            foreach (var item in items)
                if (!CheckedTable.IsInt(item.Trim())) table.Error(key, "EnemyNum", $"'{item}' is not a whole number");
        }

        // Without a usable AI_CMD there are no slot counts to compare with, so the remaining
        // columns are skipped.
        if (Rounds(table, key, "AI_CMD", rounds) is not { } commands) return;
        var slots = new int[commands.Length];
        // "a;b|c" gives slot counts 2 and 1. An empty round still counts as one slot, because
        // splitting an empty text yields one item.
        for (int r = 0; r < commands.Length; r++) slots[r] = commands[r].Trim().Split(';').Length;
        CheckSlots(table, key, "AI_Point", rounds, slots, ';', everySlotFilled: false);
        CheckSlots(table, key, "AI_IsReplenish", rounds, slots, ',', everySlotFilled: false);
        CheckSlots(table, key, "AI_SpawnBoomEnemy", rounds, slots, ',', everySlotFilled: false);
        if (table.Cell(key, "AI_FreePoint") is not null) CheckSlots(table, key, "AI_FreePoint", rounds, slots, ';', everySlotFilled: true);
    }

    /// <summary>
    /// Splits a cell into its rounds, or returns null when the cell is missing or has too few, so
    /// callers can index up to the round count. The result may hold more rounds than asked for.
    /// </summary>
    static string[]? Rounds(CheckedTable table, string key, string column, int rounds)
    {
        if (table.Cell(key, column) is not { } cell) return null;
        var items = cell.Trim().Split('|');
        if (items.Length < rounds)
        {
            table.Error(key, column, string.Create(CultureInfo.InvariantCulture, $"has {items.Length} rounds; Rounds is {rounds}"));
            return null;
        }
        return items;
    }

    /// <summary>
    /// With AI_CMD "a;b|c", the value "1|3" fails in round 1, having 1 slot against 2. With
    /// everySlotFilled, "1;;2" is also reported for its empty middle slot.
    /// </summary>
    static void CheckSlots(CheckedTable table, string key, string column, int rounds, int[] slots, char separator, bool everySlotFilled)
    {
        if (Rounds(table, key, column, rounds) is not { } items) return;
        for (int r = 0; r < rounds && r < slots.Length; r++)
        {
            var round = items[r].Trim().Split(separator);
            if (round.Length < slots[r])
                table.Error(key, column, string.Create(CultureInfo.InvariantCulture, $"round {r + 1} has {round.Length} slots; AI_CMD has {slots[r]}"));
            else if (everySlotFilled)
                foreach (var slot in round)
                    if (slot.Trim().Length == 0) table.Error(key, column, string.Create(CultureInfo.InvariantCulture, $"round {r + 1} has a slot without a point"));
        }
    }
}
