using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>
/// Something the interface draws inside its rectangle: a picture or a text. A raycast target also takes
/// the pointer, hiding whatever lies beneath it from hit testing (a blocker is an invisible one).
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? _rect;

    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>True when the element takes touches (and blocks those under it).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>A shader with named parameters to draw with, or null for the plain look.</summary>
    public UiMaterial? Material { get; set; }
    /// <summary>Multiplied into the colour by a button's state (normal, pressed, disabled...).</summary>
    public Rgba Tint { get; internal set; } = Rgba.White;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour this frame draws with: colour × tint × the groups' alpha.</summary>
    internal Rgba DrawColor(float groupAlpha) => Color.Multiply(Tint).ScaleAlpha(groupAlpha);

    /// <summary>Draws with the window library; the rectangle's layout is already current.</summary>
    internal abstract void Draw(UiDrawContext context, float groupAlpha);

    /// <summary>True when a world point lands on this element (its rectangle, unless a subclass narrows it).</summary>
    internal virtual bool HitTest(Vector2 world) => RectTransform.ContainsWorldPoint(world);
}
