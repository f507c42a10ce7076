/*
 * Casts a ray from the camera and settles what it hit, and separately spawns shells and muzzle
 * flashes after a delay. FireOneRay tests in a fixed order: a miss, a gun, a shield, something
 * damageable, glass, then other surfaces; the first match decides the outcome. Misses, and
 * non-shotgun hits on glass or bare surfaces, carry on as pooled bullets through LaunchBullet.
 * QueueShotEffects stores due times, which RunShotEffects must be called regularly to work off.
 */
using Zorv.Game.Framework.Combat;
using Zorv.Engine.Rendering;
using Zorv.Game.Battle.Projectiles;
using Zorv.Game.Content.Pools;
using Zorv.Game.Progress;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Weapons;

// One hitscan ray and what it leaves: damage, sparks, broken glass, hit marks, bullets that fly on, shells and flashes.
public sealed partial class WeaponBehaviour
{
    const float BodyPush = 50f;
    const int MaxPendingEffects = 8;
    static readonly Vector3 ShellPush = new Vector3(0.9f, 0.5f, 0f) * 0.2f;

    /// <summary>
    /// Only the first _pendingEffects entries are valid, held in the order the shots were made.
    /// </summary>
    readonly float[] _effectsDue = new float[MaxPendingEffects];
    int _pendingEffects;

    /// <summary>The damage of a shot: the trial attack while a trial weapon is in use, else the player's final attack.</summary>
    public decimal ShotDamage()
    {
        if (GameManagerState.Instance.isUseAdWeapon) return TryWeaponAttack;
        if (m_RoleComponent is not { } role) return WeaponAttack;
        // A floatFinalAttack of zero counts as not set, and FinaAttack is used instead.
        return role.floatFinalAttack != 0m ? role.floatFinalAttack : role.FinaAttack;
    }

    /// <summary>Straight ahead of the camera, scattered at most 0.002 × spread per unit on each side axis.</summary>
    Vector3 ShotDirection(GameObject eye)
    {
        var random = Engine.Random;
        float u = random.Range(-0.01f, 0.01f), v = random.Range(-0.01f, 0.01f);
        // At spread 1 each side offset is at most 0.01 × 0.2 = 0.002, about 0.2 units off the
        // centre line at a distance of 100.
        var local = new Vector3(u * spread * 0.2f, v * spread * 0.2f, 1f);
        return Vector3.Normalize(eye.TransformDirection(local));
    }

    void FireOneRay()
    {
        if (mainCamera is null) return;
        cameraAnimations?.GunShakeCamera(shakeFactor[0], shakeFactor[1], shakeFactor[2]);
        PutInAimPose();
        var eye = mainCamera.GameObject;
        var origin = eye.Position;
        var direction = ShotDirection(eye);
        var role = m_RoleComponent;
        decimal headMultiple = role?.ShootHeadMultiple ?? 2m;
        if (!_physics.Raycast(origin, direction, out var hit, range, cullingMask))
        {
            // The bullet starts one unit ahead of the eye and follows the unscattered view.
            // Shotgun pellets that miss launch one too.
            LaunchBullet(origin + eye.Forward, eye.Rotation, role?.FinaAttack ?? WeaponAttack, headMultiple);
            return;
        }
        var collider = hit.Collider;
        // Guns and shields are tested before Find, which searches upwards through the parents and
        // could otherwise damage whoever carries them.
        if (collider.Tag == HitTargets.WeaponTag)
        {
            PooledEffects.Show(PoolNames.Spark, hit.Point, Quaternion.Identity, null, 3f);
            return;
        }
        if (collider.Tag == HitTargets.ShieldTag)
        {
            AudioManger.Instance.PlayEffectSound(HitTargets.ShieldSound);
            return;
        }
        if (HitTargets.Find(collider) is { } target)
        {
            isNullShot = false;
            decimal damage = ShotDamage();
            var kind = DamageType.Normal;
            // Only the collider's name decides a head shot: damage 20 with a multiple of 2 deals
            // 40.
            if (collider.GameObject.Name == HitTargets.HeadBone)
            {
                damage *= headMultiple;
                kind = DamageType.ShootHead;
            }
            var owner = role?.GameObject ?? GameObject.Root;
            target.ApplyDamage(damage, owner, owner.Position, hit.Point, collider.GameObject, kind, true, RoleTeam.Player);
            hit.Rigidbody?.AddImpulse(direction * BodyPush);
            return;
        }

        Vector3 onward;
        if (collider.Tag == HitTargets.GlassTag)
        {
            collider.GameObject.SetActive(false);
            AudioManger.Instance.PlayEffectSound(HitTargets.GlassSound);
            PooledEffects.Show(PoolNames.GlassBreak, hit.Point, MathX.LookRotation(direction, Vector3.UnitY), null, 10f);
            onward = direction;
        }
        else
        {
            PooledEffects.Show(PoolNames.HitEffect, hit.Point, HitTargets.UpAlong(hit.Normal), collider.GameObject, 10f);
            onward = Vector3.Reflect(direction, hit.Normal);
        }
        // A bullet that glances off or goes through can still hit something behind.
        if (!IsShotgun) LaunchBullet(hit.Point, MathX.LookRotation(onward, Vector3.UnitY), ShotDamage(), headMultiple);
    }

