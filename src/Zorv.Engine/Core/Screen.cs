namespace Zorv.Engine;

/// <summary>The drawing surface's size in pixels (the window, or a virtual portrait screen when headless).</summary>
public sealed class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; internal set; } = DefaultWidth;
    public int Height { get; internal set; } = DefaultHeight;
    public bool IsFullScreen { get; internal set; }

    /// <summary>Host: the surface changed size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
