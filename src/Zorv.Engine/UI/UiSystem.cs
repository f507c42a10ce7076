using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>
/// The interface's runtime, one per engine (<see cref="GameEngine.Ui"/>): it keeps the canvases in drawing
/// order, lays them out each frame before the components' updates, turns the engine's pointer into interface
/// events and draws the canvases.
/// </summary>
public sealed class UiSystem : IRenderPass
{
    readonly List<Canvas> _canvases = [];
    readonly UiDrawContext _draw = new();
    readonly PointerDispatcher[] _pointers;

    internal UiSystem(GameEngine engine)
    {
        Engine = engine;
        _pointers = new PointerDispatcher[InputState.MaxPointers];
        for (int i = 0; i < _pointers.Length; i++) _pointers[i] = new PointerDispatcher(this, i);
        engine.RenderPasses.Add(this);
    }

    public GameEngine Engine { get; }

    public int Order => RenderOrder.Interface;

    /// <summary>False switches every pointer event off (a press in progress is cancelled, without a click).</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>Root canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Pointer 0's state as the interface last saw it.</summary>
    public PointerEventData Pointer => _pointers[0].Data;

    /// <summary>Program end: stops drawing and releases the interface's textures, shaders and font atlases.</summary>
    internal void Shutdown()
    {
        Engine.RenderPasses.Remove(this);
        if (Engine.IsHeadless) return;
        UiTexture.ReleaseAll();
        UiShader.ReleaseAll();
        Text.FontLibrary.ReleaseGpu();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Stable insertion sort by sort order: equal orders keep the order they were enabled in.</summary>
    internal void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    internal void Update()
    {
        LayoutAll();
        foreach (var pointer in _pointers) pointer.Process(Engine.Input, InputEnabled);
    }

    /// <summary>Brings every rectangle up to date with the window and the layout components.</summary>
    public void LayoutAll()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Refresh();
            LayoutNode(_canvases[i].GameObject);
        }
    }

    static void LayoutNode(GameObject node)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is RectTransform rect) rect.Sync();
            else if (component is ILayoutController layout && component.IsActiveAndEnabled) layout.ApplyLayout();
        }
        for (int i = 0; i < node.ChildCount; i++) LayoutNode(node.GetChild(i));
    }

    // ---- hit testing ----

    /// <summary>The topmost element that takes a touch at a world point (window pixels, y up), or null.</summary>
    public GameObject? Raycast(Vector2 world)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            // A touch on the bars beside a letterboxed canvas reaches nothing of it.
            if (_canvases[i].IsLetterboxed && !_canvases[i].RectTransform.ContainsWorldPoint(world)) continue;
            var hit = RaycastNode(_canvases[i].GameObject, world);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The topmost element under a point in window pixels (origin top-left).</summary>
    public GameObject? RaycastScreen(Vector2 windowPixels) => Raycast(Canvas.ScreenToWorld(Engine, windowPixels));

    static GameObject? RaycastNode(GameObject node, Vector2 world)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false, IsActiveAndEnabled: true }) return null;
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask && !mask.RectTransform.ContainsWorldPoint(world)) return null;
        // Later children draw on top, so they are asked first; a node's own graphic lies beneath its children.
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastNode(node.GetChild(i), world);
            if (hit is not null) return hit;
        }
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && graphic.HitTest(world) && PassesFilters(node, world))
                return node;
        return null;
    }

    static bool PassesFilters(GameObject node, Vector2 world)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IHitFilter filter && components[i].IsActiveAndEnabled && !filter.IsHitValid(world)) return false;
            if (current.GetComponent<Canvas>() is { IsRoot: true }) break;
        }
        return true;
    }

    // ---- drawing ----

    public void Render(RenderContext context)
    {
        LayoutAll();
        _draw.Begin(context, Engine.Screen.Width, Engine.Screen.Height);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            _draw.SetCanvas(canvas);
            // Nothing of a letterboxed canvas (a page slid aside) is drawn on the bars.
            if (canvas.IsLetterboxed) _draw.PushClip(canvas.GameObject, canvas.RectTransform.Rect);
            DrawNode(canvas.GameObject, 1f);
            if (canvas.IsLetterboxed) _draw.PopClip();
        }
    }

    void DrawNode(GameObject node, float alpha, bool live = false)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        RectMask? mask = null;
        CachedGroup? cache = null;
        // A cached group's picture already holds its own fade; the groups above it fade the picture.
        float inherited = alpha;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is CanvasGroup group && group.IsActiveAndEnabled) alpha *= group.Alpha;
            else if (component is RectMask m && m.IsActiveAndEnabled) mask = m;
            else if (component is CachedGroup c && c.IsActiveAndEnabled) cache = c;
        }
        if (alpha <= 0.001f) return;
        if (cache is not null && !live && !_draw.Capturing && DrawCached(node, cache, inherited)) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) graphic.Draw(_draw, alpha);
        if (node.ChildCount == 0) return;
        if (mask is not null) _draw.PushClip(node, mask.RectTransform.Rect);
        for (int i = 0; i < node.ChildCount; i++) DrawNode(node.GetChild(i), alpha);
        if (mask is not null) _draw.PopClip();
    }

    /// <summary>Shows a group's picture, drawing the subtree into it first when it changed; false draws it live.</summary>
    bool DrawCached(GameObject node, CachedGroup cache, float alpha)
    {
        var rect = cache.GameObject.RectTransform().Rect;
        float margin = cache.Margin;
        var box = _draw.ToBox(node, new UiRect(rect.X - margin, rect.Y - margin, rect.Width + 2f * margin, rect.Height + 2f * margin));
        if (box.Rotation != 0f || box.Size.X < 1f || box.Size.Y < 1f) return false;
        if (_draw.Culled(box)) return true;
        var size = new Vector2(MathF.Ceiling(box.Size.X), MathF.Ceiling(box.Size.Y));
        int fingerprint = CachedGroup.FingerprintOf(node, size);
        if (fingerprint == 0) return false;
        var origin = new Vector2(MathF.Round(box.Center.X - box.Size.X / 2f), MathF.Round(box.Center.Y - box.Size.Y / 2f));
        var target = cache.TargetOfSize((int)size.X, (int)size.Y);
        if (!cache.Valid || cache.Fingerprint != fingerprint)
        {
            _draw.BeginCapture(target, origin);
            DrawNode(node, 1f, live: true);
            _draw.EndCapture();
            cache.Fingerprint = fingerprint;
            cache.Valid = true;
            cache.Redraws++;
        }
        _draw.DrawCapture(target, origin, alpha);
        return true;
    }
}
