namespace Zorv.Engine;

/// <summary>
/// A scene object: a named node in a hierarchy with a transform and components. Objects are created in the
/// active scene; destruction takes effect at the end of the frame.
/// </summary>
public sealed partial class GameObject
{
    readonly List<GameObject> _children = [];
    readonly List<Component> _components = [];
    readonly GameEngine _engine;
    bool _activeSelf = true;
    GameObject? _parent;
    Scene _scene;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        _engine = GameEngine.Current;
        Name = name;
        _scene = parent?._scene ?? _engine.Scenes.ActiveScene;
        if (parent is null)
        {
            _scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            _parent = parent;
            parent._children.Add(this);
            Layer = parent.Layer;
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public GameEngine Engine => _engine;
    public Scene Scene => _scene;
    public GameObject? Parent => _parent;
    public IReadOnlyList<GameObject> Children => _children;
    public int ChildCount => _children.Count;
    public GameObject Root => _parent is null ? this : _parent.Root;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    /// <summary>True once Destroy was asked for, even before the end of the frame carries it out.</summary>
    public bool IsDestroyRequested { get; private set; }
    public bool IsDestroyed { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool IsAlive(GameObject? obj) => obj is not null && !obj.IsDestroyed && !obj.IsDestroyRequested;

    public GameObject GetChild(int index) => _children[index];

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets this object and its children's layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in _children) child.SetLayerRecursively(layer);
    }

    // ---- hierarchy ----

    public int SiblingIndex
    {
        get => _parent is null ? _scene.IndexOfRoot(this) : _parent._children.IndexOf(this);
        set
        {
            var list = _parent is null ? _scene.RootList : _parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this object under a new parent (null: a root of its scene).</summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (_parent is null) _scene.RemoveRoot(this);
        else _parent._children.Remove(this);

        _parent = parent;
        if (parent is null) _scene.AddRoot(this);
        else
        {
            parent._children.Add(this);
            if (parent._scene != _scene) SetSceneRecursive(parent._scene);
        }

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkTransformDirty();
        UpdateActiveInHierarchy(parent?.ActiveInHierarchy ?? true);
    }

    static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    internal void SetSceneRecursive(Scene scene)
    {
        _scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    /// <summary>Finds a descendant by a path of names ("BG/btnClose"), inactive ones included.</summary>
    public GameObject? Find(string path) => Find(path, 0);

    /// <summary>Finds a descendant by the part of a path of names from a place in it on.</summary>
    internal GameObject? Find(string path, int start)
    {
        var node = this;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            if (segment.Length > 0)
            {
                GameObject? next = null;
                foreach (var child in node._children)
                    if (!child.IsDestroyed && segment.SequenceEqual(child.Name)) { next = child; break; }
                if (next is null) return null;
                node = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return node;
    }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        UpdateActiveInHierarchy(_parent?.ActiveInHierarchy ?? true);
    }

    void UpdateActiveInHierarchy(bool parentActive)
    {
        bool now = parentActive && _activeSelf;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            // Awake/OnEnable run for a component before its children hear of the activation.
            for (int i = 0; i < _components.Count; i++) _components[i].HandleObjectActivated();
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) _components[i].HandleObjectDeactivated();
        }
        for (int i = 0; i < _children.Count; i++) _children[i].UpdateActiveInHierarchy(now);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component built by the caller (one with constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObjectOrNull is not null) throw new InvalidOperationException("The component is already attached.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy) component.HandleObjectActivated();
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type T on this object to the list (which is not cleared).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>The first T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ---- persistence and destruction ----

    /// <summary>Keeps this root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (_parent is not null) throw new InvalidOperationException($"Only a root object can survive scene loads; '{Name}' has a parent.");
        var persistent = _engine.Scenes.PersistentScene;
        if (_scene == persistent) return;
        _scene.RemoveRoot(this);
        SetSceneRecursive(persistent);
        persistent.AddRoot(this);
    }

    /// <summary>Asks for this object and its children to be destroyed at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyRequested || obj.IsDestroyed) return;
        obj.IsDestroyRequested = true;
        obj._engine.Runner.QueueDestroy(obj);
    }

    /// <summary>Runs the destruction hooks of this subtree and takes it out of the hierarchy.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyRequested = true;
        if (ActiveInHierarchy)
        {
            _activeSelf = false;
            UpdateActiveInHierarchy(false);
        }
        DestroyComponentsAndChildren();
        if (_parent is null) _scene.RemoveRoot(this);
        else _parent._children.Remove(this);
        _parent = null;
    }

    void DestroyComponentsAndChildren()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].DestroyNow();
        _components.Clear();
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            child.IsDestroyRequested = true;
            child.DestroyComponentsAndChildren();
            child._parent = null;
        }
        _children.Clear();
        IsDestroyed = true;
    }

    public override string ToString() => Name;
}
