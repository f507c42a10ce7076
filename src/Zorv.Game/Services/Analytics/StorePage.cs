using System.Diagnostics;

namespace Zorv.Game.Services.Analytics;

/// <summary>
/// Opens the game's store page with the operating system's opener. The opener is started directly, never
/// through a shell, with the address as its one argument, and only http(s) addresses are handed over.
/// </summary>
public static class StorePage
{
    /// <summary>The store page address (a build setting); the default harms nothing.</summary>
    public static string Address { get; set; } = "https://example.com/zorv-strike";

    /// <summary>Opens <see cref="Address"/>; headless, or for an address that is not http(s), it only logs.</summary>
    public static bool Open(bool headless) => Open(Address, headless);

    /// <param name="start">Starts the opener and answers whether it started; the default runs it (tests see what would run).</param>
    public static bool Open(string address, bool headless, Func<ProcessStartInfo, bool>? start = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"store page: '{address}' is not an http(s) address; it is not opened");
            return false;
        }
        if (headless)
        {
            Log.Info($"store page: {uri.AbsoluteUri} (headless: not opened)");
            return false;
        }
        var info = Opener(uri.AbsoluteUri);
        try
        {
            if ((start ?? Start)(info)) return true;
            Log.Warning($"store page: {info.FileName} did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"store page: {info.FileName} could not be started ({e.Message})");
        }
        return false;
    }

    static bool Start(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }

    /// <summary>The system's opener for an address, without a shell.</summary>
    internal static ProcessStartInfo Opener(string address)
    {
        string program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
