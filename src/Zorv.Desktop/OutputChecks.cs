namespace Zorv.Desktop;

/// <summary>
/// Where the program will write, checked before the game starts: a folder that cannot be made or written,
/// or a file path that names a folder, is refused with one line instead of failing at the end of a run.
/// </summary>
internal static class OutputChecks
{
    /// <summary>A folder that must exist (it is made if missing) and take new files; null when it does.</summary>
    public static string? FolderProblem(string path) => MadeFolderProblem(path) ?? Writable(System.IO.Path.GetFullPath(path));

    /// <summary>A folder that must exist, made if missing; whether it takes files is left to its users.</summary>
    public static string? MadeFolderProblem(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        if (File.Exists(full)) return $"{full} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder {full} cannot be created ({e.Message})";
        }
    }

    /// <summary>A file the program will write: its folder must do for <see cref="FolderProblem"/> and the path must not be a folder.</summary>
    public static string? FileProblem(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"{full} is a folder, not a file";
        string? folder = System.IO.Path.GetDirectoryName(full);
        if (folder is not null && FolderProblem(folder) is { } problem) return problem;
        if (!File.Exists(full)) return null;
        try
        {
            // Opened for writing without changing it: an existing file that is read-only is found now.
            using var stream = new FileStream(full, FileMode.Open, FileAccess.Write);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{full} cannot be written ({e.Message})";
        }
    }

    /// <summary>Makes and removes a probe file: permissions, a read-only mount and a folder that only looks writable all show.</summary>
    static string? Writable(string folder)
    {
        string probe = System.IO.Path.Combine(folder, $".zorv-write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder {folder} cannot be written ({e.Message})";
        }
    }
}
