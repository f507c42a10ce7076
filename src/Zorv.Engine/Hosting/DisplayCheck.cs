using System.Runtime.InteropServices;

namespace Zorv.Engine.Hosting;

/// <summary>
/// Whether a window can be opened, asked before the window library is: on Linux the library crashes when it
/// finds no X display instead of saying so.
/// </summary>
public static class DisplayCheck
{
    const string X11Library = "libX11.so.6";

    /// <summary>Why no window can be opened, or null when a display answers (or the platform needs no check).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY and WAYLAND_DISPLAY are unset)"
                : "no X display (DISPLAY is unset; on Wayland the game needs XWayland)";
        }
        return ConnectProblem(display);
    }

    /// <summary>Connects to the display and hangs up, through the X library the window library uses itself.</summary>
    static unsafe string? ConnectProblem(string display)
    {
        // Without the X library the window library cannot open a window either.
        if (!NativeLibrary.TryLoad(X11Library, out nint library)) return $"the X library {X11Library} is missing";
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
                return $"the X library {X11Library} is unusable";
            nint name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                nint connection = ((delegate* unmanaged<nint, nint>)open)(name);
                if (connection == 0) return $"the X display '{display}' does not answer";
                ((delegate* unmanaged<nint, int>)close)(connection);
                return null;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
