using Zorv.Game.Battle.Input;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Battle.Weapons;

namespace Zorv.Game.Battle.Camera;

/// <summary>
/// The motion that makes the first-person view feel physical, each effect on its own node of the player's rig
/// so they add up: recoil, screen shake, drag sway, breathing, the rest pose while standing and the death fall.
/// Recoils and the shake are stepped here every frame rather than as routines, so firing allocates nothing.
/// </summary>
public sealed partial class CameraAnimations : Component
{
    const float Deg = 57.29578f;
    const int MaxKicks = 8;

    public GameObject playerRoot = null!, weaponRecoil = null!, cameraExplosionShake = null!, m_WeaponRotate = null!;
    public GameObject walkingAnimations = null!, walkWeaponAnimation = null!;
    public GameObject cameraBreathEffect = null!, weaponBreathEffect = null!, cameraPlayerDie = null!, weaponPlayerDie = null!;
    public MoveComponent? controller;
    public MouseComponent? mouseController;
    public ITouchAim? touchRotate;
    public Zorv.Engine.Rendering.Camera? mainCamera;

    public Vector3 cameraDiePos, cameraDieRot, weaponDiePos, weaponDieRot;
    public bool breathEffect = true;
    public float breathSpeed = 1f;
    public float breathAngle;

    public float shakeAmount, shakeDuration, shakeSpeed, shakePercentage, startAmount, startDuration;
    public bool isRunning;
    public bool smooth;
    public float smoothAmount = 5f;

    public bool isFiring;
    public float currentRecoilAmount;

    readonly RecoilKick[] _kicks = new RecoilKick[MaxKicks];
    int _kickCount;
    float _dieTimer;
    bool _dying;

    /// <summary>Recoil kicks still driving the view.</summary>
    public int RunningRecoils => _kickCount;
    public bool IsDying => _dying;

    protected override void Awake()
    {
        controller ??= GetComponent<MoveComponent>();
        mouseController ??= controller?._playerHead ?? mainCamera?.GetComponent<MouseComponent>();
    }

    protected override void Start() => touchRotate ??= TouchAim.Find(GameObject.Scene);

    // ---- recoil ----

    /// <summary>One shot's recoil; <paramref name="recoilTimer"/> comes already scaled by the weapon.</summary>
    public void PlayRecoil(bool aiming, float recoilAmount, float recoilAmountAiming, float minSidewaysRecoil, float maxSidewaysRecoil,
        float recoilTimer, bool kickBack, float weaponKick, bool limitUpwardsRecoil, float maxUpwardsRecoil)
    {
        float pitch = (playerRoot.LocalRotation.X + CameraLocalRotation.X) * Deg * 2f;
        // At a look limit a shot kicks nothing, so recoil never pushes the view past it.
        if (mouseController is { } look && !(look.minimumY < pitch && pitch < look.maximumY)) return;

        float kick = aiming ? -weaponKick * 0.6f : -weaponKick;
        float up = aiming ? recoilAmountAiming : recoilAmount;
        float side = Engine.Random.Range(minSidewaysRecoil, maxSidewaysRecoil);
        bool upward = !(limitUpwardsRecoil && currentRecoilAmount >= maxUpwardsRecoil);
        var entry = new RecoilKick
        {
            StartFrame = Time.FrameCount,
            Timer = recoilTimer,
            KickBack = kickBack,
            TargetRotation = playerRoot.LocalRotation * MathX.Euler(upward ? -up : 0f, side, 0f),
        };
        if (limitUpwardsRecoil && upward) currentRecoilAmount += 10f * Time.DeltaTime;
        if (kickBack) entry.TargetPosition = weaponRecoil.LocalPosition + new Vector3(0f, 0f, Engine.Random.Range(kick / 200f, kick / 100f));

        if (_kickCount == MaxKicks) RemoveKick(0);
        _kicks[_kickCount] = entry;
        // The first step runs at once, as the shot is fired.
        if (StepKick(ref _kicks[_kickCount])) _kickCount++;
    }

