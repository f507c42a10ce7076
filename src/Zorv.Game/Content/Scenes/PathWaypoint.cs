namespace Zorv.Game.Content.Scenes;

/// <summary>A marker of a player path: where the player stands and the heading (degrees, 0 = +Z, 90 = +X) it faces.</summary>
public sealed record PathWaypoint(int Index, Vector3 Position, float Yaw, int Line)
{
    public Quaternion Facing => MathX.Euler(0f, Yaw, 0f);
}
