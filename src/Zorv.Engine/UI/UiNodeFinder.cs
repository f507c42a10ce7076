namespace Zorv.Engine.UI;

/// <summary>
/// Finds an interface node by a path whose first name is a screen or a canvas ("PrivacyView/BG/btnAgree"):
/// a root object of the active or persistent scene, or else the first object of that name below them
/// (screens sit under a canvas's layers). Shallower matches win; active ones before inactive ones.
/// </summary>
public static class UiNodeFinder
{
    public static GameObject? Find(GameEngine engine, string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        string rest = slash < 0 ? "" : path[(slash + 1)..];
        var start = FindNamed(engine, first, activeOnly: true) ?? FindNamed(engine, first, activeOnly: false);
        if (start is null) return null;
        return rest.Length == 0 ? start : start.Find(rest);
    }

    static GameObject? FindNamed(GameEngine engine, string name, bool activeOnly)
    {
        var queue = new Queue<GameObject>();
        foreach (var root in engine.Scenes.ActiveScene.Roots) queue.Enqueue(root);
        foreach (var root in engine.Scenes.PersistentScene.Roots) queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.IsDestroyed) continue;
            if (node.Name == name && (!activeOnly || node.ActiveInHierarchy)) return node;
            foreach (var child in node.Children) queue.Enqueue(child);
        }
        return null;
    }
}
