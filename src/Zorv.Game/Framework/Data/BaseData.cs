using System.Globalization;
using Zorv.Game.Progress;

namespace Zorv.Game.Framework.Data;

/// <summary>
/// One data table read into rows of text cells. Typed getters fail with the file, row and column when a
/// cell is missing or does not parse: the game has no fallback values for its shipped data.
/// </summary>
public class BaseData
{
    public const string FolderName = "Datas";

    protected int m_num;
    protected Dictionary<string, Dictionary<string, string>> m_dictData = [];

    public string FileName { get; }

    public BaseData(string fileName)
    {
        FileName = fileName;
        InitData(fileName);
    }

    /// <summary>Reads the table from the data folder; a file that is missing, unsafe to read or malformed stops the game here.</summary>
    protected void InitData(string fileName)
    {
        m_num = 0;
        var errors = new List<string>();
        var text = TableText.ReadFile(GetDataFilePath(fileName), fileName, errors);
        if (text is not null) m_dictData = TableText.Parse(text, fileName, errors, out m_num);
        if (errors.Count > 0) throw new TableDataException(errors[0]);
    }

    public static string GetDataFilePath(string fileName) => System.IO.Path.Combine(GameServices.DataDirectory, FolderName, fileName);

    public bool HasKey(string key) => m_dictData.ContainsKey(key);

    public int GetDataNum() => m_num;

    public bool HasCell(string key, string column) => m_dictData.TryGetValue(key, out var row) && row.ContainsKey(column);

    public string GetText(string key, string column)
    {
        if (!m_dictData.TryGetValue(key, out var row)) throw new TableDataException($"{FileName}, row {TableText.Shown(key)}: the row is missing");
        if (!row.TryGetValue(column, out var cell)) throw new TableDataException($"{FileName}, row {TableText.Shown(key)}, column {column}: the column is missing");
        return cell;
    }

    public int GetInt(string key, string column)
    {
        var cell = GetText(key, column);
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new TableDataException($"{FileName}, row {TableText.Shown(key)}, column {column}: '{TableText.Shown(cell)}' is not a whole number");
    }

    /// <summary>True exactly when the cell is "1".</summary>
    public bool GetBool(string key, string column) => GetText(key, column) == "1";
}
