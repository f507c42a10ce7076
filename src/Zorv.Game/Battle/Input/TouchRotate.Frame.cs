/*
 * Runs the per-frame side of the touch layer: easing the camera root, the crosshair, the weapon
 * camera and the field of view, then turning to a killed enemy and ending slow motion. Update
 * picks the touching or released step from isDown, which the pointer and event handlers of the
 * class set. Those handlers only set targets and timers such as cameraTragetPos and backTimer; the
 * easing happens here. Most easing uses unscaled time, so slow motion does not slow it.
 */
using Zorv.Game.Progress;

namespace Zorv.Game.Battle.Input;

public sealed partial class TouchRotate
{
    public const float SlowMotionSpeed = 0.2f, SlowMotionStepFactor = 0.1f, NormalPhysicsStep = 0.02f;
    const float TrackingTime = 1.5f, RecoveryRate = 1.2f, FovSnap = 0.3f;

    protected override void Update()
    {
        float dt = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        // The lock counts for one more scaled second after the enemy is lost; in that second the
        // zoom neither grows nor returns.
        notLockTimer = isLockEnemy ? 1f : notLockTimer - dt;
        if (m_CameraRoot is not null)
        {
            // The clamp keeps a long frame from overshooting: at 0.02 s a fifth of the way is
            // covered, at 0.1 s or more all of it.
            m_CameraRoot.LocalPosition = Vector3.Lerp(m_CameraRoot.LocalPosition, cameraTragetPos, Math.Clamp(10f * real, 0f, 1f));
            m_CameraRoot.LocalRotation = Quaternion.Lerp(m_CameraRoot.LocalRotation, cameraTragetRot, Math.Clamp(3f * real, 0f, 1f));
        }
        if (isDown) WhileTouching(dt, real);
        else WhileReleased(real);
        if (!isMove && isTracking) Track(real);
        RecoverTimeScale(real);
    }

    void WhileTouching(float dt, float real)
    {
        if (isMove) isDown = false;
        Weapon?.SetCameraBackTime();
        touchDownTimer += dt;
        // Sent once per hold; the flag and timer are reset by a finger-up outside a ride.
        if (touchDownTimer > LongPress && !sendGuideTouchUpShoot)
        {
            sendGuideTouchUpShoot = true;
            Framework.Events.UIDispatcher.Instance.Dispatch(Framework.Events.UIEvents.OnTouchDown05F);
        }
        if (m_WeaponCamera is not null && PlayerCamera is not null) m_WeaponCamera.LocalRotation = PlayerCamera.GameObject.LocalRotation;
        if (imgCrosshair is not null) imgCrosshair.Color = Rgba.Lerp(imgCrosshair.Color, Rgba.White, 3f * real);
        InputX = MathX.Lerp(InputX, 0f, 10f * real);
        InputY = MathX.Lerp(InputY, 0f, 10f * real);
        if (notLockTimer > 0f && isLockEnemy)
        {
            if (PlayerCamera is not null) PlayerCamera.FieldOfView = MathX.Lerp(PlayerCamera.FieldOfView, m_OnEnemyFieldofView, dt);
        }
        else if (notLockTimer <= 0f) ReturnFieldOfView(real);
        // Refilled on each touching frame, so after release the view stays put until a handler
        // sets the timer to 0.
        backTimer = HoldingBackTimer;
    }

    void WhileReleased(float real)
    {
        if (imgCrosshair is not null) imgCrosshair.Color = Rgba.Lerp(imgCrosshair.Color, alph, 3f * real);
        backTimer -= real;
        if (backTimer >= 0f) return;
        if (m_WeaponCamera is not null && PlayerCamera is not null)
            m_WeaponCamera.LocalRotation = Quaternion.Lerp(m_WeaponCamera.LocalRotation, PlayerCamera.GameObject.LocalRotation, Math.Clamp(10f * real, 0f, 1f));
        ReturnFieldOfView(real);
    }

    void ReturnFieldOfView(float real)
    {
        if (PlayerCamera is null) return;
        float fov = MathX.Lerp(PlayerCamera.FieldOfView, initCameraFieldOfView, 5f * real);
        // Easing alone only nears the target, so the last 0.3 degrees are snapped.
        PlayerCamera.FieldOfView = MathF.Abs(fov - initCameraFieldOfView) < FovSnap ? initCameraFieldOfView : fov;
    }

    /// <summary>The kill camera: body and head turn to the killed enemy's part while it stays within their ranges.</summary>
    void Track(float real)
    {
        trackingTimer += real;
        if (trackingTimer >= TrackingTime)
        {
            StopTracking();
            return;
        }
        if (mask is null || _playerBody is null || _playerHead is null) return;
        var facing = _playerBody.m_CurrentPointForward;
        var body = _playerBody.GameObject;
        var flat = mask.Position - body.Position;
        flat.Y = 0f;
        // The limit is measured from the facing stored at the last PlayerMove, not from the
        // current pose, so repeated turns can't add up past the range. A target straight above or
        // below leaves no flat direction and is skipped.
        if (flat.LengthSquared() > 1e-6f && MathX.Angle(facing, flat) < _playerBody.maximumX)
            body.Rotation = MathX.LookRotation(flat, Vector3.UnitY);
        var head = _playerHead.GameObject;
        var toTarget = mask.Position - head.Position;
        if (toTarget.LengthSquared() > 1e-6f && MathX.Angle(facing, toTarget) < _playerHead.maximumY)
            head.Rotation = MathX.LookRotation(toTarget, Vector3.UnitY);
        // Without reading the poses back, LateUpdate of both look components would ease them
        // toward the old drag angles.
        _playerBody.SetRotationForTracking();
        _playerHead.SetRotationForTracking();
    }

    /// <summary>True from a kill's slow motion until the clock is back to normal.</summary>
    public bool IsSlowMotion { get; private set; }

    void RecoverTimeScale(float real)
    {
        if (!IsSlowMotion) return;
        // Passes 1 after about 0.83 real seconds; during a pause it keeps counting, but the clock
        // is restored only once the pause ends.
        timeScaleTimer += RecoveryRate * real;
        if (timeScaleTimer <= 1f || GameManagerState.Instance.m_Paused) return;
        IsSlowMotion = false;
        Time.Speed = 1f;
        Time.FixedDeltaTime = NormalPhysicsStep;
    }

    /// <summary>A body part of a killed enemy: slow motion restarts; a new kill camera starts unless one runs.</summary>
    void OnCameraTracking(object? payload)
    {
        Time.Speed = SlowMotionSpeed;
        // Relative to the normal step, so a second kill in the slow motion does not shrink it again.
        Time.FixedDeltaTime = NormalPhysicsStep * SlowMotionStepFactor;
        timeScaleTimer = 0f;
        IsSlowMotion = true;
        // A kill during a running kill camera renews the slow motion but keeps the first target
        // and its timer.
        if (isTracking) return;
        isTracking = true;
        trackingTimer = 0f;
        mask = payload as GameObject;
    }
}
