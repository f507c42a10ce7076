using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The size of what a hand closes on, measured from the weapon's own mesh: where its triangles cross a plane
/// through the hand's point, so the first-person fingers wrap the grip, the fore-end or the hilt each model
/// really has.
/// </summary>
internal readonly record struct GripFit(Vector3 Center, float HalfWidth, float HalfDepth)
{
    /// <summary>An upright grip (pistol grip, bow grip) cut at the hand's height: its middle, half its width
    /// (X) and half its depth (Z).</summary>
    public static GripFit Upright(Mesh mesh, Vector3 hand, float fallbackWidth = 0.018f, float fallbackDepth = 0.025f)
    {
        var (min, max, found) = Cut(mesh, 1, hand.Y, p => MathF.Abs(p.X - hand.X) < 0.06f && MathF.Abs(p.Z - hand.Z) < 0.06f);
        if (!found) return new GripFit(hand, fallbackWidth, fallbackDepth);
        return new GripFit(new((min.X + max.X) * 0.5f, hand.Y, (min.Z + max.Z) * 0.5f), (max.X - min.X) * 0.5f, (max.Z - min.Z) * 0.5f);
    }

    /// <summary>A part lying along the barrel (fore-end, carry handle, hilt) cut across at the hand and taken
    /// as round, as wide as it is: its axis sits that far above its underside, where a hand holds it from
    /// below, or below its top with <paramref name="above"/>.</summary>
    public static GripFit Lengthwise(Mesh mesh, Vector3 hand, bool above = false)
    {
        var (min, max, found) = Cut(mesh, 2, hand.Z, p => MathF.Abs(p.X - hand.X) < 0.07f && (above ? p.Y > hand.Y - 0.04f : p.Y > hand.Y - 0.05f && p.Y < hand.Y + 0.1f));
        if (!found) return new GripFit(hand, 0.03f, 0.03f);
        float half = (max.X - min.X) * 0.5f;
        return new GripFit(new((min.X + max.X) * 0.5f, above ? max.Y - half : min.Y + half, hand.Z), half, half);
    }

    /// <summary>The bounds, in the plane's two other axes, of the points where triangle edges cross the plane
    /// <paramref name="axis"/> = <paramref name="at"/>, kept only where <paramref name="near"/> says.</summary>
    static (Vector3 Min, Vector3 Max, bool Found) Cut(Mesh mesh, int axis, float at, Func<Vector3, bool> near)
    {
        var positions = mesh.Positions;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool found = false;
        for (int i = 0; i + 2 < positions.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var a = positions[i + k];
                var b = positions[i + (k + 1) % 3];
                float da = Axis(a, axis) - at, db = Axis(b, axis) - at;
                if (da * db > 0f || da == db) continue;
                var p = Vector3.Lerp(a, b, da / (da - db));
                if (!near(p)) continue;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                found = true;
            }
        return (min, max, found);
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
