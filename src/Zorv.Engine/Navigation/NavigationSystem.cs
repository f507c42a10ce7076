namespace Zorv.Engine;

/// <summary>
/// The navigation of one engine (<see cref="GameEngine.Navigation"/>): the surface its agents walk on (the
/// last one enabled) and the agents walking, which keep apart from each other.
/// </summary>
public sealed class NavigationSystem
{
    readonly List<NavAgent> _agents = [];

    internal NavigationSystem(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    /// <summary>The surface agents walk on: the last one enabled, while it stays enabled.</summary>
    public NavSurface? ActiveSurface { get; private set; }

    /// <summary>The active surface's baked grid, or null (no surface, or its bake still running).</summary>
    public NavGrid? Grid => ActiveSurface?.Grid;

    internal List<NavAgent> Agents => _agents;

    internal void Enable(NavSurface surface) => ActiveSurface = surface;

    internal void Disable(NavSurface surface)
    {
        if (ActiveSurface == surface) ActiveSurface = null;
    }

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent) => _agents.Remove(agent);
}
