namespace Zorv.Engine;

public enum WaitKind
{
    Frame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Condition,
    Routine,
}

/// <summary>
/// What a routine yields to say when it resumes. A wait only describes the pause, so one instance can be
/// kept in a field and yielded again and again without allocating. Yielding null resumes next frame.
/// </summary>
public class Wait
{
    public static readonly Wait? NextFrame = null;
    public static readonly Wait EndOfFrame = new(WaitKind.EndOfFrame, 0f, null);
    public static readonly Wait FixedStep = new(WaitKind.FixedStep, 0f, null);

    private protected Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }
    public float Duration { get; }
    public Func<bool>? Condition { get; }

    /// <summary>Resume after this many seconds of game time (frozen while the clock speed is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>Resume after this many seconds of real time, whatever the clock speed.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0f, condition);
}
