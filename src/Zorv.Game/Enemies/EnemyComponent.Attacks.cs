/*
 * Carries out the enemy's attacks. DoAttack picks one by kind; the attack takes a projectile from
 * the pool, turns it with LookFrom and passes owner, damage and target through a launch interface.
 * A null from the pool ends the attack without an error. The medic's package follows the same path
 * but is started separately. DoAttack calls neither CanSee nor SendCastEvent, so sight checks and
 * the wind-up bar are up to the callers.
 */
using Zorv.Game.Battle.Movement;
using Zorv.Game.Enemies.Launch;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Enemies;

/// <summary>The attacks of the kinds, the line of sight they need, and the wind-up bar they announce.</summary>
public sealed partial class EnemyComponent
{
    const float GrenadeLead = 5f;
    const int GrenadeTargetPoint = 1;
    const float ChestHeight = 1f;

    /// <summary>One attack of this kind: a bullet, a grenade or a rocket; the runner attacks by exploding.</summary>
    public void DoAttack()
    {
        if (isDied) return;
        // A kind without a case does nothing here, such as Boom, which BoomEnemy drives.
        switch (m_EnemyType)
        {
            case EnemyType.HandGun:
            case EnemyType.HuDun:
            case EnemyType.YiLiao:
                Shoot(EnemySounds.PistolFire);
                break;
            case EnemyType.AK:
                Shoot(EnemySounds.RifleFire);
                break;
            case EnemyType.Grenade:
                ThrowvGrenade();
                break;
            case EnemyType.RPG:
                RPGFire(EnemySounds.RocketFire);
                break;
        }
    }

    public void Shoot(string audioName)
    {
        // The first entry serves as the muzzle, so an empty array means no shot and no sound.
        if (otherRigigdbody.Length == 0 || m_AttackTarget is null) return;
        AudioManger.Instance.PlayEffectSound(audioName, GameObject);
        var muzzle = otherRigigdbody[0].GameObject.Position;
        // The aim is 1 above the target's position plus a random offset of up to 1 in any
        // direction, so shots scatter around the chest.
        var aim = m_AttackTarget.Position + Engine.Random.InsideUnitSphere() + Vector3.UnitY * ChestHeight;
        var bullet = PoolManager.Instance.GetObject(EnemyPools.BulletEnemy, muzzle, LookFrom(muzzle, aim));
        if (bullet is null) return;
        // Trail and launch data are set before the bullet is switched on, so a reused one does not
        // start with those of its last flight.
        bullet.GetComponentInChildren<Zorv.Engine.Rendering.TrailRenderer>(includeInactive: true)?.Clear();
        bullet.GetComponent<IBulletLaunch>()?.SetInfo(GameObject, Attack, 1m);
        bullet.SetActive(true);
    }

    public void RPGFire(string audioName)
    {
        if (otherRigigdbody.Length == 0 || m_AttackTarget is null) return;
        AudioManger.Instance.PlayEffectSound(audioName, GameObject);
        // The rocket flies at the target itself when no MoveComponent is found or it gives no
        // point.
        var target = PlayerMove()?.GetRpgFlyPoint(-1) ?? m_AttackTarget;
        var muzzle = otherRigigdbody[0].GameObject.Position;
        var rocket = PoolManager.Instance.GetObject(EnemyPools.Rocket, muzzle, LookFrom(muzzle, target.Position));
        if (rocket is null) return;
        rocket.SetActive(true);
        if (rocket.GetComponent<ICurveLaunch>() is { } flight)
        {
            flight.m_IDamage = m_AttackTarget.GetComponentInParent<IDamage>();
            flight.owner = GameObject;
            flight.attack = Attack;
            flight.Go(target);
        }
    }

    public void ThrowvGrenade()
    {
        if (m_AttackTarget is null) return;
        var hand = (m_ThrowvGrenade ?? GameObject).Position;
        // This point, 5 ahead of the target, only sets the grenade's starting rotation; where it
        // is sent is chosen below.
        var aim = m_AttackTarget.Position + m_AttackTarget.Forward * GrenadeLead;
        var grenade = PoolManager.Instance.GetObject(EnemyPools.EnemyGrenade, hand, LookFrom(hand, aim));
        if (grenade is null) return;
        grenade.SetActive(true);
        var move = PlayerMove();
        // Index 1 needs at least two points; with fewer, or no MoveComponent, the grenade goes to
        // the attack target.
        var target = move is { m_FlyPoints.Count: > GrenadeTargetPoint } ? move.GetRpgFlyPoint(GrenadeTargetPoint)! : m_AttackTarget;
        grenade.GetComponent<IGrenadeLaunch>()?.SetSomeInfo(GameObject, hand, Attack, target);
    }

    /// <summary>Run at the medic's throw: a package leaves the hand on a curve to the friend, who heals when it lands.</summary>
    internal void ThrowMedicalPackage(EnemyComponent friend)
    {
        var hand = (m_ThrowvGrenade ?? GameObject).Position;
        var package = PoolManager.Instance.GetObject(EnemyPools.MedicalPackage, hand, LookFrom(hand, friend.GameObject.Position));
        if (package is null) return;
        package.SetActive(true);
        if (package.GetComponent<ICurveLaunch>() is { } flight)
        {
            // Receiver and attack are cleared so that a reused package carries no damage.
            flight.m_IDamage = null;
            flight.owner = GameObject;
            flight.attack = 0m;
            flight.Go(friend.GameObject);
        }
    }

    /// <summary>True when nothing solid stands between the player's eye and this enemy's chest.</summary>
    public bool CanSee()
    {
        // Index 5 is read below, so fewer than six bodies counts as not seen.
        if (m_AttackTargetHead is null || m_Rigidbodys.Length < 6) return false;
        return !Engine.Physics.Linecast(m_AttackTargetHead.Position, m_Rigidbodys[5].GameObject.Position, out _, obstructionMask, ignoreTriggers: true);
    }

    /// <summary>Announces this enemy's wind-up (or, with <see cref="CastArgs.Hide"/>, its end) to the battle screen.</summary>
    public void SendCastEvent(CastArgs args, EnemyType type)
    {
        // Fills the caller's own object and leaves Hide as the caller set it.
        args.m_EnemyType = type;
        args.m_EnemyGo = GameObject;
        args.m_HeadGo = Bip001_Head;
        args.m_CastTime = CastTime;
        UIDispatcher.Instance.Dispatch(UIEvents.EenemyCastTime, args);
    }

    /// <summary>The player's movement, which keeps the points rockets and grenades fly at.</summary>
    MoveComponent? PlayerMove() => m_AttackTarget?.GetComponentInParent<MoveComponent>();

    static Quaternion LookFrom(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        // Points less than 0.0001 apart (1e-8 squared) get the identity, because normalizing a
        // zero vector gives NaN.
        return direction.LengthSquared() < 1e-8f ? Quaternion.Identity : MathX.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }
}