    /// <summary>Advances one kick; false once it has arrived.</summary>
    bool StepKick(ref RecoilKick kick)
    {
        kick.Progress += kick.Timer > 0f ? Time.DeltaTime / kick.Timer : 1f;
        if (kick.KickBack) weaponRecoil.LocalPosition = Damping.Toward(weaponRecoil.LocalPosition, kick.TargetPosition, kick.Progress);
        playerRoot.LocalRotation = Damping.Toward(playerRoot.LocalRotation, kick.TargetRotation, kick.Progress);
        return kick.Progress < 1f;
    }

    void RemoveKick(int index)
    {
        for (int i = index; i < _kickCount - 1; i++) _kicks[i] = _kicks[i + 1];
        _kickCount--;
    }

    void RecoverFromRecoil(float dt)
    {
        if (isFiring) return;
        weaponRecoil.LocalPosition = Damping.Toward(weaponRecoil.LocalPosition, Vector3.Zero, 10f * dt);
        playerRoot.LocalRotation = Damping.Toward(playerRoot.LocalRotation, Quaternion.Identity, 10f * dt);
        if (currentRecoilAmount > 0f) currentRecoilAmount = MathF.Max(0f, currentRecoilAmount - 10f * dt);
    }

    Quaternion CameraLocalRotation => mainCamera?.GameObject.LocalRotation ?? Quaternion.Identity;

    // ---- shake ----

    public void GunShakeCamera(float amount, float duration, float speed) => ShakeCamera(amount, duration, speed);

    public void ExplosionShakeCamera(float amount, float duration, float speed) => ShakeCamera(amount, duration, speed);

    /// <summary>A new shake adds to one still running and restarts its decay from the sum.</summary>
    void ShakeCamera(float amount, float duration, float speed)
    {
        shakeSpeed = speed;
        shakeAmount += amount;
        shakeDuration += duration;
        startAmount = shakeAmount;
        startDuration = shakeDuration;
        if (isRunning) return;
        isRunning = true;
        StepShake(Time.DeltaTime);
    }

    void StepShake(float dt)
    {
        if (shakeDuration <= 0.01f)
        {
            cameraExplosionShake.LocalRotation = Quaternion.Identity;
            isRunning = false;
            return;
        }
        var offset = Engine.Random.InsideUnitSphere() * shakeAmount;
        shakePercentage = startDuration > 0f ? shakeDuration / startDuration : 0f;
        shakeAmount = startAmount * shakePercentage;
        shakeDuration = MathX.Lerp(shakeDuration, 0f, dt * shakeSpeed);
        var rotation = MathX.Euler(offset.X, offset.Y, 0f);
        cameraExplosionShake.LocalRotation = smooth ? Damping.Toward(GameObject.LocalRotation, rotation, dt * smoothAmount) : rotation;
    }

    // ---- death ----

    /// <summary>Starts the one-second fall of the view, or undoes it at once on a revive.</summary>
    public void PlayerDieAni(bool isDie)
    {
        if (isDie)
        {
            _dying = true;
            _dieTimer = 1f;
            return;
        }
        _dying = false;
        cameraPlayerDie.LocalPosition = Vector3.Zero;
        cameraPlayerDie.LocalRotation = Quaternion.Identity;
        weaponPlayerDie.LocalPosition = Vector3.Zero;
        weaponPlayerDie.LocalRotation = Quaternion.Identity;
    }

    void StepDeath(float dt)
    {
        _dieTimer -= dt;
        Damping.Ease(cameraPlayerDie, cameraDiePos, MathX.Euler(cameraDieRot), 2f * dt);
        Damping.Ease(weaponPlayerDie, weaponDiePos, MathX.Euler(weaponDieRot), 2f * dt);
        if (_dieTimer <= 0f) _dying = false;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        RecoverFromRecoil(dt);
        // The kicks run after the recovery, as the shot's own step does.
        for (int i = 0; i < _kickCount; i++)
            if (_kicks[i].StartFrame != Time.FrameCount && !StepKick(ref _kicks[i])) RemoveKick(i--);
        if (isRunning) StepShake(dt);
        if (_dying) StepDeath(dt);
    }
}
