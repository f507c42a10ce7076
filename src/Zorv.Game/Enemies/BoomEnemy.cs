using Zorv.Engine.Animation;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Enemies;

/// <summary>
/// The runner: once the player stands at a stop it charges over the navigation floor, stops short of the
/// player, winds up and explodes, killing itself and hurting everything in its blast. Killed during the
/// wind-up it never explodes.
/// </summary>
public sealed class BoomEnemy : Component
{
    const float BlastEffectTime = 3f;

    readonly List<Collider> _hits = [];
    readonly CastArgs _cast = new();

    public EnemyComponent m_EnemyComponent = null!;
    public GameObject? m_AttackTarget;
    public Animator m_Animator = null!;
    /// <summary>The squared distance at which the runner stops (the template gives it unsquared).</summary>
    public float minDis = 5f;
    public bool Stop;
    public float timer;
    public float boomTime;
    public float radius = 4.5f;
    public int blastMask;

    bool _charging;
    bool _exploded;

    /// <summary>Before the first frame: the template has set the distances by now.</summary>
    protected override void Start()
    {
        minDis *= minDis;
        m_EnemyComponent = GetComponent<EnemyComponent>()!;
        m_Animator = m_EnemyComponent.m_Animator;
        timer = m_EnemyComponent.CastTime;
        boomTime = m_Animator.GetClipLength("Boom");
        StartRoutine(TakeOver());
    }

    /// <summary>After the controller's first frame (its health and attack are set) the runner drives instead of the AI states.</summary>
    IEnumerator<Wait?> TakeOver()
    {
        yield return Wait.NextFrame;
        if (m_EnemyComponent.isDied || !m_EnemyComponent.HasSlot) yield break;
        m_EnemyComponent.CurrentState?.OnExitState();
        m_EnemyComponent.CurrentState = null;
        m_EnemyComponent.RunnerDriven = true;
        m_EnemyComponent.Enabled = false;
        m_AttackTarget = m_EnemyComponent.m_AttackTarget;
        m_EnemyComponent.m_NavMeshAgent.Enabled = true;
        _charging = true;
    }

    protected override void Update()
    {
        if (!_charging || _exploded || m_EnemyComponent.isDied) return;
        var agent = m_EnemyComponent.m_NavMeshAgent;
        if (!Stop)
        {
            // While the player lies dead the runner stands where it is, like every other enemy.
            agent.Enabled = !m_EnemyComponent.IsFrozen;
            if (m_AttackTarget is null || !m_EnemyComponent.mPlayerMoving || m_EnemyComponent.IsFrozen) return;
            var target = m_AttackTarget.Position;
            // Planned again only when the player has moved on; a stopped agent keeps its path.
            if (agent.IsActiveAndEnabled && (!agent.HasPath || Vector3.DistanceSquared(agent.Destination, target) > 0.01f)) agent.SetDestination(target);
            var offset = target - GameObject.Position;
            offset.Y = 0f;
            if (offset.LengthSquared() < minDis)
            {
                agent.Enabled = false;
                Stop = true;
                m_EnemyComponent.SendCastEvent(_cast, EnemyType.Boom);
            }
            else Ensure("Move");
            return;
        }
        if (m_EnemyComponent.IsFrozen) return;
        float dt = Time.DeltaTime;
        timer -= dt;
        if (timer >= 0f)
        {
            Ensure("Idle");
            return;
        }
        Ensure("Boom");
        boomTime -= dt;
        if (boomTime < 0f) Explode();
    }

    /// <summary>Plays the state from its start when another one is current.</summary>
    void Ensure(string state)
    {
        if (!m_Animator.IsInState(state)) m_Animator.Play(state);
    }

    void Explode()
    {
        _exploded = true;
        var enemy = m_EnemyComponent;
        var position = GameObject.Position;
        // The runner's own death is an ordinary one: the battle counts the kill.
        enemy.ApplyDamage(enemy.HP, GameObject, position, position, GameObject, DamageType.Normal, false, RoleTeam.Item);
        AudioManger.Instance.PlayEffectSound(EnemySounds.Boom, GameObject);
        var blast = PoolManager.Instance.GetObject(EnemyPools.BigExplosion, position, Quaternion.Identity);
        if (blast is not null)
        {
            blast.SetActive(true);
            PoolManager.Instance.HideObject(blast, BlastEffectTime);
        }
        Engine.Physics.OverlapSphere(position, radius, _hits, blastMask, ignoreTriggers: true);
        foreach (var hit in _hits)
        {
            // The receiver is found as the shots find it: on the hit part or the nearest node above it.
            if (hit.GameObject.GetComponentInParent<IDamage>() is not { } receiver || receiver == enemy) continue;
            receiver.ApplyDamage(enemy.Attack, GameObject, position, hit.GameObject.Position, hit.GameObject, DamageType.Boom, false, RoleTeam.Item);
            BattleDispatcher.Instance.Dispatch(BattleEvents.BoomShake);
        }
        _hits.Clear();
        GameObject.SetActive(false);
    }
}
