namespace Zorv.Engine.Tweens;

/// <summary>
/// The game's hold on a tween. Settings are made right after creation (before the first frame runs it);
/// once the tween has ended the handle goes quiet: <see cref="IsActive"/> turns false and calls do nothing.
/// </summary>
public readonly struct TweenHandle
{
    readonly TweenState? _tween;
    readonly int _id;

    internal TweenHandle(TweenState tween)
    {
        _tween = tween;
        _id = tween.Id;
    }

    TweenState? Live => _tween is not null && _tween.Id == _id && !_tween.Finished && !_tween.Killed ? _tween : null;

    public bool IsActive => Live is not null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t) { t.Ease = ease; t.Curve = null; }
        return this;
    }

    /// <summary>Eases by a keyed curve: normalised time in, interpolation factor out (it may leave 0..1).</summary>
    public TweenHandle SetEase(EaseCurve curve)
    {
        if (Live is { } t) t.Curve = curve;
        return this;
    }

    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t) t.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time: it plays on while the game clock is slowed or stopped.</summary>
    public TweenHandle SetRealTime(bool realTime = true)
    {
        if (Live is { } t) t.RealTime = realTime;
        return this;
    }

    /// <summary>Repeats: a count, or -1 for ever.</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } t)
        {
            t.Loops = loops == 0 ? 1 : loops;
            t.LoopType = type;
        }
        return this;
    }

    /// <summary>Starts from this value instead of the current one.</summary>
    public TweenHandle From(Vector4 value)
    {
        if (Live is { } t) { t.From = value; t.FromSet = true; }
        return this;
    }

    public TweenHandle From(float value) => From(new Vector4(value, 0f, 0f, 0f));

    public TweenHandle From(Vector3 value) => From(new Vector4(value, 0f));

    /// <summary>Called once the tween reaches its end (not when it is killed).</summary>
    public TweenHandle OnComplete(Action action)
    {
        if (Live is { } t) t.Completed += action;
        return this;
    }

    /// <summary>The object <see cref="Tween.Kill"/> finds this tween by.</summary>
    public TweenHandle SetTarget(object target)
    {
        if (Live is { } t) t.Target = target;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end first.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } t) return;
        if (complete) t.Complete();
        t.Killed = true;
    }

    // ---- sequences ----

    /// <summary>Adds a step after everything so far.</summary>
    public TweenHandle Append(TweenHandle step) => Insert(Live?.AppendAt ?? 0f, step, advance: true);

    /// <summary>Adds a step that starts with the last appended one.</summary>
    public TweenHandle Join(TweenHandle step) => Insert(Live?.LastStart ?? 0f, step, advance: false);

    /// <summary>Adds a step at a time from the sequence's start.</summary>
    public TweenHandle Insert(float at, TweenHandle step) => Insert(at, step, advance: false);

    public TweenHandle AppendInterval(float seconds)
    {
        if (Live is { Kind: TweenKind.Sequence } t) t.AppendAt += Math.Max(0f, seconds);
        return this;
    }

    public TweenHandle AppendCallback(Action action) => Append(Tween.Call(action));

    TweenHandle Insert(float at, TweenHandle step, bool advance)
    {
        if (Live is not { Kind: TweenKind.Sequence } sequence || step.Live is not { } child || child == sequence) return this;
        child.InSequence = true;
        sequence.Children.Add((child, at));
        sequence.LastStart = at;
        if (advance) sequence.AppendAt = at + child.TotalDuration;
        else sequence.AppendAt = Math.Max(sequence.AppendAt, at + child.TotalDuration);
        sequence.Duration = Math.Max(sequence.Duration, sequence.AppendAt);
        return this;
    }
}
