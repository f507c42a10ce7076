using Zorv.Engine.Animation;

namespace Zorv.Game.Enemies.States;

/// <summary>
/// One AI state of an enemy. The enemy creates each kind once, reuses it on every later entry and runs the
/// current one's <see cref="OnUpdate"/> every frame; fields the entry does not reset keep their values.
/// </summary>
public abstract class State
{
    const float FacingTolerance = 5f;
    const float FacingTurnRate = 8f;

    public Animator m_Animator = null!;
    public EnemyComponent m_EnemyComponent = null!;
    public NavAgent m_NavMeshAgent = null!;

    /// <summary>False until the first successful facing since the state was created.</summary>
    protected bool firstSetIdle;

    public abstract EnemyState Kind { get; }

    public virtual void OnEnterState() { }
    public virtual void OnUpdate() { }
    public virtual void OnExitState() { }
    /// <summary>The enemy has just become wounded.</summary>
    public virtual void OnEnterDamage() { }
    /// <summary>The enemy has just been healed to full health.</summary>
    public virtual void OnExitDamage() { }

    protected float DeltaTime => m_EnemyComponent.Time.DeltaTime;

    /// <summary>Sets the trigger unless the controller already plays the state of that name.</summary>
    protected void Ensure(string name)
    {
        if (!m_Animator.IsInState(name)) m_Animator.SetTrigger(name);
    }

    /// <summary>
    /// Turns toward the aim point on the horizontal plane; once within a few degrees it faces it exactly and
    /// answers whether the player can see this enemy.
    /// </summary>
    protected bool CanShot(Vector3 aimPoint, string idleName)
    {
        var self = m_EnemyComponent.GameObject;
        var direction = aimPoint - self.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-6f) return m_EnemyComponent.CanSee();
        direction = Vector3.Normalize(direction);
        var forward = self.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) forward = direction;
        forward = Vector3.Normalize(forward);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(forward, direction), -1f, 1f)) * MathX.Rad2Deg;
        if (angle > FacingTolerance)
        {
            TurnToward(Toward(forward, direction, DeltaTime * FacingTurnRate));
            return false;
        }
        TurnToward(direction);
        if (!firstSetIdle)
        {
            firstSetIdle = true;
            Ensure(idleName);
        }
        return m_EnemyComponent.CanSee();
    }

    /// <summary>
    /// The common start of a fighting state's frame: it fights on only while it is still the current state, faces
    /// and is seen by the player (otherwise the enemy looks for another spot) and the player stands at a stop.
    /// </summary>
    protected bool ReadyToFight(string idleName)
    {
        var enemy = m_EnemyComponent;
        if (enemy.CurrentState != this) return false;
        if (!CanShot(enemy.m_AttackTarget!.Position, idleName))
        {
            enemy.CheckMove();
            return false;
        }
        return enemy.mPlayerMoving;
    }

    /// <summary>Turns part of the way toward the player on the horizontal plane.</summary>
    protected void TurnTowardPlayer(float factor)
    {
        var self = m_EnemyComponent.GameObject;
        var direction = m_EnemyComponent.m_AttackTarget!.Position - self.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-6f) return;
        var forward = self.Forward;
        forward.Y = 0f;
        TurnToward(Toward(forward, Vector3.Normalize(direction), Math.Min(1f, factor)));
    }

    /// <summary>Part of the way from one facing to another. Facing straight away, a blend of the two would only
    /// shrink along the line and never turn, so it sets off to one side first.</summary>
    static Vector3 Toward(Vector3 from, Vector3 to, float amount)
    {
        if (Vector3.Dot(from, to) < -0.999f * from.Length()) from += Vector3.Cross(Vector3.UnitY, from) * 0.1f;
        return Vector3.Lerp(from, to, amount);
    }

    void TurnToward(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-8f) return;
        m_EnemyComponent.GameObject.Rotation = MathX.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }

    Vector3 _sentTarget, _stallFrom;
    bool _sent, _unreachable, _replanned;
    float _stallFor;

    /// <summary>A walk that has come no farther than this in <see cref="StallSeconds"/> is stuck.</summary>
    const float StallDistance = 0.25f, StallSeconds = 3f;

    /// <summary>Sends the agent toward a point; it plans only when the point changes.</summary>
    protected void WalkTo(Vector3 target)
    {
        if (!m_NavMeshAgent.IsActiveAndEnabled || (_sent && _sentTarget == target)) return;
        _sent = true;
        _sentTarget = target;
        _replanned = false;
        _stallFor = 0f;
        _stallFrom = m_EnemyComponent.GameObject.Position;
        _unreachable = !m_NavMeshAgent.SetDestination(target);
        if (_unreachable) Log.Warning($"{m_EnemyComponent.Name}: no way to {target}; it stops where it stands");
    }

    /// <summary>
    /// Within reach of the point, or stopped for good on the way: the agent arrived as near as the floor lets it
    /// (a spot just off the walkable floor), or no way leads there.
    /// </summary>
    protected bool Reached(Vector3 target, float squaredReach)
    {
        var offset = target - m_EnemyComponent.GameObject.Position;
        offset.Y = 0f;
        if (offset.LengthSquared() < squaredReach) return true;
        if (!_sent || _sentTarget != target) return false;
        return _unreachable || m_NavMeshAgent.HasArrived || GotOutOfStall(target);
    }

    /// <summary>
    /// A walk that stops making headway (pinned against another enemy, or a path lost on the way) plans afresh;
    /// stuck again, the enemy is put on its point, so that no level waits for ever on an enemy that cannot arrive.
    /// </summary>
    bool GotOutOfStall(Vector3 target)
    {
        var at = m_EnemyComponent.GameObject.Position;
        if (Vector3.DistanceSquared(at, _stallFrom) > StallDistance * StallDistance || !m_NavMeshAgent.IsActiveAndEnabled)
        {
            _stallFrom = at;
            _stallFor = 0f;
            return false;
        }
        _stallFor += DeltaTime;
        if (_stallFor < StallSeconds) return false;
        _stallFor = 0f;
        if (!_replanned)
        {
            _replanned = true;
            Log.Warning($"{m_EnemyComponent.Name}: stuck at {at} on its way to {target}; it plans again");
            m_NavMeshAgent.ResetPath();
            _unreachable = !m_NavMeshAgent.SetDestination(target);
            return _unreachable;
        }
        Log.Warning($"{m_EnemyComponent.Name}: stuck again at {at}; it is put on {target}");
        m_NavMeshAgent.Warp(target);
        return true;
    }

    /// <summary>Forgets the last destination, so the next walk plans afresh.</summary>
    protected void ForgetWalk() => _sent = false;

    /// <summary>The pause before the next attack cycle: the level's base plus a random share of its range.</summary>
    protected float NewAttackPause()
    {
        var enemy = m_EnemyComponent;
        return enemy.EnemyAttackCD + enemy.Engine.Random.Range(0f, enemy.EnemyAttackRangeValue);
    }
}
