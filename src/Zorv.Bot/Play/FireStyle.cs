using System.Globalization;
using Zorv.Game.Battle;
using Zorv.Game.MenuUi;
using Zorv.Game.Tables;

namespace Zorv.Bot.Play;

/// <summary>
/// How a weapon is worked in one-control play: it fires when the finger lifts, or while it is held (a gun that
/// spins up first only after being held for a moment, so it is held for longer bursts).
/// </summary>
internal enum FireStyle
{
    OnRelease,
    WhileHeld,
    SpinUp,
}

/// <summary>What a player learns of each gun from the weapon table: by its shown name, how it fires.</summary>
internal static class FireStyles
{
    const int FirstId = 100, LastId = 199;

    public static Dictionary<string, FireStyle> Read(GameTables tables)
    {
        var styles = new Dictionary<string, FireStyle>(StringComparer.OrdinalIgnoreCase);
        var weapons = tables.Weapons;
        for (int id = FirstId; id <= LastId; id++)
        {
            string key = id.ToString(CultureInfo.InvariantCulture);
            if (!weapons.HasKey(key)) continue;
            styles[WeaponPictures.DisplayName(weapons.GetWeaponName(key))] = Of((FireMode)weapons.GetInt(key, "ShootType"));
        }
        return styles;
    }

    public static FireStyle Of(FireMode mode) => mode switch
    {
        FireMode.Gatling => FireStyle.SpinUp,
        FireMode.Auto or FireMode.ShotgunAuto => FireStyle.WhileHeld,
        _ => FireStyle.OnRelease,
    };
}
