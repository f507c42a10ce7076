using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>
/// Draws its node's subtree into a picture of its own and shows that picture, drawing the subtree again only
/// when something under it changed: a text, a colour, a sprite, a child's place, size or activation, a press
/// animation. Moving the node itself (a list row scrolling) reuses the picture. Put it on busy, mostly still
/// groups such as list rows and button bars. A subtree with a live camera picture or a material is drawn
/// directly, as are turned nodes; texts stay sharp because the picture is made at the window's own scale.
/// </summary>
public sealed class CachedGroup : Component
{
    internal RenderTarget? Target;
    internal int Fingerprint;
    internal bool Valid;

    /// <summary>Room around the rectangle, reference units, for what is drawn past its edge (shadows, lips, outlines).</summary>
    public float Margin { get; set; } = 20f;

    /// <summary>How often the subtree has been drawn into the picture (a still group: once).</summary>
    public int Redraws { get; internal set; }

    /// <summary>Draws the subtree again at the next frame even when nothing seems to have changed.</summary>
    public void Invalidate() => Valid = false;

    /// <summary>A picture of exactly this size, made again when the size changed.</summary>
    internal RenderTarget TargetOfSize(int width, int height)
    {
        if (Target is { } target && target.Width == width && target.Height == height) return target;
        Target?.Dispose();
        Target = new RenderTarget(width, height);
        Valid = false;
        return Target;
    }

    protected override void OnDestroy()
    {
        Target?.Dispose();
        Target = null;
    }

    /// <summary>
    /// A hash of everything in the subtree that changes its picture, relative to the group's own node; 0 when
    /// the subtree cannot be cached (it holds a live picture or a material).
    /// </summary>
    internal static int FingerprintOf(GameObject root, Vector2 pixelSize)
    {
        var hash = new HashCode();
        hash.Add(pixelSize);
        if (!Add(ref hash, root, isRoot: true)) return 0;
        int value = hash.ToHashCode();
        return value == 0 ? 1 : value;
    }

    static bool Add(ref HashCode hash, GameObject node, bool isRoot)
    {
        hash.Add(node.ActiveSelf);
        if (!node.ActiveSelf) return true;
        if (!isRoot)
        {
            hash.Add(node.LocalPosition);
            hash.Add(node.LocalRotation);
            hash.Add(node.LocalScale);
        }
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform rect:
                    hash.Add(rect.Rect);
                    break;
                case CanvasGroup group:
                    hash.Add(group.IsActiveAndEnabled);
                    hash.Add(group.Alpha);
                    break;
                case Graphic graphic:
                    if (graphic.Material is not null) return false;
                    hash.Add(graphic.IsActiveAndEnabled);
                    hash.Add(graphic.Color);
                    hash.Add(graphic.Tint);
                    if (graphic is Image image)
                    {
                        if (image.Picture is not null) return false;
                        hash.Add(image.Sprite);
                        hash.Add(image.FillAmount);
                        hash.Add(image.Type);
                        hash.Add(image.BorderColor);
                        hash.Add(image.ShadowColor);
                    }
                    else if (graphic is Label label)
                    {
                        hash.Add(label.Version);
                        hash.Add(label.OutlineColor);
                        hash.Add(label.OutlineWidth);
                    }
                    break;
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
            if (!Add(ref hash, node.GetChild(i), isRoot: false)) return false;
        return true;
    }
}
