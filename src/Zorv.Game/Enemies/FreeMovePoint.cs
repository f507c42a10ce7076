namespace Zorv.Game.Enemies;

/// <summary>The battle scene's wander points, addressed by the map rows' wander-point indices.</summary>
public sealed class FreeMovePoint : Component
{
    public List<GameObject> PointList { get; } = [];
}
