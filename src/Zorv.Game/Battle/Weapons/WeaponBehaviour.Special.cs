using Zorv.Game.Battle.Projectiles;
using Zorv.Game.Content.Pools;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Battle.Weapons;

// The gloves' laser, the sword's slashes and the bow's arrows: projectiles launched from the muzzle.
public sealed partial class WeaponBehaviour
{
    static readonly Vector3 SlashTrailAngles = new(40.349f, 43.903f, -46.269f);
    static readonly Vector3 SlashTrailAnglesMiddle = new(-56.565f, -189.758f, -91.877f);

    /// <summary>
    /// Time at which the pending slash launches; a negative value means none is pending.
    /// </summary>
    float _slashDue = -1f;

    void LaserShot(float now)
    {
        cameraBackTimer = ViewReturnDelay;
        nextFireTime = now + fireRate;
        firingTime = now + FiringFlag;
        currentAmmo--;
        weaponAnim.PlayShotAnimation(aiming);
        LaunchSpecial(0f, trail: false);
        PlayRecoil();
        FinishShot();
    }

    void SlashShot(float now)
    {
        cameraBackTimer = ViewReturnDelay;
        nextFireTime = now + fireRate;
        firingTime = now + FiringFlag;
        currentAmmo--;
        // A slash still waiting to land goes now, so each keeps its own place in the combination.
        if (_slashDue >= 0f) LaunchSlash();
        float length = weaponAnim.PlayerSlashAnimation(aiming, slashMode);
        // The slash launches after two thirds of the returned time: 0.6 s gives 0.4 s. With no
        // clip length it goes within this call, and LaunchSlash clears the due time.
        _slashDue = now + length / 1.5f;
        if (length <= 0f) LaunchSlash();
        PlayRecoil();
        FinishShot();
    }

    void LaunchSlash()
    {
        _slashDue = -1f;
        // slashMode advances (0, 1, 2, 0) only after the launch, because LaunchSpecial still reads
        // it to choose the trail's angles.
        LaunchSpecial(slashMode == 1 ? -90f : -56f, trail: true);
        slashMode = (slashMode + 1) % 3;
    }

    /// <summary>How far along the eye's line a shot the hand cannot send over cover starts.</summary>
    const float EyeLaunchAhead = 0.6f;

    /// <summary>Aim at what the scattered ray from the eye hits, or along it; the projectile keeps that heading.</summary>
    void LaunchSpecial(float roll, bool trail)
    {
        if (tempSpecialWeapon is null || muzzle is null || mainCamera is null) return;
        PutInAimPose();
        var eye = mainCamera.GameObject;
        var direction = ShotDirection(eye);
        var from = muzzle.Position;
        if (_physics.Raycast(eye.Position, direction, out var hit, range, cullingMask))
        {
            // The hand is held below the eye: where cover the eye sees over stands between the hand and what
            // the eye aims at, the shot leaves from the eye's line instead.
            if (_physics.Linecast(from, hit.Point, out var block, cullingMask, ignoreTriggers: true) && block.Collider != hit.Collider)
                from = eye.Position + direction * EyeLaunchAhead;
            direction = Vector3.Normalize(hit.Point - from);
        }
        var shot = tempSpecialWeapon.Instantiate();
        shot.Position = from;
        if (shot.GetComponent<PlayerProjectile>() is { } projectile)
            projectile.Launch(direction, LookPitch, GameObject.EulerAngles.Y, roll, m_RoleComponent, TryWeaponAttack);
        if (!trail) return;
        var sweep = PoolManager.Instance.GetObject(PoolNames.SwordTrail);
        if (sweep is null) return;
        sweep.SetParent(GameObject, worldPositionStays: false);
        sweep.Position = muzzle.Position;
        sweep.LocalEulerAngles = slashMode == 1 ? SlashTrailAnglesMiddle : SlashTrailAngles;
        sweep.SetActive(true);
        PoolManager.Instance.HideObject(sweep, 3f);
    }

    /// <summary>The pitch of the view as projectiles take it: the head's look, turned to a nose-down angle.</summary>
    float LookPitch => -(controller?._playerHead?.rotationY ?? 0f);

    /// <summary>
    /// The arrow starts at the eye and flies along its forward axis, without scatter. Aim and the
    /// armed flag are dropped and FireOver is dispatched even when no arrow could be launched.
    /// </summary>
    void ShootArrow(float now)
    {
        nextFireTime = now + BowInterval;
        firingTime = now + FiringFlag;
        weaponAnim.PlayerShootArrowAnimation();
        if (mainCamera is not null && PoolManager.Instance.GetObject(PoolNames.Arrow) is { } arrow)
        {
            PutInAimPose();
            var eye = mainCamera.GameObject;
            arrow.SetParent(null);
            arrow.Position = eye.Position;
            arrow.GetComponent<PlayerProjectile>()?.Launch(eye.Forward, LookPitch, GameObject.EulerAngles.Y, 0f, m_RoleComponent, TryWeaponAttack);
            if (arrow.GetComponent<ArrowComponent>() is { } arrowFlight) arrowFlight.controller = controller;
            arrow.SetActive(true);
        }
        aiming = false;
        if (controller is not null) controller.isAiming = false;
        Disarm();
        BattleDispatcher.Instance.Dispatch(BattleEvents.FireOver);
    }

    /// <summary>
    /// Update calls this last, so a reload begun earlier in the frame can run through its
    /// zero-length phases at once.
    /// </summary>
    void RunTimers(float now)
    {
        RunShotEffects(now);
        if (_slashDue >= 0f && _slashDue <= now) LaunchSlash();
        RunReload(now);
    }
}
