using Zorv.Game.Framework.Combat;
using Zorv.Game.Battle.Player;
using Zorv.Game.Content.Pools;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// The player's flying shots (laser, slash, arrow): launched from the weapon with a heading and a fixed
/// orientation, they fly on the physics step under their own gravity and deal the player's shot damage to
/// the first thing their trigger touches. The player's own colliders are passed through.
/// </summary>
public abstract class PlayerProjectile : Component, ITriggerListener
{
    public const string CameraTriggerName = "CameraTrigger";
    public const string PlayerCloneName = "Player(Clone)";
    /// <summary>A shot that touches nothing for this long is given up, so misses do not pile up in the sky.</summary>
    public const float MaxFlightTime = 10f;

    /// <summary>The tip, where hits land; set by the template.</summary>
    public GameObject? m_hitTransform;
    public decimal m_Attack;
    public RoleComponent? m_RoleComponent;
    public decimal tryWeaponAttack;
    public float Power = 10f;
    public float Gravity = -10f;
    public Vector3 MoveSpeed, GritySpeed;
    public float dTime;
    public Vector3 currentAngle;
    public bool arrowMove;
    public Vector3 dir;
    public float x, y;
    public Collider? collider;
    /// <summary>
    /// The scenery's layers: the shot stops on these where the line its tip flies meets them, not where its wide
    /// trigger grazes them, so a shot over low cover at a head behind it does not clip the cover's top. Set by
    /// the template; 0 stops on any touch.
    /// </summary>
    public int sceneryMask;

    bool _headingPending;

    /// <summary>The pool effect shown where it lands.</summary>
    protected abstract string ImpactEffect { get; }
    /// <summary>The roll of its orientation (the slash's only).</summary>
    protected virtual float Roll => 0f;

    protected override void Awake()
    {
        m_hitTransform ??= GameObject;
        collider = GetComponent<Collider>();
    }

    protected override void OnEnable()
    {
        if (collider is not null) collider.Enabled = true;
        arrowMove = true;
    }

    /// <summary>Sets the heading before the first step: direction, pitch and yaw (degrees), the slash's roll, the player and the trial attack.</summary>
    public virtual void Launch(Vector3 direction, float pitch, float yaw, float roll, RoleComponent? role, decimal trialAttack)
    {
        dir = direction;
        x = pitch;
        y = yaw;
        m_RoleComponent = role;
        tryWeaponAttack = trialAttack;
        _headingPending = true;
        GameObject.Rotation = MathX.Euler(x, y, roll);
    }

    protected override void FixedUpdate()
    {
        if (_headingPending)
        {
            _headingPending = false;
            MoveSpeed = dir * Power;
            currentAngle = new Vector3(x, y, Roll);
            dTime = 0f;
        }
        if (!arrowMove) return;
        float step = Time.DeltaTime;
        dTime += step;
        GritySpeed = new Vector3(0f, Gravity * dTime, 0f);
        var tipBefore = m_hitTransform!.Position;
        GameObject.Position += (MoveSpeed + GritySpeed) * step;
        // It keeps its launch orientation; it does not tilt along the arc.
        GameObject.Rotation = MathX.Euler(currentAngle);
        if (sceneryMask != 0 && collider is { Enabled: true }
            && Engine.Physics.Linecast(tipBefore, m_hitTransform.Position, out var wall, sceneryMask, ignoreTriggers: true)
            && IsScenery(wall.Collider) && HitTargets.Find(wall.Collider) is null)
        {
            Contact(wall.Collider, null);
            return;
        }
        if (dTime > MaxFlightTime) GiveUp();
    }

    /// <summary>A shot that never touched anything.</summary>
    protected virtual void GiveUp() => GameObject.Destroy(GameObject);

    public void OnTriggerEnter(Collider other)
    {
        if (collider is not { Enabled: true } || other == collider) return;
        var target = HitTargets.Find(other);
        if (target is not null && IsPlayersOwn(other, target))
        {
            collider.Enabled = false;
            return;
        }
        // An enemy's sight volume carries the name of the player's own and is flown through, the shot still
        // live: the enemy stands inside it, and a shot switched off there would never reach him.
        if (other.GameObject.Name == CameraTriggerName) return;
        if (target is null && IsScenery(other)) return;
        Contact(other, target);
    }

    bool IsScenery(Collider other) =>
        (sceneryMask & (1 << other.Layer)) != 0 && other.Tag != HitTargets.ShieldTag && other.Tag != HitTargets.GlassTag;

    static bool IsPlayersOwn(Collider other, IDamage target) => target is RoleComponent || other.GameObject.Name == PlayerCloneName;

    /// <summary>The laser and the slash: damage or break what they touch, show their impact and vanish.</summary>
    protected virtual void Contact(Collider other, IDamage? target)
    {
        if (target is not null) DealDamage(other, target);
        else if (other.Tag == HitTargets.ShieldTag)
        {
            AudioManger.Instance.PlayEffectSound(HitTargets.ShieldSound);
            GameObject.SetParent(other.GameObject, worldPositionStays: true);
        }
        else if (other.Tag == HitTargets.GlassTag) BreakGlass(other);
        arrowMove = false;
        PooledEffects.Show(ImpactEffect, m_hitTransform!.Position, Quaternion.Identity, null, 3f);
        GameObject.Destroy(GameObject);
        if (collider is not null) collider.Enabled = false;
    }

    /// <summary>The trial attack with a trial weapon in use; else the player's final attack, doubled (by default) on the head bone.</summary>
    protected void DealDamage(Collider other, IDamage target)
    {
        var kind = DamageType.Normal;
        if (GameManagerState.Instance.isUseAdWeapon) m_Attack = tryWeaponAttack;
        else
        {
            var role = m_RoleComponent;
            m_Attack = role is null ? tryWeaponAttack : role.floatFinalAttack != 0m ? role.floatFinalAttack : role.FinaAttack;
            if (other.GameObject.Name == HitTargets.HeadBone)
            {
                m_Attack *= role?.ShootHeadMultiple ?? 2m;
                kind = DamageType.ShootHead;
            }
        }
        var tip = m_hitTransform!.Position;
        target.ApplyDamage(m_Attack, GameObject, tip, tip, other.GameObject, kind, true, RoleTeam.Player);
        arrowMove = false;
    }

    protected void BreakGlass(Collider glass)
    {
        glass.GameObject.SetActive(false);
        AudioManger.Instance.PlayEffectSound(HitTargets.GlassSound);
        PooledEffects.Show(PoolNames.GlassBreak, m_hitTransform!.Position, Quaternion.Identity, null, 10f);
    }
}
