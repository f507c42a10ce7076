namespace Zorv.Bot.Play;

/// <summary>
/// Seconds since the game last moved on: any change of what the bot can see of progress (the scene, the top
/// screen, kills and wounds, the player's place, the wallet, the level) starts the count again.
/// </summary>
public sealed class StuckClock(float limitSeconds)
{
    long _lastSign = long.MinValue;

    public float LimitSeconds => limitSeconds;
    public float StillSeconds { get; private set; }
    public bool Stuck => StillSeconds >= limitSeconds;

    /// <summary>One frame of <paramref name="seconds"/> with the progress signature seen in it.</summary>
    public void Frame(float seconds, long signature)
    {
        if (signature != _lastSign)
        {
            _lastSign = signature;
            StillSeconds = 0f;
            return;
        }
        StillSeconds += seconds;
    }
}
