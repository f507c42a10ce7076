namespace Zorv.Engine.Tests.Routines;

/// <summary>A component that runs the routines a test hands it and records their steps.</summary>
public sealed class RoutineHost : Component
{
    public List<string> Steps { get; } = [];

    public IEnumerator<Wait?> Sequence(string label, params Wait?[] waits)
    {
        Steps.Add($"{label}:start");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Steps.Add($"{label}:{i + 1}@{Engine.Time.FrameCount}");
        }
    }
}
