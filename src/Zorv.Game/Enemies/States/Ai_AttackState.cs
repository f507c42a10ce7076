using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Enemies.States;

/// <summary>
/// Attacks from where the enemy stands: faces the player, and while the player stands at a stop and can see
/// it, waits its pause, winds up, fires (a rifleman one to three shots half a second apart) and after each
/// cycle may leave to wander. Medics look for wounded friends between cycles.
/// </summary>
public sealed class Ai_AttackState : State
{
    const float WanderCheckDelay = 1f;
    const float ShotGap = 0.2f;

    public float attck_timer = -1f;
    public bool attacking;
    public int attackNum = 3;
    public float attackJianGeTimer;
    public string aniIdleName = "Idle";
    public string aniShotName = "Shoot";
    public float CastTime = 10f;
    public float m_ShootAllTime;
    public float m_ShootAniTime;
    public bool sendEvent;

    readonly ShotTimeline _shot = new();
    readonly CastArgs _cast = new();

    public override EnemyState Kind => EnemyState.Attack;

    public override void OnEnterState()
    {
        var enemy = m_EnemyComponent;
        CastTime = enemy.CastTime;
        ChooseAnimations();
        sendEvent = false;
        attck_timer = NewAttackPause();
        m_ShootAllTime = enemy.m_ShootTime;
        m_ShootAniTime = enemy.m_ShootAniTime;
        attackNum = ShotsPerCycle();
    }

    public override void OnExitState()
    {
        // A cycle cut short by a wander or a heal does not fire its remaining shots from elsewhere.
        _shot.Stop();
        attacking = false;
    }

    public override void OnUpdate()
    {
        var enemy = m_EnemyComponent;
        TickShot();
        if (!ReadyToFight(aniIdleName)) return;
        if (!attacking)
        {
            attck_timer -= DeltaTime;
            if (attck_timer < 0f)
            {
                CastTime = enemy.CastTime;
                attck_timer = NewAttackPause();
                attacking = true;
                sendEvent = false;
                attackNum = ShotsPerCycle();
            }
            Ensure(aniIdleName);
            enemy.CheckFriendHP();
            return;
        }
        CastTime -= DeltaTime;
        if (!sendEvent)
        {
            sendEvent = true;
            if (enemy.m_EnemyType is EnemyType.Grenade or EnemyType.Boom) enemy.SendCastEvent(_cast, enemy.m_EnemyType);
        }
        if (CastTime > 0f) return;
        attackJianGeTimer -= DeltaTime;
        if (attackJianGeTimer < 0f && !_shot.Running)
        {
            m_Animator.Play(aniShotName);
            _shot.Start(m_ShootAniTime, m_ShootAllTime - m_ShootAniTime);
            attackJianGeTimer = m_ShootAllTime + ShotGap;
            attackNum -= 1;
        }
    }

    /// <summary>The shot routine: the attack leaves at the animation's moment; the last shot ends the cycle and a second later the wander check runs.</summary>
    void TickShot()
    {
        switch (_shot.Tick(DeltaTime))
        {
            case ShotTimeline.Step.Fire:
                m_EnemyComponent.DoAttack();
                break;
            case ShotTimeline.Step.Done when attackNum <= 0:
                attacking = false;
                CastTime = 100f;
                _shot.Follow(WanderCheckDelay);
                break;
            case ShotTimeline.Step.FollowUp:
                m_EnemyComponent.CheckMove();
                break;
        }
    }

    int ShotsPerCycle() => m_EnemyComponent.m_EnemyType == EnemyType.AK ? m_EnemyComponent.Engine.Random.Range(1, 4) : 1;

    void ChooseAnimations()
    {
        bool hurt = m_EnemyComponent.isDamage;
        aniIdleName = hurt ? "Idle_Damage" : "Idle";
        aniShotName = hurt ? "Shoot_Damage" : "Shoot";
    }

    public override void OnEnterDamage() => ChooseAnimations();

    public override void OnExitDamage() => ChooseAnimations();
}
