namespace Zorv.Game.Content.Rigs;

/// <summary>The bones of the held-weapon rig.</summary>
public static class WeaponBones
{
    /// <summary>The whole gun with the hands on it; poses (aim, reload tilt) move this.</summary>
    public const string Body = "Body";
    public const string Magazine = "Magazine";
    public const string Bolt = "Bolt";
    public const string HandL = "Hand_L";
    public const string HandR = "Hand_R";
    /// <summary>The end of the barrel, where muzzle flashes and bullets start.</summary>
    public const string Muzzle = "Muzzle";
}
