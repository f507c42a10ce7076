using System.Globalization;
using System.Text;
using Zorv.Engine.Storage;

namespace Zorv.Game.Framework.Data;

/// <summary>
/// The text format of the data tables: "[key]" opens a row, "column=value" adds a cell to it. Lines end at a
/// line feed, a carriage return or both. Only whole lines are trimmed; "a = b" is the column "a " with the value
/// " b", and text after a second "=" is dropped.
/// </summary>
public static class TableText
{
    /// <summary>The largest table file read; the shipped tables are a few KiB, so anything near this is not a table.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;
    /// <summary>How much of a key, cell or line an error message quotes.</summary>
    public const int ShownLength = 80;

    /// <summary>
    /// The text of a table file, or null with the reason in errors: missing, not a regular file (a pipe would hang
    /// the read, a device might never end), larger than <see cref="MaxFileBytes"/>, or unreadable.
    /// </summary>
    public static string? ReadFile(string path, string fileName, List<string> errors)
    {
        try
        {
            return PlainFile.ReadAllText(path, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            errors.Add($"{fileName}: the table file is missing ({path})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add($"{fileName}: {Shown(e.Message, int.MaxValue)}");
        }
        return null;
    }

    /// <summary>Parses a table; format errors (cells before any row, a header without "]", repeated rows or columns) go to errors.</summary>
    public static Dictionary<string, Dictionary<string, string>> Parse(string text, string fileName, List<string> errors, out int rowHeaders)
    {
        var rows = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        rowHeaders = 0;
        Dictionary<string, string>? row = null;
        // After a broken header its cells belong to no row; they are dropped without an error each.
        bool inBrokenRow = false;
        string rowKey = "";
        int lineNumber = 0;
        foreach (string raw in text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Split('\n'))
        {
            lineNumber++;
            string line = raw.Trim();
            if (line.Length == 0) continue;
            if (line[0] == '[')
            {
                if (line.Length < 2 || line[^1] != ']')
                {
                    errors.Add($"{fileName}, line {lineNumber}: the row header '{Shown(line)}' has no closing ']'");
                    (row, inBrokenRow) = (null, true);
                    continue;
                }
                rowKey = line[1..^1].Trim();
                rowHeaders++;
                inBrokenRow = false;
                if (rows.TryGetValue(rowKey, out row))
                {
                    errors.Add($"{fileName}, row {Shown(rowKey)}: the row key occurs twice (line {lineNumber})");
                    continue;
                }
                row = new Dictionary<string, string>(StringComparer.Ordinal);
                rows.Add(rowKey, row);
                continue;
            }
            if (row is null)
            {
                if (!inBrokenRow) errors.Add($"{fileName}, line {lineNumber}: a cell before the first row header");
                continue;
            }
            string[] parts = line.Split('=');
            string column = parts[0];
            string value = parts.Length > 1 ? parts[1] : "";
            if (!row.TryAdd(column, value))
                errors.Add($"{fileName}, row {Shown(rowKey)}, column {Shown(column)}: the column occurs twice");
        }
        return rows;
    }

    /// <summary>
    /// Text from a file as an error message quotes it: control, line-separating and formatting characters
    /// escaped (so a table cannot move the cursor or hide text in a terminal), and cut with "…" after maxLength.
    /// </summary>
    public static string Shown(string text, int maxLength = ShownLength)
    {
        if (text.Length <= maxLength && !text.Any(NeedsEscape)) return text;
        var shown = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        foreach (char c in text)
        {
            if (shown.Length >= maxLength && !char.IsLowSurrogate(c)) return shown.Append('…').ToString();
            switch (c)
            {
                case '\t': shown.Append("\\t"); break;
                case '\r': shown.Append("\\r"); break;
                case '\n': shown.Append("\\n"); break;
                default:
                    if (!NeedsEscape(c)) shown.Append(c);
                    else if (c < 0x100) shown.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
                    else shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
                    break;
            }
        }
        return shown.ToString();
    }

    static bool NeedsEscape(char c) =>
        char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
