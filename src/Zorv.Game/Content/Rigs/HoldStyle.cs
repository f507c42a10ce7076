namespace Zorv.Game.Content.Rigs;

/// <summary>How a humanoid carries what it holds; each has its own stance, aim and motions.</summary>
public enum HoldStyle
{
    /// <summary>A pistol in both fists: low and pointed down at rest, arms out at eye height to shoot.</summary>
    Pistol,
    /// <summary>A long gun: at the low ready across the body, shouldered with the body turned to shoot.</summary>
    Rifle,
    /// <summary>A riot shield on the left forearm, a pistol beside its edge that leans out to shoot.</summary>
    ShieldPistol,
    /// <summary>A rocket tube on the right shoulder, steadied by the left hand.</summary>
    Launcher,
    /// <summary>A grenade in the right fist, thrown overarm.</summary>
    Grenade,
    /// <summary>A detonator raised in the right fist, nothing else.</summary>
    Detonator,
    /// <summary>A two-handed sword raised before the body.</summary>
    Blade,
    /// <summary>A bow held out in the left fist, the right at the string.</summary>
    Bow,
    /// <summary>Gauntlets on both fists in a fighter's guard.</summary>
    Gauntlet,
}
