/*
 * Builds a Jitter sphere and works out its volume from the same scaled radius, so the two agree.
 */
using Jitter2.Collision.Shapes;

namespace Zorv.Engine;

public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    /// <summary>Radius before the object's scale (the largest axis of the scale applies).</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    /// <summary>
    /// Floored at 0.001, so a zero or negative radius still gives a sphere with size; radius 0.5 at
    /// scale (1, -3, 2) gives 1.5.
    /// </summary>
    internal float ScaledRadius(Vector3 scale) => MathF.Max(_radius * MaxAbs(scale), 1e-3f);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    internal override float Volume(Vector3 scale)
    {
        float r = ScaledRadius(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }
}
