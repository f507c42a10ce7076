namespace Zorv.Engine;

/// <summary>
/// What to bake: a rectangle of cells, the floor in it and the size of the agents that walk it. Without
/// <see cref="Floors"/> the whole rectangle is level floor at <see cref="FloorHeight"/>; with them only the cells
/// they cover are floor, each at the height of the highest floor over it, and agents do not cross a drop.
/// </summary>
public sealed record NavBakeSettings
{
    /// <summary>Corners of the floor rectangle on the XZ plane (X and Z of the two vectors).</summary>
    public required Vector2 Min { get; init; }
    public required Vector2 Max { get; init; }
    public float FloorHeight { get; init; }
    public IReadOnlyList<NavFloor> Floors { get; init; } = [];
    public float CellSize { get; init; } = 0.25f;
    /// <summary>Agents keep this far from obstacles.</summary>
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 1.8f;
    /// <summary>Obstacles lower than this above the floor are stepped over (the floor itself, kerbs); so is a
    /// rise of the floor up to this between cells an agent's radius apart.</summary>
    public float StepHeight { get; init; } = 0.3f;
}
