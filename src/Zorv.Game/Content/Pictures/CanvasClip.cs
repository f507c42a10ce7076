using Zorv.Engine.UI;

namespace Zorv.Game.Content.Pictures;

/// <summary>Clears parts of a painted canvas with a soft one-pixel edge: painting only ever adds, so shapes that
/// must stay inside a frame (or frames with holes) are cut afterwards.</summary>
public static class CanvasClip
{
    /// <summary>Keeps only what lies inside the rounded rectangle.</summary>
    public static void KeepInside(PixelCanvas c, float x, float y, float width, float height, float radius) =>
        Apply(c, (px, py) => Math.Clamp(0.5f - Distance(px, py, x, y, width, height, radius), 0f, 1f));

    /// <summary>Clears what lies inside the rounded rectangle.</summary>
    public static void Cut(PixelCanvas c, float x, float y, float width, float height, float radius) =>
        Apply(c, (px, py) => Math.Clamp(Distance(px, py, x, y, width, height, radius) + 0.5f, 0f, 1f));

    /// <summary>Signed distance from a pixel centre to the rounded rectangle's edge (negative inside).</summary>
    static float Distance(float px, float py, float x, float y, float width, float height, float radius)
    {
        float qx = MathF.Abs(px - (x + width / 2f)) - (width / 2f - radius);
        float qy = MathF.Abs(py - (y + height / 2f)) - (height / 2f - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    static void Apply(PixelCanvas c, Func<float, float, float> keep)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float k = keep(x + 0.5f, y + 0.5f);
                if (k < 1f) c.SetPixel(x, y, c.GetPixel(x, y).ScaleAlpha(k));
            }
    }
}
