using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>
/// A control that reacts to the pointer: it tints its graphic by state and can be switched off. A switched-off
/// control (or one under a non-interactable group) still blocks touches but does nothing with them.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;
    bool _hovered;
    bool _pressed;
    Graphic? _target;
    ColorBlock _colors = ColorBlock.Default;

    /// <summary>Raised when the look changes; styles use it for looks beyond a tint.</summary>
    public UiEvent<SelectionState> StateChanged { get; } = new();

    public SelectionState State { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            RefreshState();
        }
    }

    /// <summary>The graphic that shows the state; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Graphic>();
        set
        {
            if (_target is not null) _target.Tint = Rgba.White;
            _target = value;
            RefreshState();
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshState();
        }
    }

    public bool IsPressed => _pressed;

    /// <summary>True when this control and every group above it accept input.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        for (var node = GameObject; node is not null; node = node.Parent)
            if (node.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshState();
    }

    /// <summary>Re-reads the state (call after switching a group's interactable flag).</summary>
    public void RefreshState()
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pressed && _hovered ? SelectionState.Pressed
            : _hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (TargetGraphic is { } graphic) graphic.Tint = _colors.For(state);
        if (state == State) return;
        State = state;
        StateChanged.Invoke(state);
    }
}
