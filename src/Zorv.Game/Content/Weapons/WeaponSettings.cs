using Zorv.Game.Battle;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Rigs;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// Everything a held weapon's template says about how it fires and moves: the weapon controller and its
/// animations read these. Angles are in degrees; positions are the model's local space under the weapon camera.
/// </summary>
public sealed record WeaponSettings
{
    public required int WeaponId { get; init; }
    public required string WeaponName { get; init; }

    public FireMode fireMode { get; init; }
    public int cullingMask { get; init; } = ActorLayers.ShotMask;
    public int cameraTriggerMask { get; init; } = ActorLayers.CameraTriggerMask;
    public int cameraCheckCanShot { get; init; } = ActorLayers.CanShootMask;
    public float range { get; init; } = 100f;
    public float reloadWaitTime { get; init; } = 0.3f;
    public int pelletCount { get; init; } = 6;
    public int burstCount { get; init; } = 3;
    public float spread { get; init; } = 1f;
    public Vector3 aimPosition { get; init; }
    public Vector3 aimRotation { get; init; }

    public bool recoil { get; init; } = true;
    public float recoilIntensity { get; init; } = 0.5f;
    public float recoilAmountAiming { get; init; } = 0.5f;
    public bool limitUpwardsRecoil { get; init; }
    public float maxUpwardsRecoil { get; init; } = 3f;
    public float minSidewaysRecoil { get; init; } = -0.5f;
    public float maxSidewaysRecoil { get; init; } = 0.5f;
    public bool weaponKickBack { get; init; }
    public float weaponKick { get; init; } = 0.5f;
    public float recoilTimer { get; init; } = 0.1f;

    public float delayToInstantiate { get; init; }
    /// <summary>Pool name of the muzzle flash; empty for weapons that make none (bow, sword, gloves).</summary>
    public string shootEffectName { get; init; } = "";
    public bool withoutRedLine { get; init; }
    /// <summary>Template path of the laser or slash projectile, for the gloves and the sword.</summary>
    public string? tempSpecialWeapon { get; init; }

    public Vector3 hidePos { get; init; } = new(0f, -0.25f, -0.1f);
    public Vector3 hideAngle { get; init; } = new(45f, 0f, 0f);
    public float animSpeed { get; init; } = 10f;
    public float animScale { get; init; } = 10f;
    public Vector3 runningPos { get; init; } = new(0.05f, -0.05f, 0f);
    public Vector3 runningRot { get; init; } = new(10f, -30f, 10f);
    public string weaponFireAudio { get; init; } = "Piranha";
    public string weaponAim { get; init; } = "";
    public string weaponReloadAudi { get; init; } = "";
    public string weaponReloadInt { get; init; } = "";

    /// <summary>The shotgun modes load shell by shell; everything else swaps a magazine.</summary>
    public WeaponReloadStyle ReloadStyle => fireMode is FireMode.ShotgunSemi or FireMode.ShotgunAuto ? WeaponReloadStyle.ShellByShell : WeaponReloadStyle.Magazine;

    /// <summary>The pool name of a weapon's own muzzle flash.</summary>
    public static string MuzzleFlashName(string weaponName) => Effects.MuzzleFlashes.NameFor(weaponName);
}
