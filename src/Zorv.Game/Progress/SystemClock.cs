namespace Zorv.Game.Progress;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Shared = new();

    public DateTime Now => DateTime.Now;
}
