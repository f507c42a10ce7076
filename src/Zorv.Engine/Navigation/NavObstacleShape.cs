/*
 * Selects which distance and bounds formulas NavObstacle applies to its fields.
 */
namespace Zorv.Engine;

public enum NavObstacleShape
{
    Box,
    Sphere,
    Capsule,
}
