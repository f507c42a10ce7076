namespace Zorv.Engine;

/// <summary>
/// The walkable area of a scene: a component holding the scene's baked <see cref="NavGrid"/>, which agents walk
/// on. Set <see cref="Grid"/> from a bake done while the scene loaded, or call <see cref="BakeInBackground"/>;
/// agents wait for the grid and then walk. It goes with its scene; the last one enabled is the engine's
/// <see cref="NavigationSystem.ActiveSurface"/>.
/// </summary>
public sealed class NavSurface : Component
{
    Task<NavGrid>? _baking;
    NavGrid? _grid;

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

    protected override void OnEnable() => Engine.Navigation.Enable(this);

    protected override void OnDisable() => Engine.Navigation.Disable(this);
}
