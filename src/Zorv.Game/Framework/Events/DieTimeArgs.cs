namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the death-and-revive screen.</summary>
public sealed class DieTimeArgs
{
    /// <summary>Runs after a watched revive advert.</summary>
    public Action? AdSucceed;
    /// <summary>Runs when the player gives up or the advert fails.</summary>
    public Action? AdFail;
    public int TryWeaponID;
    public string TryWeaponName = "";
    public int TryWeaponLevel;
    public int TryWeaponSkin;
}
