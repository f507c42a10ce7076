using Zorv.Engine.Animation;
using static Zorv.Game.Content.Rigs.HumanoidBones;
using static Zorv.Game.Content.Rigs.HumanoidSkeleton;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// The humanoid's clips and controller for one hold. Angles follow the rig: a limb hangs down -Y, negative X
/// swings it forward, a positive X bends a knee back; a left arm opens outward with negative Z, a right arm
/// with positive Z. The stances come from <see cref="HoldPoses"/>; every state is reached by the trigger of
/// its name.
/// </summary>
public static class HumanoidClips
{
    /// <summary>The event the throw and the shots send where the object leaves the hand.</summary>
    public const string ReleaseEvent = "DoAniEvent";
    /// <summary>When the shot leaves in the standing and the crouched shot clips.</summary>
    public const float ShotAt = 0.2f, CrouchShotAt = 0.3f;

    static readonly string[] AllBones = [Hips, Spine, Chest, Head, Held, OffHand, UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR, UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR, GripL, GripR];
    static readonly Dictionary<HumanoidHold, AnimatorController> Cache = [];
    static readonly Lock CacheLock = new();

    /// <summary>The controller of the plain rifle hold.</summary>
    public static AnimatorController Controller => For(HumanoidHold.Rifle);

    /// <summary>The controller of a hold, made once and shared by every humanoid holding the same.</summary>
    public static AnimatorController For(HumanoidHold hold)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(hold, out var controller)) Cache[hold] = controller = Create(hold);
            return controller;
        }
    }

    static AnimatorController Create(HumanoidHold hold)
    {
        var c = new AnimatorController("Humanoid " + hold.Style);
        c.AddTriggeredState("Idle", Idle("Idle", hold, hurt: false), fade: 0.2f);
        c.AddTriggeredState("Idle_Damage", Idle("Idle_Damage", hold, hurt: true), fade: 0.2f);
        c.AddTriggeredState("Move", Move("Move", hold, hurt: false), fade: 0.15f);
        c.AddTriggeredState("Move_Damage", Move("Move_Damage", hold, hurt: true), fade: 0.15f);
        c.AddTriggeredState("Shoot", Shoot("Shoot", hold, hurt: false, crouched: false), fade: 0.1f);
        c.AddTriggeredState("Shoot_Damage", Shoot("Shoot_Damage", hold, hurt: true, crouched: false), fade: 0.1f);
        c.AddTriggeredState("CrouchIdle", CrouchIdle(hold), fade: 0.25f);
        c.AddTriggeredState("CrouchShoot", Shoot("CrouchShoot", hold, hurt: false, crouched: true), fade: 0.1f);
        c.AddTriggeredState("YiLiao", Lob(hold), fade: 0.15f);
        c.AddTriggeredState("Boom", Boom(hold), fade: 0.15f);
        c.AddTriggeredState("Action", Flourish(hold), fade: 0.2f);
        c.AddTransition("CrouchShoot", "CrouchIdle", 0.2f, exitTime: 1f);
        c.AddTransition("YiLiao", "Idle", 0.25f, exitTime: 1f);
        c.AddTransition("Action", "Idle", 0.25f, exitTime: 1f);
        return c;
    }

    /// <summary>Hit: bent over, knees giving; a free left hand clutches the wound.</summary>
    static RigPose Hurt(RigPose pose)
    {
        pose.Add(Spine, 12f).Add(Head, 10f)
            .Add(UpperLegL, -8f).Add(LowerLegL, 14f).Add(UpperLegR, -8f).Add(LowerLegR, 14f).Move(Hips, 0f, -0.03f, 0f);
        return pose.Grips("L") ? pose : pose.Set(UpperArmL, -25f, 35f, -5f).Set(LowerArmL, -100f, -10f);
    }

    static AnimationClip Idle(string name, HumanoidHold hold, bool hurt)
    {
        float length = hurt ? 1.3f : 2.4f;
        var clip = new AnimationClip(name, length, loop: true);
        var rest = HoldPoses.Ready(hold);
        if (hurt) Hurt(rest);
        var breathe = rest.Copy().Add(Chest, -3f).Add(Head, 2f, 4f).Shift(Held, new(0f, 0.008f, 0f), new(-2f, 0f, 0f));
        if (hurt) breathe.Add(Spine, 4f).Add(Head, 4f, -6f);
        rest.WriteTo(clip, 0f, AllBones);
        breathe.WriteTo(clip, length * 0.5f, AllBones);
        rest.WriteTo(clip, length, AllBones);
        return clip;
    }

    static AnimationClip Move(string name, HumanoidHold hold, bool hurt)
    {
        float length = hurt ? 1.1f : 0.8f;
        var clip = new AnimationClip(name, length, loop: true);
        // Contact, passing, other contact, other passing; the hurt walk drags a stiff right leg.
        float swing = hurt ? 0.6f : 1f;
        for (int phase = 0; phase <= 4; phase++)
        {
            var pose = HoldPoses.Ready(hold);
            if (hurt) Hurt(pose);
            bool leftLeads = phase % 4 < 2;
            bool passing = phase % 2 == 1;
            string lead = leftLeads ? "L" : "R", back = leftLeads ? "R" : "L";
            if (passing)
            {
                pose.Add("UpperLeg_" + lead, 0f).Add("LowerLeg_" + lead, 10f)
                    .Add("UpperLeg_" + back, -15f * swing).Add("LowerLeg_" + back, (hurt && back == "R" ? 25f : 60f) * swing)
                    .Move(Hips, 0f, hurt ? -0.01f : 0.035f, 0f);
            }
            else
            {
                pose.Add("UpperLeg_" + lead, -30f * swing).Add("LowerLeg_" + lead, 5f).Add("Foot_" + lead, 10f)
                    .Add("UpperLeg_" + back, 22f * swing).Add("LowerLeg_" + back, 20f * swing).Add("Foot_" + back, -15f)
                    .Move(Hips, 0f, hurt ? -0.04f : 0f, 0f);
                // A free arm swings against its leg.
                if (!pose.Grips("L") && !hurt) pose.Add(UpperArmL, leftLeads ? 25f : -25f);
            }
            float twist = leftLeads ? 6f : -6f;
            pose.Add(Chest, 4f, passing ? 0f : twist).Add(Hips, 0f, passing ? 0f : -twist * 0.6f).Add(Head, 0f, passing ? 0f : -twist * 0.5f);
            pose.WriteTo(clip, length * phase / 4f, AllBones);
        }
        return clip;
    }

    /// <summary>
    /// Left thigh -85 and knee 88 leave the shin about upright with the foot flat; right thigh 5
    /// and knee 92 lay the other shin back along the ground. The 0.45 hip drop matches these
    /// angles, so change them together. Leg angles set earlier are lost.
    /// </summary>
    static RigPose Crouch(RigPose pose) => pose
        .Set(UpperLegL, -85f, 0f, -4f).Set(LowerLegL, 88f).Set(FootL, -5f)
        .Set(UpperLegR, 5f, 0f, 6f).Set(LowerLegR, 92f).Set(FootR, 40f)
        .Add(Spine, 8f).Move(Hips, 0f, -0.45f, 0f);

    static AnimationClip Shoot(string name, HumanoidHold hold, bool hurt, bool crouched)
    {
        float fireAt = crouched ? CrouchShotAt : ShotAt;
        if (hold.Style == HoldStyle.Grenade) return Throw(name, hold, fireAt, hurt, crouched);
        var clip = new AnimationClip(name, fireAt + 0.4f).Event(fireAt, ReleaseEvent);
        var aim = HoldPoses.Aim(hold);
        if (hurt) aim.Add(Spine, 10f).Add(Head, 6f).Add(UpperLegL, -8f).Add(LowerLegL, 14f).Add(UpperLegR, -8f).Add(LowerLegR, 14f).Move(Hips, 0f, -0.03f, 0f);
        if (crouched) Crouch(aim);
        // The kick: the weapon back and its front up, the shoulders rocked; the launcher's push is larger.
        float push = hold.Style == HoldStyle.Launcher ? 2f : 1f;
        var kick = aim.Copy().Shift(Held, new(0f, 0.015f * push, -0.05f * push), new(-9f * push, 0f, 0f)).Add(Chest, -4f * push).Add(Head, -3f);
        aim.WriteTo(clip, 0f, AllBones);
        aim.WriteTo(clip, fireAt, AllBones);
        kick.WriteTo(clip, fireAt + 0.06f, AllBones);
        aim.WriteTo(clip, fireAt + 0.4f, AllBones);
        return clip;
    }

    /// <summary>The grenadier's overarm throw: drawn back past the head, let go high in front, followed through.</summary>
    static AnimationClip Throw(string name, HumanoidHold hold, float releaseAt, bool hurt, bool crouched)
    {
        var clip = new AnimationClip(name, releaseAt + 0.45f).Event(releaseAt, ReleaseEvent);
        var ready = HoldPoses.Ready(hold);
        if (hurt) Hurt(ready);
        if (crouched) Crouch(ready);
        var back = ready.Copy().Place(Held, new(0.3f, 0.5f, -0.2f), new(-40f, 0f, 0f)).Add(Chest, -8f, 24f).Add(Head, 0f, -20f)
            .Set(UpperArmL, -80f, 0f, -10f).Set(LowerArmL, -20f);
        var release = ready.Copy().Place(Held, new(0.14f, 0.62f, 0.42f), new(-30f, 0f, 0f)).Add(Chest, 8f, -18f).Add(Spine, 6f).Add(Head, 0f, 14f)
            .Set(UpperArmL, -20f, 0f, -20f).Set(LowerArmL, -30f);
        var follow = release.Copy().Place(Held, new(0.02f, 0.05f, 0.45f), new(40f, 0f, 0f)).Add(Spine, 6f);
        ready.WriteTo(clip, 0f, AllBones);
        back.WriteTo(clip, releaseAt * 0.6f, AllBones);
        release.WriteTo(clip, releaseAt, AllBones);
        follow.WriteTo(clip, releaseAt + 0.15f, AllBones);
        ready.WriteTo(clip, releaseAt + 0.45f, AllBones);
        return clip;
    }

    static AnimationClip CrouchIdle(HumanoidHold hold)
    {
        var clip = new AnimationClip("CrouchIdle", 2.4f, loop: true);
        var rest = Crouch(HoldPoses.Ready(hold));
        var breathe = rest.Copy().Add(Chest, -3f).Add(Head, 2f, 6f);
        rest.WriteTo(clip, 0f, AllBones);
        breathe.WriteTo(clip, 1.2f, AllBones);
        rest.WriteTo(clip, 2.4f, AllBones);
        return clip;
    }

    /// <summary>The medic's underarm-overhead lob of a medical kit with the left hand, the gun kept in the
    /// right; the kit leaves the hand at the event.</summary>
    static AnimationClip Lob(HumanoidHold hold)
    {
        var clip = new AnimationClip("YiLiao", 1.2f).Event(0.55f, ReleaseEvent);
        var ready = HoldPoses.Ready(hold);
        var windUp = ready.Copy().Set(UpperArmL, 45f, 0f, -25f).Set(LowerArmL, -60f).Add(Chest, -6f, -28f).Add(Spine, -4f)
            .Add(UpperLegR, -15f).Add(LowerLegL, 10f);
        var release = ready.Copy().Set(UpperArmL, -150f, 0f, -10f).Set(LowerArmL, -15f).Add(Chest, 10f, 22f).Add(Spine, 8f)
            .Add(UpperLegR, -20f).Add(LowerLegR, 10f);
        var follow = release.Copy().Set(UpperArmL, -70f, 0f, -15f).Set(LowerArmL, -30f).Add(Spine, 6f);
        ready.WriteTo(clip, 0f, AllBones);
        windUp.WriteTo(clip, 0.35f, AllBones);
        release.WriteTo(clip, 0.55f, AllBones);
        follow.WriteTo(clip, 0.8f, AllBones);
        ready.WriteTo(clip, 1.2f, AllBones);
        return clip;
    }

    /// <summary>The runner's wind-up before it blows: arms thrown up, knees bent, body shaking.</summary>
    static AnimationClip Boom(HumanoidHold hold)
    {
        var clip = new AnimationClip("Boom", 1.2f);
        var up = new RigPose().Set(UpperArmL, -165f, 0f, -15f).Set(LowerArmL, -20f).Set(UpperArmR, -165f, 0f, 15f).Set(LowerArmR, -20f)
            .Place(Held, new(0.25f, 0.8f, 0.05f), new(-90f, 0f, 0f))
            .Set(Head, -20f).Add(Chest, -8f).Set(UpperLegL, -20f).Set(LowerLegL, 35f).Set(UpperLegR, -20f).Set(LowerLegR, 35f).Move(Hips, 0f, -0.08f, 0f);
        up.Grip("R", hold);
        new RigPose().Place(Held, new(0.1f, 0.14f, 0.34f), new(-70f, 0f, 0f)).Grip("R", hold).WriteTo(clip, 0f, AllBones);
        up.WriteTo(clip, 0.25f, AllBones);
        for (int i = 1; i <= 8; i++) up.Copy().Add(Chest, 0f, 0f, i % 2 == 0 ? 6f : -6f).Add(Head, 0f, i % 2 == 0 ? -8f : 8f).WriteTo(clip, 0.25f + i * 0.1f, AllBones);
        up.Copy().Add(Spine, 20f).WriteTo(clip, 1.2f, AllBones);
        return clip;
    }

    /// <summary>A victory flourish: the weapon pumped up twice with a hop.</summary>
    static AnimationClip Flourish(HumanoidHold hold)
    {
        var clip = new AnimationClip("Action", 2f);
        var ready = HoldPoses.Ready(hold);
        var pump = HoldPoses.Raised(hold).Move(Hips, 0f, 0.08f, 0f);
        var low = ready.Copy().Add(Spine, 6f).Move(Hips, 0f, -0.04f, 0f);
        ready.WriteTo(clip, 0f, AllBones);
        low.WriteTo(clip, 0.3f, AllBones);
        pump.WriteTo(clip, 0.55f, AllBones);
        low.WriteTo(clip, 0.85f, AllBones);
        pump.WriteTo(clip, 1.1f, AllBones);
        pump.Copy().Add(Head, 8f).WriteTo(clip, 1.5f, AllBones);
        ready.WriteTo(clip, 2f, AllBones);
        return clip;
    }
}
