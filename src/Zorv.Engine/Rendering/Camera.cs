namespace Zorv.Engine.Rendering;

/// <summary>
/// Looks along its object's +Z. Cameras draw in order of <see cref="Depth"/>; each draws the renderers whose
/// layer is in its <see cref="CullingMask"/>. Screen points are window pixels from the top-left corner, with
/// the depth in front of the camera as z (negative behind it).
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 300f;
    /// <summary>Lower depths draw first; the held-weapon overlay sits above the world camera.</summary>
    public float Depth { get; set; }
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;
    public Rgba ClearColor { get; set; } = new(40, 48, 60);
    public int CullingMask { get; set; } = Layers.Everything;
    /// <summary>The part of the surface drawn on, in fractions from the top-left: x, y, width, height.</summary>
    public Vector4 Viewport { get; set; } = new(0f, 0f, 1f, 1f);
    /// <summary>Draw into this texture instead of the window.</summary>
    public RenderTarget? TargetTexture { get; set; }
    /// <summary>Whether this camera draws the sun's shadows (a shadow pass fitted to its view goes first).</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Pixel rectangle drawn on: x, y (from top-left), width, height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            float w = TargetTexture?.Width ?? Engine.Screen.Width;
            float h = TargetTexture?.Height ?? Engine.Screen.Height;
            var v = Viewport;
            return new Vector4(v.X * w, v.Y * h, MathF.Max(1f, v.Z * w), MathF.Max(1f, v.W * h));
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Z / r.W;
        }
    }

    /// <summary>World to camera space (left-handed: +X right, +Y up, +Z ahead), row vectors.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(GameObject.Rotation) * Matrix4x4.CreateTranslation(GameObject.Position);
            return Matrix4x4.Invert(cameraToWorld, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space, depth -w..w from near to far, row vectors.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
            float n = NearClip, far = FarClip;
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (far + n) / (far - n), 1f,
                0f, 0f, -2f * far * n / (far - n), 0f);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    public Frustum Frustum => new(ViewProjection);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var rect = PixelRect;
        float x = rect.X + (clip.X / w * 0.5f + 0.5f) * rect.Z;
        float y = rect.Y + (0.5f - clip.Y / w * 0.5f) * rect.W;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the top-left).</summary>
    public CameraRay ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        float ndcX = (screen.X - rect.X) / rect.Z * 2f - 1f;
        float ndcY = 1f - (screen.Y - rect.Y) / rect.W * 2f;
        float tan = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        var direction = Vector3.Normalize(GameObject.TransformDirection(local));
        return new CameraRay(GameObject.Position + GameObject.TransformDirection(local * NearClip), direction);
    }

    protected override void OnEnable() => Engine.Rendering.Add(this);
    protected override void OnDisable() => Engine.Rendering.Remove(this);
}
