using Zorv.Engine.Paths;

namespace Zorv.Game.Battle.Movement;

/// <summary>
/// A path in the scene: the engine's spline through world positions, with position and orientation queries in
/// either unit. Derived paths add their own facing and waypoint index.
/// </summary>
public abstract class PathBase : Component
{
    public SplinePath Spline { get; } = new();

    public float Length => Spline.Length;

    /// <summary>Clamps (or wraps, on a looped path) a position given in <paramref name="units"/>.</summary>
    public float Normalize(float position, PathUnits units) =>
        units == PathUnits.Distance ? Spline.NormalizeDistance(position) : Spline.NormalizePathUnit(position);

    /// <summary>The path-unit position of a position given in <paramref name="units"/>.</summary>
    public float ToPathUnits(float position, PathUnits units) =>
        units == PathUnits.Distance ? Spline.DistanceToPathUnit(position) : Spline.NormalizePathUnit(position);

    public Vector3 GetPoint(float pathUnit) => Spline.PointAt(pathUnit);

    /// <summary>The orientation along the path at a path-unit position.</summary>
    public Quaternion GetOrientation(float pathUnit) => Spline.RotationAt(pathUnit);

    /// <summary>The facing wanted at a path-unit position.</summary>
    public virtual Quaternion GetQuaternion(float pos) => Quaternion.Identity;

    /// <summary>The index of the last waypoint reached at a path-unit position.</summary>
    public virtual int GetCurrentIndex(float pos) => SplinePath.WaypointIndexAt(pos);
}
