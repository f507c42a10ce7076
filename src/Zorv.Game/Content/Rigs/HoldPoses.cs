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
                return TwoHands(pose.Place(Held, new(0.05f, 0.02f, 0.33f), new(48f, -6f, 0f)), hold, new(-0.03f, 0f, 0f));
            case HoldStyle.Rifle:
                return TwoHands(pose.Place(Held, new(0.04f, 0.1f, 0.3f), new(28f, -32f, 0f)), hold, Vector3.Zero).Add(Head, 4f);
            case HoldStyle.ShieldPistol:
                return Shield(pose).Place(Held, new(0.34f, 0.06f, 0.34f), new(-45f, 0f, 0f)).Grip("R", Held, hold.Grip);
            case HoldStyle.Launcher:
                return TwoHands(pose.Place(Held, new(0.16f, 0.42f, 0.6f), new(-8f, -4f, 0f)), hold, Vector3.Zero).Add(Head, 6f, -6f);
            case HoldStyle.Grenade:
                return pose.Place(Held, new(0.24f, 0.22f, 0.28f), Vector3.Zero).Grip("R", Held, hold.Grip)
                    .Set(UpperArmL, -45f, 0f, -12f).Set(LowerArmL, -55f, 10f);
            case HoldStyle.Detonator:
                return pose.Place(Held, new(0.1f, 0.14f, 0.34f), new(-70f, 0f, 0f)).Grip("R", Held, hold.Grip)
                    .Set(UpperArmL, -12f, 0f, -10f).Set(LowerArmL, -25f);
            case HoldStyle.Blade:
                return TwoHands(pose.Place(Held, new(0.02f, -0.02f, 0.36f), new(-40f, 0f, 8f)), hold, Vector3.Zero);
            case HoldStyle.Bow:
                return pose.Place(Held, new(-0.28f, 0.22f, 0.48f), new(0f, 10f, -8f)).Grip("L", Held, hold.Grip)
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
                return TwoHands(pose.Place(Held, new(0.03f, 0.33f, 0.5f), Vector3.Zero), hold, new(-0.03f, 0f, 0f)).Add(Head, 6f);
            case HoldStyle.Rifle:
                // The body turns the left shoulder forward so the left fist reaches the handguard; the rifle
                // and the head turn back to face the target, the stock in the right shoulder.
                return TwoHands(pose.Add(Spine, 0f, 18f).Add(Chest, 0f, 20f).Place(Held, new(-0.02f, 0.31f, 0.3f), new(0f, -38f, 0f)), hold, Vector3.Zero)
                    .Add(Head, 8f, -34f, 6f);
            case HoldStyle.ShieldPistol:
                return Shield(pose.Add(Chest, 0f, -6f, -4f)).Place(Held, new(0.36f, 0.24f, 0.46f), new(0f, -4f, 0f)).Grip("R", Held, hold.Grip);
            case HoldStyle.Launcher:
                return TwoHands(pose.Add(Chest, 0f, 10f).Place(Held, new(0.14f, 0.42f, 0.6f), new(0f, -10f, 0f)), hold, Vector3.Zero).Add(Head, 8f, -12f, 6f);
            default:
                return Ready(hold);
        }
    }

    /// <summary>The weapon raised high over the head for the victory flourish.</summary>
    public static RigPose Raised(HumanoidHold hold)
    {
        if (hold.Style == HoldStyle.Gauntlet)
            return Guard(Legs(new RigPose())).Set(UpperArmR, -165f, 0f, 20f).Set(LowerArmR, -60f).Set(Head, -12f, 10f).Add(Chest, -6f);
        var pose = Legs(new RigPose()).Place(Held, new(0.1f, 0.62f, 0.3f), new(-62f, 0f, 0f)).Grip("R", Held, hold.Grip).Set(Head, -12f, 10f).Add(Chest, -6f);
        return hold.Style is HoldStyle.Pistol or HoldStyle.Rifle or HoldStyle.Blade or HoldStyle.Launcher ? pose.Grip("L", Held, hold.Support) : pose.Set(UpperArmL, -20f, 0f, -40f).Set(LowerArmL, -30f);
    }

    public static RigPose Legs(RigPose pose) => pose.Set(UpperLegL, 0f, 0f, -3f).Set(UpperLegR, 0f, 0f, 3f);

    static RigPose TwoHands(RigPose pose, HumanoidHold hold, Vector3 apart) =>
        pose.Grip("R", Held, hold.Grip).Grip("L", Held, hold.Support + apart);

    static RigPose Shield(RigPose pose) => pose.Place(OffHand, ShieldAt, Vector3.Zero).Grip("L", OffHand, ShieldHandle);

    /// <summary>Both fists up before the face.</summary>
    static RigPose Guard(RigPose pose) => pose
        .Set(UpperArmR, -40f, 0f, 14f).Set(LowerArmR, -115f, 10f).Set(UpperArmL, -48f, 0f, -14f).Set(LowerArmL, -120f, -10f)
        .Add(Chest, 0f, 10f).Add(Head, 4f, -10f);
}
