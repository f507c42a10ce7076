namespace Zorv.Game.Battle;

/// <summary>
/// How a player weapon fires, as rules of play the battle applies: what its rays hit and how far they reach,
/// how many it fires per blast or burst, how much they scatter, and how it reloads. The weapon's template
/// supplies the values; the battle needs nothing of its look to apply them.
/// </summary>
public sealed record WeaponFireRules
{
    /// <summary>The first layer only: the value a template that names no layers gets.</summary>
    const int FirstLayer = 1 << Layers.Default;

    public FireMode fireMode { get; init; }
    /// <summary>Layers that shots and projectile aiming rays hit.</summary>
    public int cullingMask { get; init; } = FirstLayer;
    /// <summary>Layers on which the laser sight locks the zoom onto an enemy.</summary>
    public int cameraTriggerMask { get; init; } = FirstLayer;
    /// <summary>Layers an automatic weapon must be aimed at to fire.</summary>
    public int cameraCheckCanShot { get; init; } = FirstLayer;
    /// <summary>Length of every ray.</summary>
    public float range { get; init; } = 100f;
    /// <summary>Seconds added to the reported time of a shell-by-shell reload.</summary>
    public float reloadWaitTime { get; init; } = 0.3f;
    /// <summary>Rays per shotgun blast.</summary>
    public int pelletCount { get; init; } = 6;
    /// <summary>Shots per burst sequence.</summary>
    public int burstCount { get; init; } = 3;
    /// <summary>Scatter of every ray: the side axes of a shot's direction are drawn within ±0.002 × spread.</summary>
    public float spread { get; init; } = 1f;

    /// <summary>The shotgun modes load shell by shell (a blast interrupts it); everything else swaps a magazine.</summary>
    public bool LoadsShellByShell => fireMode is FireMode.ShotgunSemi or FireMode.ShotgunAuto;
}
