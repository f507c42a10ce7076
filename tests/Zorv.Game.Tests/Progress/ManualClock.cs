using Zorv.Game.Progress;

namespace Zorv.Game.Tests.Progress;

/// <summary>A wall clock the test moves by hand.</summary>
public sealed class ManualClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
