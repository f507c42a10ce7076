/*
 * Moves the weapon and camera effect nodes on the physics step, one effect per node so that they
 * add up. FixedUpdate first eases the walking nodes to rest when the player is idle or has no
 * controller, then runs the drag sway and the breathing. The damped values, their velocities and
 * the breath angle persist between steps, so resetting one mid-motion makes the view jump.
 */
using Zorv.Game.Battle.Movement;

namespace Zorv.Game.Battle.Camera;

// The physics-step effects: the rest pose while standing, the sway of a drag and the breathing.
public sealed partial class CameraAnimations
{
    public float nextPosX, nextPosY, nextPosZ, newPosX, newPosY, newPosZ, zPosRec;
    public Vector3 dampVel;
    public float yDampSpeed = 0.18f, zDampSpeed = 0.1f;
    public float nextRotX, nextRotY, newRotX, newRotY;
    public float yDampRotSpeed = 0.1f;
    public Vector3 dampRotVel;
    public Vector3 tempGunPos;

    const float TwoPi = MathF.PI * 2f;

    protected override void FixedUpdate()
    {
        float step = Time.DeltaTime;
        if (controller is null || controller.moveState == MoveState.Idle)
        {
            Damping.Ease(walkingAnimations, Vector3.Zero, Quaternion.Identity, 10f * step);
            Damping.Ease(walkWeaponAnimation, Vector3.Zero, Quaternion.Identity, 10f * step);
        }
        Sway(step);
        Breathe(step);
    }

    void Sway(float step)
    {
        float inputX = touchRotate?.InputX ?? 0f, inputY = touchRotate?.InputY ?? 0f;
        nextPosX = Math.Clamp(inputX * -0.01f, -0.05f, 0.05f);
        nextPosY = Math.Clamp(inputY * -0.01f, -0.05f, 0.05f);
        // The zoomed view turns the weapon further per drag step, as the drag turns the view less.
        float c = 60f / (mainCamera?.FieldOfView ?? 60f) * 3f;
        // At a field of view of 60, c is 3, so an input of 0.5 gives -1.5 and anything beyond ±1
        // stays at the limit; at 30, c is 6.
        nextRotY = Math.Clamp(inputX * -c, -c, c);
        nextRotX = Math.Clamp(inputY * -c, -c, c);

        newRotY = Damping.SmoothDamp(newRotY, nextRotY, ref dampRotVel.Y, yDampRotSpeed, step);
        newRotX = Damping.SmoothDamp(newRotX, nextRotX, ref dampRotVel.X, yDampRotSpeed, step);
        newPosX = Damping.SmoothDamp(newPosX, nextPosX, ref dampVel.X, yDampSpeed, step);
        newPosY = Damping.SmoothDamp(newPosY, nextPosY, ref dampVel.Y, yDampSpeed, step);
        newPosZ = Damping.SmoothDamp(newPosZ, nextPosZ, ref dampVel.Z, zDampSpeed, step);
        // zPosRec is added after the damping, so a change to it shows at once instead of easing
        // in.
        m_WeaponRotate.LocalPosition = new Vector3(newPosX, newPosY, newPosZ + zPosRec);
        m_WeaponRotate.LocalRotation = MathX.Euler(newRotX, newRotY, 0f);
    }

    void Breathe(float step)
    {
        if (!breathEffect)
        {
            weaponBreathEffect.LocalRotation = Damping.Toward(weaponBreathEffect.LocalRotation, Quaternion.Identity, 10f * step);
            cameraBreathEffect.LocalRotation = Damping.Toward(cameraBreathEffect.LocalRotation, Quaternion.Identity, 10f * step);
            return;
        }
        float speed = breathSpeed;
        breathAngle += step * speed;
        // Restarting at 0 drops the small excess; both sines are 0 there, so the target stays
        // nearly continuous.
        if (breathAngle > TwoPi) breathAngle = 0f;
        var target = controller is { isAiming: true }
            ? Quaternion.Identity
            : MathX.Euler(MathF.Sin(breathAngle) * MathF.Cos(breathAngle), MathF.Sin(breathAngle) * 0.5f, 0f);
        // The target traces a figure of eight: at an angle of π/4 pitch is 0.5 and yaw about 0.35.
        // Aiming swaps it for identity, while the angle keeps advancing.
        weaponBreathEffect.LocalRotation = Damping.Toward(weaponBreathEffect.LocalRotation, target, 10f * speed * step);
        cameraBreathEffect.LocalRotation = Damping.Toward(cameraBreathEffect.LocalRotation, Quaternion.Identity, 10f * step);
    }
}
