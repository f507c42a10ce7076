using static Zorv.Game.Content.Rigs.HumanoidBones;
using static Zorv.Game.Content.Rigs.HumanoidSkeleton;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// The stances of each hold style, in the chest's space (x to the right hand, y up from the chest bone, z
/// forward): where the held object and the shield are, which fists close on them, and the turn of the body
/// and head. The arms are bent to the grips when a pose is written, so a hand is always on its weapon.
/// </summary>
internal static class HoldPoses
{
    /// <summary>The riot shield's place on the left forearm, and the handle the fist holds behind it.</summary>
    public static readonly Vector3 ShieldAt = new(-0.07f, -0.28f, 0.5f);
    public static readonly Vector3 ShieldHandle = new(0.02f, 0.3f, -0.08f);

    /// <summary>At rest, watching: the weapon low, ready to come up.</summary>
    public static RigPose Ready(HumanoidHold hold)
    {
        var pose = Legs(new RigPose());
        switch (hold.Style)
        {
            case HoldStyle.Pistol:
                return TwoHands(pose.Place(Held, new(0.05f, 0.02f, 0.33f), new(48f, -6f, 0f)), hold);
            case HoldStyle.Rifle:
                return TwoHands(pose.Place(Held, new(0.04f, 0.1f, 0.3f), new(28f, -32f, 0f)), hold).Add(Head, 4f);
            case HoldStyle.ShieldPistol:
                return Shield(pose, hold).Place(Held, new(0.34f, 0.06f, 0.34f), new(-45f, 0f, 0f)).Grip("R", hold);
            case HoldStyle.Launcher:
                return TwoHands(pose.Place(Held, new(0.16f, 0.42f, 0.6f), new(-8f, -4f, 0f)), hold).Add(Head, 6f, -6f);
            case HoldStyle.Grenade:
                return pose.Place(Held, new(0.24f, 0.22f, 0.28f), Vector3.Zero).Grip("R", hold)
                    .Set(UpperArmL, -45f, 0f, -12f).Set(LowerArmL, -55f, 10f);
            case HoldStyle.Detonator:
                return pose.Place(Held, new(0.1f, 0.14f, 0.34f), new(-70f, 0f, 0f)).Grip("R", hold)
                    .Set(UpperArmL, -12f, 0f, -10f).Set(LowerArmL, -25f);
            case HoldStyle.Blade:
                return TwoHands(pose.Place(Held, new(0.02f, -0.02f, 0.36f), new(-40f, 0f, 8f)), hold);
            case HoldStyle.Bow:
                return pose.Place(Held, new(-0.28f, 0.22f, 0.48f), new(0f, 10f, -8f)).Grip("L", hold)
                    .Set(UpperArmR, -35f, 0f, 18f).Set(LowerArmR, -70f, -20f).Add(Chest, 0f, 14f).Add(Head, 0f, -14f);
            default:
                return Guard(pose);
        }
    }

    /// <summary>Aiming at the player: the sights at the eye, the body set behind the weapon.</summary>
    public static RigPose Aim(HumanoidHold hold)
    {
        var pose = Legs(new RigPose());
        switch (hold.Style)
        {
            case HoldStyle.Pistol:
                return TwoHands(pose.Place(Held, new(0.03f, 0.33f, 0.5f), Vector3.Zero), hold).Add(Head, 6f);
            case HoldStyle.Rifle:
                // The body turns the left shoulder forward so the left fist reaches the handguard; the rifle
                // and the head turn back to face the target, the stock in the right shoulder.
                return TwoHands(pose.Add(Spine, 0f, 18f).Add(Chest, 0f, 20f).Place(Held, new(-0.02f, 0.31f, 0.3f), new(0f, -38f, 0f)), hold)
                    .Add(Head, 8f, -34f, 6f);
            case HoldStyle.ShieldPistol:
                return Shield(pose.Add(Chest, 0f, -6f, -4f), hold).Place(Held, new(0.36f, 0.24f, 0.46f), new(0f, -4f, 0f)).Grip("R", hold);
            case HoldStyle.Launcher:
                return TwoHands(pose.Add(Chest, 0f, 10f).Place(Held, new(0.14f, 0.42f, 0.6f), new(0f, -10f, 0f)), hold).Add(Head, 8f, -12f, 6f);
            default:
                return Ready(hold);
        }
    }

    /// <summary>The weapon raised high for the victory flourish, each hold its own way, the arms kept clear of
    /// the face: a long gun overhead in both fists, anything else up beside the head in one.</summary>
    public static RigPose Raised(HumanoidHold hold)
    {
        var pose = Legs(new RigPose()).Set(Head, -12f, 10f).Add(Chest, -6f);
        switch (hold.Style)
        {
            case HoldStyle.Rifle:
            case HoldStyle.Launcher:
                // Across the body over the head, the muzzle to the left, so each fist stays on its own side.
                return pose.Place(Held, new(0.17f, 0.78f, 0.02f), new(0f, -90f, -22f)).Grip("R", hold).Grip("L", hold);
            case HoldStyle.Bow:
                return FreeArm(pose.Place(Held, new(-0.32f, 0.6f, 0.12f), new(0f, 10f, -8f)).Grip("L", hold), "R");
            case HoldStyle.Gauntlet:
                return Guard(pose).Set(UpperArmR, -165f, 0f, 20f).Set(LowerArmR, -60f).Set(Head, -12f, 10f);
            default:
                // The muzzle to the sky beside the head; the shield stays on the forearm.
                pose.Place(Held, new(0.3f, 0.62f, 0.1f), new(-90f, 0f, 0f)).Grip("R", hold);
                return hold.Style == HoldStyle.ShieldPistol ? Shield(pose, hold) : FreeArm(pose, "L");
        }
    }

    /// <summary>Where the fist of <paramref name="side"/> closes in a hold, whichever stance holds it: the right
    /// on the grip, the left on the support (a pistol's a little apart, cupping it), the shield's handle or the
    /// bow's grip.</summary>
    public static (string Mount, Vector3 Point) GripOf(HumanoidHold hold, string side) => side == "R" ? (Held, hold.Grip) : hold.Style switch
    {
        HoldStyle.ShieldPistol => (OffHand, ShieldHandle),
        HoldStyle.Bow => (Held, hold.Grip),
        HoldStyle.Pistol => (Held, hold.Support + new Vector3(-0.03f, 0f, 0f)),
        _ => (Held, hold.Support),
    };

    /// <summary>An arm hanging loose and a little out from the body.</summary>
    static RigPose FreeArm(RigPose pose, string side) => side == "L"
        ? pose.Set(UpperArmL, -20f, 0f, -40f).Set(LowerArmL, -30f)
        : pose.Set(UpperArmR, -20f, 0f, 40f).Set(LowerArmR, -30f);

    public static RigPose Legs(RigPose pose) => pose.Set(UpperLegL, 0f, 0f, -3f).Set(UpperLegR, 0f, 0f, 3f);

    static RigPose TwoHands(RigPose pose, HumanoidHold hold) => pose.Grip("R", hold).Grip("L", hold);

    static RigPose Shield(RigPose pose, HumanoidHold hold) => pose.Place(OffHand, ShieldAt, Vector3.Zero).Grip("L", hold);

    /// <summary>Both fists up before the face.</summary>
    static RigPose Guard(RigPose pose) => pose
        .Set(UpperArmR, -40f, 0f, 14f).Set(LowerArmR, -115f, 10f).Set(UpperArmL, -48f, 0f, -14f).Set(LowerArmL, -120f, -10f)
        .Add(Chest, 0f, 10f).Add(Head, 4f, -10f);
}
