/*
 * A box-shaped collider whose size changes go through Rebuild, so a collider in play gets a new
 * shape from CreateShape.
 */
using Jitter2.Collision.Shapes;

namespace Zorv.Engine;

public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    /// <summary>Full extents along the object's local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; Rebuild(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Abs accepts mirrored scales; the minimum below keeps a flat side 0.001 thick.
        var s = Vector3.Abs(_size * scale);
        return new BoxShape(MathF.Max(s.X, 1e-3f), MathF.Max(s.Y, 1e-3f), MathF.Max(s.Z, 1e-3f));
    }

    internal override float Volume(Vector3 scale)
    {
        var s = Vector3.Abs(_size * scale);
        return s.X * s.Y * s.Z;
    }
}
