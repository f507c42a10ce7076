namespace Zorv.Engine.Rendering;

/// <summary>
/// The sun's view for one camera's shadows: an orthographic box along the sunlight, its square side around
/// the part of the camera's view within the shadow distance (or around what the view holds that shadows fall
/// on, when that is closer together: a model on its stage). The box's size only changes in steps and its centre moves a whole shadow-map texel at
/// a time, so shadow edges stay still while the camera turns and rides.
/// </summary>
public readonly struct ShadowFit
{
    /// <summary>How far beyond the box towards the sun casters still count (tall walls, roofs off to the side).</summary>
    public const float SunwardReach = 60f;
    /// <summary>How far behind the box shadows still fall.</summary>
    public const float ShadeReach = 20f;
    const float SizeStep = 1.25f;

    readonly Vector3 _right, _up, _forward;
    readonly Vector3 _center;
    readonly float _radius, _near, _far;

    ShadowFit(Vector3 sunDirection, Vector3 center, float radius, int mapSize)
    {
        _forward = Vector3.Normalize(sunDirection);
        var reference = MathF.Abs(_forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        _right = Vector3.Normalize(Vector3.Cross(reference, _forward));
        _up = Vector3.Cross(_forward, _right);
        _radius = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(MathF.Max(radius, 0.01f)) / MathF.Log(SizeStep)));
        float texel = 2f * _radius / Math.Max(1, mapSize);
        var local = ToLight(center);
        _center = new Vector3(MathF.Floor(local.X / texel) * texel, MathF.Floor(local.Y / texel) * texel, local.Z);
        _near = _center.Z - _radius - SunwardReach;
        _far = _center.Z + _radius + ShadeReach;
        TexelSize = texel;
    }

    /// <summary>The world length of one shadow-map texel.</summary>
    public float TexelSize { get; }
    public float Radius => _radius;

    /// <summary>The box for <paramref name="camera"/>'s view up to <paramref name="distance"/>, or the smaller one
    /// round <paramref name="casters"/>, the seen casters and the surfaces they shade (empty: the view's).</summary>
    public static ShadowFit For(Camera camera, Vector3 sunDirection, float distance, int mapSize, in Bounds casters)
    {
        var obj = camera.GameObject;
        var (center, radius) = ViewSphere(obj.Position, obj.Forward, obj.Right, obj.Up, camera.FieldOfView, camera.Aspect,
            camera.NearClip, MathF.Min(distance, camera.FarClip));
        if (!casters.IsEmpty)
        {
            // A margin, so shadows at the casters' feet stay clear of the fading edge of the map.
            float castersRadius = casters.Size.Length() * 0.5f * 1.25f;
            if (castersRadius < radius) (center, radius) = (casters.Center, castersRadius);
        }
        return new ShadowFit(sunDirection, center, radius, mapSize);
    }

    /// <summary>The sphere round the view volume between the near plane and <paramref name="far"/>.</summary>
    static (Vector3 Center, float Radius) ViewSphere(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float fieldOfView, float aspect, float near, float far)
    {
        float tan = MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        var center = Vector3.Zero;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            float depth = i < 4 ? near : far;
            float x = (i & 1) == 0 ? -1f : 1f, y = (i & 2) == 0 ? -1f : 1f;
            corners[i] = eye + forward * depth + right * (x * depth * tan * aspect) + up * (y * depth * tan);
            center += corners[i];
        }
        center /= 8f;
        float radius = 0f;
        foreach (var corner in corners) radius = MathF.Max(radius, Vector3.Distance(center, corner));
        return (center, radius);
    }

    Vector3 ToLight(Vector3 world) => new(Vector3.Dot(world, _right), Vector3.Dot(world, _up), Vector3.Dot(world, _forward));

    /// <summary>World to the sun's view (x right, y up, z along the sunlight), row vectors.</summary>
    public Matrix4x4 View => new(
        _right.X, _up.X, _forward.X, 0f,
        _right.Y, _up.Y, _forward.Y, 0f,
        _right.Z, _up.Z, _forward.Z, 0f,
        0f, 0f, 0f, 1f);

    /// <summary>The sun's view to clip space: the box to -1..1 on every axis, row vectors.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            float depth = _far - _near;
            return new Matrix4x4(
                1f / _radius, 0f, 0f, 0f,
                0f, 1f / _radius, 0f, 0f,
                0f, 0f, 2f / depth, 0f,
                -_center.X / _radius, -_center.Y / _radius, -(_far + _near) / depth, 1f);
        }
    }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Whether anything in <paramref name="bounds"/> can throw a shadow into the box.</summary>
    public bool Reaches(in Bounds bounds)
    {
        if (bounds.IsEmpty) return false;
        var local = ToLight(bounds.Center);
        float extent = bounds.Size.Length() * 0.5f;
        return MathF.Abs(local.X - _center.X) <= _radius + extent && MathF.Abs(local.Y - _center.Y) <= _radius + extent
            && local.Z + extent >= _near && local.Z - extent <= _far;
    }
}
