/*
 * Finds mistakes in the data tables that a check of single columns cannot see, such as short
 * lists, dangling IDs and wrong order. Findings go into the error list behind each CheckedTable
 * rather than being thrown, so one pass can report many problems. Where IDs point into a second
 * table, that table may be null, as CheckedTable.Of answers for a file that was not read, and the
 * lookups in it are then skipped. Int, Cell and the list readers answer null for cells they cannot
 * read, and most rules here pass over such a null instead of reporting it again.
 */
using System.Globalization;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tables;

/// <summary>The rules of each table beyond its columns: lists long enough, references that exist, order.</summary>
public static partial class DataCheck
{
    /// <summary>
    /// Sample arguments for trial formatting. CheckText slices off the first few, so an argument
    /// count above 3 would throw a range exception that its FormatException handler does not catch.
    /// </summary>
    static readonly object[] FormatProbe = [1, 2, 3];

    static void CheckLanguage(CheckedTable table)
    {
        foreach (var (id, arguments) in LanguageTexts.Used) CheckText(table, id, arguments);
    }

    /// <summary>
    /// Checks one text in both language columns; a problem in one does not stop the check of the
    /// other. CheckLanguage calls it for the texts the code uses, CheckTimedTasks for the texts its
    /// rows name.
    /// </summary>
    static void CheckText(CheckedTable table, int id, int arguments)
    {
        string key = CheckedTable.Key(id);
        if (!table.Rows.ContainsKey(key))
        {
            table.RowError(key, "the text is missing");
            return;
        }
        foreach (string column in (string[])["Chinens", "English"])
        {
            if (table.Cell(key, column) is not { Length: > 0 } text)
            {
                table.Error(key, column, "the text is empty");
                continue;
            }
            try
            {
                // Only the exception matters; the result is dropped. With 1 argument, "{0} of {1}"
                // throws and is reported, while a text that uses fewer placeholders than it is
                // given passes.
                string.Format(CultureInfo.InvariantCulture, text, FormatProbe[..arguments]);
            }
            catch (FormatException)
            {
                table.Error(key, column, $"'{text}' does not accept {arguments} argument(s)");
            }
        }
    }

    static void CheckAttributes(CheckedTable table)
    {
        foreach (string key in table.Rows.Keys)
        {
            CheckRange(table, key, "AttributeType", 0, 7);
            // Without a readable type there is no telling which number format the value needs, so
            // the row is skipped.
            if (table.Int(key, "AttributeType") is not { } type || table.Cell(key, "AttributeValue") is not { } value) continue;
            // The same text can pass or fail by type: "1.5" is fine for types 0 and 3 but wrong
            // for type 2, which needs a whole number.
            bool ok = type switch
            {
                0 or 1 or 7 => CheckedTable.IsDecimal(value),
                2 or 5 => CheckedTable.IsInt(value),
                _ => CheckedTable.IsFloat(value),
            };
            if (!ok) table.Error(key, "AttributeValue", $"'{value}' is not the number attribute type {type} needs");
        }
    }

