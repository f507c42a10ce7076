/*
 * Decides for each fire mode whether a shot may go now, then carries it through rounds, ray,
 * animation, recoil and events. OneControlFire and TwoControlFire are the two ways in, and both
 * pass on to NormalShot, ShotgunBlast, StartBurst or one of the projectile shots. StartBurst only
 * sets up state; StepBurst has to be called repeatedly afterwards to fire the rounds. nextFireTime
 * holds back the next shot in both control modes, and currentAmmo is lowered before the magazine
 * is reported and tested for empty.
 */
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Services.Device;

namespace Zorv.Game.Battle.Weapons;

// When each fire mode fires, and the shots it makes.
public sealed partial class WeaponBehaviour
{
    /// <summary>
    /// The time test is strict: with a fireRate of 0.1, a shot at 2.0 allows the next on the first
    /// frame later than 2.1.
    /// </summary>
    bool ReadyToFire(float now) => nextFireTime < now && currentAmmo > 0 && !isMove;

    /// <summary>One-control mode: the touch arms the weapon and it fires on its own once ready.</summary>
    void OneControlFire(float now, float dt)
    {
        bool armed = Armed;
        switch (fireMode)
        {
            case FireMode.Auto:
                // There is no Disarm here, so an automatic weapon repeats every fireRate for as
                // long as it stays armed and aimed.
                if (ReadyToFire(now) && !reloading && armed && AimedAtTarget())
                {
                    Vibrate();
                    NormalShot(now);
                }
                break;
            case FireMode.Semi:
                if (ReadyToFire(now) && !reloading && armed)
                {
                    Vibrate();
                    Disarm();
                    NormalShot(now);
                }
                break;
            case FireMode.Burst:
                if (ReadyToFire(now) && !reloading && armed)
                {
                    Disarm();
                    StartBurst(now);
                }
                break;
            case FireMode.ShotgunSemi:
                // A blast may interrupt a shell-by-shell reload, and fires while riding.
                if (nextFireTime < now && currentAmmo > 0 && armed)
                {
                    Vibrate();
                    Disarm();
                    ShotgunBlast(now);
                }
                break;
            case FireMode.Bow:
                if (nextFireTime < now && !isMove && armed)
                {
                    Vibrate();
                    ShootArrow(now);
                }
                break;
            case FireMode.Gloves:
            case FireMode.Sword:
                // currentAmmo is not part of this test, nor of the bow's above, so neither is held
                // back here by an empty count.
                if (!reloading && nextFireTime < now && !isMove && armed)
                {
                    Vibrate();
                    Disarm();
                    if (fireMode == FireMode.Gloves) LaserShot(now);
                    else SlashShot(now);
                }
                break;
            case FireMode.Gatling:
                GatlingOneControl(now, dt, armed);
                break;
        }
    }

    void GatlingOneControl(float now, float dt, bool armed)
    {
        // Letting go or reloading drops the spin-up to zero, so the barrel has to spin for the
        // full GatlingSpinUp again.
        if (!armed || reloading)
        {
            gatlingShootDelay = 0f;
            return;
        }
        gatlingShootDelay += dt;
        if (gatlingShootDelay < GatlingSpinUp) return;
        if (isMove)
        {
            Disarm();
            return;
        }
        if (nextFireTime < now && currentAmmo > 0)
        {
            Vibrate();
            NormalShot(now);
        }
    }

    /// <summary>Two-control mode: the fire button fires whatever the travelling, repeating every fire interval while held.</summary>
    void TwoControlFire(float now, float dt)
    {
        if (!(nextFireTime < now && currentAmmo > 0 && isShoot && !reloading)) return;
        // Spin-up grows only on frames that pass the test above; a reload or the fire interval
        // makes it stand still rather than reset.
        if (fireMode == FireMode.Gatling && gatlingShootDelayWhenClickShoot < GatlingSpinUp)
        {
            weaponAnim.PlayAimAnimation();
            gatlingShootDelayWhenClickShoot += dt;
            return;
        }
        switch (fireMode)
        {
            case FireMode.Auto:
                if (!AimedAtTarget()) return;
                Vibrate();
                NormalShot(now);
                break;
            case FireMode.Semi:
            // Burst mode fires a single round per press here; in this control mode the multi-shot
            // sequence belongs to the Gatling.
            case FireMode.Burst:
                Vibrate();
                Disarm();
                NormalShot(now);
                break;
            case FireMode.ShotgunSemi:
                Vibrate();
                Disarm();
                ShotgunBlast(now);
                break;
            case FireMode.Bow:
                Vibrate();
                Disarm();
                ShootArrow(now);
                break;
            case FireMode.Gloves:
                Vibrate();
                Disarm();
                LaserShot(now);
                break;
            case FireMode.Sword:
                Disarm();
                SlashShot(now);
                break;
            case FireMode.Gatling:
                StartBurst(now);
                break;
        }
    }

