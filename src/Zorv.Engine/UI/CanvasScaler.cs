namespace Zorv.Engine.UI;

/// <summary>
/// Lays a root canvas out at a reference resolution (1080×1920 portrait) and scales it to the window,
/// matching the width (0), the height (1) or a blend between them in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReference = new(1080f, 1920f);

    float _match;

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;
    /// <summary>
    /// Widest width-to-height ratio the canvas takes (0: any). A wider window letterboxes the canvas: it keeps
    /// this shape in the window's middle, with bars beside it, so a portrait layout never stretches sideways.
    /// </summary>
    public float MaxAspect { get; set; }
    public CanvasScaleMode Mode { get; set; }

    /// <summary>0 fits the reference width to the window, 1 the reference height.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    protected override void Awake()
    {
        if (GetComponent<Canvas>() is null) GameObject.AddComponent<Canvas>();
    }

    /// <summary>The scale for a window under this scaler's settings.</summary>
    public float ScaleFor(int width, int height) =>
        Mode == CanvasScaleMode.Expand && ReferenceResolution.X > 0f && ReferenceResolution.Y > 0f
            ? Math.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y)
            : ScaleFor(width, height, ReferenceResolution, _match);

    public static float ScaleFor(int width, int height, Vector2 reference, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logWidth = MathF.Log2(width / reference.X);
        float logHeight = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
