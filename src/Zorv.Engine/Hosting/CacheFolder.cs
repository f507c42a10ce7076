namespace Zorv.Engine.Hosting;

/// <summary>
/// Where the game keeps what it can make again (synthesised sounds, the data check's stamp): losing it only
/// costs time at the next start.
/// </summary>
public static class CacheFolder
{
    /// <summary>$XDG_CACHE_HOME/zorv-strike, else ~/.cache/zorv-strike on Linux; the local application data folder elsewhere.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, SaveFolder.AppFolderName);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return System.IO.Path.Combine(home, ".cache", SaveFolder.AppFolderName);
        }
        // macOS: ~/Library/Caches; Windows: %LOCALAPPDATA%.
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches", SaveFolder.AppFolderName);
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), SaveFolder.AppFolderName, "cache");
    }
}
