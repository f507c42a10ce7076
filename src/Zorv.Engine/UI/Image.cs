using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>
/// A picture or a plain shape. Without a sprite it draws a rectangle of its colour, with rounded corners,
/// an optional border and a soft edge (shadows are soft dark images behind a panel).
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>A camera's live picture shown in place of a sprite (a model turning in a panel).</summary>
    public Rendering.RenderTarget? Picture { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>0..1: how much of a filled image shows.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Corner radius of a shape, in reference units.</summary>
    public float CornerRadius { get; set; }
    public float BorderWidth { get; set; }
    public Rgba BorderColor { get; set; } = Rgba.Clear;
    /// <summary>Width of the soft fade at a shape's edge, reference units (0: a crisp edge).</summary>
    public float Softness { get; set; }

    /// <summary>A soft shape drawn under the image (a drop shadow, or a solid lip with no softness).</summary>
    public Rgba ShadowColor { get; set; } = Rgba.Clear;
    /// <summary>Shadow offset, reference units, y up (negative y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; }
    public float ShadowSoftness { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite) RectTransform.SizeDelta = sprite.Size;
    }

    /// <summary>The part of the local rectangle that shows, after aspect and fill.</summary>
    internal UiRect VisibleRect()
    {
        var r = RectTransform.Rect;
        if (PreserveAspect && Sprite is { } sprite && sprite.Size.X > 0 && sprite.Size.Y > 0)
        {
            float aspect = sprite.Size.X / sprite.Size.Y;
            if (r.Width / r.Height > aspect)
            {
                float w = r.Height * aspect;
                r = new UiRect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
            }
            else
            {
                float h = r.Width / aspect;
                r = new UiRect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
            }
        }
        if (Type != ImageType.Filled) return r;
        float f = _fillAmount;
        return FillMethod switch
        {
            FillMethod.LeftToRight => r with { Width = r.Width * f },
            FillMethod.RightToLeft => new UiRect(r.XMax - r.Width * f, r.Y, r.Width * f, r.Height),
            FillMethod.BottomToTop => r with { Height = r.Height * f },
            _ => new UiRect(r.X, r.YMax - r.Height * f, r.Width, r.Height * f),
        };
    }

    internal override void Draw(UiDrawContext context, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (ShadowColor.A > 0) context.DrawShadow(this, ShadowColor.ScaleAlpha(groupAlpha * Tint.A / 255f));
        if (color.A == 0 && BorderColor.A == 0) return;
        context.DrawImage(this, color);
    }
}
