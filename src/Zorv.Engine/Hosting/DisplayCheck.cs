using System.Runtime.InteropServices;

namespace Zorv.Engine.Hosting;

/// <summary>
/// Whether a window can be opened, asked before the window library is: on Linux the library crashes when it
/// finds no X display instead of saying so. The check's connection stays open until disposed: an X server
/// whose last client hangs up resets itself, and a window library that connects during that reset finds no
/// display (and crashes), so the connection is held until the window is open.
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    const string X11Library = "libX11.so.6";

    nint _library;
    nint _connection;
    nint _close;

    DisplayCheck() { }

    /// <summary>Connects to the display and holds the connection until disposed; throws
    /// <see cref="WindowUnavailableException"/> saying why when no window can be opened.</summary>
    public static DisplayCheck Open()
    {
        var check = new DisplayCheck();
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return check;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            throw new WindowUnavailableException(string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY and WAYLAND_DISPLAY are unset)"
                : "no X display (DISPLAY is unset; on Wayland the game needs XWayland)");
        }
        if (check.Connect(display) is { } problem)
        {
            check.Dispose();
            throw new WindowUnavailableException(problem);
        }
        return check;
    }

    /// <summary>Connects through the X library the window library uses itself.</summary>
    unsafe string? Connect(string display)
    {
        // Without the X library the window library cannot open a window either.
        if (!NativeLibrary.TryLoad(X11Library, out _library)) return $"the X library {X11Library} is missing";
        if (!NativeLibrary.TryGetExport(_library, "XOpenDisplay", out nint open) || !NativeLibrary.TryGetExport(_library, "XCloseDisplay", out _close))
            return $"the X library {X11Library} is unusable";
        nint name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            _connection = ((delegate* unmanaged<nint, nint>)open)(name);
            return _connection == 0 ? $"the X display '{display}' does not answer" : null;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    /// <summary>Hangs up and lets the X library go.</summary>
    public unsafe void Dispose()
    {
        if (_connection != 0) ((delegate* unmanaged<nint, int>)_close)(_connection);
        _connection = 0;
        if (_library != 0) NativeLibrary.Free(_library);
        _library = 0;
    }
}
