using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Game.MenuUi;

/// <summary>
/// A 3D model shown inside an interface rectangle: a camera far below the scene films the stage into a
/// texture every frame, and the texture is drawn over the rectangle after the interface. It draws only
/// while <see cref="Visible"/> is set, so the screen hides it whenever a window covers it.
/// </summary>
public sealed class ModelStage : Component, IRenderPass
{
    /// <summary>The layer only stage cameras look at.</summary>
    public const int StageLayer = 20;

    readonly Vector3[] _corners = new Vector3[4];
    Camera? _camera;
    GameObject? _stage;
    GameObject? _turntable;

    /// <summary>Pixels of the texture along the rectangle's longer side.</summary>
    public int Resolution = 512;
    /// <summary>Where the stage lies, out of sight of every other camera.</summary>
    public Vector3 StagePosition = new(0f, -200f, 0f);
    /// <summary>The camera's place relative to the stage and the point it looks at.</summary>
    public Vector3 CameraOffset = new(0f, 1.1f, 3.2f);
    public Vector3 LookAt = new(0f, 0.95f, 0f);
    public float FieldOfView = 36f;
    public bool Visible = true;

    /// <summary>The node models go under; turn it to turn the model.</summary>
    public GameObject Turntable => _turntable ?? throw new InvalidOperationException("The stage is made when the screen wakes.");

    public int Order => RenderOrder.Interface + 1;

    protected override void Awake()
    {
        _stage = new GameObject("ModelStage") { Position = StagePosition, Layer = StageLayer };
        _turntable = new GameObject("Turntable", _stage) { Layer = StageLayer };
        var eye = new GameObject("StageCamera", _stage) { LocalPosition = CameraOffset, Layer = StageLayer };
        eye.LookAt(StagePosition + LookAt);
        _camera = eye.AddComponent<Camera>();
        _camera.ClearMode = CameraClearMode.SolidColor;
        _camera.ClearColor = Rgba.Clear;
        _camera.CullingMask = 1 << StageLayer;
        _camera.FieldOfView = FieldOfView;
        _camera.ReportsVisibility = false;
        _camera.Depth = -10f;
    }

    protected override void Start()
    {
        // The rectangle has its size by the first frame; the texture takes its shape.
        var size = this.RectTransform().Rect.Size;
        float longer = Math.Max(1f, Math.Max(size.X, size.Y));
        _camera!.TargetTexture = new RenderTarget(Math.Max(1, (int)(Resolution * size.X / longer)), Math.Max(1, (int)(Resolution * size.Y / longer)));
    }

    /// <summary>Puts a model on the stage (at its centre, upright) where only the stage camera sees it.</summary>
    public void Place(GameObject model)
    {
        model.SetParent(Turntable, worldPositionStays: false);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        model.SetLayerRecursively(StageLayer);
    }

    protected override void OnEnable() => Engine.RenderPasses.Add(this);

    protected override void OnDisable() => Engine.RenderPasses.Remove(this);

    protected override void OnDestroy()
    {
        _camera?.TargetTexture?.Dispose();
        if (_stage is not null) GameObject.Destroy(_stage);
    }

    protected override void Update()
    {
        // Filming costs a frame of drawing; a hidden stage is not filmed.
        if (_camera is not null && _camera.Enabled != Visible) _camera.Enabled = Visible;
    }

    public void Render(RenderContext context)
    {
        if (!Visible || _camera?.TargetTexture is not { } target) return;
        this.RectTransform().GetWorldCorners(_corners);
        // Interface world units are window pixels with y up; the texture is drawn from the top-left.
        float left = _corners[0].X, bottom = _corners[0].Y, right = _corners[2].X, top = _corners[2].Y;
        target.Draw(left, context.Height - top, right - left, top - bottom, Rgba.White);
        context.DrawCalls++;
    }
}
