namespace Zorv.Game.Content.Weapons;

/// <summary>
/// How a held weapon looks and feels as it fires and moves: its aiming pose, the recoil handed to the camera,
/// its shot effects and sounds, and the poses of its hide and run animations. Angles are in degrees; positions
/// are the model's local space under the weapon camera.
/// </summary>
public sealed record WeaponFeel
{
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

    /// <summary>Seconds between a shot and its shell and muzzle effects.</summary>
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
}
