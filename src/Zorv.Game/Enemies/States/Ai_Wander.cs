/*
 * Entry picks and claims a point and starts the move animation; each update then walks there and,
 * once Reached answers true, queues the command chosen on entry. The state object is reused, so
 * lastMovePoint carries the claim past the end of the walk, until a later entry picks a different
 * point. With no free point, entry returns early and the first update queues "4".
 */
namespace Zorv.Game.Enemies.States;

/// <summary>
/// Walks to a free wander point, holding it against other enemies, and on arrival queues the attack (or on
/// a cover point, about half the time, the crouch) command. With every point held it attacks from where it is.
/// </summary>
public sealed class Ai_Wander : State
{
    /// <summary>
    /// Compared with a squared horizontal distance, so 0.3 is a reach of about 0.55 units.
    /// </summary>
    const float SquaredReach = 0.3f;
    const float AnimationCheckDelay = 0.5f;
    const int CrouchChance = 51;

    readonly List<MovePoint> _free = [];

    public MovePoint[] m_MovePoint = [];
    public Vector3 targetPos;
    public string nextCMD = "4";
    public string aniMoveName = "Move";
    public MovePoint? lastMovePoint;
    public bool isNoDot;
    public float checkAniTimer;

    public override EnemyState Kind => EnemyState.Wander;

    public override void OnEnterState()
    {
        var enemy = m_EnemyComponent;
        isNoDot = false;
        checkAniTimer = 0f;
        nextCMD = "4";
        enemy.SetMoveCD();
        enemy.lastWandingTime = enemy.Time.Time;
        enemy.isWanding = true;
        m_MovePoint = enemy.m_MovePoint;

        _free.Clear();
        foreach (var point in m_MovePoint)
            if (!point.isOccupation) _free.Add(point);
        // Returning here leaves the earlier claim in lastMovePoint untouched.
        if (_free.Count == 0)
        {
            isNoDot = true;
            Log.Info("点都被占用");
            return;
        }
        var random = enemy.Engine.Random;
        var chosen = _free[random.Range(0, _free.Count)];
        if (chosen.isCrouch && random.Range(0, 100) < CrouchChance) nextCMD = "6";
        chosen.occupationGo = enemy.GameObject;
        targetPos = chosen.GetRandomPos();
        if (lastMovePoint is not null && lastMovePoint != chosen) lastMovePoint.OccupationGoOut();
        lastMovePoint = chosen;

        m_NavMeshAgent.Enabled = true;
        // Without this, a target equal to the last one sent would not be planned again, and
        // Reached could answer from the old walk.
        ForgetWalk();
        aniMoveName = enemy.isDamage ? "Move_Damage" : "Move";
        m_Animator.SetTrigger(aniMoveName);
    }

    public override void OnUpdate()
    {
        var enemy = m_EnemyComponent;
        checkAniTimer += DeltaTime;
        // The delay gives the trigger set on entry time to take effect before it is set again.
        if (checkAniTimer > AnimationCheckDelay) Ensure(aniMoveName);
        if (isNoDot)
        {
            enemy.AddCMD("4");
            enemy.NextCmd();
            return;
        }
        WalkTo(targetPos);
        // Also true when the agent stops short or finds no way, so the command still follows.
        if (!Reached(targetPos, SquaredReach)) return;
        enemy.AddCMD(nextCMD);
        enemy.NextCmd();
    }

    public override void OnEnterDamage()
    {
        // OnUpdate ensures this name, so it must change along with the trigger.
        aniMoveName = m_EnemyComponent.isDamage ? "Move_Damage" : "Move";
        m_Animator.SetTrigger(aniMoveName);
    }
}
