namespace Zorv.Engine.Hosting;

/// <summary>Where saves, the log and screenshots go when --save-dir is not given.</summary>
public static class SaveFolder
{
    public const string AppFolderName = "zorv-strike";

    /// <summary>The per-user data folder: $XDG_DATA_HOME/zorv-strike, else ~/.local/share/zorv-strike on Linux.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, AppFolderName);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
        }
        // Windows: %APPDATA%; macOS: ~/Library/Application Support.
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
    }

    public static string Resolve(string? requested) =>
        System.IO.Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? Default() : requested);
}
