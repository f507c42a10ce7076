/*
 * Draws enemies from flat shapes, with colours and headgear taken from EnemyLook. HeadIcon and
 * Portrait both call Bust, which works in face-centred units times a scale, so one drawing serves
 * both sizes; Portrait first adds a Prop placed in fixed card pixels. Painting runs from back to
 * front, and the bust spills past its card or disc, so each picture is clipped before its border
 * is finished.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Enemy pictures: a round head icon per kind for the battle screen's introduction button, and a portrait
/// card per elite for the introduction window (bust, gear and the kind's colour behind).
/// </summary>
public static class EnemyPainter
{
    /// <summary>
    /// Skin and eye colours are the same for every kind; only the uniform, gear, accent and
    /// headgear vary.
    /// </summary>
    static readonly Rgba Skin = new(232, 184, 142);
    static readonly Rgba SkinShade = new(196, 142, 104);
    static readonly Rgba Eye = new(30, 30, 40);

    public static Sprite HeadIcon(string name, EnemyType kind)
    {
        var look = EnemyLook.For(kind);
        var c = new PixelCanvas(128, 128);
        var center = new Vector2(64f);
        c.FillCircle(center, 62f, Rgba.White);
        c.FillCircle(center, 57f, Rgba.Lerp(look.Uniform, Palette.SkyBottom, 0.45f));
        // At scale 1.25 the shoulders reach y 171.5 (64 + 86 * 1.25) on a canvas 128 high, which
        // is why the clip follows.
        Bust(c, new Vector2(64f, 64f), 1.25f, look);
        // A 116 pixel square with radius 58 is a circle about the centre. The clip also trims the
        // white disc painted first, so the ring comes last to restore the rim and hide the cut
        // edge.
        CanvasClip.KeepInside(c, 6f, 6f, 116f, 116f, 58f);
        c.FillRing(center, 55f, 62f, Rgba.White);
        return c.ToSprite(name);
    }

    public static Sprite Portrait(string name, EnemyType kind)
    {
        var look = EnemyLook.For(kind);
        // Prop's coordinates are written for this card size and receive only the width, so a
        // change here means moving the props too.
        const int width = 480, height = 400;
        var c = new PixelCanvas(width, height);
        c.FillRoundedRect(8f, 8f, width - 16f, height - 16f, 34f, Rgba.Lerp(look.Uniform, Palette.SkyBottom, 0.6f));
        c.FillCircle(new Vector2(width / 2f, 170f), 150f, Rgba.Lerp(look.Uniform, Rgba.White, 0.25f).WithAlpha(0.35f));
        // The prop goes before the bust so that the shoulders overlap it. They end near x 398, so
        // the shield, which runs to x 430, still shows beside them.
        Prop(c, look, width);
        Bust(c, new Vector2(width / 2f, 200f), 3.6f, look);
        CanvasClip.KeepInside(c, 8f, 8f, width - 16f, height - 16f, 34f);
        // The dark frame lies under the clipped picture, so the edge stays clean.
        var framed = new PixelCanvas(width, height);
        framed.FillRoundedRect(0f, 0f, width, height, 40f, Palette.Ink);
        // The first sprite serves only as a stamp. Its cleared 8 pixel margin lets the ink below
        // show through as the frame.
        SpriteStamp.Draw(framed, c.ToSprite(name), 0f, 0f, width, height);
        return framed.ToSprite(name);
    }

    /// <summary>Shoulders, neck and head with the kind's headgear, centred on the face.</summary>
    static void Bust(PixelCanvas c, Vector2 face, float s, EnemyLook look)
    {
        // Offsets are in units of s with y growing downwards: the head has radius 22, the
        // shoulders start 26 below its centre. Chest gear is painted before the head, and headgear
        // last so it can cover the face.
        c.FillRoundedRect(face.X - 44 * s, face.Y + 26 * s, 88 * s, 60 * s, 22 * s, look.Uniform);
        c.FillRoundedRect(face.X - 9 * s, face.Y + 14 * s, 18 * s, 18 * s, 4 * s, SkinShade);
        if (look.Kind == EnemyType.Boom)
        {
            // The bomber's vest: red charges across the chest.
            for (int i = -2; i <= 2; i++) c.FillRoundedRect(face.X + i * 14 * s - 5 * s, face.Y + 36 * s, 10 * s, 30 * s, 4 * s, look.Accent);
            // The yellow wire crosses at 44, inside the charges' span of 36 to 66, and is drawn
            // after them to lie on top.
            c.Line(face.XY(-34 * s, 44 * s), face.XY(34 * s, 44 * s), 3 * s, new Rgba(240, 210, 60));
        }
        if (look.Kind == EnemyType.Grenade)
            for (int i = -1; i <= 1; i++) c.FillCircle(face.XY(i * 18 * s, 56 * s), 7 * s, look.Accent);
        if (look.Kind == EnemyType.YiLiao) Cross(c, face.XY(-22 * s, 50 * s), 8 * s, look.Accent);
        c.FillCircle(face, 22 * s, Skin);
        c.FillCircle(face.XY(-8 * s, 2 * s), 2.8f * s, Eye);
        c.FillCircle(face.XY(8 * s, 2 * s), 2.8f * s, Eye);
        // The inner ends of the brows sit lower than the outer ones (-3 against -5), which gives
        // the frown.
        c.Line(face.XY(-13 * s, -5 * s), face.XY(-4 * s, -3 * s), 2.5f * s, Eye);
        c.Line(face.XY(13 * s, -5 * s), face.XY(4 * s, -3 * s), 2.5f * s, Eye);
        c.Line(face.XY(-6 * s, 12 * s), face.XY(6 * s, 12 * s), 2.2f * s, SkinShade);
        switch (look.Headgear)
        {
            case Headgear.Balaclava:
                // One unit larger than the head, this disc hides the whole face. The skin slot
                // then reopens a strip from -4 to 8, and the eyes have to be painted again inside
                // it.
                c.FillCircle(face, 23 * s, look.Gear);
                c.FillRoundedRect(face.X - 16 * s, face.Y - 4 * s, 32 * s, 12 * s, 6 * s, Skin);
                c.FillCircle(face.XY(-8 * s, 2 * s), 2.8f * s, Eye);
                c.FillCircle(face.XY(8 * s, 2 * s), 2.8f * s, Eye);
                break;
            case Headgear.Beret:
            case Headgear.CrossBeret:
                // Pulled down to one side, as the models wear it.
                Span<Vector2> beret = [face.XY(-24 * s, -8 * s), face.XY(-20 * s, -26 * s), face.XY(2 * s, -32 * s), face.XY(26 * s, -22 * s), face.XY(28 * s, -12 * s), face.XY(22 * s, -8 * s)];
                c.FillPolygon(beret, look.Gear);
                // The darker band spans -11 to -6 and covers the beret's straight lower edge at
                // -8.
                c.FillRoundedRect(face.X - 24 * s, face.Y - 11 * s, 48 * s, 5 * s, 2.5f * s, Rgba.Lerp(look.Gear, Rgba.Black, 0.35f));
                if (look.Headgear == Headgear.CrossBeret) Cross(c, face.XY(-8 * s, -20 * s), 4 * s, Rgba.White);
                break;
            // Helmet, Goggles and RiotVisor all come here; Helmet draws the shared dome and then
            // adds what differs.
            default:
                Helmet(c, face, s, look);
                break;
        }
    }

    static void Helmet(PixelCanvas c, Vector2 face, float s, EnemyLook look)
    {
        Span<Vector2> dome = stackalloc Vector2[14];
        for (int i = 0; i < dome.Length; i++)
        {
            // Angles run from pi to two pi, where the sine is negative and so points up the
            // canvas. Dividing by Length - 1 makes the 14 points span the full half circle, from
            // (-26, -4) to (26, -4) in units of s; dividing by Length would stop short of the
            // right side.
            float a = MathF.PI + i * MathF.PI / (dome.Length - 1);
            dome[i] = face + new Vector2(MathF.Cos(a) * 26 * s, MathF.Sin(a) * 26 * s - 4 * s);
        }
        c.FillPolygon(dome, look.Gear);
        // The brim spans -7 to -1, hiding the dome's flat edge at -4, and sticks out 2 units on
        // each side.
        c.FillRoundedRect(face.X - 28 * s, face.Y - 7 * s, 56 * s, 6 * s, 3 * s, look.Gear);
        // A plain Helmet matches neither case and stays as drawn.
        switch (look.Headgear)
        {
            case Headgear.Goggles:
                c.FillRoundedRect(face.X - 20 * s, face.Y - 16 * s, 40 * s, 9 * s, 4 * s, new Rgba(40, 40, 40));
                c.FillCircle(face.XY(-9 * s, -12 * s), 5 * s, new Rgba(250, 190, 60));
                c.FillCircle(face.XY(9 * s, -12 * s), 5 * s, new Rgba(250, 190, 60));
                break;
            case Headgear.RiotVisor:
                // The visor reaches from -6 to 16, over eyes and mouth, and is translucent so the
                // face painted earlier stays visible.
                c.FillRoundedRect(face.X - 24 * s, face.Y - 6 * s, 48 * s, 22 * s, 8 * s, look.Accent.WithAlpha(0.55f));
                c.Line(face.XY(-18 * s, -2 * s), face.XY(-6 * s, -2 * s), 2.5f * s, Rgba.White.WithAlpha(0.7f));
                break;
        }
    }

    static void Cross(PixelCanvas c, Vector2 at, float arm, Rgba color)
    {
        // Each bar is three arms long and one thick, centred on the point: an arm of 16 gives bars
        // of 48 by 16.
        c.FillRoundedRect(at.X - arm * 1.5f, at.Y - arm / 2f, arm * 3f, arm, arm / 4f, color);
        c.FillRoundedRect(at.X - arm / 2f, at.Y - arm * 1.5f, arm, arm * 3f, arm / 4f, color);
    }

    /// <summary>The elite's signature item, behind or beside the bust in the portrait.</summary>
    static void Prop(PixelCanvas c, EnemyLook look, int width)
    {
        float mid = width / 2f;
        // HandGun and AK have no case, so their portraits show the bust alone.
        switch (look.Kind)
        {
            case EnemyType.HuDun:
                c.FillRoundedRect(mid + 40f, 110f, 150f, 250f, 24f, new Rgba(20, 26, 40));
                c.FillRoundedRect(mid + 48f, 118f, 134f, 234f, 18f, new Rgba(120, 170, 220, 200));
                c.FillRoundedRect(mid + 70f, 140f, 90f, 26f, 8f, new Rgba(230, 240, 255, 160));
                break;
            case EnemyType.RPG:
                c.Line(new Vector2(mid - 200f, 210f), new Vector2(mid + 60f, 130f), 34f, look.Accent);
                Span<Vector2> head = [new(mid - 196f, 188f), new(mid - 250f, 226f), new(mid - 186f, 236f)];
                c.FillPolygon(head, new Rgba(110, 120, 80));
                break;
            case EnemyType.Grenade:
                c.FillCircle(new Vector2(mid + 150f, 300f), 34f, new Rgba(60, 80, 50));
                c.FillRoundedRect(mid + 140f, 254f, 20f, 18f, 4f, new Rgba(160, 160, 150));
                break;
            case EnemyType.YiLiao:
                c.FillRoundedRect(mid + 90f, 250f, 110f, 90f, 14f, Rgba.White);
                // The cross sits at the middle of the box: 90 + 110 / 2 = 145 across and 250 + 90
                // / 2 = 295 down.
                Cross(c, new Vector2(mid + 145f, 295f), 16f, look.Accent);
                break;
            case EnemyType.Boom:
                c.Line(new Vector2(mid + 40f, 260f), new Vector2(mid + 150f, 150f), 5f, new Rgba(240, 210, 60));
                c.FillCircle(new Vector2(mid + 150f, 150f), 16f, new Rgba(255, 170, 40));
                c.FillCircle(new Vector2(mid + 150f, 150f), 8f, new Rgba(255, 250, 200));
                break;
        }
    }

    /// <summary>
    /// The offset is in canvas pixels, so callers multiply by s themselves.
    /// </summary>
    static Vector2 XY(this Vector2 v, float x, float y) => new(v.X + x, v.Y + y);
}
