/*
 * Draws small interface pictures from rounded boxes, circles and polygons on a fresh canvas each
 * time. The methods stand alone, apart from Chest calling Spark, and all work by painting back to
 * front: the darker or wider shape first, then a smaller one over it, so what stays visible of the
 * first reads as an edge. Those returned with a Vector4 border are nine-sliced, and their rounded
 * corners must fit inside that border or they would stretch with the picture.
 */
using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pictures;

/// <summary>The plain interface pictures: reward chests, the exchange window's button and arrows, skin-slot frames
/// and weapon-row backgrounds.</summary>
public static class NormalSprites
{
    static readonly Rgba Wood = new(168, 92, 40);
    static readonly Rgba WoodDark = new(104, 52, 22);
    static readonly Rgba Gold = Palette.Coin;
    static readonly Rgba GoldDark = Palette.CoinDark;

    /// <summary>A treasure chest, lid shut, with gold bands and a lock; a sparkle for the big one.</summary>
    public static Sprite Chest(string name, int size, bool sparkle)
    {
        var c = new PixelCanvas(size, size);
        // Coordinates are written for a 128-pixel chest and scaled from there, so size 256 doubles
        // each of them.
        float s = size / 128f;
        // The ground shadow goes first so that the body covers its upper part.
        c.FillRoundedRect(14 * s, 100 * s, 100 * s, 14 * s, 7 * s, new Rgba(8, 14, 40, 70));
        c.FillRoundedRect(14 * s, 56 * s, 100 * s, 50 * s, 8 * s, WoodDark);
        c.FillRoundedRect(18 * s, 58 * s, 92 * s, 44 * s, 6 * s, Wood);
        c.FillRoundedRect(12 * s, 26 * s, 104 * s, 38 * s, 18 * s, WoodDark);
        c.FillRoundedRect(16 * s, 29 * s, 96 * s, 31 * s, 15 * s, new Rgba(196, 112, 52));
        // The gold strip covers the seam between lid and body. It must follow both, and come
        // before the bands and the lock that cross it.
        c.FillRoundedRect(12 * s, 52 * s, 104 * s, 9 * s, 3 * s, GoldDark);
        // The values are the centre lines of the two bands: 30 gives a dark band from 25 to 35
        // with a lighter one from 27 to 33 on top.
        foreach (float x in (ReadOnlySpan<float>)[30f, 88f])
        {
            c.FillRoundedRect((x - 5) * s, 27 * s, 10 * s, 78 * s, 3 * s, GoldDark);
            c.FillRoundedRect((x - 3) * s, 28 * s, 6 * s, 76 * s, 2 * s, Gold);
        }
        c.FillRoundedRect(53 * s, 46 * s, 22 * s, 26 * s, 5 * s, GoldDark);
        c.FillRoundedRect(55 * s, 48 * s, 18 * s, 22 * s, 4 * s, Gold);
        c.FillCircle(new Vector2(64 * s, 57 * s), 3.5f * s, WoodDark);
        c.FillRoundedRect(62.5f * s, 58 * s, 3 * s, 8 * s, 1.5f * s, WoodDark);
        if (sparkle)
        {
            Spark(c, new Vector2(104 * s, 22 * s), 12 * s);
            Spark(c, new Vector2(22 * s, 30 * s), 7 * s);
        }
        return c.ToSprite(name);
    }

    /// <summary>
    /// The eight points alternate between a tip at distance r and a notch at 0.22 r on both axes,
    /// going round in order. Out of order the outline would cross itself.
    /// </summary>
    static void Spark(PixelCanvas c, Vector2 at, float r)
    {
        Span<Vector2> star = [at + new Vector2(0, -r), at + new Vector2(r * 0.22f, -r * 0.22f), at + new Vector2(r, 0), at + new Vector2(r * 0.22f, r * 0.22f),
            at + new Vector2(0, r), at + new Vector2(-r * 0.22f, r * 0.22f), at + new Vector2(-r, 0), at + new Vector2(-r * 0.22f, -r * 0.22f)];
        c.FillPolygon(star, new Rgba(255, 252, 220));
    }

