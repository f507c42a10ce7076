namespace Zorv.Bot.Play;

/// <summary>
/// Seconds since the game last moved on. A change of progress in game terms (kills and wounds, new ground on
/// the path, the wallet, the level, the scene) starts the count again. A change of the top screen does too, but
/// only a few times in a row: screens that keep opening and closing while nothing else happens are a loop,
/// not progress, and must not hold the count at zero for ever.
/// </summary>
public sealed class StuckClock(float limitSeconds)
{
    /// <summary>Screen changes that may pass for progress between two real steps (a lost try back to the
    /// next battle takes about eight).</summary>
    public const int ScreenChangesPerStep = 24;

    long _lastProgress = long.MinValue, _lastScreen = long.MinValue;
    int _screenChanges;

    public float LimitSeconds => limitSeconds;
    public float StillSeconds { get; private set; }
    public bool Stuck => StillSeconds >= limitSeconds;

    /// <summary>One frame of <paramref name="seconds"/> with the progress and top-screen signatures seen in it.</summary>
    public void Frame(float seconds, long progress, long screen = 0)
    {
        bool moved = false;
        if (progress != _lastProgress)
        {
            _lastProgress = progress;
            _screenChanges = 0;
            moved = true;
        }
        if (screen != _lastScreen)
        {
            _lastScreen = screen;
            moved |= ++_screenChanges <= ScreenChangesPerStep;
        }
        StillSeconds = moved ? 0f : StillSeconds + seconds;
    }
}
