using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Game.MenuUi;

/// <summary>
/// A 3D model shown in an interface picture: a camera far below the scene films the stage into a texture
/// every frame, and the picture on this node shows that texture, so windows and messages cover it like any
/// other picture. Nothing is filmed while <see cref="Visible"/> is off or the node is hidden.
/// </summary>
public sealed class ModelStage : Component
{
    /// <summary>The layer only stage cameras look at.</summary>
    public const int StageLayer = 20;

    readonly Vector3[] _corners = new Vector3[4];
    Camera? _camera;
    GameObject? _stage;
    GameObject? _turntable;
    Image? _picture;

    /// <summary>Texture pixels per window pixel: the picture is made at the size it is shown, so it stays sharp as the window grows.</summary>
    public float Supersample = 1.25f;
    /// <summary>Where the stage lies, out of sight of every other camera; each stage needs its own place.</summary>
    public Vector3 StagePosition = new(0f, -200f, 0f);
    /// <summary>The camera's place relative to the stage and the point it looks at.</summary>
    public Vector3 CameraOffset = new(0f, 1.1f, 4.2f);
    public Vector3 LookAt = new(0f, 0.9f, 0f);
    public float FieldOfView = 34f;
    /// <summary>The radius of a round patch of ground under the model that shows only its shadow; 0 for none.</summary>
    public float GroundRadius;
    public bool Visible = true;

    /// <summary>The node models go under; turn it to turn the model.</summary>
    public GameObject Turntable => _turntable ??= MakeStage();

    GameObject MakeStage()
    {
        _stage = new GameObject("ModelStage") { Position = StagePosition, Layer = StageLayer };
        var turntable = new GameObject("Turntable", _stage) { Layer = StageLayer };
        var eye = new GameObject("StageCamera", _stage) { LocalPosition = CameraOffset, Layer = StageLayer };
        eye.LookAt(StagePosition + LookAt);
        _camera = eye.AddComponent<Camera>();
        _camera.ClearMode = CameraClearMode.SolidColor;
        _camera.ClearColor = Rgba.Clear;
        _camera.CullingMask = 1 << StageLayer;
        _camera.FieldOfView = FieldOfView;
        _camera.Depth = -10f;
        if (GroundRadius > 0f) AddGround(_stage);
        return turntable;
    }

    void AddGround(GameObject stage)
    {
        var disc = new MeshBuilder().Cylinder(new Vector3(0f, -0.01f, 0f), GroundRadius, 0.02f, Rgba.White, segments: 32).Build("StageGround");
        // Black where the shade is full (as dark as the shadow strength), nothing where the sun falls.
        var ground = MeshRenderer.Part(stage, "Ground", disc, new Material("StageGround") { Blend = BlendMode.Transparent, ShadowCatcher = true });
        ground.Layer = StageLayer;
        ground.GetComponent<MeshRenderer>()!.OwnsMesh = true;
    }

    /// <summary>Puts a model on the stage (at its centre, upright) where only the stage camera sees it.</summary>
    public void Place(GameObject model)
    {
        model.SetParent(Turntable, worldPositionStays: false);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        model.SetLayerRecursively(StageLayer);
    }

    protected override void Start()
    {
        _ = Turntable;
        _picture = GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        _picture.RaycastTarget = false;
        FitTexture();
    }

    /// <summary>
    /// A texture of the rectangle's size on the window, made again when the window was resized (not while a
    /// pop animation scales the panel: the canvas's scale counts, the nodes' own scales do not).
    /// </summary>
    void FitTexture()
    {
        var size = this.RectTransform().Rect.Size * (GameObject.Root.GetComponent<Canvas>()?.ScaleFactor ?? 1f) * Supersample;
        int width = Math.Max(1, (int)MathF.Ceiling(size.X));
        int height = Math.Max(1, (int)MathF.Ceiling(size.Y));
        if (_camera!.TargetTexture is { } old && old.Width == width && old.Height == height) return;
        _camera.TargetTexture?.Dispose();
        _camera.TargetTexture = new RenderTarget(width, height);
        _picture!.Picture = _camera.TargetTexture;
    }

    protected override void Update()
    {
        if (_camera is null || _picture is null) return;
        FitTexture();
        if (_picture.Enabled != Visible) _picture.Enabled = Visible;
        // A stage on a page slid out of the window is not filmed.
        bool film = Visible && OnScreen();
        if (_camera.Enabled != film) _camera.Enabled = film;
    }

    bool OnScreen()
    {
        this.RectTransform().GetWorldCorners(_corners);
        return _corners[2].X > 0f && _corners[0].X < Engine.Screen.Width;
    }

    protected override void OnDisable()
    {
        if (_camera is not null) _camera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        _camera?.TargetTexture?.Dispose();
        if (_stage is not null) GameObject.Destroy(_stage);
    }
}