    /// <summary>
    /// Checks each weapon's formulas, ranges, per-quality lists and attribute references. The
    /// attribute IDs are still parsed when the attributes table is null; only their lookup is left
    /// out.
    /// </summary>
    static void CheckWeapons(CheckedTable table, CheckedTable? attributes)
    {
        foreach (string key in table.Rows.Keys)
        {
            foreach (string column in (string[])["Value_Attack_Math", "Value_MagazineSize_Math", "Value_FireRate_Math", "Value_Reload_Math", "Coin_UpLevel"])
                CheckFormula(table, key, column, table.Int(key, "InitQuality") ?? 1);
            CheckRange(table, key, "InitQuality", 1, 5);
            CheckRange(table, key, "UnlockType", 0, 5);
            CheckRange(table, key, "ShootType", 0, 9);
            int quality = table.Int(key, "InitQuality") ?? 1;
            // A null from NumberList does not match "< 3", so a list already reported for a bad
            // item gets no second message about its length.
            if (table.NumberList(key, "Value_Shake_Math", CheckedTable.IsFloat, "a number") is < 3)
                table.Error(key, "Value_Shake_Math", "needs three numbers: amount, duration and speed");
            // At least 4 factors are needed, and 5 for a weapon that starts at quality 5.
            if (table.NumberList(key, "QualityFactor", CheckedTable.IsDecimal, "a number") is { } factors && factors < Math.Max(quality, EquipmentLegend))
                table.Error(key, "QualityFactor", $"has {factors} factors; qualities {quality} to {Math.Max(quality, EquipmentLegend)} need one each");
            var caps = table.IntList(key, "QualityLevel");
            if (caps is not null && caps.Count < EquipmentLegend)
                table.Error(key, "QualityLevel", $"has {caps.Count} level caps; qualities 1 to {EquipmentLegend} need one each");
            // If the caps list could not be read, 4 stands in for its length so the prices can
            // still be checked.
            CheckQualityPrices(table, key, quality, caps?.Count ?? EquipmentLegend);
            foreach (string column in (string[])["AdditiveAttribute", "UnlockAttribute"])
                if (table.IntList(key, column) is { } ids && attributes is not null)
                    foreach (int id in ids)
                        if (!attributes.Rows.ContainsKey(CheckedTable.Key(id))) table.Error(key, column, $"attribute {id} is not in {AttributeData.File}");
        }
    }

    /// <summary>
    /// The quality up to which each weapon's lists must reach, even when InitQuality is lower.
    /// </summary>
    const int EquipmentLegend = 4;

    /// <summary>
    /// Checks a cell of the form "cards,diamonds|cards,diamonds". With caps = 4 and a starting
    /// quality of 1, "10,5|20,10|30,20" passes: 3 entries are not more than 4 and meet the minimum
    /// of 3. From quality 4 up there is no minimum count, but an empty cell still splits into one
    /// empty entry, which is reported. Numbers after the second in an entry are ignored.
    /// </summary>
    static void CheckQualityPrices(CheckedTable table, string key, int quality, int caps)
    {
        if (table.Cell(key, "UpQualityCurrency") is not { } cell) return;
        string[] entries = cell.Split('|');
        if (entries.Length > caps) table.Error(key, "UpQualityCurrency", $"has {entries.Length} entries for {caps} qualities");
        if (quality < EquipmentLegend && entries.Length < EquipmentLegend - 1)
            table.Error(key, "UpQualityCurrency", $"has {entries.Length} entries; raising qualities 1 to 3 needs 3");
        foreach (string entry in entries)
        {
            string[] pair = entry.Split(',');
            if (pair.Length < 2 || !CheckedTable.IsInt(pair[0]) || !CheckedTable.IsInt(pair[1]))
                table.Error(key, "UpQualityCurrency", $"entry '{entry}' is not cards,diamonds");
        }
    }

    /// <summary>
    /// Looks at row "0" only; the pause and elite formulas also get an upper limit from
    /// LevelConfig.
    /// </summary>
    static void CheckLevels(CheckedTable table)
    {
        foreach (string column in (string[])["KillRewardCoins", "EnemyHP", "RPGHP", "BoomHP", "MedicalHP", "GrenadeHP", "ShieldHP"])
            CheckFormula(table, "0", column);
        foreach (string column in (string[])["EnemyMoveCD", "EnemyMoveRangeValue", "EnemyAttackCD", "EnemyAttackRangeValue"])
            CheckFormula(table, "0", column, max: LevelConfig.MaxPause);
        CheckFormula(table, "0", "EliteEnemyNum", max: LevelConfig.MaxEliteBudget);
    }

    /// <summary>The battle keeps the exploding kind out of slots that may not spawn one by its row position.</summary>
    public const string ExplodingEliteRow = "2";

