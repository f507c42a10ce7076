/*
 * Checks the tables for errors and gathers them as text lines in one list that Run creates and
 * hands to each step. Run fetches a table through Read, which checks its keys and columns, and
 * then passes it to the content check for that table. Those checks can share CheckFormula,
 * CheckAmount, CheckDecimal and CheckRange, which look at one cell at a time and add an error
 * rather than throw. A table that Read cannot supply is null, and its content check is skipped so
 * the others still run.
 */
using System.Globalization;
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>
/// Every check of the shipped tables, run by --check-data and before the game starts: each error is one line
/// naming the file, the row key and the column, so a broken cell is found without reading code.
/// </summary>
public static partial class DataCheck
{
    /// <summary>
    /// Both ends are inclusive: CheckFormula evaluates a formula at each whole level from
    /// FirstLevel to LastLevel, so raising LastLevel holds growing formulas to their limits further
    /// out.
    /// </summary>
    public const int FirstLevel = 1;
    public const int LastLevel = 500;

    /// <summary>Reads a data folder's tables and checks them.</summary>
    public static IReadOnlyList<string> Run(string dataDirectory) => Run(GameTables.Read(dataDirectory));

    /// <summary>Checks the tables as they were read; a data folder that does not exist is the one error.</summary>
    public static IReadOnlyList<string> Run(GameTables tables)
    {
        var errors = new List<string>();
        // Stops before any table is looked at, so a wrong path gives one line instead of further
        // errors from each table.
        if (!tables.FolderExists)
        {
            errors.Add($"{tables.DataDirectory}: the data folder does not exist");
            return errors;
        }
        // These four are read ahead of the checks because later ones also consult them: weapons
        // need attributes, level rewards and sign need weapons, timed tasks need language, and the
        // start values need timed tasks. Moving a read below its use would not compile.
        var language = Read(tables, LanguageConfigData.File, LanguageConfigData.Columns, errors, first: null);
        var attributes = Read(tables, AttributeData.File, AttributeData.Columns, errors, first: null);
        var timed = Read(tables, RewardTaskData.File, RewardTaskData.Columns, errors, first: 0);
        var weapons = Read(tables, WeaponData.File, WeaponData.Columns, errors, first: 100);

        if (language is not null) CheckLanguage(language);
        if (attributes is not null) CheckAttributes(attributes);
        // Only the table being checked must be present; attributes may still be null here, as may
        // the second table given to the other cross-checks.
        if (weapons is not null) CheckWeapons(weapons, attributes);
        if (Read(tables, LevelData.File, LevelData.Columns, errors, first: 0) is { } levels) CheckLevels(levels);
        if (Read(tables, EnemyInfoData.File, EnemyInfoData.Columns, errors, first: 0) is { } enemies) CheckEnemies(enemies);
        if (Read(tables, LevelRewardData.File, LevelRewardData.Columns, errors, first: 0) is { } rewards) CheckLevelRewards(rewards, weapons);
        if (Read(tables, SignData.File, SignData.Columns, errors, first: 0) is { } sign) CheckSign(sign, weapons);
        if (Read(tables, TaskData.File, TaskData.Columns, errors, first: 0) is { } tasks) CheckTasks(tasks);
        if (timed is not null) CheckTimedTasks(timed, language);
        if (Read(tables, ProductData.File, ProductData.Columns, errors, first: 0) is { } products) CheckProducts(products);
        if (Read(tables, InitConfigData.File, InitConfigData.Columns, errors, first: null) is { } init) CheckInitConfig(init, timed);
        return errors;
    }

    /// <summary>
    /// Returns null only when no CheckedTable could be made. A table with no rows or with bad
    /// columns is still returned, with its errors already listed, so content checks must cope with
    /// cells that give no value. A null first skips the position-key rule, while 0 is a real start
    /// and applies it.
    /// </summary>
    static CheckedTable? Read(GameTables tables, string file, (string, CellKind)[] columns, List<string> errors, int? first)
    {
        var table = CheckedTable.Of(tables.File(file), errors);
        if (table is null) return null;
        if (table.RowCount == 0) table.TableError("the table has no rows");
        if (first is { } start) table.RequirePositionKeys(start);
        table.RequireColumns(columns);
        return table;
    }

