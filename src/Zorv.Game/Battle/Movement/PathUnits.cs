namespace Zorv.Game.Battle.Movement;

/// <summary>How a path position is measured: in path units (waypoint i at i) or as a distance along the path.</summary>
public enum PathUnits
{
    PathUnits = 0,
    Distance = 1,
}
