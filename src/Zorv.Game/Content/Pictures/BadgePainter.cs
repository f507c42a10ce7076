/*
 * Paints two sprites per weapon quality from layered shapes on a PixelCanvas, each layer covering
 * part of the one before, so the fill order matters. Badge sizes itself to its rendered word,
 * while Frame is a fixed square meant to be stretched. Both take their tones from the Color and
 * Dark pair, which must be changed together.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Quality pictures, qualities 1 to 4 (4 legendary): a ribbon badge with the quality's word (English or
/// Chinese) and a weapon-button frame in the quality's colour, the legendary one gold with a glow.
/// </summary>
public static class BadgePainter
{
    public const int Qualities = 4;

    static readonly string[] English = ["COMMON", "RARE", "EPIC", "LEGENDARY"];
    static readonly string[] Chinese = ["普通", "稀有", "史诗", "传说"];

    /// <summary>
    /// Values outside 2 to 4 fall through to the green of quality 1 instead of throwing; Dark does
    /// the same.
    /// </summary>
    public static Rgba Color(int quality) => quality switch
    {
        2 => Palette.Secondary,
        3 => Palette.Card,
        4 => Palette.Primary,
        _ => new Rgba(120, 168, 96),
    };

    static Rgba Dark(int quality) => quality switch
    {
        2 => Palette.SecondaryOutline,
        3 => Palette.CardDark,
        4 => Palette.PrimaryOutline,
        _ => new Rgba(62, 100, 50),
    };

    /// <summary>The ribbon badge of a quality (1..4) with its word.</summary>
    public static Sprite Badge(string name, int quality, bool chinese)
    {
        // Qualities count from 1 and the arrays from 0; the clamp keeps the index in 0 to 3, so
        // quality 0 reads COMMON.
        string word = (chinese ? Chinese : English)[Math.Clamp(quality, 1, Qualities) - 1];
        var mask = TextMask.Render(word, FontStyle.Bold, 30f);
        // A word 100 pixels wide gives 148; one of 60 would give 108 and is raised to 120.
        int width = Math.Max(120, mask.Width + 48), height = 56;
        var c = new PixelCanvas(width, height);
        Span<Vector2> ribbon = [new(0f, 6f), new(width, 6f), new(width - 14f, 28f), new(width, 50f), new(0f, 50f), new(14f, 28f)];
        c.FillPolygon(ribbon, Dark(quality));
        c.FillRoundedRect(12f, 3f, width - 24f, 46f, 12f, Dark(quality));
        c.FillRoundedRect(15f, 5f, width - 30f, 40f, 10f, Color(quality));
        c.FillRoundedRect(19f, 7f, width - 38f, 16f, 8f, Rgba.White.WithAlpha(0.25f));
        // Taking 6 off the height centres the word on y 25, the middle of the coloured plate (5 to
        // 45).
        int left = (width - mask.Width) / 2, top = (height - 6 - mask.Height) / 2;
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width; x++)
            {
                float a = mask.At(x, y) / 255f;
                if (a <= 0f) continue;
                // The shadow falls two rows down. Rows run downwards, so the white of a lower row
                // is painted later and covers any shadow cast onto it.
                c.Blend(left + x, top + y + 2, Dark(quality), a);
                c.Blend(left + x, top + y, Rgba.White, a);
            }
        if (quality >= Qualities)
        {
            c.FillCircle(new Vector2(14f, 10f), 5f, new Rgba(255, 252, 220));
            c.FillCircle(new Vector2(width - 14f, 10f), 5f, new Rgba(255, 252, 220));
        }
        return c.ToSprite(name);
    }

    /// <summary>The weapon button's frame in a quality's colour, nine-sliced.</summary>
    public static Sprite Frame(string name, int quality)
    {
        var c = new PixelCanvas(128, 128);
        if (quality >= Qualities) c.FillRoundedRect(0f, 0f, 128f, 128f, 34f, Palette.Warning.WithAlpha(0.5f));
        c.FillRoundedRect(4f, 4f, 120f, 120f, 30f, Dark(quality));
        c.FillRoundedRect(9f, 9f, 110f, 110f, 26f, Color(quality));
        c.FillRoundedRect(15f, 15f, 98f, 98f, 21f, Rgba.Lerp(Color(quality), Rgba.White, 0.55f));
        c.FillRoundedRect(15f, 64f, 98f, 49f, 21f, Rgba.Lerp(Color(quality), Rgba.White, 0.35f));
        // The 40 pixel borders contain the outer corner curves, which end at most 36 pixels in (15
        // + 21), so stretching leaves them round.
        return c.ToSprite(name, new Vector4(40f, 40f, 40f, 40f));
    }
}
