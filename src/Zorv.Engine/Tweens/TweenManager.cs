namespace Zorv.Engine.Tweens;

/// <summary>
/// Runs the engine's tweens (<see cref="GameEngine.Tweens"/>) once per frame, before the components' updates:
/// game-time tweens by the scaled frame time, real-time ones by the unscaled time. Ended tweens go back to a
/// pool, so a running tween allocates nothing per frame.
/// </summary>
public sealed class TweenManager
{
    readonly GameEngine _engine;
    readonly List<TweenState> _active = [];
    readonly Stack<TweenState> _pool = new();

    public int ActiveCount => _active.Count;

    internal TweenManager(GameEngine engine) => _engine = engine;

    internal TweenState Rent(TweenKind kind, float duration)
    {
        var tween = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        tween.Kind = kind;
        tween.Duration = Math.Max(0f, duration);
        _active.Add(tween);
        return tween;
    }

    internal void Update()
    {
        if (_active.Count == 0) return;
        var time = _engine.Time;
        float game = time.FrameDeltaTime, real = time.UnscaledDeltaTime;
        int count = _active.Count, write = 0;
        for (int i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!tween.InSequence && !tween.Killed && !tween.Finished) tween.Advance(tween.RealTime ? real : game);
            if (tween.InSequence || tween.Killed || tween.Finished)
            {
                if (!tween.InSequence) Recycle(tween);
                continue;
            }
            _active[write++] = tween;
        }
        // Tween started by completion callbacks during this pass run from the next frame.
        for (int i = count; i < _active.Count; i++) _active[write++] = _active[i];
        _active.RemoveRange(write, _active.Count - write);
    }

    void Recycle(TweenState tween)
    {
        foreach (var (child, _) in tween.Children) Recycle(child);
        tween.Reset();
        _pool.Push(tween);
    }

    /// <summary>Stops every tween on a target (the object or component it was made for, or its SetTarget).</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Killed || tween.Finished || !Matches(tween, target)) continue;
            if (complete) tween.Complete();
            tween.Killed = true;
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (!tween.Killed && !tween.Finished && Matches(tween, target)) return true;
        }
        return false;
    }

    static bool Matches(TweenState tween, object target) =>
        ReferenceEquals(tween.Target, target) || ReferenceEquals(tween.Node, target) || ReferenceEquals(tween.Part, target)
        || (target is GameObject node && tween.Part?.GameObject == node);
}
