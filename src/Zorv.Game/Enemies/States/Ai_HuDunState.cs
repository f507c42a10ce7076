namespace Zorv.Game.Enemies.States;

/// <summary>
/// The shield carrier's attack, on both the attack and the crouch command: it holds its shield facing the
/// player and fires two shot animations per cycle; each bullet leaves at the animation's own moment.
/// </summary>
public sealed class Ai_HuDunState : State
{
    const float SecondShotTime = 0.5f;

    public float attck_timer = -1f;
    public bool attacking;
    public string aniIdleName = "Idle";
    public string aniShotName = "Shoot";
    public int ani_state;
    public bool shootingIdle;
    public bool isSet;

    float _shotLeft = -1f;

    public override EnemyState Kind => EnemyState.Attack;

    public override void OnEnterState()
    {
        aniIdleName = "Idle";
        aniShotName = "Shoot";
        attck_timer = NewAttackPause();
        if (isSet) return;
        isSet = true;
        m_EnemyComponent.m_AniEventComponent?.SetTargetAction(m_EnemyComponent.DoAttack);
    }

    public override void OnExitState()
    {
        _shotLeft = -1f;
        shootingIdle = false;
        attacking = false;
        ani_state = 0;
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
                attck_timer = NewAttackPause();
                attacking = true;
            }
            Ensure(aniIdleName);
            enemy.CheckFriendHP();
            return;
        }
        if (!shootingIdle) StartShot();
    }

    /// <summary>The first shot of a cycle blends into the shot animation and holds for a pause; the second replays it at once.</summary>
    void StartShot()
    {
        shootingIdle = true;
        if (m_Animator.IsInState(aniShotName))
        {
            attck_timer = SecondShotTime;
            m_Animator.Play(aniShotName);
        }
        else
        {
            attck_timer = NewAttackPause();
            m_Animator.SetTrigger(aniShotName);
        }
        _shotLeft = attck_timer;
    }

    void TickShot()
    {
        if (_shotLeft < 0f) return;
        _shotLeft -= DeltaTime;
        if (_shotLeft >= 0f) return;
        ani_state += 1;
        shootingIdle = false;
        if (ani_state <= 1) return;
        ani_state = 0;
        attacking = false;
        attck_timer = NewAttackPause();
        m_EnemyComponent.CheckMove();
    }
}
