using Zorv.Engine.Animation;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// What a held weapon's template carries beside its skins: its settings and the named nodes the weapon
/// controller and its animations work on.
/// </summary>
public sealed class WeaponSetup : Component
{
    public WeaponSettings Settings { get; internal set; } = null!;
    /// <summary>Where muzzle flashes and projectiles start.</summary>
    public GameObject muzzle { get; internal set; } = null!;
    /// <summary>Where spent shells leave.</summary>
    public GameObject shellTransform { get; internal set; } = null!;
    /// <summary>The laser sight line, shown while aiming.</summary>
    public GameObject m_LineStartPos { get; internal set; } = null!;
    /// <summary>The node that bobs while the player rides.</summary>
    public GameObject moveAnimations { get; internal set; } = null!;
    public Animator weaponAnimator { get; internal set; } = null!;
}
