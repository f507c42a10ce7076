namespace Zorv.Engine.UI;

/// <summary>Clips its children to its rectangle, for drawing and for touches (a scroll list's viewport).</summary>
public sealed class RectMask : Component
{
    RectTransform? _rect;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
