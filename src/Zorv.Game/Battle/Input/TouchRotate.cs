/*
 * Turns pointer and battle events into aiming state for the player's current weapon. One pointer
 * at a time owns the layer: its press runs FingerDown, its drags turn body and head, and its
 * release runs FingerUp; both finger steps branch on the weapon's fire mode to set isShoot and
 * isShootStart. The ride, reload, camera-back and death events change the same flags, and the end
 * of a ride or reload runs FingerDown again for a finger still held. The handlers set camera
 * targets and timers that the per-frame step eases toward, so the camera fields must be assigned
 * before Start records the resting pose.
 */
using Zorv.Engine.UI;
using Zorv.Game.Battle.Player;
using Zorv.Game.Battle.Weapons;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Game.Battle.Input;

/// <summary>
/// The touch layer over the battle view: drags turn the player's body and head, a finger down takes the
/// aiming pose and, by the weapon's fire mode, arms it for one-control play; the view returns after firing,
/// zooms on an enemy under the sight line, and follows a killed enemy in slow motion (the kill camera).
/// </summary>
public sealed partial class TouchRotate : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, ITouchAim
{
    /// <summary>
    /// LongPress is in scaled seconds. HoldingBackTimer is in real seconds and long enough to act
    /// as "wait until told".
    /// </summary>
    const float LongPress = 0.5f, HoldingBackTimer = 10000f;

    public float sensitivity = SetManager.Def_Sensitivity;
    public float InputX { get; set; }
    public float InputY { get; set; }
    public Vector2 LastPos;
    public MouseComponent? _playerBody, _playerHead;
    public bool isShoot { get; set; }
    public bool touchDown { get; set; }
    /// <summary>
    /// isDown means a touch has taken the aiming pose, while touchDown only means a finger is held,
    /// even during a ride. isMove starts true, so presses take no pose until a PlayerMove event
    /// with false.
    /// </summary>
    public bool isDown, isMove = true, isReload;
    public GameObject? m_CameraRoot, m_WeaponCamera;
    public Zorv.Engine.Rendering.Camera? PlayerCamera;
    public GameObject? touchMask;
    /// <summary>The fire button of two-control play, shown only in that mode.</summary>
    public GameObject? shootButton;
    /// <summary>
    /// The killed enemy's part that the kill camera follows, unrelated to touchMask. It is null
    /// when the event carried no GameObject; tracking then only runs out its time.
    /// </summary>
    public GameObject? mask;
    /// <summary>The player; its current weapon is the active one.</summary>
    public RoleComponent? m_WeaponsManager;
    public Image? imgCrosshair;
    public Vector3 initCameraLocalPos;
    public Quaternion initCameraLocalRot = Quaternion.Identity;
    public Vector3 cameraTragetPos;
    public Quaternion cameraTragetRot = Quaternion.Identity;
    public float initCameraFieldOfView = 60f;
    public float m_OnEnemyFieldofView { get; set; } = 40f;
    public bool isLockEnemy { get; set; }
    public float notLockTimer;
    public float backTimer;
    public bool isTracking;
    public float trackingTimer;
    public float timeScaleTimer;
    public float touchDownTimer;
    public bool sendGuideTouchUpShoot;
    public Rgba alph = new(255, 255, 255, 0);

    /// <summary>The pointer that holds this layer, -1 when none.</summary>
    int _pointerId = -1;
    /// <summary>
    /// Keeps the very delegates that were registered, lambdas included, so OnDestroy can remove
    /// them.
    /// </summary>
    readonly List<(string Key, BattleDispatcher.OnActionHandler Handler)> _listening = [];

    WeaponBehaviour? Weapon => m_WeaponsManager?.CurrentWeapon;
    /// <summary>
    /// Read from the settings at each use, so a change applies from the next finger step.
    /// </summary>
    static bool OneControl => SetManager.Instance.Shoot;

    protected override void Awake()
    {
        Listen(BattleEvents.PlayerMove, OnPlayerMove);
        Listen(BattleEvents.CameraTracking, OnCameraTracking);
        Listen(BattleEvents.WeaponReload, OnWeaponReload);
        Listen(BattleEvents.UpdateSensitivity, _ => sensitivity = SetManager.Instance.Sensitivity);
        Listen(BattleEvents.CameraBack, OnCameraBack);
        Listen(BattleEvents.PlayerDie, OnPlayerDie);
        Listen(BattleEvents.UpdateShoot, _ => ShowShootButton());
    }

