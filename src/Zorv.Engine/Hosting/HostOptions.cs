using Zorv.Engine.Scripting;

namespace Zorv.Engine.Hosting;

/// <summary>What the command line asks of a host.</summary>
public sealed class HostOptions
{
    /// <summary>Quit after this many frames (0: no limit).</summary>
    public int Frames { get; init; }
    public ScriptRunner? Script { get; init; }
    /// <summary>Save a picture at <see cref="ScreenshotFrame"/>, then quit.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; } = 60;
    /// <summary>Write frame statistics here at exit.</summary>
    public string? StatsPath { get; init; }
    public string WindowTitle { get; init; } = "Zorv Strike";
}
