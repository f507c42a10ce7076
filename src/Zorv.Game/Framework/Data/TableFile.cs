namespace Zorv.Game.Framework.Data;

/// <summary>
/// One table file as read from the data folder: its rows of text cells, or the errors that made it unusable
/// (a missing file, cells before the first row, repeated rows or columns). Read once and shared by the
/// typed tables and the data check.
/// </summary>
public sealed class TableFile
{
    TableFile(string fileName, string path, bool wasRead, Dictionary<string, Dictionary<string, string>> rows, int rowHeaders, List<string> errors)
    {
        FileName = fileName;
        Path = path;
        WasRead = wasRead;
        Rows = rows;
        RowHeaders = rowHeaders;
        Errors = errors;
    }

    public string FileName { get; }
    public string Path { get; }
    /// <summary>Whether the file's text was read; false for a file that is missing, not a regular file, too large or unreadable.</summary>
    public bool WasRead { get; }
    /// <summary>Row key to a map of column name to cell text.</summary>
    public Dictionary<string, Dictionary<string, string>> Rows { get; }
    /// <summary>How many row headers the file holds (a repeated key counts each time).</summary>
    public int RowHeaders { get; }
    /// <summary>Every reading and format error, in file order; empty for a usable table.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>Reads "Datas/<paramref name="fileName"/>" under the data folder; every table file is read here.</summary>
    public static TableFile Read(string dataDirectory, string fileName)
    {
        string path = System.IO.Path.Combine(dataDirectory, BaseData.FolderName, fileName);
        var errors = new List<string>();
        string? text = TableText.ReadFile(path, fileName, errors);
        if (text is null) return new TableFile(fileName, path, false, [], 0, errors);
        var rows = TableText.Parse(text, fileName, errors, out int rowHeaders);
        return new TableFile(fileName, path, true, rows, rowHeaders, errors);
    }
}