    /// <summary>An automatic weapon fires only with the view on an enemy or its sight volume.</summary>
    bool AimedAtTarget()
    {
        // The ray runs along the exact view, without scatter, and any collider on the
        // cameraCheckCanShot layers within range counts. Without a camera an automatic weapon
        // holds its fire.
        if (mainCamera is null) return false;
        var eye = mainCamera.GameObject;
        return _physics.Raycast(eye.Position, eye.Forward, out _, range, cameraCheckCanShot);
    }

    void StartBurst(float now)
    {
        isBurstShoting = true;
        // The timer starts full, so the first StepBurst fires at once instead of waiting out an
        // interval.
        burTimer = fireRate;
        burShotNum = 0;
        nextFireTime = now + fireRate;
    }

    void StepBurst(float now)
    {
        // Unscaled time keeps the spacing of a burst independent of the game's time scale.
        burTimer += Time.UnscaledDeltaTime;
        // The count is tested before the timer, so FireOver goes out on the step after the last
        // shot, without waiting another fireRate.
        if (burShotNum >= burstCount)
        {
            isBurstShoting = false;
            BattleDispatcher.Instance.Dispatch(BattleEvents.FireOver);
            return;
        }
        if (burTimer < fireRate) return;
        burShotNum++;
        // Restarting from zero drops any overshoot and allows one shot per step at most: with a
        // fireRate of 0.1 and steps of 0.04, shots come 0.12 apart.
        burTimer = 0f;
        weaponAnim.PlayShotAnimation(aiming);
        Vibrate();
        FireOneRay();
        currentAmmo--;
        firingTime = now + FiringFlag;
        RaiseMagazine();
        BattleDispatcher.Instance.Dispatch(BattleEvents.Shoot);
        QueueShotEffects(now);
        PlayRecoil();
        // Running dry cuts the burst short: with two rounds left and a burstCount of 3, two shots
        // go out, then the reload begins.
        if (currentAmmo <= 0)
        {
            isBurstShoting = false;
            Reload();
            BattleDispatcher.Instance.Dispatch(BattleEvents.FireOver);
        }
    }

    void NormalShot(float now)
    {
        cameraBackTimer = ViewReturnDelay;
        nextFireTime = now + fireRate;
        firingTime = now + FiringFlag;
        currentAmmo--;
        weaponAnim.PlayShotAnimation(aiming);
        FireOneRay();
        QueueShotEffects(now);
        PlayRecoil();
        FinishShot();
    }

    void ShotgunBlast(float now)
    {
        // Firing ends a shell-by-shell reload; the rounds loaded so far stay.
        StopShellReload();
        reloading = false;
        // FireOneRay clears this when a pellet finds something to damage. If it is still set after
        // the loop, the whole blast counts as a miss, even when pellets struck a shield, a gun or
        // a wall.
        isNullShot = true;
        nextFireTime = now + fireRate;
        firingTime = now + FiringFlag;
        // A blast costs one round whatever the pelletCount; six pellets still take one.
        currentAmmo--;
        for (int i = 0; i < pelletCount; i++) FireOneRay();
        if (isNullShot) BattleDispatcher.Instance.Dispatch(BattleEvents.NullShootNum);
        QueueShotEffects(now);
        weaponAnim.PlayShotAnimation(aiming);
        PlayRecoil();
        FinishShot();
    }

    /// <summary>After a shot: the rounds left and the shot reported, a reload when empty, and the end of the shot.</summary>
    void FinishShot()
    {
        RaiseMagazine();
        BattleDispatcher.Instance.Dispatch(BattleEvents.Shoot);
        // Reload is called before FireOver is raised, so listeners to FireOver run after it;
        // StepBurst keeps the same order.
        if (currentAmmo <= 0) Reload();
        BattleDispatcher.Instance.Dispatch(BattleEvents.FireOver);
    }

    void PlayRecoil()
    {
        if (!recoil || cameraAnimations is null) return;
        cameraAnimations.PlayRecoil(aiming, recoilIntensity, recoilAmountAiming, minSidewaysRecoil, maxSidewaysRecoil,
            recoilTimer * 0.1f, weaponKickBack, weaponKick, limitUpwardsRecoil, maxUpwardsRecoil);
    }

    static void Vibrate()
    {
        if (SetManager.Instance.Shake) AndroidUtils.PlayVibrate(VibrateMilliseconds);
    }
}
