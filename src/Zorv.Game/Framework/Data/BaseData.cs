using System.Globalization;

namespace Zorv.Game.Framework.Data;

/// <summary>
/// A typed view of one data table's rows of text cells. Typed getters fail with the file, row and column
/// when a cell is missing or does not parse: the game has no fallback values for its shipped data.
/// </summary>
public class BaseData
{
    public const string FolderName = "Datas";

    protected int m_num;
    protected Dictionary<string, Dictionary<string, string>> m_dictData;

    public string FileName { get; }

    /// <summary>A table whose file could not be read or parsed stops the game here, with its first error.</summary>
    public BaseData(TableFile table)
    {
        if (table.Errors.Count > 0) throw new TableDataException(table.Errors[0]);
        FileName = table.FileName;
        m_dictData = table.Rows;
        m_num = table.RowHeaders;
    }

    public bool HasKey(string key) => m_dictData.ContainsKey(key);

    public int GetDataNum() => m_num;

    public bool HasCell(string key, string column) => m_dictData.TryGetValue(key, out var row) && row.ContainsKey(column);

    public string GetText(string key, string column)
    {
        if (!m_dictData.TryGetValue(key, out var row)) throw new TableDataException($"{FileName}, row {TableText.Shown(key)}: the row is missing");
        if (!row.TryGetValue(column, out string? cell)) throw new TableDataException($"{FileName}, row {TableText.Shown(key)}, column {column}: the column is missing");
        return cell;
    }

    public int GetInt(string key, string column)
    {
        string cell = GetText(key, column);
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        throw new TableDataException($"{FileName}, row {TableText.Shown(key)}, column {column}: '{TableText.Shown(cell)}' is not a whole number");
    }

    /// <summary>True exactly when the cell is "1".</summary>
    public bool GetBool(string key, string column) => GetText(key, column) == "1";
}
