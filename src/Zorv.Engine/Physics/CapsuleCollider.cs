/*
 * Models a capsule as a radius, a total height and a turn from the library's Y axis. Scaled turns
 * the first two into world sizes for both CreateShape and Volume, while ShapeTurn supplies the
 * rotation, preferring an alignment set by AlignTo over the direction. Changing any of them ends
 * in Rebuild, so a collider in play gets a new shape.
 */
using Jitter2.Collision.Shapes;

namespace Zorv.Engine;

/// <summary>A capsule along one local axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    CapsuleAxis _direction = CapsuleAxis.Y;
    Quaternion? _alignment;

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

    public CapsuleAxis Direction
    {
        get => _direction;
        // ShapeTurn prefers the alignment, so it must be cleared or the new direction would not
        // turn the shape.
        set { _direction = value; _alignment = null; Rebuild(); }
    }

    /// <summary>Runs the capsule along any local direction (a limb bone whose child is not on an axis).</summary>
    internal void AlignTo(Vector3 localAxis)
    {
        var axis = Vector3.Normalize(localAxis);
        var cross = Vector3.Cross(Vector3.UnitY, axis);
        float dot = Vector3.Dot(Vector3.UnitY, axis);
        // Parallel vectors give no cross product to turn about: +Y needs no turn, -Y a half turn
        // about X.
        _alignment = cross.LengthSquared() < 1e-10f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
        _direction = CapsuleAxis.Y;
        Rebuild();
    }

    /// <summary>The capsule's axis in the object's local space.</summary>
    internal Vector3 LocalAxis => Vector3.Transform(Vector3.UnitY, ShapeTurn);

    (float Radius, float Length) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = _direction switch { CapsuleAxis.X => s.X, CapsuleAxis.Y => s.Y, _ => s.Z };
        // The larger cross scale wins, as the capsule stays round: scale (1, 1, 3) along Y triples
        // the radius.
        float across = _direction switch { CapsuleAxis.X => MathF.Max(s.Y, s.Z), CapsuleAxis.Y => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        float radius = MathF.Max(_radius * across, 1e-3f);
        // Height less both caps: 2 - 2 * 0.5 leaves 1, and a height shorter than the caps leaves
        // 0.
        float length = MathF.Max(_height * along - 2f * radius, 0f);
        return (radius, length);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, length) = Scaled(scale);
        return new CapsuleShape(radius, MathF.Max(length, 1e-3f));
    }

    // The library's capsule runs along local Y; other axes turn it.
    internal override Quaternion ShapeTurn => _alignment ?? _direction switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override float Volume(Vector3 scale)
    {
        var (r, length) = Scaled(scale);
        return MathF.PI * r * r * (length + 4f / 3f * r);
    }
}
