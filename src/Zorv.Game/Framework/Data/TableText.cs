namespace Zorv.Game.Framework.Data;

/// <summary>
/// The text format of the data tables: "[key]" opens a row, "column=value" adds a cell to it. Only whole
/// lines are trimmed; "a = b" is the column "a " with the value " b", and text after a second "=" is dropped.
/// </summary>
public static class TableText
{
    /// <summary>Parses a table; format errors (cells before any row, repeated rows or columns) go to errors.</summary>
    public static Dictionary<string, Dictionary<string, string>> Parse(string text, string fileName, List<string> errors, out int rowHeaders)
    {
        var rows = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        rowHeaders = 0;
        Dictionary<string, string>? row = null;
        string rowKey = "";
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0) continue;
            if (line[0] == '[')
            {
                rowKey = line.Length >= 2 ? line[1..^1].Trim() : "";
                rowHeaders++;
                if (rows.ContainsKey(rowKey))
                {
                    errors.Add($"{fileName}, row {rowKey}: the row key occurs twice (line {lineNumber})");
                    row = rows[rowKey];
                    continue;
                }
                row = new Dictionary<string, string>(StringComparer.Ordinal);
                rows.Add(rowKey, row);
                continue;
            }
            if (row is null)
            {
                errors.Add($"{fileName}, line {lineNumber}: a cell before the first row header");
                continue;
            }
            var parts = line.Split('=');
            var column = parts[0];
            var value = parts.Length > 1 ? parts[1] : "";
            if (!row.TryAdd(column, value))
                errors.Add($"{fileName}, row {rowKey}, column {column}: the column occurs twice");
        }
        return rows;
    }
}
