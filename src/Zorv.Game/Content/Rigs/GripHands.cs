using Zorv.Engine.Animation;
using static Zorv.Game.Content.Rigs.HumanoidBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// Keeps the fists on their grips between the keys: the animator blends bone angles, which moves a held
/// weapon and the arms holding it along different paths during a crossfade, so after it has posed the rig
/// each arm is bent again to its grip's point where the weapon now is, as much as the clips' grip channel
/// says the fist holds (a fist letting go or taking hold blends between its own swing and the grip).
/// </summary>
internal sealed class GripHands : Component
{
    readonly Arm[] _arms = new Arm[2];
    Animator _animator = null!;

    sealed class Arm
    {
        public required string Side;
        public required GameObject Channel, Mount, Upper, Lower;
        public required Vector3 Point;
    }

    public static void Attach(HumanoidRig rig, HumanoidHold hold)
    {
        var hands = rig.Root.AddComponent<GripHands>();
        hands._animator = rig.Animator;
        hands._arms[0] = ArmOf(rig, hold, "L", HumanoidSkeleton.GripL, UpperArmL, LowerArmL);
        hands._arms[1] = ArmOf(rig, hold, "R", HumanoidSkeleton.GripR, UpperArmR, LowerArmR);
    }

    static Arm ArmOf(HumanoidRig rig, HumanoidHold hold, string side, string channel, string upper, string lower)
    {
        var (mount, point) = HoldPoses.GripOf(hold, side);
        return new Arm { Side = side, Channel = rig.Bone(channel), Mount = rig.Bone(mount), Upper = rig.Bone(upper), Lower = rig.Bone(lower), Point = point };
    }

    protected override void LateUpdate()
    {
        if (!_animator.Enabled) return;
        for (int i = 0; i < _arms.Length; i++)
        {
            var arm = _arms[i];
            float weight = Math.Clamp(arm.Channel.LocalPosition.X, 0f, 1f);
            if (weight <= 0.001f) continue;
            // The mounts hang from the chest at its origin, so their local place is the chest's space.
            var target = arm.Mount.LocalPosition + Vector3.Transform(arm.Point, arm.Mount.LocalRotation);
            var (upper, lower) = ArmReach.Solve(arm.Side, target);
            arm.Upper.LocalRotation = Quaternion.Slerp(arm.Upper.LocalRotation, MathX.Euler(upper), weight);
            arm.Lower.LocalRotation = Quaternion.Slerp(arm.Lower.LocalRotation, MathX.Euler(lower), weight);
        }
    }
}
