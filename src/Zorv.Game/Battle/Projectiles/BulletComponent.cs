using Zorv.Game.Framework.Combat;
using Zorv.Game.Content.Pools;
using Zorv.Game.Enemies.Launch;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// A pooled bullet of the player or of an enemy: it flies straight on, looking a few units ahead with a ray,
/// and deals its attack to the first damageable thing the ray finds. A player's bullet that ends without
/// hitting anything damageable counts as a shot that hit nothing.
/// </summary>
public sealed class BulletComponent : Component, IBulletLaunch
{
    const string LaunchSound = "Bullet";

    public GameObject? m_Owner;
    public int calcLayerMask;
    public float speed = 50f;
    public float shotForce;
    public float frameDis = 5f;
    public float lifeTimer = 3f;
    public decimal m_Attack;
    public decimal m_ShootHeadMultiple = 1m;
    public bool calcNullShoot = true;
    public bool isPlayerBullet;
    public bool isDontRay;

    /// <summary>Flight speed, look-ahead and life of every launch.</summary>
    const float LaunchSpeed = 50f, LookAhead = 5f, LifeTime = 3f;

    PhysicsWorld _physics = null!;
    bool _launched;

    protected override void Awake() => _physics = Engine.Physics;

    /// <summary>Arms a bullet just taken from the pool, before it is shown.</summary>
    public void SetInfo(GameObject owner, decimal attack, decimal shootHeadMultiple)
    {
        m_Owner = owner;
        m_Attack = attack;
        m_ShootHeadMultiple = shootHeadMultiple;
        isPlayerBullet = owner.Tag == HitTargets.PlayerTag;
        _launched = true;
    }

    protected override void OnEnable()
    {
        isDontRay = false;
        calcNullShoot = true;
        frameDis = LookAhead;
        lifeTimer = LifeTime;
        speed = LaunchSpeed;
        if (_launched) AudioManger.Instance.PlayEffectSound(LaunchSound, GameObject);
    }

    protected override void OnDisable()
    {
        // Only a launched bullet counts: the pool switches fresh copies off before their first flight.
        if (_launched && isPlayerBullet && calcNullShoot) BattleDispatcher.Instance.Dispatch(BattleEvents.NullShootNum);
        _launched = false;
    }

    protected override void Update()
    {
        if (isDontRay) return;
        float dt = Time.DeltaTime;
        var node = GameObject;
        var forward = node.Forward;
        node.Position += forward * (speed * dt);
        lifeTimer -= dt;
        if (lifeTimer < 0f)
        {
            isDontRay = true;
            PoolManager.Instance.HideObject(node);
            return;
        }
        if (!_physics.Raycast(node.Position, forward, out var hit, frameDis, calcLayerMask))
        {
            calcNullShoot = true;
            return;
        }
        isDontRay = true;
        node.Position = hit.Point;
        if (!Strike(hit, forward)) return;
        PoolManager.Instance.HideObject(node, 0.1f);
    }

    /// <summary>Deals the hit; false when the bullet stays where it is (in broken glass).</summary>
    bool Strike(RaycastHit hit, Vector3 forward)
    {
        var collider = hit.Collider;
        if (HitTargets.Find(collider) is { } target)
        {
            calcNullShoot = false;
            if (isPlayerBullet && collider.Tag == HitTargets.HeadTag) m_Attack *= m_ShootHeadMultiple;
            var kind = isPlayerBullet ? DamageType.LiuDan : DamageType.Normal;
            var attackerPos = m_Owner is not null && GameObject.IsAlive(m_Owner) ? m_Owner.Position : GameObject.Position;
            target.ApplyDamage(m_Attack, m_Owner, attackerPos, hit.Point, collider.GameObject, kind, true, isPlayerBullet ? RoleTeam.Player : RoleTeam.AI);
            hit.Rigidbody?.AddImpulse(forward * shotForce);
            return true;
        }
        if (!isPlayerBullet) return true;
        if (collider.Tag == HitTargets.GlassTag)
        {
            collider.GameObject.SetActive(false);
            AudioManger.Instance.PlayEffectSound(HitTargets.GlassSound);
            PooledEffects.Show(PoolNames.GlassBreak, hit.Point, HitTargets.UpAlong(hit.Normal), null, 10f);
            return false;
        }
        calcNullShoot = true;
        // The mark stays on what was hit until its pool needs it back.
        PooledEffects.Show(PoolNames.HitEffect, hit.Point, HitTargets.UpAlong(hit.Normal), collider.GameObject, 0f);
        return true;
    }
}
