namespace Zorv.Engine;

/// <summary>
/// Named scenes built by code, in an ordered build list. A load replaces the active scene at the end of a
/// frame: the old scene's objects are destroyed first, persistent ones stay, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    readonly List<SceneDefinition> _buildList = [];
    readonly List<SceneLoadOperation> _pending = [];

    internal SceneManager()
    {
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Empty", -1);
    }

    public Scene ActiveScene { get; private set; }
    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }
    public int BuildCount => _buildList.Count;
    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;
    /// <summary>Raised when the old scene's objects are gone and before the new one is built.</summary>
    internal event Action? Replacing;
    /// <summary>True while a load has been asked for and not yet carried out.</summary>
    public bool IsLoading => _pending.Count > 0;
    /// <summary>
    /// Whether a load waits for its preparation where it starts. The headless host does (its frames take no
    /// real time, so a load must not depend on how fast a worker thread is); the windowed host does not, and
    /// keeps drawing the loading screen meanwhile. On by default, for engines stepped by hand.
    /// </summary>
    public bool WaitsForPreparation { get; set; } = true;

    /// <summary>Adds a scene at the end of the build list.</summary>
    public void Register(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0) throw new InvalidOperationException($"A scene named '{definition.Name}' is already registered.");
        _buildList.Add(definition);
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    public int IndexOf(string name)
    {
        for (int i = 0; i < _buildList.Count; i++)
            if (_buildList[i].Name == name) return i;
        return -1;
    }

    public string NameAt(int buildIndex) => _buildList[buildIndex].Name;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(string name) => LoadSceneAsync(name);

    public SceneLoadOperation LoadScene(int buildIndex) => LoadSceneAsync(buildIndex);

    /// <summary>Starts a background load; the scene becomes active once prepared and allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named '{name}' is in the build list.", nameof(name));
        return LoadSceneAsync(index);
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)_buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"The build list has {_buildList.Count} scenes; there is none at {buildIndex}.");
        var operation = new SceneLoadOperation(_buildList[buildIndex], buildIndex);
        _pending.Add(operation);
        operation.Begin(WaitsForPreparation);
        return operation;
    }

    /// <summary>End of frame: activates the first pending load if it is ready.</summary>
    internal void ProcessPending()
    {
        if (_pending.Count == 0 || !_pending[0].ReadyToActivate) return;
        var operation = _pending[0];
        _pending.RemoveAt(0);
        object? prepared = operation.TakePrepared();

        var old = ActiveScene;
        old.DestroyAllNow();
        Replacing?.Invoke();
        var scene = new Scene(operation.Definition.Name, operation.BuildIndex);
        ActiveScene = scene;
        operation.Definition.Build(scene, prepared);
        SceneLoaded?.Invoke(scene);
        operation.Finish();
    }

    /// <summary>Destroys every object, persistent ones included (program end).</summary>
    internal void DestroyEverything()
    {
        ActiveScene.DestroyAllNow();
        PersistentScene.DestroyAllNow();
    }
}
