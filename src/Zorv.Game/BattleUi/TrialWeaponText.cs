namespace Zorv.Game.BattleUi;

/// <summary>How the revive and results screens name a trial weapon.</summary>
public static class TrialWeaponText
{
    public const string IconFolder = "Sprites/WeaponIcon/";

    /// <summary>The weapon's name, with the two weapons whose table names are not their display names renamed.</summary>
    public static string DisplayName(string weaponName) => weaponName switch
    {
        "Bow" => "Hoyt_HRX",
        "Gloves" => "Infinity_Gauntlet",
        _ => weaponName,
    };

    public static string Level(int level) => "Lv." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Icon(string weaponName, int skin) => $"{IconFolder}{weaponName}-{skin.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
