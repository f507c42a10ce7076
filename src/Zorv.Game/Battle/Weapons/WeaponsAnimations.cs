/*
 * Drives a weapon's animator, its sounds and the pose of its nodes. WeaponBehaviour calls the Play
 * methods as it aims, fires and reloads, and reads clip lengths here to time its reload phases and
 * slashes. It also calls MoveAnimations every frame. Two nodes are moved: the weapon object itself
 * for the draw and the ease to rest, and moveAnimations for the bob. The draw routine, the aiming
 * pose and the ease all write the weapon object's pose, so MoveAnimations yields to the first two.
 */
using Zorv.Engine.Animation;
using Zorv.Game.Battle.Camera;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Weapons;

/// <summary>
/// The weapon model's animation states and sounds, its draw, its bob while the player rides and its ease back
/// to the rest pose. Sits beside the <see cref="WeaponBehaviour"/> on each weapon object.
/// </summary>
public sealed class WeaponsAnimations : Component
{
    const float TwoPi = MathF.PI * 2f;

    public WeaponBehaviour weapon = null!;
    public Animator weaponAnimator = null!;
    public Vector3 hidePos, hideAngle;
    public GameObject moveAnimations = null!;
    public float animSpeed = 10f, animScale = 10f;
    public Vector3 runningPos, runningRot;
    public float yVelocity, angle;
    /// <summary>
    /// Copied from the weapon's reloading flag every frame; setting it here does not stop or start
    /// a reload.
    /// </summary>
    public bool isReloading;
    public string weaponFireAudio = "Piranha", weaponAim = "", weaponReloadAudi = "", weaponReloadInt = "";
    public Vector3 tempWalking;
    /// <summary>The movement's bob speeds, from the player template.</summary>
    public float walkingSpeed = 5f, crouchSpeed = 2f;

    /// <summary>
    /// Kept so that a new draw can stop the one before it, and so that IsDrawing can tell whether
    /// one still runs.
    /// </summary>
    Routine? _draw;

    protected override void Awake() => weapon ??= GetComponent<WeaponBehaviour>()!;

    /// <summary>Triggers the rest state; a weapon already resting is left to play on rather than restarted.</summary>
    public void PlayIdleAnimation()
    {
        // WeaponBehaviour asks for idle every frame while the weapon rests in two-control mode, so
        // the trigger must not be set again once Idle has settled. During a transition it is still
        // set.
        if (weaponAnimator.IsInState("Idle") && !weaponAnimator.IsInTransition) return;
        weaponAnimator.SetTrigger("Idle");
    }

    public void PlayAimAnimation()
    {
        // The sword gets no aim trigger and no Holding flag, but its ClickPointerUp is cleared
        // like the others'. Only the bow makes a sound on aiming.
        if (weapon.fireMode != FireMode.Sword)
        {
            weaponAnimator.SetTrigger("Aim");
            weaponAnimator.SetBool("Holding", true);
        }
        weaponAnimator.SetBool("ClickPointerUp", false);
        if (weapon.fireMode == FireMode.Bow) PlaySound(weaponAim, positioned: true);
    }

    public void PlayShotAnimation(bool aiming)
    {
        weaponAnimator.Play("Fire");
        PlaySound(weaponFireAudio, positioned: false);
    }

    /// <summary>Plays slash <paramref name="fireMode"/> (0 to 2) of the combination; answers how long it takes to land.</summary>
    public float PlayerSlashAnimation(bool aiming, int fireMode)
    {
        string state = SlashState(fireMode);
        weaponAnimator.Play(state);
        PlaySound(weaponFireAudio, positioned: true);
        float length = GetAnimatonTime(state);
        // The third slash counts as landing halfway through its clip: 0.9 s answers 0.45 s, which
        // SlashShot then divides by 1.5 to launch after 0.3 s.
        return fireMode == 2 ? length * 0.5f : length;
    }

    static string SlashState(int index) => index switch { 0 => "Fire1", 1 => "Fire2", _ => "Fire3" };

    public void PlayerShootArrowAnimation()
    {
        // With one control the release goes through the flags PlayAimAnimation set: Holding is
        // dropped and ClickPointerUp raised. With two controls the Shoot state is played directly.
        if (SetManager.Instance.Shoot)
        {
            weaponAnimator.SetBool("ClickPointerUp", true);
            weaponAnimator.SetBool("Holding", false);
        }
        else weaponAnimator.Play("Shoot");
        PlaySound(weaponFireAudio, positioned: true);
    }

