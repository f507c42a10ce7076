namespace Zorv.Engine;

/// <summary>
/// The walkable area of a scene: a component holding the scene's baked <see cref="NavGrid"/>, which agents walk
/// on. Set <see cref="Grid"/> from a bake done while the scene loaded, or call <see cref="BakeInBackground"/>;
/// agents wait for the grid and then walk. It goes with its scene.
/// </summary>
public sealed class NavSurface : Component
{
    static NavSurface? _active;

    Task<NavGrid>? _baking;
    NavGrid? _grid;

    /// <summary>The surface agents of this engine walk on (the last one enabled).</summary>
    public static NavSurface? ActiveFor(GameEngine engine) => _active is { } s && s.GameObject.Engine == engine && s.IsActiveAndEnabled ? s : null;

    /// <summary>The baked grid, or null while a bake is still running.</summary>
    public NavGrid? Grid
    {
        get
        {
            if (_grid is null && _baking is { IsCompleted: true } task)
            {
                _baking = null;
                if (task.IsCompletedSuccessfully) _grid = task.Result;
                else Log.Error($"{this}: the navigation bake failed: {task.Exception?.GetBaseException().Message}");
            }
            return _grid;
        }
        set
        {
            _baking = null;
            _grid = value;
        }
    }

    public bool IsBaking => _baking is { IsCompleted: false };

    /// <summary>Bakes from plain data on a worker thread; <see cref="Grid"/> stays null until it is done.</summary>
    public Task<NavGrid> BakeInBackground(NavBakeSettings settings, IReadOnlyList<NavObstacle> obstacles)
    {
        _grid = null;
        _baking = NavGridBaker.BakeAsync(settings, obstacles);
        return _baking;
    }

    /// <summary>Obstacles from the scene's solid static colliders under <paramref name="root"/> (main thread).</summary>
    public static List<NavObstacle> ObstaclesFrom(GameObject root)
    {
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        var obstacles = new List<NavObstacle>(colliders.Count);
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled && !collider.IsTrigger && collider.AttachedRigidbody is null) obstacles.Add(NavObstacle.FromCollider(collider));
        return obstacles;
    }

    protected override void OnEnable() => _active = this;

    protected override void OnDisable()
    {
        if (_active == this) _active = null;
    }
}