    void ShowShootButton() => shootButton?.SetActive(!OneControl);

    void Listen(string key, BattleDispatcher.OnActionHandler handler)
    {
        BattleDispatcher.Instance.AddEventListener(key, handler);
        _listening.Add((key, handler));
    }

    protected override void Start()
    {
        if (m_CameraRoot is not null)
        {
            // Targets begin at the resting pose, so the camera root does not drift before the
            // first touch.
            initCameraLocalPos = cameraTragetPos = m_CameraRoot.LocalPosition;
            initCameraLocalRot = cameraTragetRot = m_CameraRoot.LocalRotation;
        }
        if (PlayerCamera is not null) initCameraFieldOfView = PlayerCamera.FieldOfView;
        sensitivity = SetManager.Instance.Sensitivity;
        isMove = true;
        ShowShootButton();
    }

    protected override void OnDestroy()
    {
        foreach (var (key, handler) in _listening) BattleDispatcher.Instance.RemoveEventListener(key, handler);
        _listening.Clear();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // Further fingers are ignored until the owner lifts or is dropped.
        if (_pointerId >= 0) return;
        _pointerId = eventData.PointerId;
        FingerDown(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId) return;
        _pointerId = -1;
        FingerUp();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId || isMove || !isDown) return;
        var pointer = eventData.Position;
        float f = PlayerCamera?.FieldOfView ?? initCameraFieldOfView;
        // Scaling by the field of view slows aiming while zoomed. With sensitivity 1, a 30-unit
        // drag gives 3 at 60 degrees but 2 at 40; the body then multiplies it by its own
        // sensitivityX, 4 by default, so 12 or 8 degrees.
        InputX = f / 600f * sensitivity * (pointer.X - LastPos.X);
        InputY = f / 600f * sensitivity * (pointer.Y - LastPos.Y);
        _playerBody?.PlayerRotate(InputX, 0f, 1f);
        _playerHead?.PlayerRotate(0f, InputY, 1f);
        LastPos = pointer;
        // A drag takes the view back from the kill camera.
        StopTracking();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Losing focus counts as lifting the finger, including the firing on release. If the
        // pointer stayed claimed, OnPointerDown would refuse new presses.
        if (hasFocus || _pointerId < 0) return;
        _pointerId = -1;
        FingerUp();
    }

    /// <summary>The finger-down step: the aiming pose, and by fire mode the arming for one-control play.</summary>
    void FingerDown(Vector2 pointer)
    {
        // Recorded even during a ride, so that arrival can start the aiming for a finger already
        // down.
        touchDown = true;
        if (isMove) return;
        BattleDispatcher.Instance.Dispatch(BattleEvents.OnTouchDown);
        cameraTragetPos = Vector3.Zero;
        cameraTragetRot = Quaternion.Identity;
        isDown = true;
        var weapon = Weapon;
        weapon?.SetCameraBackTime();
        InputX = InputY = 0f;
        LastPos = pointer;
        touchMask?.SetActive(true);
        StopTracking();
        if (weapon is null) return;
        switch (weapon.fireMode)
        {
            case FireMode.Auto or FireMode.ShotgunAuto:
                // Arming is skipped during a reload; the event that ends it runs this step again
                // if the finger is still held.
                if (isReload) break;
                isShoot = true;
                Aim(true);
                weapon.isShootStart = true;
                break;
            case FireMode.Semi or FireMode.Burst or FireMode.ShotgunSemi:
                if (isReload) break;
                // A shot flag left from the last release is cleared by this press, without an aim
                // event; otherwise the press only aims and the shot waits for FingerUp.
                if (isShoot) isShoot = false;
                else Aim(true);
                break;
            case FireMode.Bow or FireMode.Gloves or FireMode.Sword:
                if (isShoot)
                {
                    isShoot = false;
                    break;
                }
                Aim(true);
                weapon.isShootStart = true;
                break;
            case FireMode.Gatling:
                // Started in both control modes, but only one-control play also aims and sets
                // isShoot from this touch.
                weapon.isShootStart = true;
                if (!OneControl) break;
                Aim(true);
                isShoot = true;
                break;
        }
    }

    /// <summary>The finger-up step: one-control single-shot weapons fire on release.</summary>
    void FingerUp()
    {
        touchDown = false;
        if (isMove)
        {
            touchMask?.SetActive(false);
            return;
        }
        // A press that never took the pose, or whose pose was ended by an event, has nothing to
        // release.
        if (!isDown) return;
        isDown = false;
        touchMask?.SetActive(false);
        sendGuideTouchUpShoot = false;
        touchDownTimer = 0f;
        var weapon = Weapon;
        if (weapon is null) return;
        switch (weapon.fireMode)
        {
            case FireMode.Auto or FireMode.ShotgunAuto:
                TouchUp();
                break;
            case FireMode.Semi or FireMode.Burst or FireMode.ShotgunSemi:
                // In two-control play the release sets isShoot but does not start the weapon.
                if (OneControl)
                {
                    weapon.isShootStart = true;
                    weapon.SetCameraBackTime();
                }
                isShoot = true;
                break;
            case FireMode.Bow:
                // Set before the event, whereas Gloves sets it after; a listener reading isShoot
                // during the dispatch would see the new value here and the old one there.
                isShoot = OneControl;
                TouchUp();
                weapon.SetCameraBackTime();
                break;
            case FireMode.Gloves:
                TouchUp();
                weapon.SetCameraBackTime();
                isShoot = OneControl;
                break;
            case FireMode.Sword:
                isShoot = true;
                TouchUp();
                weapon.SetCameraBackTime();
                break;
            case FireMode.Gatling:
                TouchUp();
                weapon.SetCameraBackTime();
                isShoot = false;
                break;
        }
    }

    static void TouchUp() => BattleDispatcher.Instance.Dispatch(BattleEvents.OnTouchUp);

    static void Aim(bool aim) => BattleDispatcher.Instance.Dispatch(BattleEvents.CurrentWeaponAim, aim);

    void StopTracking()
    {
        isTracking = false;
        trackingTimer = 0f;
    }

    /// <summary>
    /// Changes only the targets; Update eases the camera root back over the next frames.
    /// </summary>
    void RestingPose()
    {
        cameraTragetPos = initCameraLocalPos;
        cameraTragetRot = initCameraLocalRot;
    }

    /// <summary>The pointer holding the layer, for the steps that re-run finger-down where it is now.</summary>
    Vector2 CurrentPointer() =>
        Canvas.ScreenToWorld(Engine, Input.GetPointerPosition(_pointerId < 0 ? 0 : _pointerId));

    void OnPlayerMove(object? payload)
    {
        if (payload is not bool moving) return;
        if (moving)
        {
            // touchDown is left as it is, so a finger held through the departure is still known on
            // arrival.
            StopTracking();
            isMove = true;
            Aim(false);
            touchMask?.SetActive(false);
            isDown = false;
            backTimer = 0f;
            RestingPose();
            return;
        }
        // Must come before FingerDown, which takes no pose while isMove is set.
        isMove = false;
        // A finger held through the ride starts aiming on arrival.
        if (touchDown) FingerDown(CurrentPointer());
    }

    void OnWeaponReload(object? payload)
    {
        if (payload is not WeaponReloadArge reload || reload.isShotGun) return;
        // An event with isReloading false blocks arming, and one with true lifts the block and
        // re-arms a held finger. Shotgun reloads never block.
        if (!reload.isReloading)
        {
            isReload = true;
            return;
        }
        isReload = false;
        if (touchDown) FingerDown(CurrentPointer());
    }

    void OnCameraBack(object? payload)
    {
        Aim(false);
        RestingPose();
        // Lets the released step start returning the weapon camera and field of view on the next
        // frame.
        backTimer = 0f;
    }

    void OnPlayerDie(object? payload)
    {
        if (payload is not bool died) return;
        // The listeners stay registered while disabled, so a later event with false can enable the
        // layer again.
        Enabled = !died;
        if (died)
        {
            touchDown = isDown = false;
            _pointerId = -1;
            touchMask?.SetActive(false);
            StopTracking();
            // Slow motion normally ends from Update, so the clock is restored here instead of
            // being left to a component that has just been disabled.
            Time.Speed = 1f;
            Time.FixedDeltaTime = NormalPhysicsStep;
            IsSlowMotion = false;
        }
        backTimer = 0f;
        RestingPose();
        isShoot = false;
    }
}
