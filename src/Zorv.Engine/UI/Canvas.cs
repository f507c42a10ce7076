namespace Zorv.Engine.UI;

/// <summary>
/// The root of an interface drawn over the screen. On a root object it covers the whole window: its
/// rectangle is the screen in reference units (see <see cref="CanvasScaler"/>). Canvases draw by sort
/// order (equal orders in the order they were enabled); the highest is hit first.
/// </summary>
public sealed class Canvas : Component
{
    RectTransform? _rect;
    CanvasScaler? _scaler;
    int _sortOrder;
    int _seenWidth, _seenHeight;
    float _seenMatch = -1f;
    Vector2 _seenReference;
    CanvasScaleMode _seenMode;
    float _seenMaxAspect = -1f;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsActiveAndEnabled && IsRoot) Engine.Ui.SortCanvases();
        }
    }

    float _scaleFactor = 1f;

    /// <summary>Window pixels per reference unit (a nested canvas reports its root's).</summary>
    public float ScaleFactor => IsRoot ? _scaleFactor : GameObject.Root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;

    public bool IsRoot => GameObject.Parent is null;

    /// <summary>True when the window is wider than the canvas may be, so bars show beside it.</summary>
    public bool IsLetterboxed { get; private set; }

    public RectTransform RectTransform => _rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void Awake()
    {
        if (IsRoot) RectTransform.RootCanvas = this;
    }

    protected override void OnEnable()
    {
        if (IsRoot) Engine.Ui.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        Engine.Ui.RemoveCanvas(this);
    }

    /// <summary>Re-fits a root canvas to the window when the window or the scaler changed.</summary>
    public void Refresh()
    {
        if (!IsRoot) return;
        var screen = Engine.Screen;
        if (_scaler is null or { IsDestroyed: true }) _scaler = GameObject.GetComponent<CanvasScaler>();
        float match = _scaler?.MatchWidthOrHeight ?? 0f;
        var mode = _scaler?.Mode ?? CanvasScaleMode.MatchWidthOrHeight;
        var reference = _scaler?.ReferenceResolution ?? Vector2.Zero;
        float maxAspect = _scaler?.MaxAspect ?? 0f;
        if (screen.Width == _seenWidth && screen.Height == _seenHeight && match == _seenMatch && reference == _seenReference && mode == _seenMode
            && maxAspect == _seenMaxAspect) return;
        _seenMode = mode;
        _seenMaxAspect = maxAspect;
        _seenWidth = screen.Width;
        _seenHeight = screen.Height;
        _seenMatch = match;
        _seenReference = reference;

        IsLetterboxed = maxAspect > 0f && screen.Width > screen.Height * maxAspect + 0.5f;
        float width = IsLetterboxed ? screen.Height * maxAspect : screen.Width;
        // A letterboxed canvas has the reference's shape, so width and height give the same scale.
        _scaleFactor = IsLetterboxed && reference.Y > 0f ? screen.Height / reference.Y : _scaler?.ScaleFor(screen.Width, screen.Height) ?? 1f;
        var rect = RectTransform;
        rect.SizeDelta = new Vector2(width / _scaleFactor, screen.Height / _scaleFactor);
        GameObject.LocalScale = new Vector3(_scaleFactor, _scaleFactor, 1f);
        GameObject.LocalPosition = new Vector3(screen.Width / 2f, screen.Height / 2f, 0f);
    }

    /// <summary>Window pixels (origin top-left, y down) to world coordinates (origin bottom-left, y up).</summary>
    public static Vector2 ScreenToWorld(GameEngine engine, Vector2 windowPixels) => new(windowPixels.X, engine.Screen.Height - windowPixels.Y);

    /// <summary>World coordinates to window pixels.</summary>
    public static Vector2 WorldToScreen(GameEngine engine, Vector3 world) => new(world.X, engine.Screen.Height - world.Y);

    /// <summary>A point in window pixels (origin top-left) in this canvas's local units.</summary>
    public Vector2 ScreenToLocal(Vector2 windowPixels) => WorldToLocal(new Vector3(ScreenToWorld(Engine, windowPixels), 0f));

    /// <summary>A world point in this canvas's local units (origin at its centre).</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        Refresh();
        var local = GameObject.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
