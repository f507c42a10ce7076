using System.Security.Cryptography;
using System.Text;

namespace Zorv.Desktop;

/// <summary>
/// Runs the data check at start only when something it depends on changed: a stamp of every data file's
/// path, size and modification time, and of the build of the checking code, is kept in the cache folder
/// after a clean check, and a start that finds the same stamp skips the check. Data with errors is never
/// stamped, so its errors are shown at every start. A stamp that cannot be read or written only costs the check.
/// </summary>
public sealed class DataCheckStamp
{
    const string FileName = "data-check.stamp";

    readonly string? _stamp;

    DataCheckStamp(string dataDirectory) => _stamp = StampOf(dataDirectory);

    /// <summary>Takes the data folder's stamp; take it before the tables are read, so a file changed after it is checked next time.</summary>
    public static DataCheckStamp Take(string dataDirectory) => new(dataDirectory);

    /// <summary>No errors when data of this stamp passed before; else runs the check and keeps the stamp if it passes.</summary>
    public IReadOnlyList<string> CheckOnce(string cacheDirectory, Func<IReadOnlyList<string>> check)
    {
        string path = Path.Combine(cacheDirectory, FileName);
        if (_stamp is not null && Read(path) == _stamp) return [];
        var errors = check();
        // The stamp is of the files before they were read: one changed since then does not match it next start.
        if (errors.Count == 0 && _stamp is not null) Write(path, _stamp);
        return errors;
    }

    /// <summary>A hash of the data folder's files and of the code that checks them; null when the folder cannot be read.</summary>
    static string? StampOf(string dataDirectory)
    {
        try
        {
            var text = new StringBuilder();
            // A new build may check differently, so it checks once again.
            text.Append(typeof(Zorv.Game.GameSetup).Assembly.ManifestModule.ModuleVersionId).Append('\n');
            text.Append(typeof(GameEngine).Assembly.ManifestModule.ModuleVersionId).Append('\n');
            text.Append(Path.GetFullPath(dataDirectory)).Append('\n');
            var entries = new DirectoryInfo(dataDirectory).GetFileSystemInfos("*", SearchOption.AllDirectories);
            Array.Sort(entries, (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
            foreach (var entry in entries)
            {
                Describe(text, entry);
                // A link is followed by the check, so what it points at counts too.
                if (entry.LinkTarget is not null && entry.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } target) Describe(text, target);
            }
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void Describe(StringBuilder text, FileSystemInfo entry)
    {
        text.Append(entry.FullName).Append('|').Append(entry.LastWriteTimeUtc.Ticks);
        if (entry is FileInfo file) text.Append('|').Append(file.Length);
        text.Append('\n');
    }

    static string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Written aside and renamed into place, so two starts at once never leave half a stamp.
    static void Write(string path, string stamp)
    {
        string temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, stamp);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data check's stamp could not be kept in {path} ({e.Message}); the data is checked again next start.");
            Delete(temporary);
        }
    }

    static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
