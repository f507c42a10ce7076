namespace Zorv.Engine.UI;

/// <summary>
/// Turns the engine's pointer into interface events for the topmost hit: enter/exit on the hovered chain,
/// down/up/click on the pressed element, and begin/move/end for a drag once the press has moved past the
/// threshold. A drag taken by another element (a scroll list under a button) cancels the button's click.
/// One dispatcher serves one pointer id; only pointer 0 (the mouse) hovers.
/// </summary>
internal sealed class PointerDispatcher(UiSystem system, int pointerId)
{
    /// <summary>Window pixels a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    GameObject? _hovered;
    GameObject? _press;
    GameObject? _clickTarget;
    GameObject? _dragTarget;
    bool _pressActive;
    bool _eligibleForClick;
    Vector2 _lastPosition;

    public PointerEventData Data { get; } = new() { PointerId = pointerId };

    public void Process(InputState input, bool enabled)
    {
        var engine = system.Engine;
        var world = Canvas.ScreenToWorld(engine, input.GetPointerPosition(pointerId));
        Data.Delta = world - _lastPosition;
        Data.Position = world;
        _lastPosition = world;

        if (!enabled || !input.HasFocus)
        {
            CancelPress();
            SetHovered(null);
            return;
        }

        bool held = input.GetPointerHeld(pointerId);
        // A second finger that is not down touches nothing, so it needs no raycast.
        if (pointerId != 0 && !held && !_pressActive) return;
        var hit = system.Raycast(world);
        Data.Hovered = hit;
        if (pointerId == 0) SetHovered(hit);

        if (input.GetPointerDown(pointerId)) Press(hit, world);
        else if (_pressActive && held) Move(world);
        else if (_pressActive && !held) Release(hit);
    }

    void Press(GameObject? hit, Vector2 world)
    {
        if (_pressActive) Release(hit);
        _pressActive = true;
        _eligibleForClick = true;
        Data.PressPosition = world;
        Data.Dragging = false;
        _clickTarget = HandlerObject<IPointerClickHandler>(hit);
        _dragTarget = HandlerObject<IDragHandler>(hit);
        var downTarget = HandlerObject<IPointerDownHandler>(hit);
        _press = downTarget ?? _clickTarget;
        Data.PointerPress = _press;
        Data.PointerDrag = _dragTarget;
        if (downTarget is not null) Send<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
    }

    void Move(Vector2 world)
    {
        if (!GameObject.IsAlive(_dragTarget)) _dragTarget = null;
        if (_dragTarget is null) return;
        if (!Data.Dragging)
        {
            if (Vector2.Distance(world, Data.PressPosition) < DragThreshold) return;
            Data.Dragging = true;
            if (HandlerObject<IBeginDragHandler>(_dragTarget) is { } begin) Send<IBeginDragHandler>(begin, static (h, d) => h.OnBeginDrag(d));
            if (_press != _dragTarget)
            {
                SendUp();
                _eligibleForClick = false;
                _press = null;
                Data.PointerPress = null;
            }
        }
        if (_dragTarget is not null && Data.Delta != Vector2.Zero) Send<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d));
    }

    void Release(GameObject? hit)
    {
        SendUp();
        if (_eligibleForClick && _clickTarget is not null && GameObject.IsAlive(_clickTarget) && HandlerObject<IPointerClickHandler>(hit) == _clickTarget)
            Send<IPointerClickHandler>(_clickTarget, static (h, d) => h.OnPointerClick(d));
        EndDrag();
        ClearPress();
    }

    void CancelPress()
    {
        if (!_pressActive) return;
        SendUp();
        EndDrag();
        ClearPress();
    }

    void SendUp()
    {
        if (GameObject.IsAlive(_press) && HandlerObject<IPointerUpHandler>(_press) is { } up) Send<IPointerUpHandler>(up, static (h, d) => h.OnPointerUp(d));
    }

    void EndDrag()
    {
        if (Data.Dragging && GameObject.IsAlive(_dragTarget) && HandlerObject<IEndDragHandler>(_dragTarget) is { } end)
            Send<IEndDragHandler>(end, static (h, d) => h.OnEndDrag(d));
        Data.Dragging = false;
    }

    void ClearPress()
    {
        _pressActive = false;
        _press = _clickTarget = _dragTarget = null;
        Data.PointerPress = Data.PointerDrag = null;
    }

    void SetHovered(GameObject? hit)
    {
        if (_hovered is not null && !GameObject.IsAlive(_hovered)) _hovered = null;
        if (hit == _hovered) return;
        var common = CommonAncestor(_hovered, hit);
        for (var node = _hovered; node is not null && node != common; node = node.Parent)
            Send<IPointerExitHandler>(node, static (h, d) => h.OnPointerExit(d));
        _hovered = hit;
        for (var node = hit; node is not null && node != common; node = node.Parent)
            Send<IPointerEnterHandler>(node, static (h, d) => h.OnPointerEnter(d));
    }

    static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
            for (var y = b; y is not null; y = y.Parent)
                if (x == y) return x;
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="from"/> with an enabled handler of T.</summary>
    static GameObject? HandlerObject<T>(GameObject? from) where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return node;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of T on one object, in component order.</summary>
    void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        Data.Target = target;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try { call(handler, Data); }
                catch (Exception e) when (!system.Engine.RethrowExceptions) { Log.Error($"{components[i]}: {e}"); }
            }
    }
}
