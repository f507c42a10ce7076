namespace Zorv.Engine;

/// <summary>What to bake: a floor rectangle at one height and the size of the agents that walk it.</summary>
public sealed record NavBakeSettings
{
    /// <summary>Corners of the floor rectangle on the XZ plane (X and Z of the two vectors).</summary>
    public required Vector2 Min { get; init; }
    public required Vector2 Max { get; init; }
    public float FloorHeight { get; init; }
    public float CellSize { get; init; } = 0.25f;
    /// <summary>Agents keep this far from obstacles.</summary>
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 1.8f;
    /// <summary>Obstacles lower than this above the floor are stepped over (the floor itself, kerbs).</summary>
    public float StepHeight { get; init; } = 0.3f;
}
