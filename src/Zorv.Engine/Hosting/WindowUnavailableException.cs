namespace Zorv.Engine.Hosting;

/// <summary>The windowed host could not open its window (exit code 1, one line).</summary>
public sealed class WindowUnavailableException(string reason) : Exception($"the window could not be opened: {reason}");
