namespace Zorv.Game.Content.Sounds;

/// <summary>
/// Names of the sounds that weapon and enemy templates choose among, beside the fixed names the game plays
/// by text ("UiClick", "Boom", "Male Pain 2" + digit, "bgm" + digit...).
/// </summary>
public static class SoundNames
{
    public const string PistolFire = "Piranha";
    public const string RifleFire = "AKFire";
    public const string RocketFire = "RPGFire";
    public const string ShotgunFire = "ShotgunFire";
    public const string SniperFire = "SniperFire";
    public const string GatlingFire = "GatlingFire";
    public const string LaserFire = "LaserFire";
    public const string SwordSlash = "SwordSlash";
    public const string BowDraw = "BowDraw";
    public const string BowShoot = "BowShoot";
    public const string Reload = "Reload";
    public const string ShotgunReload = "ShotgunReload";
    public const string ShellInsert = "ShellInsert";
    public const string GrenadeThrow = "GrenadeThrow";
    public const string DoorOpen = "DoorOpen";
    public const string CoinArrive = "CoinArrive";
    public const string DiamondArrive = "DiamondArrive";
}
