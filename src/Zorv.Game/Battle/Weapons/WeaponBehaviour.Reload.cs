using Zorv.Game.Framework.Events;

namespace Zorv.Game.Battle.Weapons;

// Reloads: a magazine swap timed to the reload time, or shell by shell for the shotguns (a blast stops it).
public sealed partial class WeaponBehaviour
{
    readonly WeaponReloadArge _reloadRecord = new();
    float _phaseEnd;
    float _reloadSpeed = 1f;

    public ReloadPhase ReloadPhase { get; private set; }

    /// <summary>Starts a reload, unless a burst runs or the magazine is full.</summary>
    public void Reload()
    {
        if (isBurstShoting || currentAmmo >= MagazineSize) return;
        if (!IsShotgun) Disarm();
        if (reloading) return;
        reloading = true;
        if (currentAmmo <= 0) EnterPhase(ReloadPhase.FinishingShot, weaponAnim.GetAnimatonTime("Fire"));
        else BeginReload();
    }

    void BeginReload()
    {
        if (IsShotgun) BeginShellReload();
        else BeginMagazineReload();
    }

    void BeginMagazineReload()
    {
        float r = weaponAnim.GetAnimatonTime("Reload"), u = weaponAnim.GetAnimatonTime("ReloadUp");
        // The clips are sped up or slowed down so the whole reload takes the weapon's reload time.
        _reloadSpeed = reloadTime > 0f && r + u > 0f ? (r + u) / reloadTime : 1f;
        weaponAnim.weaponAnimator.SetFloat("ReloadSpeed", _reloadSpeed);
        weaponAnim.PlayReloadDownAnimation();
        RaiseReload(started: true, reloadTime, shotgun: false);
        EnterPhase(ReloadPhase.MagazineOut, r / _reloadSpeed);
    }

    void BeginShellReload()
    {
        float down = weaponAnim.GetAnimatonTime("ReloadDown"), insert = weaponAnim.GetAnimatonTime("ReloadInsert");
        float up = weaponAnim.GetAnimatonTime("ReloadUp");
        RaiseReload(started: true, down + up + reloadWaitTime + insert * (MagazineSize - currentAmmo), shotgun: true);
        weaponAnim.PlayReloadDownAnimation();
        EnterPhase(ReloadPhase.Lowering, down);
    }

    void RunReload(float now)
    {
        // A phase of zero length ends at once, so a weapon without clips reloads within the frame.
        while (ReloadPhase != ReloadPhase.None && _phaseEnd <= now) EndPhase(now);
    }

    void EndPhase(float now)
    {
        switch (ReloadPhase)
        {
            case ReloadPhase.FinishingShot:
                BeginReload();
                break;
            case ReloadPhase.MagazineOut:
                aiming = false;
                if (controller is not null) controller.isAiming = false;
                weaponAnim.PlayReloadUpAnimation();
                slashMode = 0;
                currentAmmo = MagazineSize;
                RaiseMagazine();
                _reloadRecord.isReloading = true;
                EnterPhase(ReloadPhase.Raising, weaponAnim.GetAnimatonTime("ReloadUp") / _reloadSpeed);
                break;
            case ReloadPhase.Lowering:
                NextShell();
                break;
            case ReloadPhase.Inserting:
                currentAmmo++;
                nextFireTime = now + ShellFireLock;
                RaiseMagazine();
                NextShell();
                break;
            case ReloadPhase.Raising:
                ReloadPhase = ReloadPhase.None;
                if (!(m_TouchRotate?.touchDown ?? false)) weaponAnim.PlayIdleAnimation();
                reloading = false;
                if (IsShotgun) aiming = false;
                else Disarm();
                _reloadRecord.isReloading = true;
                BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponReload, _reloadRecord);
                break;
        }
    }

    void NextShell()
    {
        if (currentAmmo < MagazineSize)
        {
            weaponAnim.PlayReloadInsert();
            EnterPhase(ReloadPhase.Inserting, weaponAnim.GetAnimatonTime("ReloadInsert"));
            return;
        }
        weaponAnim.PlayReloadUpAnimation();
        EnterPhase(ReloadPhase.Raising, weaponAnim.GetAnimatonTime("ReloadUp"));
    }

    void EnterPhase(ReloadPhase phase, float seconds)
    {
        ReloadPhase = phase;
        _phaseEnd = Time.Time + MathF.Max(0f, seconds);
    }

    /// <summary>A blast ends a shell-by-shell reload where it is: no finished record is raised for it.</summary>
    void StopShellReload()
    {
        if (IsShotgun) ReloadPhase = ReloadPhase.None;
    }

    /// <summary>One record per weapon, raised at a reload's start and again, marked finished, at its end.</summary>
    void RaiseReload(bool started, float seconds, bool shotgun)
    {
        _reloadRecord.isReloading = !started;
        _reloadRecord.reloadTime = seconds;
        _reloadRecord.isShotGun = shotgun;
        BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponReload, _reloadRecord);
    }
}
