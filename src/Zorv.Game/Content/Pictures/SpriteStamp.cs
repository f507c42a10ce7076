using Zorv.Engine.UI;

namespace Zorv.Game.Content.Pictures;

/// <summary>Copies one picture into another (a gun onto its fragment card, diamonds into a heap).</summary>
public static class SpriteStamp
{
    /// <summary>Draws a picture into a box, keeping its aspect, by nearest-sample with coverage.</summary>
    public static void Draw(PixelCanvas c, Sprite picture, float x, float y, float width, float height)
    {
        var texture = picture.Texture;
        float scale = MathF.Min(width / texture.Width, height / texture.Height);
        float left = x + (width - texture.Width * scale) / 2f, top = y + (height - texture.Height * scale) / 2f;
        int x0 = (int)left, y0 = (int)top, x1 = (int)(left + texture.Width * scale), y1 = (int)(top + texture.Height * scale);
        for (int py = Math.Max(0, y0); py < Math.Min(c.Height, y1); py++)
            for (int px = Math.Max(0, x0); px < Math.Min(c.Width, x1); px++)
            {
                int sx = Math.Clamp((int)((px + 0.5f - left) / scale), 0, texture.Width - 1);
                int sy = Math.Clamp((int)((py + 0.5f - top) / scale), 0, texture.Height - 1);
                var p = texture.GetPixel(sx, sy);
                if (p.A > 0) c.Blend(px, py, p with { A = 255 }, p.A / 255f);
            }
    }
}
