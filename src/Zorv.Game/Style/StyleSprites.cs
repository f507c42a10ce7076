using Zorv.Engine.UI;

namespace Zorv.Game.Style;

/// <summary>The style's pictures, drawn once per run by code and shared by every screen.</summary>
public static class StyleSprites
{
    const int IconSize = 128;

    static Sprite? _coin, _diamond, _card, _sky, _star, _starEmpty, _round, _disc, _cog, _hand, _arrowhead, _vignette;

    /// <summary>
    /// Coin is the fallback arm, so a value outside the enum also gets the coin picture.
    /// </summary>
    public static Sprite Icon(CurrencyIcon icon) => icon switch
    {
        CurrencyIcon.Diamond => _diamond ??= DrawDiamond(),
        CurrencyIcon.Card => _card ??= DrawCard(),
        _ => _coin ??= DrawCoin(),
    };

    /// <summary>The sky behind the menus: a vertical gradient, stretched over the screen.</summary>
    public static Sprite Sky => _sky ??= DrawSky();

    public static Sprite Star => _star ??= DrawStar(Palette.Warning, Palette.CoinDark);
    /// <summary>The star not (yet) given: grey, for ratings.</summary>
    public static Sprite StarEmpty => _starEmpty ??= DrawStar(Palette.Disabled, Palette.DisabledLip);

    /// <summary>A white rounded rectangle for nine-slice drawing (bars under a material).</summary>
    public static Sprite Rounded => _round ??= DrawRounded();
    /// <summary>A white disc: the shape of round dials whose fill is drawn by a radial material.</summary>
    public static Sprite Disc => _disc ??= DrawDisc();
    /// <summary>The settings cog in white (tinted by its image): eight teeth round a ring with a hole.</summary>
    public static Sprite Cog => _cog ??= DrawCog();

    /// <summary>
    /// A gloved hand pointing up with its index finger, the fingertip at the middle of the top edge: the
    /// tutorial's pointer (turned to point the other ways).
    /// </summary>
    public static Sprite PointingHand => _hand ??= DrawHand();

    /// <summary>A white arrowhead pointing up, with a shallow notch at its back: turned to show a direction.</summary>
    public static Sprite Arrowhead => _arrowhead ??= DrawArrowhead();
    /// <summary>White at the edges fading to clear in the middle: stretched over the screen and tinted, a flash round the view.</summary>
    public static Sprite Vignette => _vignette ??= DrawVignette();

    static Sprite DrawCoin()
    {
        var c = new PixelCanvas(IconSize, IconSize);
        var center = new Vector2(IconSize / 2f);
        // The dark disc sits 5 pixels further along y and shows as a rim; its far edge is 64 + 5 +
        // 58 = 127, just inside the 128-pixel canvas.
        c.FillCircle(center + new Vector2(0f, 5f), 58f, Palette.CoinDark);
        c.FillCircle(center, 58f, Palette.Coin);
        c.FillRing(center, 38f, 46f, Palette.CoinDark.WithAlpha(0.55f));
        c.FillRoundedRect(56f, 40f, 16f, 48f, 8f, Palette.CoinDark.WithAlpha(0.8f));
        c.FillCircle(center + new Vector2(-24f, -26f), 10f, new Rgba(255, 255, 255, 150));
        return c.ToSprite("Coin");
    }

    static Sprite DrawDiamond()
    {
        var c = new PixelCanvas(IconSize, IconSize);
        Span<Vector2> outline = [new(64f, 118f), new(6f, 48f), new(30f, 14f), new(98f, 14f), new(122f, 48f)];
        c.FillPolygon(outline, Palette.DiamondDark);
        Span<Vector2> face = [new(64f, 108f), new(16f, 48f), new(34f, 22f), new(94f, 22f), new(112f, 48f)];
        c.FillPolygon(face, Palette.Diamond);
        Span<Vector2> table = [new(40f, 48f), new(52f, 26f), new(76f, 26f), new(88f, 48f), new(64f, 92f)];
        c.FillPolygon(table, new Rgba(170, 240, 255));
        c.Line(new Vector2(16f, 48f), new Vector2(112f, 48f), 3f, Palette.DiamondDark.WithAlpha(0.5f));
        return c.ToSprite("Diamond");
    }

    static Sprite DrawCard()
    {
        var c = new PixelCanvas(IconSize, IconSize);
        c.FillRoundedRect(22f, 10f, 84f, 112f, 16f, Palette.CardDark);
        c.FillRoundedRect(26f, 12f, 76f, 102f, 13f, Palette.Card);
        c.FillRoundedRect(36f, 24f, 56f, 78f, 9f, new Rgba(215, 185, 255));
        StarPoints(new Vector2(64f, 62f), 22f, 10f, c, Palette.CardDark);
        return c.ToSprite("Card");
    }

