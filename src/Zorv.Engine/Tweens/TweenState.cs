/*
 * Holds and drives one pooled change from renting to recycling. TweenManager calls Advance once a
 * frame for a tween that stands alone, while a sequence calls Goto on its children through
 * DriveChildren. Goto waits out the delay, captures the start value on its first pass, applies the
 * eased mix of From and To, then finishes. Finished or Killed ends the tween until Reset clears it
 * for the next renting.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tweens;

/// <summary>
/// One running change of a value over time. TweenState objects are pooled: the game holds a
/// <see cref="TweenHandle"/>, which stops answering once its tween has ended and been reused.
/// </summary>
internal sealed class TweenState
{
    internal readonly List<(TweenState Child, float Start)> Children = [];

    /// <summary>
    /// Reset raises this, so a TweenHandle that stored the earlier number stops matching once the
    /// object is recycled.
    /// </summary>
    public int Id;
    public TweenKind Kind;
    public object? Target;
    public GameObject? Node;
    public Component? Part;
    public int Axis;
    /// <summary>
    /// Numbers, vectors and colours share one Vector4; LocalAxis keeps its number in X whichever
    /// axis it moves.
    /// </summary>
    public Vector4 From;
    public Vector4 To;
    public bool FromSet;
    public Action<float>? Setter;
    public float Duration;
    public float Delay;
    public Ease Ease;
    public EaseCurve? Curve;
    public bool RealTime;
    public int Loops = 1;
    public LoopType LoopType;
    public Action? Completed;
    /// <summary>
    /// Set when a sequence takes the tween: the manager then drops it from its active list, and it
    /// is recycled with its parent.
    /// </summary>
    public bool InSequence;
    /// <summary>Where a sequence puts its next appended step, and where its last step started.</summary>
    public float AppendAt;
    public float LastStart;

    float _time;
    bool _started;
    public bool Finished;
    public bool Killed;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>
    /// TweenManager.Recycle must walk Children before calling this, because the list is emptied
    /// here.
    /// </summary>
    public void Reset()
    {
        Id++;
        Kind = default;
        Target = null;
        Node = null;
        Part = null;
        Axis = 0;
        From = To = default;
        FromSet = false;
        Setter = null;
        Duration = Delay = 0f;
        Ease = Ease.Linear;
        Curve = null;
        RealTime = false;
        Loops = 1;
        LoopType = LoopType.Restart;
        Completed = null;
        InSequence = false;
        AppendAt = LastStart = 0f;
        Children.Clear();
        _time = 0f;
        _started = false;
        Finished = Killed = false;
    }

    /// <summary>True while the object it changes still exists.</summary>
    public bool TargetAlive =>
        (Node is null || GameObject.IsAlive(Node)) && (Part is null || (!Part.IsDestroyed && GameObject.IsAlive(Part.GameObject)));

    public void Advance(float delta) => Goto(_time + delta);

    /// <summary>Moves to a time since the tween was started (delay included) and applies the value there.</summary>
    public void Goto(float time)
    {
        if (Finished || Killed) return;
        _time = time;
        if (time < Delay) return;
        // A dead target ends the tween as Killed, so Completed does not run.
        if (!TargetAlive)
        {
            Killed = true;
            return;
        }
        if (!_started)
        {
            _started = true;
            // Read only after the delay, so a later step in a sequence starts from where earlier
            // ones left the target.
            if (!FromSet) From = Read();
        }
        float local = time - Delay;
        // With Duration 0.5 and Loops 3 this turns true at 1.5; a negative Loops never gets there.
        bool done = Loops >= 0 && local >= Duration * Loops;
        if (Kind == TweenKind.Sequence) DriveChildren(done ? SequenceLength() : local);
        else if (Kind != TweenKind.Callback) Apply(Factor(local, done));
        if (done) Finish();
    }

    /// <summary>Jumps to the end: the final value and the completion callback.</summary>
    public void Complete()
    {
        if (Finished || Killed) return;
        // Endless loops would keep Goto from ever being done, so they are cut to a single one.
        if (Loops < 0) Loops = 1;
        Goto(TotalDuration);
    }

    void Finish()
    {
        // Set before the callback, so a Kill made from inside it finds the tween already over and
        // skips it.
        Finished = true;
        Completed?.Invoke();
    }

    /// <summary>
    /// Folds the elapsed time into one cycle, then eases it; a Curve wins over Ease. With Duration
    /// 2 and local 3.5, cycle is 1 and t is 0.75, or 0.25 under Yoyo. A finished Yoyo with an even
    /// loop count ends at t = 0, back at the start. Zero Duration gives 1 and avoids the division.
    /// </summary>
    float Factor(float local, bool done)
    {
        float t;
        bool reverse = false;
        if (Duration <= 0f) t = 1f;
        else if (done)
        {
            t = 1f;
            reverse = LoopType == LoopType.Yoyo && Loops % 2 == 0;
        }
        else
        {
            int cycle = (int)(local / Duration);
            t = (local - cycle * Duration) / Duration;
            reverse = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        }
        if (reverse) t = 1f - t;
        return Curve?.Evaluate(t) ?? EaseFunctions.Evaluate(Ease, t);
    }

    /// <summary>
    /// Child durations are taken now, so a delay set on a child after it was inserted still counts
    /// and the last pass reaches its end.
    /// </summary>
    float SequenceLength()
    {
        float length = 0f;
        foreach (var (child, start) in Children) length = Math.Max(length, start + child.TotalDuration);
        return length;
    }

    /// <summary>
    /// Children get absolute times, so a long frame cannot lose a step: with start 1 and local 1.5
    /// the child goes to 0.5. Indexing lets a child's callback add steps to the sequence during the
    /// pass.
    /// </summary>
    void DriveChildren(float local)
    {
        for (int i = 0; i < Children.Count; i++)
        {
            var (child, start) = Children[i];
            if (local >= start) child.Goto(local - start);
        }
    }

    Vector4 Read() => Kind switch
    {
        TweenKind.Position => new Vector4(Node!.Position, 0f),
        TweenKind.LocalPosition => new Vector4(Node!.LocalPosition, 0f),
        TweenKind.LocalAxis => new Vector4(Axis switch { 0 => Node!.LocalPosition.X, 1 => Node!.LocalPosition.Y, _ => Node!.LocalPosition.Z }, 0f, 0f, 0f),
        TweenKind.LocalEuler => new Vector4(Node!.LocalEulerAngles, 0f),
        TweenKind.LocalScale => new Vector4(Node!.LocalScale, 0f),
        TweenKind.GraphicAlpha => new Vector4(((Graphic)Part!).Color.A / 255f, 0f, 0f, 0f),
        TweenKind.GroupAlpha => new Vector4(((CanvasGroup)Part!).Alpha, 0f, 0f, 0f),
        TweenKind.GraphicColor => ((Graphic)Part!).Color.ToVector(),
        TweenKind.SizeDelta => new Vector4(((RectTransform)Part!).SizeDelta, 0f, 0f),
        TweenKind.AnchoredPosition => new Vector4(((RectTransform)Part!).AnchoredPosition, 0f, 0f),
        TweenKind.FillAmount => new Vector4(((Image)Part!).FillAmount, 0f, 0f, 0f),
        _ => From,
    };

    /// <summary>
    /// The factor may leave 0..1 with a curve, so the value can overshoot To.
    /// </summary>
    void Apply(float f)
    {
        var v = From + (To - From) * f;
        switch (Kind)
        {
            case TweenKind.Position: Node!.Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.LocalPosition: Node!.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.LocalAxis:
                // Fetched afresh on each pass, so changes made elsewhere to the other two axes are
                // kept.
                var p = Node!.LocalPosition;
                Node.LocalPosition = Axis switch { 0 => p with { X = v.X }, 1 => p with { Y = v.X }, _ => p with { Z = v.X } };
                break;
            case TweenKind.LocalEuler: Node!.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.LocalScale: Node!.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.GraphicAlpha:
                var graphic = (Graphic)Part!;
                graphic.Color = graphic.Color.WithAlpha(v.X);
                break;
            case TweenKind.GroupAlpha: ((CanvasGroup)Part!).Alpha = v.X; break;
            case TweenKind.GraphicColor: ((Graphic)Part!).Color = ToColor(v); break;
            case TweenKind.SizeDelta: ((RectTransform)Part!).SizeDelta = new Vector2(v.X, v.Y); break;
            case TweenKind.AnchoredPosition: ((RectTransform)Part!).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.FillAmount: ((Image)Part!).FillAmount = v.X; break;
            case TweenKind.Value: Setter?.Invoke(v.X); break;
        }
    }

    static Rgba ToColor(Vector4 v)
    {
        // Clamped before the cast because overshoot can pass the byte range: 1.2 gives 306, stored
        // as 255.
        static byte B(float x) => (byte)Math.Clamp(MathF.Round(x * 255f), 0f, 255f);
        return new Rgba(B(v.X), B(v.Y), B(v.Z), B(v.W));
    }
}
