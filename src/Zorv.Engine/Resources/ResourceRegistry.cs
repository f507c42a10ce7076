namespace Zorv.Engine;

/// <summary>
/// Resources by path ("UI/GameView", "Audio/UiClick"). A loader runs on first load and its result is kept;
/// a path nobody registered answers null, never an exception.
/// </summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Func<object?>> _loaders = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public void Register<T>(string path, Func<T?> loader) where T : class
    {
        _loaders[path] = loader;
        _loaded.Remove(path);
    }

    /// <summary>Registers a template: a factory for a fresh object tree.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) => Register(path, () => new Template(path, build));

    public bool Contains(string path) => _loaders.ContainsKey(path);

    public T? Load<T>(string path) where T : class
    {
        if (_loaded.TryGetValue(path, out object? cached)) return cached as T;
        if (!_loaders.TryGetValue(path, out var loader)) return null;
        object? value = loader();
        if (value is null) return null;
        _loaded[path] = value;
        return value as T;
    }

    /// <summary>Forgets a loaded value so the next load runs its loader again.</summary>
    public void Unload(string path)
    {
        if (_loaded.Remove(path, out object? value) && value is IDisposable disposable) disposable.Dispose();
    }

    /// <summary>Every registered path that starts with the prefix, in no set order.</summary>
    public void PathsUnder(string prefix, List<string> results)
    {
        foreach (string path in _loaders.Keys)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) results.Add(path);
    }

    internal void UnloadAll()
    {
        foreach (object value in _loaded.Values)
            if (value is IDisposable disposable) disposable.Dispose();
        _loaded.Clear();
    }
}
