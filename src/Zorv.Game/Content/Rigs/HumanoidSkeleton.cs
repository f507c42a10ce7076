using static Zorv.Game.Content.Rigs.HumanoidBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// Where each bone of the humanoid rests in its parent's space, parents first, and the arm's lengths the
/// reaching arms work with. The rig is built from it, and so are the pictures of its body.
/// </summary>
internal static class HumanoidSkeleton
{
    public readonly record struct Joint(string Bone, string? Parent, Vector3 Rest);

    /// <summary>Shoulder to elbow, elbow to wrist, wrist to the middle of the closed fist.</summary>
    public const float UpperArm = 0.29f, LowerArm = 0.26f, Fist = 0.05f;
    /// <summary>The bones the held weapon and the shield hang from, children of the chest.</summary>
    public const string Held = "Held", OffHand = "OffHand";
    /// <summary>Empty bones whose X offset the clips key to how much each fist holds its grip (1 holding, 0
    /// free), so crossfades blend it with the pose; <see cref="GripHands"/> reads it.</summary>
    public const string GripL = "Grip_L", GripR = "Grip_R";

    public static readonly Joint[] Joints =
    [
        new(Hips, null, new(0f, 0.98f, 0f)),
        new(Spine, Hips, new(0f, 0.08f, 0f)),
        new(Chest, Spine, new(0f, 0.2f, 0f)),
        new(Head, Chest, new(0f, 0.3f, 0f)),
        new(Held, Chest, Vector3.Zero),
        new(OffHand, Chest, Vector3.Zero),
        new(UpperArmL, Chest, new(-0.23f, 0.25f, 0f)),
        new(LowerArmL, UpperArmL, new(0f, -UpperArm, 0f)),
        new(HandL, LowerArmL, new(0f, -LowerArm, 0f)),
        new(UpperArmR, Chest, new(0.23f, 0.25f, 0f)),
        new(LowerArmR, UpperArmR, new(0f, -UpperArm, 0f)),
        new(HandR, LowerArmR, new(0f, -LowerArm, 0f)),
        new(UpperLegL, Hips, new(-0.1035f, -0.06f, 0f)),
        new(LowerLegL, UpperLegL, new(0f, -0.43f, 0f)),
        new(FootL, LowerLegL, new(0f, -0.42f, 0f)),
        new(UpperLegR, Hips, new(0.1035f, -0.06f, 0f)),
        new(LowerLegR, UpperLegR, new(0f, -0.43f, 0f)),
        new(FootR, LowerLegR, new(0f, -0.42f, 0f)),
        new(GripL, null, Vector3.Zero),
        new(GripR, null, Vector3.Zero),
    ];

    /// <summary>The shoulder of an arm ("L" or "R") in the chest's space.</summary>
    public static Vector3 Shoulder(string side) => side == "L" ? Joints[6].Rest : Joints[9].Rest;
}
