namespace Zorv.Game.Enemies.States;

/// <summary>Walks the command's path point by point over the navigation floor, then takes the next command or idles.</summary>
public sealed class Ai_MoveState : State
{
    const float SquaredReach = 0.1f;

    public readonly List<GameObject> m_Points = [];
    public int current;
    public string aniMoveName = "Move";

    public override EnemyState Kind => EnemyState.MoveOnce;

    public override void OnEnterState()
    {
        m_NavMeshAgent.Enabled = true;
        ForgetWalk();
        aniMoveName = m_EnemyComponent.isDamage ? "Move_Damage" : "Move";
        m_Animator.SetTrigger(aniMoveName);
        current = 0;
    }

    public override void OnUpdate()
    {
        // A path with no points (a faulty map row) ends at once rather than leaving the enemy stuck walking.
        if (m_Points.Count == 0)
        {
            Finish();
            return;
        }
        if (current >= m_Points.Count) return;
        var target = m_Points[current].Position;
        WalkTo(target);
        if (!Reached(target, SquaredReach)) return;
        current++;
        if (current == m_Points.Count) Finish();
    }

    void Finish()
    {
        current = m_Points.Count;
        if (!m_EnemyComponent.NextCmd()) m_EnemyComponent.OnEnterIdle();
    }

    public override void OnEnterDamage()
    {
        aniMoveName = m_EnemyComponent.isDamage ? "Move_Damage" : "Move";
        m_Animator.SetTrigger(aniMoveName);
    }
}
