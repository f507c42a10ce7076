/*
 * Runs an enemy's crouched attack as a loop of pause, wind-up and shot. OnUpdate counts down the
 * first two and starts the ShotTimeline; TickShot acts on its steps, firing through
 * EnemyComponent.DoAttack and then clearing attacking, which lets the next pause count.
 * EnemyComponent keeps one instance and enters it again, so OnEnterState has to reset the cycle
 * and OnExitState has to stop the timeline.
 */
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Enemies.States;

/// <summary>
/// A gunner behind low cover: crouches facing the player and, while the player stands at a stop and can see
/// it, fires one crouching shot per cycle; after each cycle it may leave to wander to other cover.
/// </summary>
public sealed class Ai_CrouchState : State
{
    const float WanderCheckDelay = 1f;

    public float attck_timer = -1f;
    public bool attacking;
    public float m_ShootAllTime;
    public float m_ShootAniTime;
    public bool sendEvent;
    public bool DoShooting;
    public float CastTime = 10f;

    readonly ShotTimeline _shot = new();
    readonly CastArgs _cast = new();

    public override EnemyState Kind => EnemyState.Crouch;

    public override void OnEnterState()
    {
        var enemy = m_EnemyComponent;
        sendEvent = false;
        attacking = false;
        CastTime = enemy.CastTime;
        m_ShootAllTime = enemy.m_CrouchShootTime;
        m_ShootAniTime = enemy.m_CrouchShootAniTime;
        attck_timer = NewAttackPause();
        m_Animator.SetTrigger("CrouchIdle");
    }

    public override void OnExitState()
    {
        _shot.Stop();
        attacking = false;
    }

    public override void OnUpdate()
    {
        var enemy = m_EnemyComponent;
        // Ticked ahead of the readiness check, so a shot already started runs on when that check
        // ends the frame early.
        TickShot();
        if (!ReadyToFight("CrouchIdle")) return;
        if (!attacking)
        {
            attck_timer -= DeltaTime;
            if (attck_timer < 0f)
            {
                sendEvent = false;
                DoShooting = false;
                // Drawn here for the next cycle, but counted down only once attacking is false
                // again.
                attck_timer = NewAttackPause();
                attacking = true;
                CastTime = enemy.CastTime;
            }
            // For a medic this may enter the heal state, which runs OnExitState before the call
            // returns.
            enemy.CheckFriendHP();
            return;
        }
        CastTime -= DeltaTime;
        if (!sendEvent)
        {
            sendEvent = true;
            if (enemy.m_EnemyType is EnemyType.Grenade or EnemyType.Boom) enemy.SendCastEvent(_cast, enemy.m_EnemyType);
        }
        if (CastTime <= 0f && !DoShooting)
        {
            // CastTime stays at or below zero until the next cycle, so without this flag the shot
            // would start again on later frames.
            DoShooting = true;
            m_Animator.Play("CrouchShoot");
            _shot.Start(m_ShootAniTime, m_ShootAllTime - m_ShootAniTime);
        }
    }

    void TickShot()
    {
        switch (_shot.Tick(DeltaTime))
        {
            case ShotTimeline.Step.Fire:
                m_EnemyComponent.DoAttack();
                break;
            case ShotTimeline.Step.Done:
                m_Animator.SetTrigger("CrouchIdle");
                attacking = false;
                _shot.Follow(WanderCheckDelay);
                break;
            case ShotTimeline.Step.FollowUp:
                m_EnemyComponent.CheckMove();
                break;
        }
    }
}