    /// <summary>A nine-slice button body: face, darker lip and a glossy top half.</summary>
    public static Sprite ButtonBody(string name, Rgba face, Rgba lip)
    {
        var c = new PixelCanvas(96, 96);
        // The lip reaches down to 96 and the face only to 86, so 10 pixels of lip show below the
        // face.
        c.FillRoundedRect(0f, 6f, 96f, 90f, 28f, lip);
        c.FillRoundedRect(0f, 0f, 96f, 86f, 28f, face);
        c.FillRoundedRect(8f, 6f, 80f, 34f, 18f, Rgba.White.WithAlpha(0.22f));
        // The border of 34 contains the corner radius of 28 and leaves a middle of 28 pixels to
        // stretch.
        return c.ToSprite(name, new Vector4(34f, 34f, 34f, 34f));
    }

    /// <summary>The exchange window's pair of arrows, pointing left and right.</summary>
    public static Sprite Arrows(string name, Rgba fill, Rgba edge)
    {
        var c = new PixelCanvas(128, 64);
        // The two outlines mirror each other about x = 64: the tips are at 4 and 124, the shaft
        // ends at 58 and 70. Move a point in one and its partner must move too, as must the inner
        // shapes, which leave the edge colour showing around them.
        Span<Vector2> left = [new(4f, 32f), new(34f, 6f), new(34f, 20f), new(58f, 20f), new(58f, 44f), new(34f, 44f), new(34f, 58f)];
        Span<Vector2> right = [new(124f, 32f), new(94f, 6f), new(94f, 20f), new(70f, 20f), new(70f, 44f), new(94f, 44f), new(94f, 58f)];
        c.FillPolygon(left, edge);
        c.FillPolygon(right, edge);
        Span<Vector2> leftIn = [new(11f, 32f), new(30f, 15f), new(30f, 24f), new(54f, 24f), new(54f, 40f), new(30f, 40f), new(30f, 49f)];
        Span<Vector2> rightIn = [new(117f, 32f), new(98f, 15f), new(98f, 24f), new(74f, 24f), new(74f, 40f), new(98f, 40f), new(98f, 49f)];
        c.FillPolygon(leftIn, fill);
        c.FillPolygon(rightIn, fill);
        return c.ToSprite(name);
    }

    /// <summary>A skin slot's frame: a ring of colour around a clear middle, nine-sliced.</summary>
    public static Sprite SlotFrame(string name, bool selected)
    {
        var c = new PixelCanvas(96, 96);
        var ring = selected ? Palette.Warning : new Rgba(120, 134, 168);
        float width = selected ? 9f : 5f;
        // Only the outer 3 pixels of this glow stay visible, as the ring covers the rest and the
        // cut clears the middle.
        if (selected) c.FillRoundedRect(0f, 0f, 96f, 96f, 26f, Palette.Primary.WithAlpha(0.45f));
        c.FillRoundedRect(3f, 3f, 90f, 90f, 24f, ring);
        // Cutting last removes ring and glow together. A selected frame has a width of 9, so the
        // hole starts at 12 and is 72 wide with radius 15; otherwise the width is 5 and the hole
        // starts at 8, 80 wide with radius 19. Either way the inner corner ends at 27, inside the
        // border of 32.
        CanvasClip.Cut(c, 3f + width, 3f + width, 90f - 2 * width, 90f - 2 * width, 24f - width);
        return c.ToSprite(name, new Vector4(32f, 32f, 32f, 32f));
    }

    /// <summary>A weapon row's background: owned (light), equipped (gold) or locked (dark); nine-sliced.</summary>
    public static Sprite RowBackground(string name, Rgba face, Rgba edge)
    {
        var c = new PixelCanvas(96, 96);
        c.FillRoundedRect(0f, 0f, 96f, 96f, 26f, edge);
        // Inset by 5 on each side, which is the width of the edge left showing.
        c.FillRoundedRect(5f, 5f, 86f, 86f, 22f, face);
        c.FillRoundedRect(10f, 8f, 76f, 30f, 14f, Rgba.White.WithAlpha(0.18f));
        return c.ToSprite(name, new Vector4(32f, 32f, 32f, 32f));
    }

    /// <summary>A soft round glow that fades to nothing at its rim (behind today's sign-in reward).</summary>
    public static Sprite Glow(string name, Rgba color)
    {
        var c = new PixelCanvas(128, 128);
        var center = new Vector2(64f);
        // Twenty faint discs with radii from 62 down to 5 are stacked. The rim lies under one of
        // them and the centre under all twenty, where the opacity builds up to about 0.8.
        for (int ring = 0; ring < 20; ring++) c.FillCircle(center, 62f - ring * 3f, color.WithAlpha(0.08f));
        return c.ToSprite(name);
    }
}
