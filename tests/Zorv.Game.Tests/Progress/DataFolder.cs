using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tests.Progress;

/// <summary>Temporary copies of the shipped data folder with tables replaced or edited.</summary>
public static class DataFolder
{
    /// <summary>The data folder the build copies beside the tests.</summary>
    public static readonly string Shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "data");

    public static string CopyOfShipped()
    {
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorv-data-" + Guid.NewGuid().ToString("N"));
        string target = System.IO.Path.Combine(folder, BaseData.FolderName);
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(System.IO.Path.Combine(Shipped, BaseData.FolderName)))
            File.Copy(file, System.IO.Path.Combine(target, System.IO.Path.GetFileName(file)));
        return folder;
    }

    public static string PathOf(string folder, string file) => System.IO.Path.Combine(folder, BaseData.FolderName, file);

    public static void Write(string folder, string file, string text) => File.WriteAllText(PathOf(folder, file), text);

    /// <summary>Rows from (key, cells) pairs in the table format; cells are separated by "&amp;".</summary>
    public static string Table(params (string Key, string Cells)[] rows)
    {
        var text = new System.Text.StringBuilder();
        foreach (var (key, cells) in rows)
        {
            text.Append('[').Append(key).Append("]\n");
            foreach (string cell in cells.Split('&')) text.Append(cell.Trim()).Append('\n');
        }
        return text.ToString();
    }
}
