using Zorv.Engine.Rendering;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Content.Player;

/// <summary>
/// The player template's nodes and settings, for the movement, look, weapon and camera-effect components:
/// the camera rig is a chain of nodes, each moved by one effect so the effects add up.
/// </summary>
public sealed class PlayerRig : Component
{
    /// <summary>Health of a fresh player, and the player's own attack added to the weapon's.</summary>
    public decimal HP { get; internal set; } = 20m;
    public decimal RoleAttack { get; internal set; }
    /// <summary>Path speed in metres per second, advanced every frame (update method 0).</summary>
    public float m_Speed { get; internal set; } = 4.5f;
    public int m_UpdateMethod { get; internal set; }
    public float walkingSpeed { get; internal set; } = 5f;
    public float crouchSpeed { get; internal set; } = 2f;

    public Vector3 cameraDiePos { get; internal set; } = new(0f, -1.25f, -0.2f);
    public Vector3 cameraDieRot { get; internal set; } = new(-25f, 10f, 75f);
    public Vector3 weaponDiePos { get; internal set; } = new(0.1f, -0.6f, -0.1f);
    public Vector3 weaponDieRot { get; internal set; } = new(70f, 0f, -20f);
    public bool breathEffect { get; internal set; } = true;
    public float breathSpeed { get; internal set; } = 1f;

    public GameObject playerRoot { get; internal set; } = null!;
    public GameObject cameraRoot { get; internal set; } = null!;
    public GameObject weaponRoot { get; internal set; } = null!;
    public GameObject walkingAnimations { get; internal set; } = null!;
    public GameObject cameraExplosionShake { get; internal set; } = null!;
    public GameObject cameraBreathEffect { get; internal set; } = null!;
    public GameObject cameraPlayerDie { get; internal set; } = null!;
    public Camera mainCamera { get; internal set; } = null!;
    public Camera weaponCamera { get; internal set; } = null!;
    public GameObject m_WeaponRotate { get; internal set; } = null!;
    public GameObject walkWeaponAnimation { get; internal set; } = null!;
    public GameObject weaponBreathEffect { get; internal set; } = null!;
    public GameObject weaponPlayerDie { get; internal set; } = null!;
    public GameObject weaponRecoil { get; internal set; } = null!;
    public GameObject RpgFlyPoints { get; internal set; } = null!;
    public List<GameObject> m_FlyPoints { get; } = [];
    /// <summary>One weapon object per weapon, named by its weapon name, in table order.</summary>
    public List<WeaponSetup> weaponList { get; } = [];

    public WeaponSetup? FindWeapon(string weaponName)
    {
        foreach (var weapon in weaponList)
            if (weapon.Settings.WeaponName == weaponName) return weapon;
        return null;
    }
}
