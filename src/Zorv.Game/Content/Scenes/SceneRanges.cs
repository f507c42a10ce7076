namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Where every number of a scene file must lie (data/Scenes/README.md lists them). Generous for authoring,
/// tight enough that the meshes, the navigation bake and the physics library are never handed a value they
/// refuse; the file reader checks each value against one of these, so the checker and the loader agree.
/// </summary>
public static class SceneRanges
{
    /// <summary>Any x, y or z, and the corners and height of a walk area.</summary>
    public static readonly SceneRange Coordinate = new(-1000f, 1000f, " m");
    /// <summary>Widths, heights, depths and diameters of solids, panes, doors and triggers, and a door's slide.</summary>
    public static readonly SceneRange Size = new(0.01f, 500f, " m");
    /// <summary>A wander point hands out spots this far away, so its square is no wider than the largest size.</summary>
    public static readonly SceneRange WanderRadius = new(0f, 250f, " m");
    /// <summary>Headings about the up axis: one turn either way.</summary>
    public static readonly SceneRange Yaw = new(-360f, 360f, "°");
    public static readonly SceneRange SunPitch = new(-90f, 90f, "°");
    /// <summary>The share of sunlight a shadow takes away.</summary>
    public static readonly SceneRange ShadowStrength = new(0f, 1f, "");
    /// <summary>How far each leaf of a turning door swings.</summary>
    public static readonly SceneRange DoorSwing = new(1f, 180f, "°");
    public static readonly SceneRange FogDistance = new(0f, 10000f, " m");

    // How many of each a scene may hold, so the checks, which test every point against every solid, stay quick.
    public const int MaxSolids = 4096;
    public const int MaxPoints = 1024;
    public const int MaxPaths = 16;
    public const int MaxWaypoints = 256;
    public const int MaxPanes = 1024;
    public const int MaxDoors = 64;
    public const int MaxWalkAreas = 256;
    public const int MaxMaterials = 256;
}
