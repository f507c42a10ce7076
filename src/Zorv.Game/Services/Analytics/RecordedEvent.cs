namespace Zorv.Game.Services.Analytics;

/// <summary>One event waiting to be written: when it was raised (UTC ticks), its name, its attributes as JSON or null.</summary>
public readonly record struct RecordedEvent(long UtcTicks, string Name, string? Attributes);
