namespace Zorv.Game.Content.Scenes;

/// <summary>One player path: its waypoints in riding order; a map row picks it by index and stops at waypoints.</summary>
public sealed class PlayerPathData(int index, int line)
{
    public int Index { get; } = index;
    public int Line { get; } = line;
    public List<PathWaypoint> Waypoints { get; } = [];
}