    static void CheckEnemies(CheckedTable table)
    {
        foreach (string key in table.Rows.Keys)
        {
            CheckRange(table, key, "EnemyType", 0, 6);
            CheckRange(table, key, "EnemyFristLevel", 1, int.MaxValue);
        }
        // If row 2 is absent or its type is unreadable, the pattern does not match and nothing is
        // reported here.
        if (table.Int(ExplodingEliteRow, "EnemyType") is { } type && type != (int)EnemyType.Boom)
            table.Error(ExplodingEliteRow, "EnemyType", $"{type} is not the exploding kind ({(int)EnemyType.Boom}); row {ExplodingEliteRow} is the one kept out of slots that may not spawn it");
    }

    /// <summary>
    /// Walks the rows by position instead of over Rows.Keys, because the order rule compares
    /// neighbours and a Dictionary promises no enumeration order.
    /// </summary>
    static void CheckLevelRewards(CheckedTable table, CheckedTable? weapons)
    {
        int previous = int.MinValue;
        for (int i = 0; i < table.RowCount; i++)
        {
            string key = CheckedTable.Key(i);
            CheckRange(table, key, "RewardType", 0, 2);
            if (table.Int(key, "RewardLevelID") is { } level)
            {
                if (level <= previous) table.Error(key, "RewardLevelID", $"{level} does not come after {previous}: rewards must be in increasing level order");
                // Moves on even after an error, so each level is compared with the one just before
                // it: 5, 9, 7, 8 reports only the 7, and 5, 5 reports the second 5.
                previous = level;
            }
            // For type 2 the value is a weapon ID; for any other type, or an unreadable one, it
            // must be a decimal amount.
            if (table.Int(key, "RewardType") == 2) CheckWeaponRef(table, key, "RewardValue", weapons);
            else CheckDecimal(table, key, "RewardValue");
        }
    }

    /// <summary>
    /// Looks the ID up as trimmed text, not as a number, so " 12 " finds row "12" but "012" does
    /// not, although it parses as a whole number.
    /// </summary>
    static void CheckWeaponRef(CheckedTable table, string key, string column, CheckedTable? weapons)
    {
        if (table.Cell(key, column) is not { } cell) return;
        if (!CheckedTable.IsInt(cell.Trim())) table.Error(key, column, $"'{cell}' is not a weapon ID");
        else if (weapons is not null && !weapons.Rows.ContainsKey(cell.Trim())) table.Error(key, column, $"weapon {cell} is not in {WeaponData.File}");
    }

    static void CheckSign(CheckedTable table, CheckedTable? weapons)
    {
        // Seven is a minimum; extra rows are accepted.
        if (table.RowCount < 7) table.TableError($"has {table.RowCount} days; the sign-in pays 7");
        // Weapons are reward type 3 in this table, but type 2 in the level rewards.
        foreach (string key in table.Rows.Keys)
            if (table.Int(key, "RewardType") == 3) CheckWeaponRef(table, key, "RewardValue", weapons);
    }

    static void CheckTasks(CheckedTable table)
    {
        bool daily = false;
        foreach (string key in table.Rows.Keys)
        {
            // A null TaskDay compares unequal to 0, so only a readable 0 counts as a daily task.
            daily |= table.Int(key, "TaskDay") == 0;
            CheckDecimal(table, key, "CompletedNum");
            CheckTaskReward(table, key);
        }
        if (!daily) table.TableError("no row has TaskDay 0, so there are no daily tasks");
    }

    /// <summary>
    /// Shared by the daily and timed task tables, so a change here affects both.
    /// </summary>
    static void CheckTaskReward(CheckedTable table, string key)
    {
        CheckAmount(table, key, "RewardNum");
        // Diamond rewards are read as a plain whole number.
        if (table.Int(key, "RewardType") == 1 && table.Cell(key, "RewardNum") is { } cell && !CheckedTable.IsInt(cell))
            table.Error(key, "RewardNum", $"'{cell}' must be a whole number of diamonds");
    }

