/*
 * Turns a weapon's ID, name and fire mode into the settings its model, recoil, sound and
 * projectiles are driven by. Settings is the way in: it has Tuned pick the values by name, then
 * shifts the aiming position for where the model is held. Tuned writes most weapons out in full
 * and sends the assault rifles through Rifle, which holds what they share. Nothing is cached here,
 * so each call builds new settings.
 */
using Zorv.Game.Battle;
using Zorv.Game.Content.Sounds;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The template settings of each weapon, from its table row's ID, name and fire mode: how hard it kicks,
/// how it sounds, what it spits out of the muzzle. Rows with a name the game has no model for are refused.
/// </summary>
public static class WeaponCatalog
{
    /// <summary>Template paths of the gloves' laser and the sword's slash projectiles.</summary>
    public const string LaserProjectile = "Projectiles/Laser";
    /// <summary>
    /// Only the Katana uses this path and only the Gloves use the laser's, both through
    /// tempSpecialWeapon; the other weapons leave that setting alone.
    /// </summary>
    public const string SlashProjectile = "Projectiles/Slash";

    public static WeaponSettings Settings(int id, string name, FireMode mode)
    {
        var settings = Tuned(id, name, mode);
        // The templates hold only each weapon's own offset, and the shared centring is added here,
        // once. AimCentring works out at (0.055, -0.007, 0), so the M1911's (0, 0, -0.03) becomes
        // (0.055, -0.007, -0.03). Adding it inside a template as well would push the sights off
        // centre. ScopeSight compares the weapon's position with this final value.
        return settings with { aimPosition = settings.aimPosition + HeldWeapon.AimCentring };
    }

    static WeaponSettings Tuned(int id, string name, FireMode mode)
    {
        // Worked out for every name before the switch, though the Bow, Katana and Gloves do not
        // use it.
        string flash = WeaponSettings.MuzzleFlashName(name);
        // Negative Z draws the weapon toward the eye; both pistols use this.
        var aimBack = new Vector3(0f, 0f, -0.03f);
        // Long guns sit further out down the sights, so the stock does not fill the view.
        var aimLong = new Vector3(0f, 0f, 0.06f);
        // Names match exactly, including case and spaces, and an unknown one throws instead of
        // getting a default weapon. Each arm sets only what it needs, and the rest keeps the
        // defaults of WeaponSettings; the Katana, for one, gives no aiming position. A new weapon
        // needs an arm here. aimLong serves only the Shotgun and Gatling, since Rifle and the AWM
        // write their own positions, so changing it does not move those.
        return name switch
        {
            "M1911" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, shootEffectName = flash, aimPosition = aimBack,
                recoilIntensity = 1.2f, recoilAmountAiming = 0.8f, weaponKickBack = true, weaponKick = 0.6f, delayToInstantiate = 0.02f,
                weaponFireAudio = SoundNames.PistolFire, weaponReloadAudi = SoundNames.Reload
            },
            "Desert Eagle" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, shootEffectName = flash, aimPosition = aimBack,
                recoilIntensity = 2.4f, recoilAmountAiming = 1.6f, weaponKickBack = true, weaponKick = 1.2f, maxSidewaysRecoil = 0.8f, minSidewaysRecoil = -0.8f,
                delayToInstantiate = 0.02f, weaponFireAudio = SoundNames.SniperFire, weaponReloadAudi = SoundNames.Reload
            },
            "AK47" or "Golden AK47" => Rifle(id, name, mode, flash, SoundNames.RifleFire, 0.7f, 0.45f),
            "M4A1" => Rifle(id, name, mode, flash, SoundNames.RifleFire, 0.55f, 0.35f),
            "SCAR" => Rifle(id, name, mode, flash, SoundNames.RifleFire, 0.8f, 0.5f),
            "AWM" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, shootEffectName = flash, aimPosition = new(0f, -0.012f, 0.06f),
                spread = 0.2f, recoilIntensity = 3f, recoilAmountAiming = 2f, weaponKickBack = true, weaponKick = 1.5f, recoilTimer = 0.2f,
                delayToInstantiate = 0.3f, weaponFireAudio = SoundNames.SniperFire, weaponReloadAudi = SoundNames.Reload
            },
            "Shotgun" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, shootEffectName = flash, aimPosition = aimLong,
                pelletCount = 8, spread = 30f, recoilIntensity = 2.5f, recoilAmountAiming = 2f, weaponKickBack = true, weaponKick = 1.4f,
                delayToInstantiate = 0.25f, reloadWaitTime = 0.3f, weaponFireAudio = SoundNames.ShotgunFire,
                weaponReloadAudi = SoundNames.ShotgunReload, weaponReloadInt = SoundNames.ShellInsert
            },
            "Gatling" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, shootEffectName = flash, aimPosition = aimLong,
                burstCount = 5, spread = 4f, recoilIntensity = 0.3f, recoilAmountAiming = 0.2f, limitUpwardsRecoil = true, maxUpwardsRecoil = 4f,
                weaponKickBack = true, weaponKick = 0.25f, minSidewaysRecoil = -0.3f, maxSidewaysRecoil = 0.3f,
                weaponFireAudio = SoundNames.GatlingFire, weaponReloadAudi = SoundNames.Reload
            },
            "Bow" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, withoutRedLine = true, recoil = false, aimPosition = new(-0.017f, 0f, 0.02f),
                weaponFireAudio = SoundNames.BowShoot, weaponAim = SoundNames.BowDraw
            },
            "Katana" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, withoutRedLine = true, recoilIntensity = 0.3f, recoilAmountAiming = 0.3f,
                tempSpecialWeapon = SlashProjectile, hideAngle = new(60f, -20f, 0f), weaponFireAudio = SoundNames.SwordSlash
            },
            "Gloves" => new()
            {
                WeaponId = id, WeaponName = name, fireMode = mode, recoilIntensity = 0.6f, recoilAmountAiming = 0.4f,
                tempSpecialWeapon = LaserProjectile, aimPosition = new(0.06f, -0.08f, 0.06f), weaponFireAudio = SoundNames.LaserFire, weaponReloadAudi = SoundNames.Reload
            },
            _ => throw new ArgumentException($"The weapon '{name}' has no template.", nameof(name)),
        };
    }

    /// <summary>
    /// Shared by the AK47, Golden AK47, M4A1 and SCAR, so a change to a fixed value here, such as
    /// spread or kick, reaches all four. They differ only in what is passed in: recoil from the hip
    /// and when aiming runs from 0.55 and 0.35 for the M4A1 to 0.8 and 0.5 for the SCAR. The two
    /// AK47s pass the same numbers and differ by name, flash name, ID and mode.
    /// </summary>
    static WeaponSettings Rifle(int id, string name, FireMode mode, string flash, string fire, float recoil, float aiming) => new()
    {
        WeaponId = id, WeaponName = name, fireMode = mode, shootEffectName = flash, aimPosition = new(0f, 0f, 0.06f),
        spread = 2f, recoilIntensity = recoil, recoilAmountAiming = aiming, limitUpwardsRecoil = true, maxUpwardsRecoil = 3f,
        weaponKickBack = true, weaponKick = 0.4f, delayToInstantiate = 0.02f, weaponFireAudio = fire, weaponReloadAudi = SoundNames.Reload,
    };
}
