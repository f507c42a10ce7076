namespace Zorv.Engine;

/// <summary>
/// An obstacle as plain data, safe to hand to a worker thread: an oriented box, a sphere or a capsule in
/// world space.
/// </summary>
public readonly record struct NavObstacle(NavObstacleShape Shape, Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, Vector3 End, float Radius)
{
    public static NavObstacle Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(NavObstacleShape.Box, center, rotation, Vector3.Abs(halfExtents), default, 0f);

    public static NavObstacle Sphere(Vector3 center, float radius) => new(NavObstacleShape.Sphere, center, Quaternion.Identity, default, default, radius);

    /// <summary>A capsule between two segment ends, with the radius of its caps.</summary>
    public static NavObstacle Capsule(Vector3 start, Vector3 end, float radius) => new(NavObstacleShape.Capsule, start, Quaternion.Identity, default, end, radius);

    /// <summary>The obstacle a collider makes where it is now (main thread: it reads the object).</summary>
    public static NavObstacle FromCollider(Collider collider)
    {
        var obj = collider.GameObject;
        var scale = Vector3.Abs(obj.LossyScale);
        var center = collider.WorldCenter;
        switch (collider)
        {
            case BoxCollider box:
                return Box(center, obj.Rotation, box.Size * scale * 0.5f);
            case SphereCollider sphere:
                return Sphere(center, sphere.Radius * SphereCollider.MaxAbs(scale));
            case CapsuleCollider capsule:
                var axis = capsule.LocalAxis;
                float along = Vector3.Dot(Vector3.Abs(axis), scale);
                float radius = capsule.Radius * SphereCollider.MaxAbs(scale);
                float half = MathF.Max(capsule.Height * along * 0.5f - radius, 0f);
                var worldAxis = Vector3.Transform(axis, obj.Rotation);
                return Capsule(center - worldAxis * half, center + worldAxis * half, radius);
            case CylinderCollider cylinder:
                // The box around it: a carve or a clearance test keeps off its corners too.
                var (r, height) = cylinder.Scaled(scale);
                return Box(center, obj.Rotation, new Vector3(r, height * 0.5f, r));
            default:
                throw new NotSupportedException($"No obstacle for {collider.GetType().Name}.");
        }
    }

    /// <summary>Distance from a point to the obstacle's surface (0 inside).</summary>
    public float DistanceTo(Vector3 point)
    {
        switch (Shape)
        {
            case NavObstacleShape.Box:
                var local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
                var outside = Vector3.Max(Vector3.Abs(local) - HalfExtents, Vector3.Zero);
                return outside.Length();
            case NavObstacleShape.Sphere:
                return MathF.Max(Vector3.Distance(point, Center) - Radius, 0f);
            default:
                var segment = End - Center;
                float lengthSquared = segment.LengthSquared();
                float t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(point - Center, segment) / lengthSquared, 0f, 1f) : 0f;
                return MathF.Max(Vector3.Distance(point, Center + segment * t) - Radius, 0f);
        }
    }

    /// <summary>The world-space box around the obstacle.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        switch (Shape)
        {
            case NavObstacleShape.Box:
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                var extent = new Vector3(
                    MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
                    MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
                    MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
                return (Center - extent, Center + extent);
            case NavObstacleShape.Sphere:
                return (Center - new Vector3(Radius), Center + new Vector3(Radius));
            default:
                return (Vector3.Min(Center, End) - new Vector3(Radius), Vector3.Max(Center, End) + new Vector3(Radius));
        }
    }
}
