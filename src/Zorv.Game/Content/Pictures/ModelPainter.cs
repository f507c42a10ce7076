/*
 * Rasterises a triangle mesh in software and returns it as a sprite. Paint turns the vertices,
 * fits their bounds to an enlarged buffer, and hands each triangle with one shaded colour to
 * Triangle, which fills the colour and depth arrays. Downsample then averages that buffer into the
 * canvas, and AddRim darkens the outside of the silhouette. The rim must come last because it
 * reads the finished alpha. No state is kept between calls, as the buffers belong to one Paint.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Draws a mesh into a picture on the CPU: an orthographic view fitted to the picture, flat lighting from the
/// upper left, a depth test, three-by-three supersampling and a dark rim, on a transparent ground. Being on the
/// CPU, the pictures exist headless and look the same on every machine.
/// </summary>
public static class ModelPainter
{
    const int Supersample = 3;
    const float Ambient = 0.6f;
    /// <summary>
    /// Points from the model toward the light: left, up and toward the viewer, who looks from the
    /// negative Z side. It is unit length so that its dot product with a normal stays within -1 to
    /// 1.
    /// </summary>
    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.55f));
    static readonly Rgba Rim = new(16, 20, 34, 230);

    public static Sprite Paint(string name, Mesh mesh, ModelView view, int width, int height, float padding = 0.08f)
    {
        var rotation = MathX.Euler(view.Pitch, 0f, view.Roll) * MathX.Euler(0f, view.Yaw, 0f);
        var positions = mesh.Positions;
        int count = positions.Length;
        var turned = new Vector3[count];
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            var p = Vector3.Transform(positions[i], rotation);
            turned[i] = p;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        int w = width * Supersample, h = height * Supersample;
        var color = new Rgba[w * h];
        float[] depth = new float[w * h];
        Array.Fill(depth, float.MaxValue);
        // With no vertices the bounds are still at their float extremes, so the fitting is skipped
        // and the picture stays empty.
        if (count > 0)
        {
            var size = max - min;
            // The tighter axis sets the scale, so the model keeps its proportions. For a 384 by
            // 224 picture the buffer is 1152 by 672 and padding leaves about 968 by 564; a model 2
            // wide and 0.5 high takes min(484, 1129) = 484. The small floor avoids dividing by
            // zero for a flat model.
            float scale = MathF.Min(w * (1f - 2f * padding) / MathF.Max(size.X, 1e-4f), h * (1f - 2f * padding) / MathF.Max(size.Y, 1e-4f));
            var center = (min + max) / 2f;
            // Positions are read as a plain list, three per triangle with no index buffer. The
            // normal and colour of the first vertex stand for the whole face, which gives the flat
            // look.
            for (int t = 0; t + 2 < count; t += 3)
            {
                var normal = Vector3.Normalize(Vector3.Transform(mesh.Normals[t], rotation));
                // Runs from 0.6 for a face side-on to the light or turned from it, up to 1 for one
                // facing it. The cut below for faces turned from the viewer can bring it down to
                // 0.36.
                float light = Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(normal, LightDirection));
                // A face turned away still shows where a mesh is open; it is drawn darker, not dropped.
                if (normal.Z > 0f) light *= 0.6f;
                var shade = Shade(mesh.Colors[t], light);
                Triangle(Screen(turned[t]), Screen(turned[t + 1]), Screen(turned[t + 2]), shade, color, depth, w, h);
            }

            // Y is flipped because rows count downward while the model's Y points up. Z is passed
            // on unscaled, since it is only compared with other depths.
            Vector3 Screen(Vector3 p) => new(w / 2f + (p.X - center.X) * scale, h / 2f - (p.Y - center.Y) * scale, p.Z);
        }

        var canvas = new PixelCanvas(width, height);
        Downsample(color, w, canvas);
        AddRim(canvas);
        return canvas.ToSprite(name);
    }

    /// <summary>
    /// The clamp keeps each channel within a byte. The mesh colour's own alpha is not carried over.
    /// </summary>
    static Rgba Shade(Rgba c, float light) => new(
        (byte)Math.Clamp(c.R * light, 0f, 255f), (byte)Math.Clamp(c.G * light, 0f, 255f), (byte)Math.Clamp(c.B * light, 0f, 255f));

    static void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba shade, Rgba[] color, float[] depth, int w, int h)
    {
        // Twice the signed area; its sign depends on the winding. A triangle seen edge-on covers
        // nothing and would make the divisions below blow up.
        float area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        // The box is clipped to the buffer, so parts of a triangle outside it never index beyond
        // the arrays.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the signed area makes the weights positive inside for both windings:
                // an edge value of -2 over an area of -8 gives 0.25. That is why faces turned away
                // are drawn too.
                float wa = Edge(b, c, p) / area, wb = Edge(c, a, p) / area, wc = Edge(a, b, p) / area;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                int at = y * w + x;
                // Smaller Z is nearer. On a tie the triangle drawn first keeps the pixel.
                if (z >= depth[at]) continue;
                depth[at] = z;
                color[at] = shade;
            }
    }

    static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static void Downsample(Rgba[] color, int w, PixelCanvas canvas)
    {
        const int samples = Supersample * Supersample;
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
            {
                int r = 0, g = 0, b = 0, covered = 0;
                for (int sy = 0; sy < Supersample; sy++)
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        var c = color[(y * Supersample + sy) * w + x * Supersample + sx];
                        // Zero alpha marks a sample that no triangle reached. Leaving it out of
                        // the average keeps edge colours from being pulled toward black.
                        if (c.A == 0) continue;
                        r += c.R; g += c.G; b += c.B; covered++;
                    }
                // Coverage becomes the opacity: with 3 of 9 samples hit, the mean of those three
                // is blended at one third.
                if (covered > 0) canvas.Blend(x, y, new Rgba((byte)(r / covered), (byte)(g / covered), (byte)(b / covered)), covered / (float)samples);
            }
    }

    /// <summary>A two-pixel dark edge around the silhouette, so light guns read on light panels.</summary>
    static void AddRim(PixelCanvas canvas)
    {
        int width = canvas.Width, height = canvas.Height;
        // The alpha is copied first, because reading it from the canvas while drawing would let
        // new rim pixels grow a rim of their own.
        byte[] alpha = new byte[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) alpha[y * width + x] = canvas.GetPixel(x, y).A;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (alpha[y * width + x] == 255) continue;
                int near = 0;
                for (int dy = -2; dy <= 2; dy++)
                    for (int dx = -2; dx <= 2; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        // The limit of 5 makes a rounded brush: an offset of (2, 1) counts, the
                        // corner (2, 2) does not.
                        if (nx >= 0 && ny >= 0 && nx < width && ny < height && dx * dx + dy * dy <= 5) near = Math.Max(near, alpha[ny * width + nx]);
                    }
                if (near == 0) continue;
                // Under what is already there: the rim only fills the ground around the model.
                var own = canvas.GetPixel(x, y);
                // The rim takes only the share the model leaves free: beside a solid pixel, an own
                // alpha of 102 (0.4) gives the rim a weight of 0.6.
                canvas.Blend(x, y, Rim, near / 255f * (1f - own.A / 255f));
                // The model's colour goes back on top at its old coverage, so soft edge pixels are
                // not swallowed by the rim.
                if (own.A > 0) canvas.Blend(x, y, own with { A = 255 }, own.A / 255f);
            }
    }
}
