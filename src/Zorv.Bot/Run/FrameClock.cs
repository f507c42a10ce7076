using Zorv.Game.Progress;

namespace Zorv.Bot.Run;

/// <summary>
/// The bot's wall clock: a fixed morning plus the seconds its frames have run. Sign-in days, offline earnings
/// and cool-downs then come out the same on every run of a seed, however fast the machine is.
/// </summary>
internal sealed class FrameClock(GameEngine engine) : IClock
{
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    public DateTime Now => Start.AddSeconds(engine.Time.RealTime);
}
