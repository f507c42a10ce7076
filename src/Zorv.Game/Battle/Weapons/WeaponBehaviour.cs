using Zorv.Game.Battle.Camera;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Battle.Player;
using Zorv.Game.Progress;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Battle.Weapons;

/// <summary>
/// One weapon model held by the player: takes its statistics from the equipment model, decides every frame
/// whether to fire by its fire mode and the control mode, fires hitscan rays or launches projectiles, counts
/// rounds, reloads, holds the aiming pose and drives the laser sight that zooms the view onto an enemy.
/// Timed steps (shot effects, the slash, reloads) run on timers stepped here, so firing allocates nothing.
/// </summary>
public sealed partial class WeaponBehaviour : Component
{
    public const float ViewReturnDelay = 0.7f;
    public const float FiringFlag = 0.1f;
    public const float GatlingSpinUp = 0.8f;
    public const float BowInterval = 0.5f;
    public const float ShellFireLock = 0.2f;
    const long VibrateMilliseconds = 30;

    // ---- template settings ----
    public FireMode fireMode;
    public int cullingMask = 1, cameraTriggerMask = 1, cameraCheckCanShot = 1;
    public float range = 100f;
    public float reloadWaitTime = 0.3f;
    public int pelletCount = 6, burstCount = 3;
    public float spread = 1f;
    public Vector3 aimPosition, aimRotation;
    public bool recoil = true;
    public float recoilIntensity = 0.5f, recoilAmountAiming = 0.5f;
    public bool limitUpwardsRecoil;
    public float maxUpwardsRecoil = 3f, minSidewaysRecoil = -0.5f, maxSidewaysRecoil = 0.5f;
    public bool weaponKickBack;
    public float weaponKick = 0.5f, recoilTimer = 0.1f;
    public CameraAnimations? cameraAnimations;
    public MoveComponent? controller;
    public Zorv.Engine.Rendering.Camera? mainCamera;
    public GameObject? muzzle, shellTransform, m_LineStartPos;
    public float delayToInstantiate;
    public string shootEffectName = "";
    public bool withoutRedLine;
    public Template? tempSpecialWeapon;

    // ---- run-time state ----
    public float fireRate = 0.5f;
    public float reloadTime;
    public readonly float[] shakeFactor = new float[3];
    public decimal WeaponAttack = 10m, TryWeaponAttack = 10m;
    public int MagazineSize, currentAmmo;
    public float nextFireTime, firingTime;
    public bool reloading, aiming, reloadAim;
    public bool isShootStart;
    public float cameraBackTimer = ViewReturnDelay;
    public bool isShoot, isMove;
    public bool isBurstShoting;
    public float burTimer;
    public int burShotNum;
    public bool isNullShot;
    public float gatlingShootDelay, gatlingShootDelayWhenClickShoot;
    public int slashMode;
    public ITouchAim? m_TouchRotate;
    public RoleComponent? m_RoleComponent;
    public WeaponsAnimations weaponAnim = null!;

    PhysicsWorld _physics = null!;

    /// <summary>Shows one of the model's skins; set by the template that builds the weapon.</summary>
    public Action<int>? ShowSkin;

    /// <summary>The weapon of the equipment model this object was prepared with.</summary>
    public Weapon? Weapon { get; private set; }
    public bool IsTrialWeapon { get; private set; }

    bool _resolved;

    protected override void Awake() => Resolve();

    /// <summary>
    /// Finds the weapon's animations, its player and the physics, once. The player prepares its weapons while
    /// their objects are still hidden (before this component wakes), so preparing resolves them too.
    /// </summary>
    void Resolve()
    {
        if (_resolved) return;
        _resolved = true;
        weaponAnim = GetComponent<WeaponsAnimations>() ?? GameObject.AddComponent<WeaponsAnimations>();
        m_RoleComponent ??= GetComponentInParent<RoleComponent>();
        _physics = Engine.Physics;
    }

    protected override void Start()
    {
        // Weapon animations keep their speed while the kill camera slows the game.
        weaponAnim.weaponAnimator.UpdateMode = Zorv.Engine.Animation.AnimatorUpdateMode.UnscaledTime;
        m_TouchRotate ??= TouchAim.Find(GameObject.Scene);
    }

    public void SetSkin(int id) => ShowSkin?.Invoke(id);

    public bool IsShotgun => fireMode is FireMode.ShotgunSemi or FireMode.ShotgunAuto;

    /// <summary>Takes the statistics of a weapon, as the battle weapon or as a trial weapon.</summary>
    public void Init(Weapon weapon, bool isAdWeapon)
    {
        Resolve();
        Weapon = weapon;
        IsTrialWeapon = isAdWeapon;
        MagazineSize = isAdWeapon ? weapon.MagazineSizeTry : weapon.MagazineSize;
        float rate = isAdWeapon ? weapon.WeaponFireRateTry : weapon.WeaponFireRate;
        fireRate = rate > 0f ? 1f / rate : 0.5f;
        if (isAdWeapon) TryWeaponAttack = weapon.WeaponAttackTry;
        else WeaponAttack = weapon.WeaponAttack;
        reloadTime = isAdWeapon ? weapon.ReloadTry : weapon.Reload;
        for (int i = 0; i < shakeFactor.Length; i++) shakeFactor[i] = i < weapon.shake.Count ? weapon.shake[i] : 0f;
        SetSkin(isAdWeapon ? weapon.TrySelectSkinID : weapon.SelectSkinID);
        if (IsShotgun && pelletCount > 0) WeaponAttack /= pelletCount;
        currentAmmo = MagazineSize;
    }