    /// <summary>
    /// Opens both kinds of reload. For a magazine swap the caller sets ReloadSpeed on the animator
    /// first.
    /// </summary>
    public void PlayReloadDownAnimation()
    {
        if (weaponReloadAudi.Length > 0) PlaySound(weaponReloadAudi, positioned: false);
        weaponAnimator.SetTrigger("Reload");
    }

    public void PlayReloadInsert()
    {
        weaponAnimator.Play("ReloadInsert");
        PlaySound(weaponReloadInt, positioned: false);
    }

    public void PlayReloadUpAnimation() => weaponAnimator.SetTrigger("ReloadUp");

    /// <summary>Shows the weapon and raises it from its lowered pose over half a second.</summary>
    public void PlayDrawAnimation()
    {
        GameObject.SetActive(true);
        // An earlier draw is stopped first, or two routines would write the pose in the same
        // frames.
        StopRoutine(_draw);
        _draw = StartRoutine(Draw());
    }

    public bool IsDrawing => _draw is { IsRunning: true };

    IEnumerator<Wait?> Draw()
    {
        var node = GameObject;
        node.LocalPosition = hidePos;
        node.LocalEulerAngles = hideAngle;
        float timer = 0f;
        // The timer gains 2 a second and the pose is reached at 1, after half a second. The loop
        // runs on to 2, so IsDrawing stays true for about a full second and holds off the ease in
        // MoveAnimations.
        while (timer < 2f)
        {
            timer += 2f * Time.DeltaTime;
            float t = Math.Clamp(timer, 0f, 1f);
            node.LocalPosition = Vector3.Lerp(hidePos, Vector3.Zero, t);
            node.LocalRotation = MathX.Euler(Vector3.Lerp(hideAngle, Vector3.Zero, t));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Callers count on zero for a clip without length: a reload phase then ends at once and a
    /// slash launches at once.
    /// </summary>
    public float GetAnimatonTime(string aniName) => weaponAnimator.GetClipLength(aniName);

    /// <summary>The per-frame pose: the bob while riding, and the ease back to rest while not aiming.</summary>
    public void MoveAnimations()
    {
        isReloading = weapon.reloading;
        var controller = weapon.controller;
        if (controller is { moveState: MoveState.Walking or MoveState.Crouched })
        {
            // Crouching bobs at 2 * 2 = 4 by default against 5 for walking. The isRunning call
            // that follows eases the same node back toward rest, which softens the bob.
            isWalking(controller.moveState == MoveState.Crouched ? crouchSpeed * 2f : walkingSpeed);
            isRunning(controller.moveState);
        }
        // Unscaled time keeps the return to rest at full speed in slow motion. While aiming,
        // UpdateAimPose moves this object instead.
        if (!weapon.aiming && !IsDrawing) Damping.Ease(GameObject, Vector3.Zero, Quaternion.Identity, Time.UnscaledDeltaTime * animSpeed);
    }

    public void isWalking(float speed)
    {
        // One sway is a full turn of the angle: about 1.26 s at speed 5. With animScale 10, x
        // swings by 0.01 each way, while the target for y is sin * cos / -50, which dips and rises
        // twice per sway by up to 0.01.
        angle += Time.DeltaTime * speed;
        if (angle > TwoPi) angle = 0f;
        var position = moveAnimations.LocalPosition;
        // Only y is smoothed, and yVelocity carries its speed between frames; x follows the sine
        // directly and z is kept.
        float y = Damping.SmoothDamp(position.Y, MathF.Sin(angle) * MathF.Cos(angle) / (animScale * -5f), ref yVelocity, 0.125f, Time.DeltaTime);
        tempWalking = new Vector3(MathF.Sin(angle) / (animScale * 10f), y, position.Z);
        moveAnimations.LocalPosition = tempWalking;
    }

    public void isRunning(MoveState state)
    {
        float factor = animSpeed * Time.DeltaTime;
        if (state == MoveState.Running && !isReloading)
        {
            Damping.Ease(GameObject, runningPos, MathX.Euler(runningRot), factor);
            return;
        }
        Damping.Ease(moveAnimations, Vector3.Zero, Quaternion.Identity, factor);
    }

    void PlaySound(string name, bool positioned)
    {
        // An empty name means the weapon has no sound for this action.
        if (name.Length == 0) return;
        if (positioned) AudioManger.Instance.PlayEffectSound(name, GameObject);
        else AudioManger.Instance.PlayEffectSound(name);
    }
}
