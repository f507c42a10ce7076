namespace Zorv.Engine.UI;

/// <summary>
/// A picture for images: a region of a texture, with an optional nine-slice border (left, bottom, right,
/// top, in texture pixels) that keeps its corners unstretched.
/// </summary>
public sealed class Sprite(UiTexture texture, UiRect region, Vector4 border = default, string name = "")
{
    public Sprite(UiTexture texture, Vector4 border = default, string name = "")
        : this(texture, new UiRect(0, 0, texture.Width, texture.Height), border, name) { }

    public UiTexture Texture { get; } = texture;
    /// <summary>The region in texture pixels, (X, Y) its top-left corner.</summary>
    public UiRect Region { get; } = region;
    public Vector4 Border { get; } = border;
    public string Name { get; } = name;
    /// <summary>The picture's own size in pixels; an image's native size.</summary>
    public Vector2 Size => Region.Size;
    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Name;
}