    /// <summary>The drawing routine: shows the weapon, raises it, then reports its rounds.</summary>
    public IEnumerator<Wait?> SelectWeapon()
    {
        Resolve();
        yield return Wait.EndOfFrame;
        weaponAnim.PlayDrawAnimation();
        yield return Wait.Seconds(0.2f);
        var state = GameManagerState.Instance;
        if (state.gameToGameTryAdWeapon && Weapon is { } weapon && weapon.ID == state.CurrentWeaponID) SetSkin(weapon.SelectSkinID);
        RaiseMagazine();
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateMagazineAllSize, EventBoxes.Int(currentAmmo));
    }

    /// <summary>Enters or leaves the aiming pose; asked during a reload, it waits for the reload's end.</summary>
    public void Aim(bool aim)
    {
        if (reloading)
        {
            reloadAim = aim;
            return;
        }
        reloadAim = false;
        aiming = aim;
        if (controller is not null) controller.isAiming = aim;
        if (aim) weaponAnim.PlayAimAnimation();
        else weaponAnim.PlayIdleAnimation();
    }

    /// <summary>The fire button of the two-control mode, held or released.</summary>
    public void Shoot(bool shoot) => isShoot = shoot;

    public void SetCameraBackTime() => cameraBackTimer = ViewReturnDelay;

    /// <summary>A larger magazine; the rounds in it grow with it, so a full magazine stays full.</summary>
    public void Add_MagazineSize(int addNum)
    {
        MagazineSize += addNum;
        currentAmmo = Math.Max(0, currentAmmo + addNum);
    }

    protected override void Update()
    {
        float now = Time.Time, dt = Time.DeltaTime;
        weaponAnim.isReloading = reloading;
        if (SetManager.Instance.Shoot) OneControlFire(now, dt);
        else
        {
            if (!isShoot)
            {
                gatlingShootDelayWhenClickShoot = 0f;
                // Resting only: the idle trigger would cut short an aim or a reload in progress.
                if (!aiming && !reloading) weaponAnim.PlayIdleAnimation();
            }
            TwoControlFire(now, dt);
        }
        UpdateAimPose(dt);
        if (cameraAnimations is not null) cameraAnimations.isFiring = firingTime > now;
        weaponAnim.MoveAnimations();
        if (isShootStart)
        {
            cameraBackTimer -= dt;
            if (cameraBackTimer < 0f)
            {
                isShootStart = false;
                BattleDispatcher.Instance.Dispatch(BattleEvents.CameraBack);
            }
        }
        if (isBurstShoting) StepBurst(now);
        RunTimers(Time.Time);
    }

    void UpdateAimPose(float dt)
    {
        if (aiming)
        {
            GameObject.LocalRotation = Damping.Toward(GameObject.LocalRotation, MathX.Euler(aimRotation), 10f * dt);
            GameObject.LocalPosition = Damping.Toward(GameObject.LocalPosition, aimPosition, 10f * dt);
            if (!withoutRedLine && !reloading) LaserSight();
            else ShowSight(false);
            return;
        }
        ShowSight(false);
        if (reloadAim) Aim(true);
    }

    /// <summary>The sight line locks the zoom while it rests on an enemy's sight volume, closer enemies zoomed less.</summary>
    void LaserSight()
    {
        ShowSight(true);
        if (m_TouchRotate is not { } touch || mainCamera is null) return;
        var eye = mainCamera.GameObject;
        if (_physics.Raycast(eye.Position, eye.Forward, out var hit, range, cameraTriggerMask))
        {
            touch.isLockEnemy = true;
            touch.m_OnEnemyFieldofView = MathX.Lerp(60f, 35f, 0.05f * hit.Distance);
        }
        else touch.isLockEnemy = false;
    }

    void ShowSight(bool show)
    {
        if (m_LineStartPos is not null && m_LineStartPos.ActiveSelf != show) m_LineStartPos.SetActive(show);
    }

    void PutInAimPose()
    {
        GameObject.LocalPosition = aimPosition;
        GameObject.LocalRotation = MathX.Euler(aimRotation);
    }

    bool Armed => m_TouchRotate?.isShoot ?? false;

    void Disarm()
    {
        if (m_TouchRotate is not null) m_TouchRotate.isShoot = false;
    }

    void RaiseMagazine() => UIDispatcher.Instance.Dispatch(UIEvents.UpdateMagazineSize, EventBoxes.Int(currentAmmo));
}
