using System.Globalization;

namespace Zorv.Engine.Storage;

/// <summary>Sets a damaged SQLite file aside, with its side files, so a fresh one can take its place.</summary>
public static class DamagedDatabase
{
    /// <summary>Moves the file to "NAME.corrupt-STAMP" and answers the new path; throws IOException or UnauthorizedAccessException when it cannot.</summary>
    public static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        // The side files belong to the damaged database; left in place they would be replayed into the new one.
        foreach (string suffix in (string[])["-wal", "-shm"])
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }
}
