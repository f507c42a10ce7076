using Zorv.Game.Content.Rigs;
using Zorv.Game.Battle;
using Zorv.Game.Content.Player;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// Everything that makes one kind of weapon, in one place: its model, its issue and legendary colours, its
/// muzzle flash, the fire rules it adds to its table row's fire mode, and its look and feel. The weapon
/// table's "Kind" column names each row's kind by <see cref="Id"/>; <see cref="WeaponKinds"/> lists them.
/// </summary>
public sealed class WeaponKind
{
    public const string FlashPrefix = "Muzzle_";

    public required string Id { get; init; }
    /// <summary>Writes one skin of the model and tells where its points lie.</summary>
    public required Func<WeaponLook, WeaponMeshes, WeaponShape> Model { get; init; }
    /// <summary>Skin 0; skins 1 and 2 recolour it (<see cref="WeaponLooks"/>).</summary>
    public required WeaponLook Issue { get; init; }
    /// <summary>Skin 3.</summary>
    public WeaponLook Legendary { get; init; } = WeaponLooks.Legendary;
    /// <summary>The muzzle flash; none for weapons that make no shot effects.</summary>
    public MuzzleFlashStyle? Flash { get; init; }
    /// <summary>The pool name of the muzzle flash, "Muzzle_" + the id; empty without one.</summary>
    public string FlashName => Flash is null ? "" : FlashPrefix + Id;
    /// <summary>The kind's own pellet, burst, spread and range values; the fire mode and layers come with the row.</summary>
    public WeaponFireRules Fire { get; init; } = new();
    /// <summary>The aiming pose as the model is made; the held object adds the centring of the view.</summary>
    public WeaponFeel Feel { get; init; } = new();
    /// <summary>How a character carries it: the display character's stance and motions.</summary>
    public HoldStyle Hold { get; init; } = HoldStyle.Rifle;
    /// <summary>Worn over the forearm like a gauntlet rather than held in the hand.</summary>
    public bool SleevesForearm { get; init; }
    /// <summary>How the held model is turned in the first-person view (the sword's blade raised across it).</summary>
    public Vector3 HeldTilt { get; init; }
    /// <summary>The magnification of a telescopic sight, seen through while aimed; 0 without one.</summary>
    public float ScopeZoom { get; init; }

    /// <summary>The template settings of a table row of this kind.</summary>
    public WeaponSettings Settings(int id, string name, FireMode mode) => new()
    {
        WeaponId = id,
        WeaponName = name,
        Kind = this,
        // Every player weapon shoots at the same layers: the level, glass and enemies.
        Fire = Fire with
        {
            fireMode = mode,
            cullingMask = ActorLayers.ShotMask,
            cameraTriggerMask = ActorLayers.CameraTriggerMask,
            cameraCheckCanShot = ActorLayers.CanShootMask,
        },
        Feel = Feel with
        {
            aimPosition = Feel.aimPosition + HeldWeapon.AimCentring,
            shootEffectName = FlashName,
        },
    };

    public override string ToString() => Id;
}
