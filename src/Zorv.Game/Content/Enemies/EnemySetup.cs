using Zorv.Engine.Animation;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Content.Enemies;

/// <summary>
/// What an enemy template carries for its controller: its kind, timings and masks, and the nodes, bodies and
/// colliders the controller works on. Ragdoll bodies follow the ragdoll's order: 0 the hips (watched for rest
/// after death), 5 the chest (the line-of-sight target); each collider pairs with the body at its index.
/// </summary>
public sealed class EnemySetup : Component
{
    public EnemyType m_EnemyType { get; internal set; }
    public int obstructionMask { get; internal set; }
    /// <summary>The volume the player's laser sight locks onto; removed at death.</summary>
    public GameObject CameraTrigger { get; internal set; } = null!;
    /// <summary>Where the world marker (health bar, icons) hangs above the enemy.</summary>
    public GameObject m_LocationAnchor { get; internal set; } = null!;
    public NavAgent m_NavMeshAgent { get; internal set; } = null!;
    public Animator m_Animator { get; internal set; } = null!;
    public Ragdoll Ragdoll { get; internal set; } = null!;
    public Rigidbody[] m_Rigidbodys { get; internal set; } = [];
    public Collider[] m_Collider { get; internal set; } = [];
    public GameObject Bip001_Head { get; internal set; } = null!;
    /// <summary>Loose parts thrown off at death; element 0 carries the weapon (child "Gun"), its position the muzzle.</summary>
    public Rigidbody[] otherRigigdbody { get; internal set; } = [];
    /// <summary>The hand point grenades and medical packages leave from.</summary>
    public GameObject m_ThrowvGrenade { get; internal set; } = null!;

    public float CastTime { get; internal set; } = 1f;
    public float m_ShootTime { get; internal set; } = 0.3f;
    public float m_ShootAniTime { get; internal set; } = 0.2f;
    public float m_CrouchShootTime { get; internal set; } = 0.3f;
    public float m_CrouchShootAniTime { get; internal set; } = 0.3f;
}
