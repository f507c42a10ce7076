/*
 * Builds in code the keyframed clips of the humanoid and the one controller that plays them.
 * Create runs once, during static initialisation; each clip method shapes poses, starting from
 * Ready or from the bare rest pose, and writes them into a clip at chosen times. RigPose methods
 * change the pose they are called on and return it, so Hurt, Aim and Crouch work in place and a
 * variant has to start with Copy. Set replaces a bone's angles, Add sums onto them and Move
 * replaces the bone's offset, so the order of calls matters.
 */
using Zorv.Engine.Animation;
using static Zorv.Game.Content.Rigs.HumanoidBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// The humanoid's clips and controller. Angles follow the rig: a limb hangs down -Y, negative X swings it
/// forward, a positive X bends a knee back; a left arm opens outward with negative Z, a right arm with
/// positive Z. Every state is reached by the trigger of its name.
/// </summary>
public static class HumanoidClips
{
    /// <summary>The event the throw and the shots send where the object leaves the hand.</summary>
    public const string ReleaseEvent = "DoAniEvent";

    /// <summary>
    /// Every pose is keyed on this whole list, so a bone the pose leaves out gets a zero key and
    /// returns to rest. The field must stay above Controller: static initialisers run in textual
    /// order, and Create needs the list to build the clips.
    /// </summary>
    static readonly string[] AllBones = [Hips, Spine, Chest, Head, UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR, UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR];

    /// <summary>
    /// HumanoidRig.Build hands this same instance to each rig, so a change made to it reaches all
    /// humanoids.
    /// </summary>
    public static AnimatorController Controller { get; } = Create();

    static AnimatorController Create()
    {
        var c = new AnimatorController("Humanoid");
        c.AddTriggeredState("Idle", Idle("Idle", hurt: false), fade: 0.2f);
        c.AddTriggeredState("Idle_Damage", Idle("Idle_Damage", hurt: true), fade: 0.2f);
        c.AddTriggeredState("Move", Move("Move", hurt: false), fade: 0.15f);
        c.AddTriggeredState("Move_Damage", Move("Move_Damage", hurt: true), fade: 0.15f);
        c.AddTriggeredState("Shoot", Shoot("Shoot", hurt: false, crouched: false), fade: 0.1f);
        c.AddTriggeredState("Shoot_Damage", Shoot("Shoot_Damage", hurt: true, crouched: false), fade: 0.1f);
        c.AddTriggeredState("CrouchIdle", CrouchIdle(), fade: 0.25f);
        c.AddTriggeredState("CrouchShoot", Shoot("CrouchShoot", hurt: false, crouched: true), fade: 0.1f);
        c.AddTriggeredState("YiLiao", Throw(), fade: 0.15f);
        c.AddTriggeredState("Boom", Boom(), fade: 0.15f);
        c.AddTriggeredState("Action", Flourish(), fade: 0.2f);
        // A crouched shot returns to the crouch, the throw and the flourish to standing. Shoot,
        // Shoot_Damage and Boom do not loop either, but get no transition here: a trigger has to
        // move the figure on.
        c.AddTransition("CrouchShoot", "CrouchIdle", 0.2f, exitTime: 1f);
        c.AddTransition("YiLiao", "Idle", 0.25f, exitTime: 1f);
        c.AddTransition("Action", "Idle", 0.25f, exitTime: 1f);
        return c;
    }

    /// <summary>Standing with the rifle held ready across the body.</summary>
    static RigPose Ready() => new RigPose()
        .Set(UpperArmR, -20f, 0f, 6f).Set(LowerArmR, -70f, -40f).Set(HandR, 0f, 0f, 0f)
        .Set(UpperArmL, -50f, 30f, -4f).Set(LowerArmL, -60f, 20f)
        .Set(UpperLegL, 0f, 0f, -3f).Set(UpperLegR, 0f, 0f, 3f);

    /// <summary>
    /// Changes the given pose itself, so callers may ignore the result. The left arm is Set, which
    /// drops its place on the rifle; the rest is added to what the pose already holds.
    /// </summary>
    static RigPose Hurt(RigPose pose) => pose
        .Add(Spine, 12f).Add(Head, 10f)
        .Set(UpperArmL, -25f, 35f, -5f).Set(LowerArmL, -100f, -10f)
        .Add(UpperLegL, -8f).Add(LowerLegL, 14f).Add(UpperLegR, -8f).Add(LowerLegR, 14f).Move(Hips, 0f, -0.03f, 0f);

    static AnimationClip Idle(string name, bool hurt)
    {
        float length = hurt ? 1.3f : 2.4f;
        var clip = new AnimationClip(name, length, loop: true);
        var rest = Ready();
        if (hurt) Hurt(rest);
        // Copied, because rest is written again at the end: equal first and last keys let the loop
        // close without a jump.
        var breathe = rest.Copy().Add(Chest, -3f).Add(Head, 2f, 4f).Add(UpperArmR, -3f).Add(UpperArmL, -3f);
        if (hurt) breathe.Add(Spine, 4f).Add(Head, 4f, -6f);
        rest.WriteTo(clip, 0f, AllBones);
        breathe.WriteTo(clip, length * 0.5f, AllBones);
        rest.WriteTo(clip, length, AllBones);
        return clip;
    }

