namespace Zorv.Bot.Run;

/// <summary>How one player process went: its skill and seed, how far it got, how fast, and the heap after each level.</summary>
public sealed record RunSummary
{
    public string Skill { get; init; } = "";
    public int Seed { get; init; }
    public int Frames { get; init; }
    public double WallSeconds { get; init; }
    /// <summary>Game seconds per wall-clock second over the whole process, start-up included.</summary>
    public double Speed { get; init; }
    public string? GaveUp { get; init; }
    public string? Failure { get; init; }
    public IReadOnlyList<double> HeapMb { get; init; } = [];
}