    void LaunchBullet(Vector3 position, Quaternion rotation, decimal attack, decimal headMultiple)
    {
        var bullet = PoolManager.Instance.GetObject(PoolNames.BulletPlayer, position, rotation);
        if (bullet is null) return;
        // A reused bullet can still hold trail points from its last flight, which would draw a
        // streak to its new position.
        bullet.GetComponent<TrailRenderer>()?.Clear();
        var owner = m_RoleComponent?.GameObject ?? GameObject.Root;
        bullet.GetComponent<BulletComponent>()?.SetInfo(owner, attack, headMultiple);
        bullet.SetActive(true);
    }

    /// <summary>The shell and the muzzle flash follow the shot after the weapon's effect delay.</summary>
    void QueueShotEffects(float now)
    {
        // With all eight slots taken, one set of effects is spawned at once and the newest shot
        // takes over the last slot, so the queue never grows past its array.
        if (_pendingEffects == MaxPendingEffects) SpawnShotEffects();
        else _pendingEffects++;
        _effectsDue[_pendingEffects - 1] = now + delayToInstantiate;
    }

    void RunShotEffects(float now)
    {
        // Only the oldest entry is tested, and the loop lets several overdue effects catch up
        // after a long frame.
        while (_pendingEffects > 0 && _effectsDue[0] <= now)
        {
            for (int i = 1; i < _pendingEffects; i++) _effectsDue[i - 1] = _effectsDue[i];
            _pendingEffects--;
            SpawnShotEffects();
        }
    }

    void SpawnShotEffects()
    {
        var pools = PoolManager.Instance;
        if (shellTransform is not null && pools.GetObject(PoolNames.Shell, shellTransform.Position, shellTransform.Rotation) is { } shell)
        {
            shell.SetParent(null);
            shell.SetActive(true);
            if (shell.GetComponent<Rigidbody>() is { } body)
            {
                // A pooled shell may still carry its last motion, so it is stopped before the
                // push, which is turned from the weapon's axes into the world's.
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                body.AddImpulse(GameObject.TransformDirection(ShellPush));
            }
            pools.HideObject(shell, 5f);
        }
        // An empty effect name or a missing muzzle means no flash; the shell above does not depend
        // on either.
        if (shootEffectName.Length > 0 && muzzle is not null && pools.GetObject(shootEffectName) is { } flash)
        {
            flash.SetParent(muzzle, worldPositionStays: false);
            flash.LocalPosition = Vector3.Zero;
            flash.LocalRotation = Quaternion.Identity;
            flash.SetActive(true);
            pools.HideObject(flash, 6f);
        }
    }
}