    static Sprite DrawStar(Rgba fill, Rgba edge)
    {
        var c = new PixelCanvas(IconSize, IconSize);
        // Edge and fill share their first tip, since 68 - 60 and 64 - 56 both give y = 8, so the
        // edge shows mainly around the other points.
        StarPoints(new Vector2(64f, 68f), 60f, 27f, c, edge);
        StarPoints(new Vector2(64f, 64f), 56f, 25f, c, fill);
        return c.ToSprite("Star");
    }

    /// <summary>
    /// Fills a five-pointed star: ten corners 36 degrees apart, starting at center.Y - outer and
    /// alternating between the outer radius (even i) and the inner one (odd i).
    /// </summary>
    static void StarPoints(Vector2 center, float outer, float inner, PixelCanvas canvas, Rgba color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        canvas.FillPolygon(points, color);
    }

    static Sprite DrawHand()
    {
        var c = new PixelCanvas(IconSize, IconSize);
        // Each part is laid down first a little larger in ink, so the white glove carries an outline.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 5f : 0f;
            var color = pass == 0 ? Palette.Ink : Rgba.White;
            c.Line(new Vector2(46f, 92f), new Vector2(28f, 68f), 20f + 2f * grow, color);
            c.FillRoundedRect(34f - grow, 52f - grow, 70f + 2f * grow, 60f + 2f * grow, 20f + grow, color);
            c.FillCircle(new Vector2(86f, 58f), 12f + grow, color);
            c.FillCircle(new Vector2(99f, 66f), 10f + grow, color);
            c.FillRoundedRect(52f - grow, 6f - grow, 24f + 2f * grow, 70f + 2f * grow, 12f + grow, color);
            c.FillRoundedRect(40f - grow, 106f - grow, 60f + 2f * grow, 18f + 2f * grow, 6f + grow, pass == 0 ? Palette.Ink : Palette.Secondary);
        }
        var shade = new Rgba(214, 222, 240);
        c.Line(new Vector2(78f, 74f), new Vector2(98f, 78f), 3f, shade);
        c.Line(new Vector2(64f, 60f), new Vector2(64f, 74f), 3f, shade);
        c.FillRoundedRect(57f, 11f, 14f, 14f, 6f, new Rgba(236, 240, 250));
        return c.ToSprite("PointingHand");
    }

    static Sprite DrawSky()
    {
        // Four pixels of width are enough because the gradient varies only vertically and
        // StyleKit.Background stretches the picture.
        var c = new PixelCanvas(4, 256);
        c.VerticalGradient(Palette.SkyTop, Palette.SkyBottom);
        return c.ToSprite("Sky");
    }

    static Sprite DrawDisc()
    {
        var c = new PixelCanvas(IconSize, IconSize);
        c.FillCircle(new Vector2(IconSize / 2f), IconSize / 2f - 1f, Rgba.White);
        return c.ToSprite("Disc");
    }

    static Sprite DrawCog()
    {
        var c = new PixelCanvas(IconSize, IconSize);
        var center = new Vector2(IconSize / 2f);
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X) * 16f;
            tooth[0] = center + along * 34f - across;
            tooth[1] = center + along * 62f - across * 0.8f;
            tooth[2] = center + along * 62f + across * 0.8f;
            tooth[3] = center + along * 34f + across;
            c.FillPolygon(tooth, Rgba.White);
        }
        c.FillRing(center, 18f, 45f, Rgba.White);
        return c.ToSprite("Cog");
    }

    static Sprite DrawArrowhead()
    {
        var c = new PixelCanvas(IconSize, IconSize);
        Span<Vector2> head = [new(64f, 8f), new(122f, 116f), new(64f, 100f), new(6f, 116f)];
        c.FillPolygon(head, Rgba.White);
        return c.ToSprite("Arrowhead");
    }

    static Sprite DrawVignette()
    {
        const int Size = 64;
        var c = new PixelCanvas(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Distance from the middle in a box metric softened toward a circle, 0 in the middle and 1 at the edges.
                float dx = MathF.Abs((x + 0.5f) / Size * 2f - 1f), dy = MathF.Abs((y + 0.5f) / Size * 2f - 1f);
                float d = MathF.Pow(MathF.Pow(dx, 4f) + MathF.Pow(dy, 4f), 0.25f);
                float t = Math.Clamp((d - 0.6f) / 0.4f, 0f, 1f);
                c.SetPixel(x, y, Rgba.White with { A = (byte)MathF.Round(t * t * 255f) });
            }
        return c.ToSprite("Vignette");
    }

    static Sprite DrawRounded()
    {
        var c = new PixelCanvas(64, 64);
        c.FillRoundedRect(0f, 0f, 64f, 64f, 24f, Rgba.White);
        // The 26-pixel borders exceed the corner radius of 24, so the curves stay out of the
        // stretched middle, which is 64 - 2 * 26 = 12 pixels wide.
        return c.ToSprite("Rounded", new Vector4(26f, 26f, 26f, 26f));
    }
}
