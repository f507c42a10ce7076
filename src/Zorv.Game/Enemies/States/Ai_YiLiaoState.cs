using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Enemies.States;

/// <summary>
/// The medic healing a friend: it stands, turns to the friend, casts, and throws a medical package at the
/// "YiLiao" animation's moment, every few seconds until the friend is healed to full or dies; then it goes
/// back to attacking. It heals whether or not the player stands at a stop.
/// </summary>
public sealed class Ai_YiLiaoState : State
{
    const float ThrowHold = 0.5f;
    const float HealPause = 3f;

    public float attck_timer = -1f;
    public bool attacking;
    public float CastTime = 10f;
    public EnemyComponent? yiliaoTarget;
    public bool sendEvent;
    public AniEventComponent? m_AniEventComponent;

    readonly CastArgs _cast = new();
    readonly CastArgs _castEnd = new() { Hide = true };
    Action? _throw;
    float _holdLeft = -1f;
    bool _thrown;

    public override EnemyState Kind => EnemyState.YiLiao;

    public override void OnEnterState()
    {
        m_AniEventComponent = m_EnemyComponent.m_AniEventComponent;
        firstSetIdle = false;
        CastTime = m_EnemyComponent.CastTime;
        m_NavMeshAgent.Enabled = false;
    }

    public override void OnExitState()
    {
        _holdLeft = -1f;
        // The throw belongs to this state only: the medic's own shot animations carry the same moment.
        if (m_AniEventComponent?.m_Action == _throw) m_AniEventComponent?.SetTargetAction(null);
        m_EnemyComponent.SendCastEvent(_castEnd, EnemyType.YiLiao);
    }

    public override void OnUpdate()
    {
        var enemy = m_EnemyComponent;
        TickHold();
        var friend = yiliaoTarget;
        if (friend is null || friend.isDied || !friend.isDamage)
        {
            enemy.OnEnterAttack();
            return;
        }
        if (!CanShot(friend.GameObject.Position, "Idle")) return;
        if (!attacking)
        {
            attck_timer -= DeltaTime;
            if (attck_timer < 0f)
            {
                attacking = true;
                sendEvent = false;
                CastTime = enemy.CastTime;
            }
            Ensure("Idle");
            return;
        }
        if (_holdLeft >= 0f) return;
        CastTime -= DeltaTime;
        if (!sendEvent)
        {
            sendEvent = true;
            enemy.SendCastEvent(_cast, EnemyType.YiLiao);
        }
        if (CastTime <= 0f) StartHeal();
    }

    void StartHeal()
    {
        CastTime = m_EnemyComponent.CastTime;
        Ensure("YiLiao");
        _throw ??= Throw;
        m_AniEventComponent?.SetTargetAction(_throw);
        _holdLeft = ThrowHold;
        _thrown = false;
    }

    /// <summary>
    /// The cast holds for half a second and on until the package has left the hand: the throw animation
    /// lets go a little later than that, and going back to idle first would cut the throw off.
    /// </summary>
    void TickHold()
    {
        if (_holdLeft < 0f) return;
        _holdLeft = MathF.Max(_holdLeft - DeltaTime, 0f);
        if (_holdLeft > 0f || (!_thrown && m_Animator.IsInState("YiLiao"))) return;
        _holdLeft = -1f;
        attacking = false;
        attck_timer = HealPause;
    }

    /// <summary>Run by the throw animation: the package leaves the hand for the friend, if it still needs one.</summary>
    void Throw()
    {
        _thrown = true;
        if (yiliaoTarget is { isDied: false, isDamage: true } friend) m_EnemyComponent.ThrowMedicalPackage(friend);
    }
}
