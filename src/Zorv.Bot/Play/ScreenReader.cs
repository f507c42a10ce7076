using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;

namespace Zorv.Bot.Play;

/// <summary>
/// What the bot can see of the interface, as a player sees it: which screen is on top, whether a node by
/// path is showing, its text, whether a button can be pressed, and where on the window a node is.
/// </summary>
internal sealed class ScreenReader(GameEngine engine)
{
    readonly List<Label> _labels = [];
    readonly List<Canvas> _canvases = [];
    int _topFrame = -1;
    string? _top;

    public GameEngine Engine => engine;

    /// <summary>
    /// The screen a player sees on top: the last showing screen in drawing order (canvases by their sort
    /// order, then the hierarchy), or null between scenes. Worked out once a frame.
    /// </summary>
    public string? TopScreen()
    {
        int frame = engine.Time.FrameCount;
        if (frame == _topFrame) return _top;
        _topFrame = frame;
        _canvases.Clear();
        foreach (var root in engine.Scenes.ActiveScene.Roots) AddCanvas(root);
        foreach (var root in engine.Scenes.PersistentScene.Roots) AddCanvas(root);
        // A stable order: canvases of one sort order keep their place in the hierarchy.
        for (int i = 1; i < _canvases.Count; i++)
            for (int j = i; j > 0 && _canvases[j - 1].SortOrder > _canvases[j].SortOrder; j--)
                (_canvases[j - 1], _canvases[j]) = (_canvases[j], _canvases[j - 1]);
        UIBase? top = null;
        foreach (var canvas in _canvases) top = LastScreen(canvas.GameObject) ?? top;
        _top = top?.GameObject.Name;
        return _top;
    }

    void AddCanvas(GameObject root)
    {
        if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is { } canvas) _canvases.Add(canvas);
    }

    /// <summary>The last showing screen at or under the node; a screen's own pages are part of it.</summary>
    static UIBase? LastScreen(GameObject node)
    {
        if (!node.ActiveSelf) return null;
        if (node.GetComponent<UIBase>() is { IsDestroyed: false } screen) return screen;
        UIBase? last = null;
        foreach (var child in node.Children) last = LastScreen(child) ?? last;
        return last;
    }

    /// <summary>The node at the path if it exists and shows.</summary>
    public GameObject? Visible(string path) => UiNodeFinder.Find(engine, path) is { ActiveInHierarchy: true } node ? node : null;

    public bool Shows(string path) => Visible(path) is not null;

    /// <summary>A showing button that takes presses.</summary>
    public bool CanPress(string path) =>
        Visible(path) is { } node && (node.GetComponent<Selectable>() is not { } button || button.IsInteractable());

    /// <summary>The text of the first label at or under the node, or null when it does not show.</summary>
    public string? Text(string path) => Visible(path) is { } node ? TextOf(node) : null;

    public string? TextOf(GameObject node)
    {
        if (node.GetComponent<Label>() is { } own) return own.Text;
        _labels.Clear();
        node.GetComponentsInChildren(_labels);
        return _labels.Count > 0 ? _labels[0].Text : null;
    }

    /// <summary>The path of the first showing node of that name under a screen ("DieTimeView/All/btnAd"), or null.</summary>
    public string? PathTo(string screen, string name)
    {
        if (Visible(screen) is not { } root) return null;
        return Search(root, name, screen);
    }

    static string? Search(GameObject node, string name, string path)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf) continue;
            string childPath = path + "/" + child.Name;
            if (child.Name == name) return childPath;
            if (Search(child, name, childPath) is { } found) return found;
        }
        return null;
    }

    /// <summary>The window pixel at the node's centre.</summary>
    public Vector2 WindowPoint(GameObject node) =>
        node.GetComponent<RectTransform>() is { } rect ? Canvas.WorldToScreen(engine, rect.WorldCenter) : Vector2.Zero;
}
