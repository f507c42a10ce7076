namespace Zorv.Game.Content.Scenes;

/// <summary>The primitive shapes static scene geometry is made of.</summary>
public enum SolidKind
{
    /// <summary>A cuboid.</summary>
    Box,
    /// <summary>A ramp: full height at its back (-Z) edge, sloping to nothing at its front (+Z) edge.</summary>
    Wedge,
    /// <summary>An upright cylinder whose width is its diameter.</summary>
    Cylinder,
}