    static AnimationClip Move(string name, bool hurt)
    {
        float length = hurt ? 1.1f : 0.8f;
        var clip = new AnimationClip(name, length, loop: true);
        // Contact, passing, other contact, other passing; the hurt walk drags a stiff right leg.
        float swing = hurt ? 0.6f : 1f;
        // Five keys for four phases: phase 4 gives the same pose as phase 0 and closes the loop.
        // In the 0.8 s walk the keys fall at 0, 0.2, 0.4, 0.6 and 0.8.
        for (int phase = 0; phase <= 4; phase++)
        {
            var pose = Ready();
            if (hurt) Hurt(pose);
            bool leftLeads = phase % 4 < 2;
            bool passing = phase % 2 == 1;
            string lead = leftLeads ? "L" : "R", back = leftLeads ? "R" : "L";
            if (passing)
            {
                // The back leg swings through with its knee bent. Hurt, the left knee adds 60 *
                // 0.6 = 36 degrees but the right only 25 * 0.6 = 15, which makes the drag. Move
                // replaces the hip drop that Hurt set, here and in the contact pose.
                pose.Add("UpperLeg_" + lead, 0f).Add("LowerLeg_" + lead, 10f)
                    .Add("UpperLeg_" + back, -15f * swing).Add("LowerLeg_" + back, (hurt && back == "R" ? 25f : 60f) * swing)
                    .Move(Hips, 0f, hurt ? -0.01f : 0.035f, 0f);
            }
            else
            {
                pose.Add("UpperLeg_" + lead, -30f * swing).Add("LowerLeg_" + lead, 5f).Add("Foot_" + lead, 10f)
                    .Add("UpperLeg_" + back, 22f * swing).Add("LowerLeg_" + back, 20f * swing).Add("Foot_" + back, -15f)
                    .Move(Hips, 0f, hurt ? -0.04f : 0f, 0f);
            }
            // The chest turns against the hips and the head takes up the remainder. With the left
            // leg leading the yaws are hips -3.6, chest 6 and head -3, which sum to -0.6, so the
            // face stays nearly forward.
            float twist = leftLeads ? 6f : -6f;
            pose.Add(Chest, 4f, passing ? 0f : twist).Add(Hips, 0f, passing ? 0f : -twist * 0.6f).Add(Head, 0f, passing ? 0f : -twist * 0.5f);
            pose.WriteTo(clip, length * phase / 4f, AllBones);
        }
        return clip;
    }

    /// <summary>
    /// Sets both arms outright, so it replaces those of Ready. The head's 8 degrees of yaw cancel
    /// the chest's -8 and keep the face on the target line.
    /// </summary>
    static RigPose Aim(RigPose pose) => pose
        .Set(UpperArmR, -84f, 8f, 4f).Set(LowerArmR, -12f, 0f).Set(HandR, 0f, 0f, 0f)
        .Set(UpperArmL, -78f, 38f, 0f).Set(LowerArmL, -28f, 0f)
        .Add(Chest, 0f, -8f).Add(Head, 4f, 8f);

    /// <summary>
    /// Left thigh -85 and knee 88 leave the shin about upright with the foot flat; right thigh 5
    /// and knee 92 lay the other shin back along the ground. The 0.45 hip drop matches these
    /// angles, so change them together. Leg angles set earlier are lost.
    /// </summary>
    static RigPose Crouch(RigPose pose) => pose
        .Set(UpperLegL, -85f, 0f, -4f).Set(LowerLegL, 88f).Set(FootL, -5f)
        .Set(UpperLegR, 5f, 0f, 6f).Set(LowerLegR, 92f).Set(FootR, 40f)
        .Add(Spine, 8f).Move(Hips, 0f, -0.45f, 0f);

    static AnimationClip Shoot(string name, bool hurt, bool crouched)
    {
        // The event, the end of the steady aim and the start of the kick all hang on this time.
        // Standing, the shot leaves at 0.2, the kick peaks at 0.26 and the clip ends at 0.6;
        // crouched, each comes 0.1 later.
        float fireAt = crouched ? 0.3f : 0.2f;
        var clip = new AnimationClip(name, fireAt + 0.4f).Event(fireAt, ReleaseEvent);
        var aim = Aim(Ready());
        // Not a call to Hurt, which would take the left arm off the rifle; the legs and hips get
        // the same values, the spine and head a smaller bend.
        if (hurt) aim.Add(Spine, 10f).Add(Head, 6f).Add(UpperLegL, -8f).Add(LowerLegL, 14f).Add(UpperLegR, -8f).Add(LowerLegR, 14f).Move(Hips, 0f, -0.03f, 0f);
        if (crouched) Crouch(aim);
        var kick = aim.Copy().Add(Chest, -6f).Add(UpperArmR, -8f).Add(UpperArmL, -8f).Add(Head, -3f);
        aim.WriteTo(clip, 0f, AllBones);
        aim.WriteTo(clip, fireAt, AllBones);
        kick.WriteTo(clip, fireAt + 0.06f, AllBones);
        aim.WriteTo(clip, fireAt + 0.4f, AllBones);
        return clip;
    }

