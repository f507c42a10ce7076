using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pictures;

/// <summary>A weapon's fragment card: the weapon card's purple with the gun on it, broken into pieces.</summary>
public static class FragmentPainter
{
    const int Width = 192, Height = 240;

    public static Sprite Paint(string name, Sprite weapon)
    {
        var c = new PixelCanvas(Width, Height);
        c.FillRoundedRect(6f, 10f, Width - 12f, Height - 12f, 26f, new Rgba(8, 14, 40, 80));
        c.FillRoundedRect(4f, 4f, Width - 8f, Height - 12f, 26f, Palette.CardDark);
        c.FillRoundedRect(10f, 10f, Width - 20f, Height - 24f, 21f, Palette.Card);
        c.FillRoundedRect(18f, 18f, Width - 36f, Height - 40f, 16f, new Rgba(215, 185, 255));
        SpriteStamp.Draw(c, weapon, 8f, 40f, Width - 16f, 150f);
        // Cracks from a corner: the card is a share of the weapon, not the whole.
        var white = Rgba.White.WithAlpha(0.9f);
        c.Line(new(Width * 0.55f, 10f), new(Width * 0.45f, Height * 0.42f), 4f, white);
        c.Line(new(Width * 0.45f, Height * 0.42f), new(Width * 0.62f, Height * 0.66f), 4f, white);
        c.Line(new(Width * 0.62f, Height * 0.66f), new(Width * 0.52f, Height - 14f), 4f, white);
        c.Line(new(Width * 0.45f, Height * 0.42f), new(10f, Height * 0.52f), 4f, white);
        c.Line(new(Width * 0.62f, Height * 0.66f), new(Width - 10f, Height * 0.6f), 4f, white);
        Span<Vector2> corner = [new(Width - 58f, Height - 14f), new(Width - 10f, Height - 14f), new(Width - 10f, Height - 62f)];
        c.FillPolygon(corner, Palette.CardDark);
        return c.ToSprite(name);
    }
}
