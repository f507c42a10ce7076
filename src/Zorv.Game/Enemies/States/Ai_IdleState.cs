namespace Zorv.Game.Enemies.States;

/// <summary>Stands two seconds turned toward the player, then takes the next command (asking every frame once none is left).</summary>
public sealed class Ai_IdleState : State
{
    const float IdleTime = 2f;
    const float TurnRate = 15f;

    public float timer;

    public override EnemyState Kind => EnemyState.Idle;

    string IdleName => m_EnemyComponent.isDamage ? "Idle_Damage" : "Idle";

    public override void OnEnterState()
    {
        timer = 0f;
        m_Animator.SetTrigger(IdleName);
    }

    public override void OnUpdate()
    {
        Ensure(IdleName);
        TurnTowardPlayer(DeltaTime * TurnRate);
        timer += DeltaTime;
        if (timer > IdleTime) m_EnemyComponent.NextCmd();
    }

    public override void OnEnterDamage() => m_Animator.SetTrigger("Idle_Damage");

    public override void OnExitDamage() => m_Animator.SetTrigger("Idle");
}
