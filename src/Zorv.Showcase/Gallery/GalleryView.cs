using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Content.Pictures;
using Zorv.Game.Style;

namespace Zorv.Showcase.Gallery;

/// <summary>
/// Shows one gallery page at a time: a sheet of pictures with their paths on the interface, or a model
/// framed by the camera from the front left and a little above. Left and Right turn the pages.
/// </summary>
public sealed class GalleryView : Component
{
    const float Margin = 40f, TitleHeight = 150f, CaptionHeight = 40f, MinimumRoom = 0.15f;
    /// <summary>From the model toward the camera: models face +Z, so this is in front, to one side, a little above.</summary>
    static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0.7f, 0.4f, 1f));
    /// <summary>Weapons point along +Z: they are seen from their right side, a little from the front.</summary>
    static readonly Vector3 WeaponViewDirection = Vector3.Normalize(new Vector3(1f, 0.35f, 0.3f));

    readonly List<Renderer> _renderers = [];
    readonly List<Camera> _cameras = [];
    readonly Material _modelMaterial = new("GalleryModel");
    IReadOnlyList<GalleryPage> _pages = [];
    Func<string, int, Mesh> _weaponModel = null!;
    GameObject _sheet = null!;
    RectTransform _cells = null!;
    Label _title = null!;
    GameObject _camera = null!;
    GameObject? _model;
    Vector3 _direction;
    bool _following;
    bool _shown;

    public int PageIndex { get; private set; }
    public GalleryPage Page => _pages[PageIndex];

    internal void Setup(IReadOnlyList<GalleryPage> pages, Func<string, int, Mesh> weaponModel, GameObject sheet, RectTransform cells, Label title, GameObject camera)
    {
        _pages = pages;
        _weaponModel = weaponModel;
        _sheet = sheet;
        _cells = cells;
        _title = title;
        _camera = camera;
    }

    protected override void Start()
    {
        if (_pages.Count > 0 && !_shown) Show(0);
    }

    /// <summary>Effects grow as their particles fly: the camera keeps them framed while they play.</summary>
    protected override void LateUpdate()
    {
        if (_following && _model is not null) Aim();
    }

    protected override void Update()
    {
        if (_pages.Count == 0) return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Right)) Show((PageIndex + 1) % _pages.Count);
        else if (input.GetKeyDown(Key.Left)) Show((PageIndex + _pages.Count - 1) % _pages.Count);
    }

    /// <summary>Shows the page of that name; false when there is none (or it is a battle scene, shown elsewhere).</summary>
    public bool Show(string name)
    {
        for (int i = 0; i < _pages.Count; i++)
            if (_pages[i].Name == name && _pages[i].Kind != GalleryPageKind.Scene)
            {
                Show(i);
                return true;
            }
        return false;
    }

    void Show(int index)
    {
        PageIndex = index;
        _shown = true;
        var page = _pages[index];
        Clear();
        _title.Text = $"{page.Name}  ({index + 1}/{_pages.Count})";
        switch (page.Kind)
        {
            case GalleryPageKind.Sheet:
                FillSheet(page.Items);
                break;
            case GalleryPageKind.Template:
                if (Engine.Resources.Load<Template>(page.Items[0]) is { } template) Frame(template.Instantiate(GameObject), ViewDirection);
                break;
            case GalleryPageKind.WeaponSkin:
                string[] parts = page.Items[0].Split('|');
                var model = new GameObject("WeaponSkin", GameObject);
                var renderer = model.AddComponent<MeshRenderer>();
                renderer.Mesh = _weaponModel(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                renderer.Material = _modelMaterial;
                Frame(model, WeaponViewDirection);
                break;
        }
        _sheet.SetActive(page.Kind == GalleryPageKind.Sheet);
        Log.Info($"Gallery: {page.Name}");
    }

    void Clear()
    {
        _following = false;
        if (_model is not null) GameObject.Destroy(_model);
        _model = null;
        foreach (var child in _cells.GameObject.Children) GameObject.Destroy(child);
    }

    /// <summary>Lays the pictures out in a grid of up to three columns, each with its path beneath.</summary>
    void FillSheet(IReadOnlyList<string> paths)
    {
        int columns = paths.Count <= 4 ? 2 : 3;
        if (paths.Count > 9 && AllWide(paths)) columns = 2;
        int rows = (paths.Count + columns - 1) / columns;
        var area = new Vector2(1080f - 2 * Margin, 1920f - TitleHeight - 2 * Margin);
        var cell = new Vector2(area.X / columns, area.Y / Math.Max(rows, 3));
        for (int i = 0; i < paths.Count; i++)
        {
            var sprite = Engine.Resources.Load<Sprite>(paths[i]);
            var origin = new Vector2(Margin + (i % columns) * cell.X, -(TitleHeight + Margin + (i / columns) * cell.Y));
            var back = Ui.Image(_cells.GameObject, "Cell" + i, Palette.PanelDark, 18f);
            back.RaycastTarget = false;
            back.RectTransform.Place(new Vector2(0f, 1f), cell - new Vector2(12f), origin + new Vector2(6f, -6f));
            back.RectTransform.Pivot = new Vector2(0f, 1f);
            var image = Ui.Image(back.GameObject, "Picture", sprite is null ? Palette.Danger : Rgba.White);
            image.Sprite = sprite;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.RectTransform.Stretch(10f, CaptionHeight + 6f, 10f, 10f);
            var caption = StyleKit.Text(back.GameObject, "Path", sprite is null ? paths[i] + " (missing)" : Caption(paths[i], sprite), 22f, Palette.TextOnDarkMuted);
            caption.WordWrap = false;
            caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(cell.X - 12f, CaptionHeight), new Vector2(0f, 4f));
            caption.RectTransform.Pivot = new Vector2(0.5f, 0f);
        }
    }

    static bool AllWide(IReadOnlyList<string> paths) => paths.Count > 0 && paths[0].StartsWith(PicturePaths.Lettering, StringComparison.Ordinal);

    static string Caption(string path, Sprite sprite)
    {
        int slash = path.LastIndexOf('/');
        return $"{path[(slash + 1)..]}  {sprite.Size.X:0}×{sprite.Size.Y:0}";
    }

    /// <summary>Puts the model at the origin and the camera where the whole of it fills most of the view.</summary>
    void Frame(GameObject model, Vector3 direction)
    {
        _model = model;
        _direction = direction;
        model.Position = Vector3.Zero;
        // A template's own cameras (the player's rig) would take over the view.
        _cameras.Clear();
        model.GetComponentsInChildren(_cameras, includeInactive: true);
        foreach (var own in _cameras) own.Enabled = false;
        _renderers.Clear();
        model.GetComponentsInChildren(_renderers);
        // Some templates only show once a battle drives them (a first-person rig, numbers over enemies).
        if (_renderers.Count == 0) _title.Text += "\n(nothing to draw in 3D until used)";
        _following = _renderers.Exists(r => r is ParticleSystem);
        Aim();
    }

    void Aim()
    {
        var bounds = Bounds.Empty;
        foreach (var renderer in _renderers)
            if (GameObject.IsAlive(renderer.GameObject)) bounds = bounds.Encapsulate(renderer.WorldBounds);
        // Particles not yet flown, or a tiny spark: never closer than a small box around the origin.
        bounds = bounds.Encapsulate(new Bounds(new Vector3(-MinimumRoom), new Vector3(MinimumRoom)));
        var direction = _direction;
        var center = (bounds.Min + bounds.Max) / 2f;
        var size = bounds.Max - bounds.Min;
        var camera = _camera.GetComponent<Camera>()!;
        float tan = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2f);
        // The box's width and depth as seen from the camera's side (its height grows a little with the look down).
        var flat = Vector2.Normalize(new Vector2(direction.X, direction.Z));
        float across = size.X * MathF.Abs(flat.Y) + size.Z * MathF.Abs(flat.X);
        float depth = size.X * MathF.Abs(flat.X) + size.Z * MathF.Abs(flat.Y);
        float distance = MathF.Max((size.Y * 0.5f + depth * 0.2f) / tan, across * 0.55f / (tan * camera.Aspect)) * 1.1f + depth * 0.5f;
        distance = MathF.Max(distance, 0.05f);
        _camera.Position = center + direction * distance;
        _camera.LookAt(center);
        camera.NearClip = MathF.Max(0.01f, distance * 0.02f);
    }
}
