/*
 * Rasterises shapes into one row-major colour array that the drawing methods share. Each shape
 * method gives Fill a bounding box and a test telling whether a point is covered; Fill counts the
 * covered sample points of each pixel, and Blend composites the colour by that fraction. Later
 * shapes therefore land on top of earlier ones. Clear and VerticalGradient bypass that path and
 * overwrite every pixel, so backgrounds must come before shapes.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>
/// Draws pictures into pixels on the CPU (icons, badges and lettering are made by code). Shapes are
/// anti-aliased by coverage sampling and blended over what is already there. Coordinates are pixels,
/// origin top-left, y down.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Sample points per axis, so a pixel has 16 and coverage moves in steps of 1/16; the cost of a
    /// fill grows with the square.
    /// </summary>
    const int Samples = 4;

    readonly Rgba[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A texture of the pixels as they are now (the canvas can go on being drawn on for another).</summary>
    public UiTexture ToTexture() => new(Width, Height, (Rgba[])_pixels.Clone());

    public Sprite ToSprite(string name, Vector4 border = default) => new(ToTexture(), border, name);

    public void Clear(Rgba color) => Array.Fill(_pixels, color);

    public void FillCircle(Vector2 center, float radius, Rgba color) =>
        Fill(color, center.X - radius, center.Y - radius, center.X + radius, center.Y + radius,
            p => Vector2.DistanceSquared(p, center) <= radius * radius);

    /// <summary>A ring between two radii.</summary>
    public void FillRing(Vector2 center, float inner, float outer, Rgba color) =>
        Fill(color, center.X - outer, center.Y - outer, center.X + outer, center.Y + outer, p =>
        {
            float d = Vector2.DistanceSquared(p, center);
            return d <= outer * outer && d >= inner * inner;
        });

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Rgba color) =>
        Fill(color, x, y, x + width, y + height, p =>
        {
            // Distance past a core rectangle inset by the radius, zero inside it. With x 0, width
            // 100 and radius 20 the core reaches 30 from the centre, so p.X = 95 gives 15; 15 on
            // both axes sums to 450, over 400, and the corner is cut.
            float qx = MathF.Max(MathF.Abs(p.X - (x + width / 2f)) - (width / 2f - radius), 0f);
            float qy = MathF.Max(MathF.Abs(p.Y - (y + height / 2f)) - (height / 2f - radius), 0f);
            return qx * qx + qy * qy <= radius * radius;
        });

    /// <summary>A convex or concave polygon by the even-odd rule.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Rgba color)
    {
        // A lambda cannot capture a span, so the test needs an array.
        var copy = points.ToArray();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in copy)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        Fill(color, minX, minY, maxX, maxY, p => Inside(copy, p));
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Rgba color)
    {
        float r = thickness / 2f;
        Fill(color, MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r, p =>
        {
            var ab = b - a;
            // Nearest point of the segment as a fraction from a to b; clamping makes the round
            // ends. Equal ends would divide by zero, so they use 0 and draw a dot.
            float t = ab.LengthSquared() == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.DistanceSquared(p, a + ab * t) <= r * r;
        });
    }

    /// <summary>A vertical gradient over the whole canvas.</summary>
    public void VerticalGradient(Rgba top, Rgba bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 makes the last row exactly the bottom colour; a single row
            // takes the top one.
            var c = Rgba.Lerp(top, bottom, Height == 1 ? 0f : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) _pixels[y * Width + x] = c;
        }
    }

    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Toggles for each edge crossed to the right of p. The unequal-sides check skips
            // horizontal edges, which keeps the divisor nonzero, and counts a shared vertex once.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    void Fill(Rgba color, float x0, float y0, float x1, float y1, Func<Vector2, bool> covers)
    {
        // Clipping to the canvas keeps indices valid; a shape wholly outside leaves an empty loop.
        int left = Math.Max(0, (int)MathF.Floor(x0)), top = Math.Max(0, (int)MathF.Floor(y0));
        int right = Math.Min(Width - 1, (int)MathF.Ceiling(x1)), bottom = Math.Min(Height - 1, (int)MathF.Ceiling(y1));
        for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        if (covers(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples))) hits++;
                if (hits > 0) Blend(x, y, color, hits / (float)(Samples * Samples));
            }
    }

    void Blend(int x, int y, Rgba color, float coverage)
    {
        ref var dst = ref _pixels[y * Width + x];
        float a = color.A / 255f * coverage;
        float da = dst.A / 255f;
        // Source-over with straight alpha: half coverage of an opaque colour over a fully
        // transparent pixel gives 0.5, and Mix divides by it to keep the colour undimmed.
        float outA = a + da * (1f - a);
        if (outA <= 0f) return;
        byte Mix(byte s, byte d) => (byte)Math.Clamp(MathF.Round((s * a + d * da * (1f - a)) / outA), 0f, 255f);
        dst = new Rgba(Mix(color.R, dst.R), Mix(color.G, dst.G), Mix(color.B, dst.B), (byte)MathF.Round(outA * 255f));
    }
}
