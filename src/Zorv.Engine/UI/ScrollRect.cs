/*
 * Scrolls by writing the content's anchored position, from drag events, from coasting and
 * springing in LateUpdate, or from the normalised setters. A drag stores its start points in
 * OnBeginDrag, OnDrag places the content relative to them, and LateUpdate measures the speed that
 * carries on after OnEndDrag. Dragging and coasting both ask Offset how far the content lies past
 * an end. Change events are raised from LateUpdate, at most once a frame, whatever moved the
 * content.
 */
namespace Zorv.Engine.UI;

/// <summary>
/// A scroll list: dragging moves the content inside the viewport (which clips it), a released drag coasts
/// on and slows down, and the ends hold (clamped) or spring back (elastic). Positions are normalised,
/// 0 at the left / bottom and 1 at the right / top. Timing is real time, so lists scroll in a paused game.
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    RectTransform? _viewport;
    Vector2 _velocity;
    bool _dragging;
    Vector2 _pointerStart;
    Vector2 _contentStart;
    Vector2 _previousPosition;
    /// <summary>
    /// NaN means no position has been recorded yet; it equals nothing, so the first check in
    /// NotifyIfMoved goes through.
    /// </summary>
    Vector2 _lastNotified = new(float.NaN);

    /// <summary>The moving rectangle; a direct child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; the scroll list's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        // Falls back to this object's own rectangle on the first read and keeps that choice until
        // the property is set.
        get => _viewport ??= this.RectTransform();
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds-ish of the spring back from an overscroll.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in viewport units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public UiEvent<Vector2> OnValueChanged { get; } = new();
    public UiEvent<PointerEventData> DragBegan { get; } = new();
    public UiEvent<PointerEventData> Dragged { get; } = new();
    public UiEvent<PointerEventData> DragEnded { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops the coasting (a press on the list catches it).</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        _dragging = true;
        // OnPointerDown may not have run here: a child with its own down handler takes the press,
        // and the list would still be coasting.
        _velocity = Vector2.Zero;
        // From where the finger went down, so the content stays under it (the drag threshold is not lost).
        _pointerStart = ViewportPoint(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        _previousPosition = _contentStart;
        DragBegan.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Without a begun drag the start points are stale, so the move is ignored.
        if (!_dragging || Content is null) return;
        var delta = ViewportPoint(eventData.Position) - _pointerStart;
        var position = _contentStart + delta;
        // Pulled past an end: the content follows ever more reluctantly (elastic) or stops (clamped).
        var offset = Offset(position - Content.AnchoredPosition);
        // Adding the whole correction puts the content exactly at the end it was pulled past;
        // elastic mode then gives part of the pull back.
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = Viewport.Rect.Size;
            // The offset points back towards the end, so subtracting its damped size leaves the
            // content on the pulled side. Pulled 200 too far in a 1000 wide view, the offset is
            // -200 and the content rests about 99 past the end.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
        Dragged.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        // The velocity is left alone, so the next LateUpdate coasts on with the speed measured
        // during the drag.
        _dragging = false;
        DragEnded.Invoke(eventData);
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!_dragging && dt > 0f)
        {
            // A zero delta asks about the content where it is now; content at rest inside the ends
            // skips the whole step.
            var offset = Offset(Vector2.Zero);
            if (offset != Vector2.Zero || _velocity != Vector2.Zero)
            {
                for (int axis = 0; axis < 2; axis++)
                {
                    if (!AxisEnabled(axis)) { Set(ref _velocity, axis, 0f); continue; }
                    float off = Get(offset, axis);
                    // Past an end the spring replaces the coasting but starts from its speed, so a
                    // fast fling overshoots before it is drawn back.
                    if (Movement == ScrollMovement.Elastic && off != 0f)
                    {
                        float speed = Get(_velocity, axis);
                        float value = SmoothDamp(Get(position, axis), Get(position, axis) + off, ref speed, Elasticity, dt);
                        if (MathF.Abs(speed) < 1f) speed = 0f;
                        Set(ref position, axis, value);
                        Set(ref _velocity, axis, speed);
                    }
                    else if (Inertia)
                    {
                        // The power of dt makes the slowdown independent of frame rate: at 0.135,
                        // two half-second frames each keep about 0.367, together 0.135.
                        float speed = Get(_velocity, axis) * MathF.Pow(DecelerationRate, dt);
                        // The decay alone only approaches zero, so speeds under one unit per
                        // second count as stopped.
                        if (MathF.Abs(speed) < 1f) speed = 0f;
                        Set(ref _velocity, axis, speed);
                        Set(ref position, axis, Get(position, axis) + speed * dt);
                    }
                    else Set(ref _velocity, axis, 0f);
                }
                if (Movement == ScrollMovement.Clamped)
                {
                    // Offset expects a move from the current place, hence the subtraction. An axis
                    // that hit its end also loses its speed, or it would keep pushing against it.
                    var clamp = Offset(position - Content.AnchoredPosition);
                    position += clamp;
                    if (clamp.X != 0f) _velocity.X = 0f;
                    if (clamp.Y != 0f) _velocity.Y = 0f;
                }
                SetContentPosition(position);
            }
        }
        if (_dragging && Inertia && dt > 0f)
        {
            // Runs after this frame's coasting branch was skipped, so it sees only movement made
            // since the last LateUpdate or the start of the drag.
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            // Blends towards the measured speed, by about a sixth per frame at 60 frames a second
            // and fully from 0.1 s up. Holding the finger still therefore drains the speed before
            // release.
            _velocity = Vector2.Lerp(_velocity, measured, Math.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        NotifyIfMoved();
    }

    void NotifyIfMoved()
    {
        var normalized = NormalizedPosition;
        if (normalized == _lastNotified) return;
        bool first = float.IsNaN(_lastNotified.X);
        _lastNotified = normalized;
        // The first position is only recorded, so listeners hear of changes and not of the initial
        // layout.
        if (!first) OnValueChanged.Invoke(normalized);
    }

    void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        // Callers compute both axes; a switched-off axis keeps its current value here.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        Content.AnchoredPosition = position;
    }

    bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;

    Vector2 ViewportPoint(Vector2 world)
    {
        // Converting to the viewport's local space makes finger distances match content units when
        // the canvas is scaled.
        var local = Viewport.GameObject.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The content's rectangle in viewport units, grown to the viewport's size when smaller (kept at its pivot).</summary>
    UiRect ContentBounds(Vector2 delta)
    {
        var content = Content!;
        var r = content.Rect;
        var scale = content.GameObject.LocalScale;
        var local = content.GameObject.LocalPosition;
        // The local position is where the pivot sits in the parent, so this corner is in viewport
        // coordinates only while the content is a direct child of the viewport.
        var min = new Vector2(local.X + r.X * scale.X, local.Y + r.Y * scale.Y) + delta;
        var size = new Vector2(r.Width * scale.X, r.Height * scale.Y);
        var view = Viewport.Rect;
        var pivot = content.Pivot;
        // Growing short content stops it counting as out of bounds. With a view 500 high, content
        // 300 high and pivot 1, the bottom drops by 200 and the top stays put.
        if (size.X < view.Width) { min.X -= (view.Width - size.X) * pivot.X; size.X = view.Width; }
        if (size.Y < view.Height) { min.Y -= (view.Height - size.Y) * pivot.Y; size.Y = view.Height; }
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>How far the content (moved by delta) must move back to cover the viewport; zero when inside.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || Content is null) return Vector2.Zero;
        var content = ContentBounds(delta);
        var view = Viewport.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // The bounds are at least as large as the view, so a gap can open on one side only and
            // one correction per axis is enough.
            if (content.X > view.X) offset.X = view.X - content.X;
            else if (content.XMax < view.XMax) offset.X = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            if (content.Y > view.Y) offset.Y = view.Y - content.Y;
            else if (content.YMax < view.YMax) offset.Y = view.YMax - content.YMax;
        }
        return offset;
    }

    float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var content = ContentBounds(Vector2.Zero);
        var view = Viewport.Rect;
        float contentMin = axis == 0 ? content.X : content.Y;
        float viewMin = axis == 0 ? view.X : view.Y;
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // With nothing to scroll the division would blow up, so the answer is just one end or the
        // other.
        if (range <= 0.001f) return viewMin > contentMin ? 1f : 0f;
        // For content 800 high in a view of 500 the range is 300; a content bottom 300 below the
        // view's bottom gives 1, the top of the list.
        return (viewMin - contentMin) / range;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var content = ContentBounds(Vector2.Zero);
        var view = Viewport.Rect;
        float contentMin = axis == 0 ? content.X : content.Y;
        float viewMin = axis == 0 ? view.X : view.Y;
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // Inverts GetNormalized. The value is not clamped: 1.2 over a range of 300 lands 60 past
        // the end.
        float target = viewMin - value * range;
        var position = Content.AnchoredPosition;
        Set(ref position, axis, Get(position, axis) + target - contentMin);
        // Written directly, not through SetContentPosition, so it also moves an axis that is
        // switched off for dragging.
        Content.AnchoredPosition = position;
        _velocity = Vector2.Zero;
    }

    /// <summary>
    /// Damps an overscroll, keeping its sign: the result grows with the pull but levels off towards
    /// the view size.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / Math.Max(viewSize, 1f) + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a critically damped spring; the speed is passed by reference because the next
    /// frame continues from it.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps omega finite when the elasticity is zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step reached or crossed the target from either side; it then lands there
        // with no speed left, so the spring does not swing past.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