    static void CheckTimedTasks(CheckedTable table, CheckedTable? language)
    {
        foreach (string key in table.Rows.Keys)
        {
            CheckDecimal(table, key, "CompletedNum");
            CheckTaskReward(table, key);
            // Zero arguments means that a text containing "{0}" is reported. The else branch
            // covers an unreadable ID or an absent language table, and then only the number format
            // is checked.
            if (language is not null && table.Int(key, "TaskDes") is { } text) CheckText(language, text, 0);
            else if (table.Cell(key, "TaskDes") is { } cell && !CheckedTable.IsInt(cell)) table.Error(key, "TaskDes", $"'{cell}' is not a text ID");
        }
    }

    static void CheckProducts(CheckedTable table)
    {
        foreach (string key in table.Rows.Keys)
        {
            CheckDecimal(table, key, "CurrencyNum");
            CheckCurrency(table, key, table.Int(key, "CurrencyType"), "CurrencyType");
            var types = table.IntList(key, "ReceiveType");
            // Read before the null test on types, so a bad amount is reported even when the types
            // are unreadable.
            var amounts = table.IntList(key, "ReceiveNum");
            if (types is null) continue;
            foreach (int type in types) CheckCurrency(table, key, type, "ReceiveType");
            // Types and amounts pair up by position: types "0,1" with the amount "100" leaves the
            // second currency without one. Surplus amounts are accepted.
            if (amounts is not null && amounts.Count < types.Count)
                table.Error(key, "ReceiveNum", $"has {amounts.Count} amounts for {types.Count} received currencies");
        }
    }

    static void CheckCurrency(CheckedTable table, string key, int? type, string column)
    {
        // Accepts the values the enum names, 0 to 4 and 100, so 5 is reported; null is skipped.
        if (type is { } t && !Enum.IsDefined((CurrencyType)t)) table.Error(key, column, $"{t} is not a currency");
    }

    /// <summary>
    /// Checks the settings in row "0", then whether the timed-task table can supply the offer they
    /// describe. That second part needs both the timed table and a readable TimeTaskID list.
    /// </summary>
    static void CheckInitConfig(CheckedTable table, CheckedTable? timed)
    {
        const string key = "0";
        if (!table.Rows.ContainsKey(key))
        {
            table.RowError(key, "the row is missing");
            return;
        }
        CheckFormula(table, key, "Offline");
        var offer = table.IntList(key, "TimeTaskID");
        var stars = table.IntList(key, "TimeTaskStar");
        var slots = table.IntList(key, "TimeTaskLevel");
        if (timed is null || offer is null) return;
        foreach (int id in offer)
            if (!timed.Rows.ContainsKey(CheckedTable.Key(id))) table.Error(key, "TimeTaskID", $"timed task {id} is not in {RewardTaskData.File}");
        if (stars is { Count: 0 }) table.Error(key, "TimeTaskStar", "needs at least one level");
        // After a restart the allowed star falls back to the first one while every slot may be filled,
        // so the first star alone must leave a task to draw for a full offer.
        int maxSlots = offer.Count + (slots?.Count ?? 0);
        int firstStar = table.Int(key, "RewardLevelStar") ?? 1;
        int candidates = 0;
        // Tasks with an unreadable star compare as false and are not counted.
        foreach (string row in timed.Rows.Keys)
            if (timed.Int(row, "TaskStar") <= firstStar) candidates++;
        // Equality fails too, since one task must remain to draw: 3 offered tasks plus 2
        // TimeTaskLevel entries make 5 slots, so 5 candidates are reported and 6 pass.
        if (candidates <= maxSlots)
            table.Error(key, "TimeTaskID", $"{candidates} timed tasks of star {firstStar} or less cannot refill {maxSlots} slots; at least {maxSlots + 1} are needed");
    }
}
