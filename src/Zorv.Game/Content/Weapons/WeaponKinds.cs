/*
 * Builds, at type initialisation, the definitions that tie a weapon id to its model function,
 * colours, flash, fire rules and handling. Find searches All, and WeaponKindCheck compares the
 * table with that same list, so a kind left out of All is neither found nor checked.
 * WeaponMeshCache calls a kind's Model with the look WeaponLooks.For takes from Issue or
 * Legendary. Static fields initialise from top to bottom, so shared values stand above the kinds
 * and All below them, or it would hold nulls.
 */
using Zorv.Game.Content.Rigs;
using Zorv.Game.Battle;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Content.Sounds;
using static Zorv.Game.Content.Weapons.WeaponLooks;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The twelve weapon kinds the game can make, each defined once. A row of the weapon table is made as the
/// kind its "Kind" cell names; the data check refuses a row whose kind is not here and a kind without a row.
/// </summary>
public static class WeaponKinds
{
    /// <summary>
    /// WeaponLooks.For keeps this colour in skins 1 and 2, but the pistol and bow models draw glow
    /// only on a legendary look.
    /// </summary>
    static readonly Rgba IssueGlow = Rgba.Hex("#FFD36A");
    /// <summary>
    /// A kind moved above this field would silently read a zero vector, since initialisers run in
    /// textual order.
    /// </summary>
    static readonly Vector3 AimBack = new(0f, 0f, -0.03f);
    // Long guns sit further out down the sights, so the stock does not fill the view.
    static readonly Vector3 AimLong = new(0f, 0f, 0.06f);

