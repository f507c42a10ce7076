using System.Globalization;
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>A table file under check: every problem becomes a line "file, row key, column: what is wrong".</summary>
sealed class CheckedTable
{
    public readonly string File;
    public readonly Dictionary<string, Dictionary<string, string>> Rows;
    public readonly int RowCount;
    readonly List<string> _errors;

    CheckedTable(string file, Dictionary<string, Dictionary<string, string>> rows, int rowCount, List<string> errors)
    {
        File = file;
        Rows = rows;
        RowCount = rowCount;
        _errors = errors;
    }

    /// <summary>Reports how the file was read (missing, format errors) and answers null for a file that is not there.</summary>
    public static CheckedTable? Of(TableFile file, List<string> errors)
    {
        errors.AddRange(file.Errors);
        return file.WasRead ? new CheckedTable(file.FileName, file.Rows, file.RowHeaders, errors) : null;
    }

    public void Error(string key, string column, string what) =>
        _errors.Add($"{File}, row {TableText.Shown(key)}, column {TableText.Shown(column)}: {Quoting(Cell(key, column), what)}");

    public void RowError(string key, string what) => _errors.Add($"{File}, row {TableText.Shown(key)}: {Quoting(null, what)}");

    public void TableError(string what) => _errors.Add($"{File}: {Quoting(null, what)}");

    /// <summary>Checks quote the cell they found wrong as it stands; here it is shown cut and escaped, and so is any other text.</summary>
    static string Quoting(string? cell, string what)
    {
        if (!string.IsNullOrEmpty(cell) && TableText.Shown(cell) is var shown && shown != cell) what = what.Replace(cell, shown, StringComparison.Ordinal);
        return TableText.Shown(what, int.MaxValue);
    }

    public static string Key(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rows keyed first, first + 1, … without gaps, as the models walk them.</summary>
    public void RequirePositionKeys(int first)
    {
        for (int i = 0; i < RowCount; i++)
            if (!Rows.ContainsKey(Key(first + i))) TableError($"row {first + i} is missing: rows must be keyed {first} to {first + RowCount - 1} without gaps");
    }

    /// <summary>Checks every listed column of every row is present and parses as its kind.</summary>
    public void RequireColumns((string Column, CellKind Kind)[] columns)
    {
        foreach (var (key, row) in Rows)
            foreach (var (column, kind) in columns)
            {
                if (!row.TryGetValue(column, out string? cell)) Error(key, column, "the column is missing");
                else if (kind == CellKind.Int && !IsInt(cell)) Error(key, column, $"'{cell}' is not a whole number");
            }
    }

    public string? Cell(string key, string column) =>
        Rows.TryGetValue(key, out var row) && row.TryGetValue(column, out string? cell) ? cell : null;

    public int? Int(string key, string column) =>
        Cell(key, column) is { } cell && int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : null;

    public static bool IsInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public static bool IsFloat(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    public static bool IsDecimal(string text) => decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out _);

    /// <summary>An int list cell; reports the first bad item and answers null.</summary>
    public List<int>? IntList(string key, string column, char separator = ',')
    {
        if (Cell(key, column) is not { } cell) return null;
        var list = new List<int>();
        foreach (string item in cell.Split(separator))
        {
            if (!int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
            {
                Error(key, column, $"'{item}' in '{cell}' is not a whole number");
                return null;
            }
            list.Add(v);
        }
        return list;
    }

    /// <summary>Counts the items of a list cell of numbers, reporting the first one that does not parse.</summary>
    public int? NumberList(string key, string column, Func<string, bool> parses, string kind)
    {
        if (Cell(key, column) is not { } cell) return null;
        string[] items = cell.Split(',');
        foreach (string item in items)
            if (!parses(item))
            {
                Error(key, column, $"'{item}' in '{cell}' is not {kind}");
                return null;
            }
        return items.Length;
    }
}