    /// <summary>A formula cell: five items, a key "1" to "4", four numbers, finite, positive and at most max over levels 1–500.</summary>
    static void CheckFormula(CheckedTable table, string key, string column, int quality = 1, float max = float.PositiveInfinity)
    {
        // A cell that yields no value ends the check here without adding an error.
        if (table.Cell(key, column) is not { } cell) return;
        // Follows the same layout as FormulaCell.Parse: at least five items, with any past the
        // fifth ignored. "1,2,3,4" has four items and is rejected.
        string[] items = cell.Split(',');
        if (items.Length < 5)
        {
            table.Error(key, column, $"'{cell}' is not a formula: it needs a key and four numbers");
            return;
        }
        if (!MathModel.IsKey(items[0]))
        {
            table.Error(key, column, $"'{items[0]}' is not a formula key (1 to 4)");
            return;
        }
        var args = new MathfArgs();
        float[] values = new float[4];
        for (int i = 0; i < 4; i++)
        {
            // Item 0 is the key, so parameter i sits at i + 1: "2,10,0.5,0,1" gives key "2" and
            // values 10, 0.5, 0 and 1. The invariant culture keeps "0.5" readable on machines that
            // write a decimal comma.
            if (!float.TryParse(items[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                table.Error(key, column, $"'{items[i + 1]}' is not a number");
                return;
            }
        }
        args.Init(values[0], values[1], values[2], values[3]);
        for (int level = FirstLevel; level <= LastLevel; level++)
        {
            // Uses the same evaluator as LevelConfig.UpdateInfo, so the values tested are those
            // the game computes.
            float v = MathModel.Instance.GetValue(items[0], args, level, quality);
            // The IsFinite test is needed beside the comparison, because NaN <= 0 is false and NaN
            // would otherwise pass. Returning at the first bad level keeps a cell to one error
            // instead of up to 500.
            if (!float.IsFinite(v) || v <= 0f)
            {
                table.Error(key, column, string.Create(CultureInfo.InvariantCulture, $"'{cell}' gives {v} at level {level}; it must be finite and positive over levels {FirstLevel} to {LastLevel}"));
                return;
            }
            // Amounts are decimals, whose largest value is about 7.92e28; a larger float overflows
            // on conversion. This limit holds even when the caller gives no max.
            if (v >= 7.9e28f)
            {
                table.Error(key, column, string.Create(CultureInfo.InvariantCulture, $"'{cell}' gives {v} at level {level}, more than an amount can hold"));
                return;
            }
            // The limit itself is allowed: with max 600, a value of 600 passes and 600.5 fails.
            // The default of infinity never triggers this, since v is finite by now.
            if (v > max)
            {
                table.Error(key, column, string.Create(CultureInfo.InvariantCulture, $"'{cell}' gives {v} at level {level}, more than {max}"));
                return;
            }
        }
    }

    /// <summary>An amount cell: a single decimal number, or a formula evaluated at the next level.</summary>
    static void CheckAmount(CheckedTable table, string key, string column)
    {
        if (table.Cell(key, column) is not { } cell) return;
        // Any comma makes the cell a formula, so "1,000" is split in two and reported as an
        // incomplete formula, not read as a thousand.
        if (cell.Split(',').Length >= 2) CheckFormula(table, key, column);
        else if (!CheckedTable.IsDecimal(cell)) table.Error(key, column, $"'{cell}' is not a number");
    }

    static void CheckDecimal(CheckedTable table, string key, string column)
    {
        if (table.Cell(key, column) is { } cell && !CheckedTable.IsDecimal(cell)) table.Error(key, column, $"'{cell}' is not a number");
    }

    static void CheckRange(CheckedTable table, string key, string column, int min, int max)
    {
        // Both bounds are allowed: for 1 to 4, the values 0 and 5 are errors. A cell that gives no
        // int is passed over.
        if (table.Int(key, column) is { } v && (v < min || v > max))
            table.Error(key, column, string.Create(CultureInfo.InvariantCulture, $"{v} is outside {min} to {max}"));
    }
}
