namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Point and segment tests against the primitive shapes, each seen as a convex set of half-spaces in its own
/// unturned frame (base centre at the origin). Cylinders are taken as sixteen-sided prisms.
/// </summary>
static class SolidShape
{
    const int CylinderSides = 16;
    const float Epsilon = 1e-4f;

    public static bool Contains(SolidKind kind, Vector3 position, Vector3 size, float yaw, Vector3 point)
    {
        Vector3 local = ToLocal(position, yaw, point);
        Span<Vector4> planes = stackalloc Vector4[CylinderSides + 2];
        int count = Planes(kind, size, planes);
        for (int i = 0; i < count; i++)
        {
            if (Vector3.Dot(AsNormal(planes[i]), local) >= planes[i].W - Epsilon) return false;
        }
        return true;
    }

    /// <summary>Whether the segment a–b runs through the inside of the shape (touching a face does not count).</summary>
    public static bool SegmentEnters(SolidKind kind, Vector3 position, Vector3 size, float yaw, Vector3 a, Vector3 b)
    {
        Vector3 start = ToLocal(position, yaw, a);
        Vector3 delta = ToLocal(position, yaw, b) - start;
        Span<Vector4> planes = stackalloc Vector4[CylinderSides + 2];
        int count = Planes(kind, size, planes);
        float enter = 0f, leave = 1f;
        for (int i = 0; i < count; i++)
        {
            Vector3 normal = AsNormal(planes[i]);
            float room = planes[i].W - Vector3.Dot(normal, start);
            float approach = Vector3.Dot(normal, delta);
            if (MathF.Abs(approach) < 1e-9f)
            {
                if (room <= Epsilon) return false;
                continue;
            }
            float t = room / approach;
            if (approach < 0f) enter = MathF.Max(enter, t);
            else leave = MathF.Min(leave, t);
            if (enter >= leave) return false;
        }
        return (leave - enter) * delta.Length() > Epsilon;
    }

    static Vector3 ToLocal(Vector3 position, float yaw, Vector3 point) =>
        Vector3.Transform(point - position, MathX.Euler(0f, -yaw, 0f));

    static Vector3 AsNormal(Vector4 plane) => new(plane.X, plane.Y, plane.Z);

    /// <summary>Writes the half-spaces dot(n, p) ≤ w of the shape; returns how many.</summary>
    static int Planes(SolidKind kind, Vector3 size, Span<Vector4> planes)
    {
        float hx = size.X / 2f, hz = size.Z / 2f, h = size.Y;
        planes[0] = new Vector4(0f, 1f, 0f, h);
        planes[1] = new Vector4(0f, -1f, 0f, 0f);
        switch (kind)
        {
            case SolidKind.Cylinder:
                for (int i = 0; i < CylinderSides; i++)
                {
                    float angle = i * MathF.Tau / CylinderSides;
                    planes[2 + i] = new Vector4(MathF.Cos(angle), 0f, MathF.Sin(angle), hx);
                }
                return 2 + CylinderSides;
            case SolidKind.Wedge:
                // The slope runs from the back top edge (z = -hz, y = h) down to the front bottom edge (z = hz, y = 0).
                planes[0] = new Vector4(0f, 2f * hz, h, h * hz);
                break;
        }
        planes[2] = new Vector4(1f, 0f, 0f, hx);
        planes[3] = new Vector4(-1f, 0f, 0f, hx);
        planes[4] = new Vector4(0f, 0f, 1f, hz);
        planes[5] = new Vector4(0f, 0f, -1f, hz);
        return 6;
    }
}
