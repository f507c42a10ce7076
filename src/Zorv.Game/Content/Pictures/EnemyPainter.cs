using Zorv.Engine.UI;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Enemy pictures, painted from the kinds' own models so the battle's pictures show what the player meets:
/// a round head icon per kind for the introduction button and the markers (the bust, face on), and a
/// portrait card per elite for the introduction window (the whole figure with what it carries), each on
/// the kind's accent colour.
/// </summary>
public static class EnemyPainter
{
    /// <summary>Face on, turned a little to show the headgear's outline, seen from a little above.</summary>
    static readonly ModelView Bust = new(200f, 6f);
    /// <summary>Three-quarter on, so the weapon, the shield or the pack shows beside the body.</summary>
    static readonly ModelView Figure = new(215f, 8f);

    public static Sprite HeadIcon(string name, EnemyType kind)
    {
        var accent = EnemyTemplate.LookOf(kind).Accent;
        var c = new PixelCanvas(128, 128);
        var center = new Vector2(64f);
        c.FillCircle(center, 62f, Rgba.White);
        c.FillCircle(center, 57f, Rgba.Lerp(accent, Palette.Ink, 0.35f));
        var bust = ModelPainter.Paint(name + " bust", EnemyTemplate.Figure(kind, bust: true), Bust, 128, 128, padding: 0.02f);
        // The head high in the circle, the shoulders cut off by its edge.
        SpriteStamp.Draw(c, bust, 2f, 8f, 124f, 150f);
        CanvasClip.KeepInside(c, 6f, 6f, 116f, 116f, 58f);
        c.FillRing(center, 55f, 62f, Rgba.White);
        return c.ToSprite(name);
    }

    public static Sprite Portrait(string name, EnemyType kind)
    {
        var accent = EnemyTemplate.LookOf(kind).Accent;
        const int width = 480, height = 400;
        var c = new PixelCanvas(width, height);
        c.FillRoundedRect(8f, 8f, width - 16f, height - 16f, 34f, Rgba.Lerp(accent, Palette.Ink, 0.45f));
        c.FillCircle(new Vector2(width / 2f, 170f), 150f, Rgba.Lerp(accent, Rgba.White, 0.25f).WithAlpha(0.35f));
        var figure = ModelPainter.Paint(name + " figure", EnemyTemplate.Figure(kind, bust: false), Figure, 420, 420, padding: 0.02f);
        // From the thighs up, standing on the card's foot, which the clip trims.
        SpriteStamp.Draw(c, figure, 20f, 24f, width - 40f, height);
        CanvasClip.KeepInside(c, 8f, 8f, width - 16f, height - 16f, 34f);
        // The dark frame lies under the clipped picture, so the edge stays clean.
        var framed = new PixelCanvas(width, height);
        framed.FillRoundedRect(0f, 0f, width, height, 40f, Palette.Ink);
        SpriteStamp.Draw(framed, c.ToSprite(name), 0f, 0f, width, height);
        return framed.ToSprite(name);
    }
}
