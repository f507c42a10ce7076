/*
 * Builds a lettering sprite by blending three layers per pixel, from the bottom up: shadow,
 * outline, then gradient letters. Paint gets a coverage mask of the words with a margin wide
 * enough for the first two layers, Dilate widens that mask into the outline, and Colours supplies
 * the gradient ends and the outline colour. The only state kept between calls is the flag that
 * limits the font warning to one.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Paints words as a picture in the interface style: bold capitals, a top-to-bottom gradient, a thick dark
/// outline and a drop shadow, on a transparent ground. Screens show these at native size times a scale.
/// </summary>
public static class LetteringPainter
{
    public const float DefaultSize = 48f;

    static bool _warned;

    public static Sprite Paint(string name, string words, LetteringTone tone, float pixelSize = DefaultSize)
    {
        // Both widths follow the letter size but stay at 2 pixels or more, so small lettering
        // keeps its edge. At size 48 the outline is 4 (4.32 rounded) and the shadow 3 (3.36
        // rounded), which makes a margin of 7.
        int outline = Math.Max(2, (int)MathF.Round(pixelSize * 0.09f));
        int shadow = Math.Max(2, (int)MathF.Round(pixelSize * 0.07f));
        var mask = TextMask.Render(words, FontStyle.Bold, pixelSize, outline + shadow);
        if (!mask.IsComplete && !_warned)
        {
            _warned = true;
            Log.Warning($"lettering '{name}': no font outlines on this machine, so lettering pictures are blank");
        }
        byte[] edge = Dilate(mask, outline);
        var (top, bottom, ink) = Colours(tone);
        var canvas = new PixelCanvas(mask.Width, mask.Height);
        var shadowColor = new Rgba(8, 14, 40, 110);
        for (int y = 0; y < mask.Height; y++)
        {
            // The gradient runs over the letters' own height, not the margins, so short words look alike.
            float t = Math.Clamp((y - outline - shadow) / (pixelSize * 0.85f), 0f, 1f);
            // At size 48 the blend starts at row 7, just below the margin, and is fully the bottom
            // colour from row 48 on.
            var fill = Rgba.Lerp(top, bottom, t);
            for (int x = 0; x < mask.Width; x++)
            {
                // The shadow is the outline's own coverage read a few rows higher, so it falls
                // straight down. The first rows have no row above to read and would index before
                // the array.
                float below = y >= shadow ? edge[(y - shadow) * mask.Width + x] / 255f : 0f;
                if (below > 0f) canvas.Blend(x, y, shadowColor, below);
                float around = edge[y * mask.Width + x] / 255f;
                if (around > 0f) canvas.Blend(x, y, ink, around);
                float inside = mask.Coverage[y * mask.Width + x] / 255f;
                if (inside > 0f) canvas.Blend(x, y, fill, inside);
            }
        }
        return canvas.ToSprite(name);
    }

    /// <summary>The mask grown by a round brush: the outline's coverage.</summary>
    static byte[] Dilate(TextMask mask, int radius)
    {
        byte[] grown = new byte[mask.Coverage.Length];
        var offsets = new List<(int X, int Y)>();
        // The extra radius in the limit rounds the brush out: for radius 4 the limit is 20, so (4,
        // 2) is in and (4, 3) is out.
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
                if (dx * dx + dy * dy <= radius * radius + radius) offsets.Add((dx, dy));
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width; x++)
            {
                byte best = 0;
                foreach (var (dx, dy) in offsets)
                {
                    // Near the borders these coordinates lie up to a radius outside the mask, so
                    // this relies on At to answer for them.
                    byte v = mask.At(x + dx, y + dy);
                    // Full coverage cannot be beaten, so the search stops there.
                    if (v > best && (best = v) == 255) break;
                }
                grown[y * mask.Width + x] = best;
            }
        return grown;
    }

    static (Rgba Top, Rgba Bottom, Rgba Ink) Colours(LetteringTone tone) => tone switch
    {
        LetteringTone.White => (Rgba.White, new Rgba(214, 228, 255), Palette.Ink),
        LetteringTone.Red => (new Rgba(255, 128, 120), Palette.Danger, new Rgba(96, 10, 24)),
        LetteringTone.Green => (new Rgba(170, 255, 160), Palette.Success, new Rgba(14, 82, 34)),
        LetteringTone.Blue => (new Rgba(160, 220, 255), Palette.Secondary, Palette.SecondaryOutline),
        _ => (new Rgba(255, 240, 140), Palette.Primary, new Rgba(110, 48, 0)),
    };
}
