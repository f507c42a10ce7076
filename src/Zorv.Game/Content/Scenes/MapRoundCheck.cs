/*
 * Checks one round by taking its slot count from AI_CMD and holding the other per-slot columns and
 * the kill count against it. MapRowCheck creates one instance per round and hands over the columns
 * already split by round; each slot's text then goes on to a MapSlotCheck along with the player's
 * stop, which may be null. Errors are reported through the row, which adds its key and the column.
 */
using System.Globalization;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Scenes;

/// <summary>One round of a map row: per-slot lists long enough, a kill count the slots can reach.</summary>
sealed class MapRoundCheck(MapRowCheck row, int round, PathWaypoint? stop)
{
    /// <summary>Per-slot columns after "AI_CMD", in the order of the row check's round lists, with their separators.</summary>
    static readonly (string Column, char Separator)[] SlotLists =
        [("AI_Point", ';'), ("AI_FreePoint", ';'), ("AI_IsReplenish", ','), ("AI_SpawnBoomEnemy", ',')];

    /// <summary>lists: the round items of PlayerMovePoints, AI_CMD, AI_Point, AI_FreePoint, AI_IsReplenish, AI_SpawnBoomEnemy.</summary>
    public void Check(string enemyNumText, string[][] lists)
    {
        // The row check has already reported a missing or short AI_CMD, and without it there is no
        // slot count to compare with.
        if (round >= lists[1].Length) return;
        // Splitting an empty text gives one empty item, so an empty round counts as one slot and
        // its blank command is reported by the slot check.
        string[] commands = lists[1][round].Split(';');
        if (row.OutOfRange("AI_CMD", commands.Length, 1, MapData.MaxSlots, round, -1, "slot count ")) return;
        string[][] slots = new string[SlotLists.Length][];
        for (int c = 0; c < SlotLists.Length; c++)
        {
            var (column, separator) = SlotLists[c];
            // The lists start with PlayerMovePoints and AI_CMD, hence the offset: c = 2,
            // AI_IsReplenish, reads lists[4]. A list without this round becomes empty and is not
            // reported again below.
            slots[c] = round < lists[c + 2].Length ? lists[c + 2][round].Split(separator) : [];
            if (round < lists[c + 2].Length && slots[c].Length < commands.Length)
                row.Error(column, round, -1, $"{slots[c].Length} slot{(slots[c].Length == 1 ? "" : "s")} given, AI_CMD has {commands.Length}");
        }
        CheckFlags(slots[2], "AI_IsReplenish", commands.Length);
        CheckFlags(slots[3], "AI_SpawnBoomEnemy", commands.Length);
        CheckEnemyNum(enemyNumText, commands.Length, slots[2]);
        for (int s = 0; s < commands.Length; s++)
        {
            // A slot without an item gets null, which the slot check skips, as the short list was
            // reported above.
            new MapSlotCheck(row, round, s, stop).Check(commands[s], Item(slots[0], s), Item(slots[1], s));
        }
    }

    static string? Item(string[] items, int slot) => slot < items.Length ? items[slot].Trim() : null;

    void CheckFlags(string[] flags, string column, int slots)
    {
        // Flags beyond the slot count belong to no enemy and are ignored.
        for (int s = 0; s < flags.Length && s < slots; s++)
        {
            string flag = flags[s].Trim();
            if (flag != "0" && flag != "1") row.Error(column, round, s, $"'{flag}' is not 0 or 1");
        }
    }

    void CheckEnemyNum(string text, int slots, string[] replenish)
    {
        // NumberStyles.None accepts digits only, so "-3" fails to parse, as does a number too
        // large for an int; "0" parses and is caught by the second test.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int kills) || kills < 1)
        {
            row.Error("EnemyNum", round, -1, $"'{text}' is not a kill count of 1 or more");
            return;
        }
        if (row.OutOfRange("EnemyNum", kills, 1, MapData.MaxKills, round, -1, "a kill count of ")) return;
        // Three slots start three enemies, so 2 kills would end the round with one still standing.
        if (kills < slots)
        {
            row.Error("EnemyNum", round, -1, $"{kills} kills clear the round but it starts {slots} enemies");
            return;
        }
        // Only refilled slots bring more enemies than the round starts with.
        if (kills > slots && !AnyRefilled(replenish, slots))
            row.Error("EnemyNum", round, -1, $"{kills} kills are needed but no slot is refilled, so only {slots} enemies ever come");
    }

    /// <summary>
    /// A missing refill list counts as no slot refilled, and flags past the slot count do not help.
    /// </summary>
    static bool AnyRefilled(string[] replenish, int slots)
    {
        for (int s = 0; s < slots && s < replenish.Length; s++)
        {
            if (replenish[s].Trim() == "1") return true;
        }
        return false;
    }
}
