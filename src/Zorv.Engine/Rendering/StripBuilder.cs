namespace Zorv.Engine.Rendering;

/// <summary>Draws a polyline as a ribbon turned to face the camera (lines and trails share it).</summary>
internal static class StripBuilder
{
    /// <summary>Segment i joins points i and i+1; widths and colours are given per point.</summary>
    public static void Draw(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Rgba> colors, in RenderView view)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var along = b - a;
            if (along.LengthSquared() < 1e-12f) continue;
            var side = Vector3.Cross(along, view.Position - (a + b) * 0.5f);
            if (side.LengthSquared() < 1e-12f) continue;
            side = Vector3.Normalize(side);
            var sa = side * (widths[i] * 0.5f);
            var sb = side * (widths[i + 1] * 0.5f);
            ImmediateDraw.Quad(a - sa, b - sb, b + sb, a + sa, colors[i], colors[i + 1], colors[i + 1], colors[i]);
        }
    }
}