    static AnimationClip CrouchIdle()
    {
        var clip = new AnimationClip("CrouchIdle", 2.4f, loop: true);
        var rest = Crouch(Ready());
        var breathe = rest.Copy().Add(Chest, -3f).Add(Head, 2f, 6f);
        rest.WriteTo(clip, 0f, AllBones);
        breathe.WriteTo(clip, 1.2f, AllBones);
        rest.WriteTo(clip, 2.4f, AllBones);
        return clip;
    }

    /// <summary>The medic's underarm-overhead throw of a medical kit; the kit leaves the hand at the event.</summary>
    static AnimationClip Throw()
    {
        // The event time must equal the time of the release key below, or the kit would leave the
        // hand before or after the arm gets there.
        var clip = new AnimationClip("YiLiao", 1.2f).Event(0.55f, ReleaseEvent);
        var ready = Ready();
        var windUp = ready.Copy().Set(UpperArmR, 55f, 0f, 25f).Set(LowerArmR, -70f).Add(Chest, -6f, 28f).Add(Spine, -4f)
            .Set(UpperArmL, -70f, -10f, -20f).Set(LowerArmL, -20f).Add(UpperLegL, -15f).Add(LowerLegR, 10f);
        var release = ready.Copy().Set(UpperArmR, -150f, 0f, 10f).Set(LowerArmR, -15f).Add(Chest, 10f, -22f).Add(Spine, 8f)
            .Set(UpperArmL, -20f, 0f, -25f).Set(LowerArmL, -30f).Add(UpperLegL, -20f).Add(LowerLegL, 10f);
        // Starts from release, so the chest, legs and left arm hold while the right arm comes down
        // and the spine bends on from 8 to 14 degrees.
        var follow = release.Copy().Set(UpperArmR, -60f, 0f, 15f).Set(LowerArmR, -30f).Add(Spine, 6f);
        ready.WriteTo(clip, 0f, AllBones);
        windUp.WriteTo(clip, 0.35f, AllBones);
        release.WriteTo(clip, 0.55f, AllBones);
        follow.WriteTo(clip, 0.8f, AllBones);
        ready.WriteTo(clip, 1.2f, AllBones);
        return clip;
    }

    /// <summary>The runner's wind-up before it blows: arms thrown up, knees bent, body shaking.</summary>
    static AnimationClip Boom()
    {
        var clip = new AnimationClip("Boom", 1.2f);
        var up = new RigPose().Set(UpperArmL, -165f, 0f, -15f).Set(LowerArmL, -20f).Set(UpperArmR, -165f, 0f, 15f).Set(LowerArmR, -20f)
            .Set(Head, -20f).Add(Chest, -8f).Set(UpperLegL, -20f).Set(LowerLegL, 35f).Set(UpperLegR, -20f).Set(LowerLegR, 35f).Move(Hips, 0f, -0.08f, 0f);
        new RigPose().WriteTo(clip, 0f, AllBones);
        up.WriteTo(clip, 0.25f, AllBones);
        // Eight shakes, 0.1 s apart from 0.35 to 1.05, roll the chest 6 degrees to alternate sides
        // while the head turns 8. Each works on a copy, so the shakes do not add up.
        for (int i = 1; i <= 8; i++) up.Copy().Add(Chest, 0f, 0f, i % 2 == 0 ? 6f : -6f).Add(Head, 0f, i % 2 == 0 ? -8f : 8f).WriteTo(clip, 0.25f + i * 0.1f, AllBones);
        // The clip ends bent forward by 20 degrees and does not go back to rest.
        up.Copy().Add(Spine, 20f).WriteTo(clip, 1.2f, AllBones);
        return clip;
    }

    /// <summary>A victory flourish: two fist pumps with a hop.</summary>
    static AnimationClip Flourish()
    {
        var clip = new AnimationClip("Action", 2f);
        var ready = Ready();
        var pump = ready.Copy().Set(UpperArmR, -165f, 0f, 20f).Set(LowerArmR, -60f).Set(Head, -12f, 10f).Add(Chest, -6f).Move(Hips, 0f, 0.08f, 0f);
        var low = ready.Copy().Set(UpperArmR, -110f, 0f, 30f).Set(LowerArmR, -120f).Add(Spine, 6f).Move(Hips, 0f, -0.04f, 0f);
        ready.WriteTo(clip, 0f, AllBones);
        low.WriteTo(clip, 0.3f, AllBones);
        pump.WriteTo(clip, 0.55f, AllBones);
        low.WriteTo(clip, 0.85f, AllBones);
        pump.WriteTo(clip, 1.1f, AllBones);
        // Holds the second pump until 1.5 s while the head eases from -12 to -4 degrees.
        pump.Copy().Add(Head, 8f).WriteTo(clip, 1.5f, AllBones);
        ready.WriteTo(clip, 2f, AllBones);
        return clip;
    }
}
