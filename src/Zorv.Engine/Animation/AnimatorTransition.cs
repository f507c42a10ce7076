namespace Zorv.Engine.Animation;

/// <summary>
/// A way from one state (or from any state when <see cref="From"/> is null) to another. It is taken once all
/// its conditions hold and, with <see cref="ExitTime"/>, once the source state has played that fraction of its
/// clip; the pose crossfades over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition(string? from, string to, float duration, float? exitTime, AnimatorCondition[] conditions)
{
    public string? From { get; } = from;
    public string To { get; } = to;
    public float Duration { get; } = duration;
    public float? ExitTime { get; } = exitTime;
    public AnimatorCondition[] Conditions { get; } = conditions;
}