    /// <summary>
    /// Issue's arguments run body, metal, grip, accent, trim, glow, variant, legendary; 0 and false
    /// mean no accessory and no legendary parts. Skins 1 and 2 are copies of it with a new body,
    /// grip, accent and variant, so metal, trim and glow chosen here show there too.
    /// </summary>
    public static readonly WeaponKind M1911 = new()
    {
        Id = "m1911",
        Hold = HoldStyle.Pistol,
        Model = (look, m) => WeaponModels.Pistol(look, m, heavy: false),
        Issue = new(Rgba.Hex("#4A4F57"), Steel, Rgba.Hex("#7A4B2A"), Rgba.Hex("#2B2E33"), Rgba.Hex("#B9BEC6"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Pistol,
        Feel = new()
        {
            aimPosition = AimBack, recoilIntensity = 1.2f, recoilAmountAiming = 0.8f, weaponKickBack = true, weaponKick = 0.6f,
            delayToInstantiate = 0.02f, weaponFireAudio = SoundNames.PistolFire, weaponReloadAudi = SoundNames.Reload,
        },
    };

    /// <summary>
    /// Shares the pistol model, but heavy lengthens the slide from 0.21 to 0.27, which moves the
    /// bare muzzle from z 0.168 to 0.228.
    /// </summary>
    public static readonly WeaponKind DesertEagle = new()
    {
        Id = "desert_eagle",
        Hold = HoldStyle.Pistol,
        Model = (look, m) => WeaponModels.Pistol(look, m, heavy: true),
        Issue = new(Rgba.Hex("#A9AEB5"), Rgba.Hex("#6E737B"), Rgba.Hex("#23252A"), Rgba.Hex("#3A3D42"), Rgba.Hex("#E6E9EE"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Magnum,
        Feel = new()
        {
            aimPosition = AimBack, recoilIntensity = 2.4f, recoilAmountAiming = 1.6f, weaponKickBack = true, weaponKick = 1.2f,
            maxSidewaysRecoil = 0.8f, minSidewaysRecoil = -0.8f, delayToInstantiate = 0.02f,
            weaponFireAudio = SoundNames.SniperFire, weaponReloadAudi = SoundNames.Reload,
        },
    };

    /// <summary>
    /// Feel's two numbers are the recoil from the hip, 0.7, and while aiming, 0.45; the rest of the
    /// handling comes from RifleFeel.
    /// </summary>
    public static readonly WeaponKind Ak47 = new()
    {
        Id = "ak47",
        Model = WeaponModels.Kalash,
        Issue = new(Rgba.Hex("#8A4E24"), Steel, Rgba.Hex("#5E3518"), Rgba.Hex("#4C535C"), Rgba.Hex("#B9BEC6"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Rifle,
        Fire = RifleFire,
        Feel = RifleFeel(0.7f, 0.45f),
    };

    /// <summary>
    /// Handles exactly as Ak47 does; only id, colours and flash differ. Its legendary skin replaces
    /// body and metal with gold tones and keeps the shared grip, accent, trim and cyan glow.
    /// </summary>
    public static readonly WeaponKind GoldenAk47 = new()
    {
        Id = "golden_ak47",
        Model = WeaponModels.Kalash,
        Issue = new(Rgba.Hex("#D9A521"), Rgba.Hex("#9C7414"), Rgba.Hex("#6A4A12"), Rgba.Hex("#F0C84A"), Rgba.Hex("#FFF0A8"), IssueGlow, 0, false),
        Legendary = WeaponLooks.Legendary with { Body = Gold, Metal = GoldDark },
        Flash = MuzzleFlashStyle.Golden,
        Fire = RifleFire,
        Feel = RifleFeel(0.7f, 0.45f),
    };

    /// <summary>
    /// Has the lowest recoil of the four kinds built with RifleFeel.
    /// </summary>
    public static readonly WeaponKind M4a1 = new()
    {
        Id = "m4a1",
        Model = WeaponModels.Carbine,
        Issue = new(Rgba.Hex("#2A2D31"), Rgba.Hex("#3C4047"), Rgba.Hex("#1F2125"), Rgba.Hex("#555B63"), Rgba.Hex("#8A9098"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Carbine,
        Fire = RifleFire,
        Feel = RifleFeel(0.55f, 0.35f),
    };

    /// <summary>
    /// Has the highest recoil of the RifleFeel kinds, with the same spread of 2 as the others.
    /// </summary>
    public static readonly WeaponKind Scar = new()
    {
        Id = "scar",
        Model = WeaponModels.BattleRifle,
        Issue = new(Rgba.Hex("#B79B6C"), Rgba.Hex("#3A3D42"), Rgba.Hex("#2B2D31"), Rgba.Hex("#8C7650"), Rgba.Hex("#D8C49A"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Battle,
        Fire = RifleFire,
        Feel = RifleFeel(0.8f, 0.5f),
    };

    /// <summary>
    /// The aim position keeps AimLong's z of 0.06 but adds a y of -0.012, so a change to AimLong
    /// does not reach it.
    /// </summary>
    public static readonly WeaponKind Awm = new()
    {
        Id = "awm",
        Model = WeaponModels.Sniper,
        Issue = new(Rgba.Hex("#4F6B3A"), Rgba.Hex("#2E3238"), Rgba.Hex("#3A4F2A"), Rgba.Hex("#7FA0C0"), Rgba.Hex("#9AA39A"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Sniper,
        ScopeZoom = 4f,
        Fire = new() { spread = 0.2f },
        Feel = new()
        {
            aimPosition = new(0f, -0.012f, 0.06f), recoilIntensity = 3f, recoilAmountAiming = 2f, weaponKickBack = true, weaponKick = 1.5f,
            recoilTimer = 0.2f, delayToInstantiate = 0.3f, weaponFireAudio = SoundNames.SniperFire, weaponReloadAudi = SoundNames.Reload,
        },
    };

    /// <summary>
    /// The reload style is not stated here: WeaponSettings derives it from LoadsShellByShell on the
    /// fire rules. ShellInsert is set beside the usual reload sound, which no other kind does.
    /// </summary>
    public static readonly WeaponKind Shotgun = new()
    {
        Id = "shotgun",
        Model = WeaponModels.Shotgun,
        Issue = new(Rgba.Hex("#7A4A26"), Rgba.Hex("#33373D"), Rgba.Hex("#4A2E18"), Rgba.Hex("#5A616A"), Rgba.Hex("#B9BEC6"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Shotgun,
        Fire = new() { pelletCount = 8, spread = 30f, reloadWaitTime = 0.3f },
        Feel = new()
        {
            aimPosition = AimLong, recoilIntensity = 2.5f, recoilAmountAiming = 2f, weaponKickBack = true, weaponKick = 1.4f,
            delayToInstantiate = 0.25f, weaponFireAudio = SoundNames.ShotgunFire, weaponReloadAudi = SoundNames.ShotgunReload,
            weaponReloadInt = SoundNames.ShellInsert,
        },
    };

    /// <summary>
    /// Handling is written out because RifleFeel offers no sideways limits and fixes the upward
    /// limit at 3, where this needs 4.
    /// </summary>
    public static readonly WeaponKind Gatling = new()
    {
        Id = "gatling",
        Model = WeaponModels.Gatling,
        Issue = new(Rgba.Hex("#4A5058"), Rgba.Hex("#2C3036"), Rgba.Hex("#5C4A2E"), Rgba.Hex("#C0452C"), Rgba.Hex("#B9BEC6"), IssueGlow, 0, false),
        Flash = MuzzleFlashStyle.Rotary,
        Fire = new() { burstCount = 5, spread = 4f },
        Feel = new()
        {
            aimPosition = AimLong, recoilIntensity = 0.3f, recoilAmountAiming = 0.2f, limitUpwardsRecoil = true, maxUpwardsRecoil = 4f,
            weaponKickBack = true, weaponKick = 0.25f, minSidewaysRecoil = -0.3f, maxSidewaysRecoil = 0.3f,
            weaponFireAudio = SoundNames.GatlingFire, weaponReloadAudi = SoundNames.Reload,
        },
    };

    /// <summary>
    /// Recoil is switched off, so no recoil amounts are given. The model's arrow lies at x 0.02,
    /// and the aim position's x of -0.017 nearly cancels that.
    /// </summary>
    public static readonly WeaponKind Bow = new()
    {
        Id = "bow",
        Hold = HoldStyle.Bow,
        Model = WeaponModels.Bow,
        Issue = new(Rgba.Hex("#7B4A22"), Rgba.Hex("#9AA0A8"), Rgba.Hex("#3A2A1A"), Rgba.Hex("#C23B2A"), Rgba.Hex("#E0C080"), IssueGlow, 0, false),
        Feel = new()
        {
            withoutRedLine = true, recoil = false, aimPosition = new(-0.017f, 0f, 0.02f),
            weaponFireAudio = SoundNames.BowShoot, weaponAim = SoundNames.BowDraw,
        },
    };

    /// <summary>
    /// Metal colours the blade and Body only the thin strip along its edge, so skins 1 and 2, which
    /// replace Body, leave the blade's main colour alone.
    /// </summary>
    public static readonly WeaponKind Katana = new()
    {
        Id = "katana",
        Hold = HoldStyle.Blade,
        Model = WeaponModels.Katana,
        Issue = new(Rgba.Hex("#DDE3EA"), Rgba.Hex("#C9D1DA"), Rgba.Hex("#2A2230"), Rgba.Hex("#B8922E"), Rgba.Hex("#E0C080"), Rgba.Hex("#8FE6FF"), 0, false),
        Feel = new()
        {
            withoutRedLine = true, recoilIntensity = 0.3f, recoilAmountAiming = 0.3f, tempSpecialWeapon = ShotTemplates.SlashPath,
            hideAngle = new(60f, -20f, 0f), weaponFireAudio = SoundNames.SwordSlash,
        },
        // Straight down the view the blade hides behind its guard; raised and leaning left it shows its length.
        HeldTilt = new(-48f, -18f, -22f),
    };

    /// <summary>
    /// Unlike the pistol, bow and katana, this model draws glow on every skin, so the red given
    /// here lights the lens on skins 0 to 2, and the legendary skin swaps in its own.
    /// </summary>
    public static readonly WeaponKind Gloves = new()
    {
        Id = "gloves",
        Hold = HoldStyle.Gauntlet,
        Model = WeaponModels.Gloves,
        Issue = new(Rgba.Hex("#3B4450"), Rgba.Hex("#262B33"), Rgba.Hex("#1E2228"), Rgba.Hex("#E04A2A"), Rgba.Hex("#9AA39A"), Rgba.Hex("#FF4A3A"), 0, false),
        Legendary = WeaponLooks.Legendary with { Glow = Rgba.Hex("#FF5AF0") },
        Feel = new()
        {
            recoilIntensity = 0.6f, recoilAmountAiming = 0.4f, tempSpecialWeapon = ShotTemplates.LaserPath, aimPosition = new(0.06f, -0.08f, 0.06f),
            weaponFireAudio = SoundNames.LaserFire, weaponReloadAudi = SoundNames.Reload,
        },
        SleevesForearm = true,
        // Turned a little inward, so the fingers and knuckle plates show beside the emitter rather than a tube.
        HeldTilt = new(8f, -38f, -12f),
    };

    /// <summary>Every kind, in the order of the shipped table's rows.</summary>
    public static readonly IReadOnlyList<WeaponKind> All = [M1911, Ak47, DesertEagle, M4a1, Shotgun, Bow, Katana, Gloves, Awm, Gatling, Scar, GoldenAk47];

    /// <summary>The kind a table row names, or null for a name the game cannot make.</summary>
    public static WeaponKind? Find(string id)
    {
        // The comparison is exact and case-sensitive: "ak47" matches, "AK47" does not. The first
        // match wins, so two kinds sharing an Id would leave the later one unreachable.
        foreach (var kind in All)
            if (kind.Id == id) return kind;
        // Nothing is thrown, so the caller has to handle null.
        return null;
    }

    /// <summary>
    /// A property, so it is evaluated at each read. As a field in this place it would still be
    /// unset when the rifles above are built.
    /// </summary>
    static WeaponFireRules RifleFire => new() { spread = 2f };

    /// <summary>
    /// Shared by Ak47, GoldenAk47, M4a1 and Scar, so a change to the kick, upward limit, delay or
    /// sounds reaches all four. It runs while those fields initialise and reads AimLong, which must
    /// therefore stay above them.
    /// </summary>
    static WeaponFeel RifleFeel(float recoil, float aiming) => new()
    {
        aimPosition = AimLong, recoilIntensity = recoil, recoilAmountAiming = aiming, limitUpwardsRecoil = true, maxUpwardsRecoil = 3f,
        weaponKickBack = true, weaponKick = 0.4f, delayToInstantiate = 0.02f, weaponFireAudio = SoundNames.RifleFire, weaponReloadAudi = SoundNames.Reload,
    };
}
