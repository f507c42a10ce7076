/*
 * Flies a pooled object along an arc to a target and settles its arrival once. Go stores the
 * target and starts the flight, Update steps it against the target's current position until
 * ArcFlight.Step returns false, and Arrive then heals or blasts. GoName, attack, owner and
 * m_IDamage are read only on arrival, so they must be set by then.
 */
using Zorv.Game.Framework.Combat;
using Zorv.Game.Content.Pools;
using Zorv.Game.Enemies.Launch;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// A rocket or a medical package lobbed at a target node along an arc. A rocket always hits once it arrives,
/// whatever cover the target took; a package heals the enemy it reaches.
/// </summary>
public sealed class ParaCurveComponent : Component, ICurveLaunch
{
    public GameObject? target;
    public float speed = 10f;
    public float distanceToTarget;
    public float angleT = 45f;
    public decimal attack { get; set; }
    public bool move;
    public IDamage? m_IDamage { get; set; }
    public string GoName = "";
    public GameObject? owner { get; set; }

    public void Go(GameObject _target)
    {
        target = _target;
        // Measured once at launch; later steps pass this same distance, though the target's
        // position is read afresh.
        distanceToTarget = Vector3.Distance(GameObject.Position, _target.Position);
        move = true;
    }

    protected override void Update()
    {
        if (!move) return;
        // A target lost in mid-flight ends the flight with no blast, damage or healing.
        if (target is null || !GameObject.IsAlive(target))
        {
            move = false;
            PoolManager.Instance.HideObject(GameObject);
            return;
        }
        move = ArcFlight.Step(GameObject, target.Position, distanceToTarget, angleT, speed, Time.DeltaTime);
        if (!move) Arrive(target);
    }

    void Arrive(GameObject reached)
    {
        PoolManager.Instance.HideObject(GameObject);
        if (GoName == PoolNames.MedicalPackage)
        {
            reached.GetComponentInParent<Enemies.EnemyComponent>()?.AddHP();
            return;
        }
        PooledEffects.Show(PoolNames.Explosion, GameObject.Position, Quaternion.Identity, null, 3f);
        AudioManger.Instance.PlayEffectSound(HitTargets.BlastSound);
        BattleDispatcher.Instance.Dispatch(BattleEvents.BoomShake);
        // Without a living owner to locate, the damage is reported as coming from the rocket's own
        // position.
        var from = owner is not null && GameObject.IsAlive(owner) ? owner.Position : GameObject.Position;
        m_IDamage?.ApplyDamage(attack, owner, from, reached.Position, reached, DamageType.Boom, false, RoleTeam.AI);
    }
}
