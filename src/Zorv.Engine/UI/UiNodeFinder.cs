namespace Zorv.Engine.UI;

/// <summary>
/// Finds an interface node by a path whose first name is a screen or a canvas ("PrivacyView/BG/btnAgree"):
/// a root object of the active or persistent scene, or else the first object of that name below them
/// (screens sit under a canvas's layers). Shallower matches win; active ones before inactive ones. Only
/// interface nodes (with a rectangle) are searched below the roots, so the level's objects, thousands in a
/// battle, cost nothing.
/// </summary>
public static class UiNodeFinder
{
    // One search queue per thread, so a lookup makes no garbage; tests run engines on several threads.
    [ThreadStatic] static Queue<GameObject>? _queue;

    public static GameObject? Find(GameEngine engine, string path)
    {
        var name = path.AsSpan();
        int slash = name.IndexOf('/');
        if (slash >= 0) name = name[..slash];
        if (FindNamed(engine, name) is not { } start) return null;
        return slash < 0 ? start : start.Find(path, slash + 1);
    }

    /// <summary>The shallowest active node of the name, else the shallowest hidden one, in one pass.</summary>
    static GameObject? FindNamed(GameEngine engine, ReadOnlySpan<char> name)
    {
        var queue = _queue ??= new Queue<GameObject>();
        queue.Clear();
        foreach (var root in engine.Scenes.ActiveScene.Roots) queue.Enqueue(root);
        foreach (var root in engine.Scenes.PersistentScene.Roots) queue.Enqueue(root);
        GameObject? found = null, hidden = null;
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.IsDestroyed) continue;
            if (name.SequenceEqual(node.Name))
            {
                if (node.ActiveInHierarchy)
                {
                    found = node;
                    break;
                }
                hidden ??= node;
            }
            if (node.GetComponent<RectTransform>() is null) continue;
            var children = node.Children;
            for (int i = 0; i < children.Count; i++) queue.Enqueue(children[i]);
        }
        queue.Clear();
        return found ?? hidden;
    }
}
