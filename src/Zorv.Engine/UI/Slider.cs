namespace Zorv.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill
/// rectangle stretches from the start to the value and the handle sits at the value (both optional).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    float _min;
    float _max = 1f;
    float _value;
    bool _wholeNumbers;
    bool _vertical;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start edge to the value (its anchors, size and position are driven).</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>Moved to the value along the slider (its anchors are driven).</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Bottom to top instead of left to right.</summary>
    public bool Vertical
    {
        get => _vertical;
        set { _vertical = value; UpdateVisuals(); }
    }

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, notify: false); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: false); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, notify: false); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void Set(float value, bool notify)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    protected override void Awake() => UpdateVisuals();

    void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        int axis = _vertical ? 1 : 0;
        if (FillRect is { IsDestroyed: false } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = axis == 0 ? new Vector2(t, 1f) : new Vector2(1f, t);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            var anchor = axis == 0 ? new Vector2(t, 0f) : new Vector2(0f, t);
            handle.AnchorMin = anchor;
            handle.AnchorMax = axis == 0 ? new Vector2(t, 1f) : new Vector2(1f, t);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.Position);
    }

    void FollowPointer(Vector2 world)
    {
        var rect = this.RectTransform();
        rect.SyncChain();
        var local = GameObject.InverseTransformPoint(new Vector3(world, 0f));
        var r = rect.Rect;
        float t = _vertical ? (local.Y - r.Y) / Math.Max(r.Height, 1e-3f) : (local.X - r.X) / Math.Max(r.Width, 1e-3f);
        NormalizedValue = t;
    }
}
