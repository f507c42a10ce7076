namespace Zorv.Engine.UI;

/// <summary>
/// The pointer as the interface sees it. Positions are world coordinates: window pixels with the origin at
/// the bottom-left and y up, the same space as <see cref="RectTransform.GetWorldCorners"/>. One instance is
/// reused for every event; read it during the call.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Which pointer this is: 0 the mouse's left button, 1 the second finger.</summary>
    public int PointerId { get; internal init; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, world units.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object under the pointer that was hit (the topmost raycast target).</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object receiving the drag, while one runs.</summary>
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>The element an enter/exit or press event was delivered to.</summary>
    public GameObject? Target { get; internal set; }
}
