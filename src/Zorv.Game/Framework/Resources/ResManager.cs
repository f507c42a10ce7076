namespace Zorv.Game.Framework.Resources;

/// <summary>
/// Loads resources (mostly sprites for the screens) by path and keeps each one for the whole run, so a
/// path is loaded from the resources once. A path with nothing behind it is remembered as nothing too.
/// </summary>
public sealed class ResManager : Singleton<ResManager>
{
    readonly Dictionary<string, PrefabToLoad> loadedPrefabDict = new(StringComparer.Ordinal);
    readonly List<string> listName = [];

    /// <summary>Paths in the order they were first loaded.</summary>
    public IReadOnlyList<string> LoadedPaths => listName;

    /// <summary>The resource at a path as T, or null. <paramref name="needClearUp"/> is unused: the cache is never trimmed.</summary>
    public T? LoadPrefab<T>(string? path, bool needClearUp = false) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (loadedPrefabDict.TryGetValue(path, out var cached)) return cached.Prefab as T;
        var asset = GameEngine.Current.Resources.Load<T>(path);
        loadedPrefabDict[path] = new PrefabToLoad(path, asset);
        listName.Add(path);
        return asset;
    }
}
