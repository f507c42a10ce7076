using Jitter2.Collision.Shapes;

namespace Zorv.Engine;

/// <summary>
/// An upright cylinder along local Y with flat ends: a disc, a drum or a post collides as drawn, where a capsule
/// of the same size would round its ends and, for a disc, swell into a ball.
/// </summary>
public sealed class CylinderCollider : Collider
{
    float _radius = 0.5f;
    float _height = 1f;

    /// <summary>Radius before the object's scale (the larger of its X and Z scale applies).</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; Rebuild(); }
    }

    internal (float Radius, float Height) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return (MathF.Max(_radius * MathF.Max(s.X, s.Z), 1e-3f), MathF.Max(_height * s.Y, 1e-3f));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        return new CylinderShape(height, radius);
    }

    internal override float Volume(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        return MathF.PI * radius * radius * height;
    }
}
