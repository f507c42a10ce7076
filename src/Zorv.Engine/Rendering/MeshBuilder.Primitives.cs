/*
 * Adds boxes, ramps, round shapes and capsules to the mesh being built. Each shape works out its
 * corners in local space, rotates them about the given center, and passes flat facets to Quad and
 * Triangle along with a direction pointing out of the shape. Cylinder and Cone are both cases of
 * Frustum, while Sphere and Capsule walk rings of points from pole to pole. Every method returns
 * the builder, so calls can be chained.
 */
namespace Zorv.Engine.Rendering;

// Primitive shapes. Sizes are whole sizes (a box of size 1 spans -0.5..0.5); round shapes stand along +Y.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// P maps corner signs to a point, so with size (2, 1, 1) P(1, 1, 1) lies at center + (1, 0.5,
    /// 0.5) before rotation. D only rotates, as a direction must not pick up the center or the
    /// size. Top and bottom list their corners in the same order, so it is the direction argument
    /// that tells opposite faces apart.
    /// </summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Rgba color, Quaternion rotation = default)
    {
        var q = OrIdentity(rotation);
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Vector3 D(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), q);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), color, D(0, 1, 0));
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color, D(0, -1, 0));
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color, D(1, 0, 0));
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), color, D(-1, 0, 0));
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color, D(0, 0, 1));
        return Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), color, D(0, 0, -1));
    }

    /// <summary>A ramp: full height at its back (-Z) sloping to nothing at its front (+Z).</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Rgba color, Quaternion rotation = default)
    {
        var q = OrIdentity(rotation);
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Vector3 D(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), q);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color, D(0, -1, 0));
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), color, D(0, 0, -1));
        // The slope's direction is perpendicular to its run, hence the swapped half sizes. For a
        // height of 2 and a depth of 4 the run is (y -2, z 4) and the direction (y 2, z 1), whose
        // dot product is -4 + 4 = 0.
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, -1, 1), P(-1, -1, 1), color, D(0, h.Z, h.Y));
        Triangle(P(1, -1, -1), P(1, 1, -1), P(1, -1, 1), color, D(1, 0, 0));
        return Triangle(P(-1, -1, -1), P(-1, 1, -1), P(-1, -1, 1), color, D(-1, 0, 0));
    }

    /// <summary>
    /// Equal radii make the sides upright and leave both end caps in place.
    /// </summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Rgba color, Quaternion rotation = default, int segments = 10) =>
        Frustum(center, radius, radius, height, color, rotation, segments);

    /// <summary>A cone with its base at the bottom and its tip at the top.</summary>
    public MeshBuilder Cone(Vector3 center, float radius, float height, Rgba color, Quaternion rotation = default, int segments = 10) =>
        Frustum(center, radius, 0f, height, color, rotation, segments);

    /// <summary>A cylinder whose bottom and top radii differ (a cone when the top is 0).</summary>
    public MeshBuilder Frustum(Vector3 center, float bottomRadius, float topRadius, float height, Rgba color, Quaternion rotation = default, int segments = 10)
    {
        var q = OrIdentity(rotation);
        // Fewer than three sides would enclose no volume.
        segments = Math.Max(3, segments);
        float half = height * 0.5f;
        Vector3 P(float angle, float radius, float y) => center + Vector3.Transform(new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius), q);
        var top = center + Vector3.Transform(new Vector3(0, half, 0), q);
        var bottom = center + Vector3.Transform(new Vector3(0, -half, 0), q);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            float mid = (a0 + a1) * 0.5f;
            // Taken at the middle of the facet, and tilted upward when the shape narrows toward
            // the top: radii 1 and 0 over a height of 2 give y = 0.15. The floor on height
            // prevents a division by zero.
            var outward = Vector3.Transform(new Vector3(MathF.Cos(mid), 0.3f * (bottomRadius - topRadius) / Math.Max(height, 1e-4f), MathF.Sin(mid)), q);
            // With no top radius the two upper corners would meet at the tip, so the side becomes
            // a triangle and the top cap below is left out.
            if (topRadius > 0f) Quad(P(a0, bottomRadius, -half), P(a1, bottomRadius, -half), P(a1, topRadius, half), P(a0, topRadius, half), color, outward);
            else Triangle(P(a0, bottomRadius, -half), P(a1, bottomRadius, -half), top, color, outward);
            if (topRadius > 0f) Triangle(top, P(a0, topRadius, half), P(a1, topRadius, half), color, top - center);
            Triangle(bottom, P(a0, bottomRadius, -half), P(a1, bottomRadius, -half), color, bottom - center);
        }
        return this;
    }

    /// <summary>A low-poly ball; <paramref name="scale"/> stretches it into an ellipsoid (heads, hands).</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Rgba color, Quaternion rotation = default, int segments = 10, int rings = 6, Vector3? scale = null)
    {
        var q = OrIdentity(rotation);
        var s = scale ?? Vector3.One;
        Vector3 P(int ring, int segment)
        {
            // Ring 0 is the top pole and the last ring the bottom one; with 6 rings, ring 3 is the
            // equator. The scale applies before the rotation, so it stretches along the ball's own
            // axes.
            float polar = MathF.PI * ring / rings;
            float azimuth = MathF.Tau * segment / segments;
            var local = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * radius * s;
            return center + Vector3.Transform(local, q);
        }
        for (int r = 0; r < rings; r++)
            for (int i = 0; i < segments; i++)
            {
                var a = P(r, i); var b = P(r, i + 1); var c = P(r + 1, i + 1); var d = P(r + 1, i);
                var outward = (a + b + c + d) * 0.25f - center;
                // In the first band a and b are both the top pole, and in the last c and d are
                // both the bottom pole, so each leaves a triangle instead of a quad.
                if (r == 0) Triangle(a, c, d, color, outward);
                else if (r == rings - 1) Triangle(a, b, c, color, outward);
                else Quad(a, b, c, d, color, outward);
            }
        return this;
    }

    /// <summary>A pill standing along +Y, <paramref name="height"/> tall overall; each end cap is
    /// <paramref name="capRings"/> bands of facets.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, Rgba color, Quaternion rotation = default, int segments = 10, int capRings = 3)
    {
        var q = OrIdentity(rotation);
        segments = Math.Max(4, segments);
        capRings = Math.Max(1, capRings);
        // Half the length of the straight part: height 1.8 and radius 0.3 give 0.6, and the two
        // caps add the remaining 0.6. A height below twice the radius gives 0, leaving a ball of
        // the full radius.
        float body = Math.Max(0f, height - 2f * radius) * 0.5f;
        // Rings from the bottom pole to the top pole; the two equator rings are split by the straight body.
        Vector3 P(int ring, int segment)
        {
            // The equator is used twice, once per end of the straight part. With capRings = 3,
            // rings 3 and 4 both map to capRing 3 and a polar angle of half pi, the first shifted
            // down by body and the second up; ring 0 is the bottom pole and ring 7 the top.
            bool upper = ring > capRings;
            int capRing = upper ? ring - 1 : ring;
            float polar = MathF.PI * (2 * capRings - capRing) / (2 * capRings);
            float azimuth = MathF.Tau * segment / segments;
            var local = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth) * radius, MathF.Cos(polar) * radius + (upper ? body : -body), MathF.Sin(polar) * MathF.Sin(azimuth) * radius);
            return center + Vector3.Transform(local, q);
        }
        // Both the number of bands and the index of the top pole's ring, since there is one more
        // ring than bands.
        int last = 2 * capRings + 1;
        for (int r = 0; r < last; r++)
            for (int i = 0; i < segments; i++)
            {
                var a = P(r, i); var b = P(r, i + 1); var c = P(r + 1, i + 1); var d = P(r + 1, i);
                var mid = (a + b + c + d) * 0.25f;
                var axis = Vector3.Transform(Vector3.UnitY, q);
                float along = Vector3.Dot(mid - center, axis);
                // Measured from the nearest point of the central segment, so body facets point
                // straight out from the axis and cap facets point away from their own cap's
                // centre. With body = 0.6, a facet at 0.8 along the axis is measured from 0.6.
                var outward = mid - (center + axis * Math.Clamp(along, -body, body));
                if (r == 0) Triangle(a, c, d, color, outward);
                else if (r == last - 1) Triangle(a, b, c, color, outward);
                else Quad(a, b, c, d, color, outward);
            }
        return this;
    }
}
