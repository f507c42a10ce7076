namespace Zorv.Game.Services.Analytics;

/// <summary>The analytics file cannot be used this run (a lock, no permission, a full disk, a folder in its place).</summary>
public sealed class AnalyticsUnavailableException(string message, Exception? inner = null) : IOException(message, inner)
{
}
