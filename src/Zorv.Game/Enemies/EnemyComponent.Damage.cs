using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Enemies;

/// <summary>Hits, wounds, heals and the death: ragdoll, loose parts, the events the battle and the markers hear.</summary>
public sealed partial class EnemyComponent
{
    const float WoundShare = 0.9f;
    const decimal HealShare = 0.4m;
    const float BloodTime = 2f;
    const float HealEffectTime = 5f;
    const float SettleCheck = 0.5f;

    static readonly Wait SettleWait = Wait.Seconds(SettleCheck);

    public void ApplyDamage(decimal damage, GameObject? owner, Vector3 attackerPos, Vector3 beAttackedPos,
        GameObject? beAttackedTrans, DamageType dt, bool isTracking, RoleTeam roleTeam)
    {
        if (isDied || roleTeam == team) return;
        if (dt == DamageType.Boom) HP = 0m;
        else
        {
            ShowPooled(Engine.Random.Range(0, 2) == 0 ? EnemyPools.Blood0 : EnemyPools.Blood1, beAttackedPos, BloodTime);
            BattleDispatcher.Instance.Dispatch(BattleEvents.HitEnemy);
        }
        HP -= damage;
        if (!isDamage && MaxHP > 0m && HP / MaxHP < (decimal)WoundShare)
        {
            isDamage = true;
            CurrentState?.OnEnterDamage();
        }
        bool head = beAttackedTrans?.Name == HeadBoneName;
        if (HP <= 0m) Die(beAttackedPos, beAttackedTrans, dt, isTracking, head);
        RaiseHpChange(damage, beAttackedPos, head, owner, dt);
    }

    /// <summary>The kill camera: one frame after the death the view follows the body part that took the hit.</summary>
    public void CameraTracking() => StartRoutine(TrackAfterAFrame());

    IEnumerator<Wait?> TrackAfterAFrame()
    {
        yield return Wait.NextFrame;
        if (isDied) BattleDispatcher.Instance.Dispatch(BattleEvents.CameraTracking, beAttackedTrans);
    }

    void Die(Vector3 hitPos, GameObject? hitPart, DamageType dt, bool isTracking, bool head)
    {
        if (zhiliaoEffect is not null && zhiliaoEffect.ActiveSelf) PoolManager.Instance.HideObject(zhiliaoEffect);
        m_NavMeshAgent.Enabled = false;
        isDied = true;
        CurrentState?.OnExitState();
        if (GetComponent<BoomEnemy>() is { } runner) runner.Enabled = false;
        beAttackedPos = hitPos;
        beAttackedTrans = hitPart;
        if (isTracking) CameraTracking();

        if (CameraTrigger is not null) GameObject.Destroy(CameraTrigger);
        CameraTrigger = null;
        m_Animator.Enabled = false;
        if (m_Ragdoll is not null) m_Ragdoll.GoLimp();
        else foreach (var body in m_Rigidbodys) body.IsKinematic = false;
        ThrowLooseParts();
        if (Enabled) StartRoutine(Settle());
        if (m_LocationComponent is not null) GameObject.Destroy(m_LocationComponent);
        m_LocationComponent = null;

        var args = new EnemyDieArgs
        {
            m_DieGo = GameObject,
            OnRoundIndex = OnRoundIndex,
            m_EnemyType = m_EnemyType,
            m_DamageType = dt != DamageType.Normal ? dt : head ? DamageType.ShootHead : DamageType.Normal,
        };
        AudioManger.Instance.PlayEffectSound(EnemySounds.Pain[Engine.Random.Range(0, EnemySounds.Pain.Length)], GameObject);
        BattleDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, args);
        Enabled = false;
    }

    /// <summary>The gun (and the shield) leave the hands, tossed forward and up with a spin; on the ground their own boxes take over.</summary>
    void ThrowLooseParts()
    {
        if (otherRigigdbody.Length == 0) return;
        var random = Engine.Random;
        var push = GameObject.Forward * 0.7f + Vector3.UnitY;
        for (int i = 0; i < otherRigigdbody.Length; i++)
        {
            var part = otherRigigdbody[i];
            part.GameObject.SetParent(null);
            part.IsKinematic = false;
            part.AddImpulse(push * part.Mass);
            part.AddAngularVelocityChange(random.InsideUnitSphere() * 20f);
            if (i == 1 && part.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        }
        var gun = otherRigigdbody[0].GameObject.Find(GunName);
        if (gun?.GetComponent<BoxCollider>() is { } gunBox) gunBox.Enabled = true;
    }

    /// <summary>Once the fallen body rests, its colliders go off and its bodies stop simulating.</summary>
    IEnumerator<Wait?> Settle()
    {
        while (true)
        {
            yield return SettleWait;
            if (m_Rigidbodys.Length == 0 || !m_Rigidbodys[0].IsSleeping) continue;
            for (int i = 0; i < m_Collider.Length; i++)
            {
                m_Collider[i].Enabled = false;
                if (i < m_Rigidbodys.Length) m_Rigidbodys[i].IsKinematic = true;
            }
        }
    }

    /// <summary>A medic's package: 40 % of full health back; at full the wound is gone.</summary>
    public void AddHP()
    {
        if (isDied) return;
        HP += MaxHP * HealShare;
        // Reaching full health ends the wound, so a medic never throws one more package at a healthy friend.
        if (HP >= MaxHP)
        {
            HP = MaxHP;
            isDamage = false;
            CurrentState?.OnExitDamage();
        }
        zhiliaoEffect = ShowPooled(EnemyPools.Heal, GameObject.Position, HealEffectTime);
        zhiliaoEffect?.SetParent(GameObject);
        RaiseHpChange(0m, beAttackedPos, head: false, GameObject, DamageType.Normal);
    }

    /// <summary>Tells the markers and numbers the new health; a new payload each time, since a screen may keep it.</summary>
    void RaiseHpChange(decimal damage, Vector3 position, bool head, GameObject? attacker, DamageType type) =>
        UIDispatcher.Instance.Dispatch(UIEvents.HPChange, new DamageArgs
        {
            m_IsPlayer = false,
            m_Damage = damage,
            m_DamagePos = position,
            m_IsShootHead = head,
            m_Attacker = attacker,
            m_Damager = GameObject,
            m_DamagerHead = Bip001_Head,
            m_MaxHP = MaxHP,
            m_CurrentHP = HP,
            m_DamageType = type,
        });

    /// <summary>Shows a pooled effect at a point, returned to its pool after the given seconds.</summary>
    static GameObject? ShowPooled(string pool, Vector3 position, float seconds)
    {
        var effect = PoolManager.Instance.GetObject(pool, position, Quaternion.Identity);
        if (effect is null) return null;
        effect.SetActive(true);
        PoolManager.Instance.HideObject(effect, seconds);
        return effect;
    }
}
