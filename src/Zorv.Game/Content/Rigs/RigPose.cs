using Zorv.Engine.Animation;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// A pose being written into clips: angles per bone (degrees over the rest pose) and offsets, and the fists
/// that close on a point of a held object; those arms are bent to reach it when the pose is written.
/// </summary>
internal sealed class RigPose
{
    readonly Dictionary<string, Vector3> _angles = [];
    readonly Dictionary<string, Vector3> _offsets = [];
    readonly Dictionary<string, (string Mount, Vector3 Point)> _grips = [];

    public RigPose Set(string bone, float x, float y = 0f, float z = 0f)
    {
        _angles[bone] = new Vector3(x, y, z);
        _grips.Remove(ArmOf(bone));
        return this;
    }

    public RigPose Add(string bone, float x, float y = 0f, float z = 0f)
    {
        _angles[bone] = (_angles.TryGetValue(bone, out var a) ? a : Vector3.Zero) + new Vector3(x, y, z);
        return this;
    }

    public RigPose Move(string bone, float x, float y, float z)
    {
        _offsets[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Places a held object's bone (a child of the chest resting at its origin) in the chest's space.</summary>
    public RigPose Place(string mount, Vector3 position, Vector3 angles)
    {
        _offsets[mount] = position;
        _angles[mount] = angles;
        return this;
    }

    /// <summary>Moves and turns a placed object by a little more (a recoil kick, a breath).</summary>
    public RigPose Shift(string mount, Vector3 move, Vector3 turn)
    {
        _offsets[mount] = (_offsets.TryGetValue(mount, out var o) ? o : Vector3.Zero) + move;
        _angles[mount] = (_angles.TryGetValue(mount, out var a) ? a : Vector3.Zero) + turn;
        return this;
    }

    /// <summary>Closes the fist of <paramref name="side"/> ("L" or "R") on a point in a held object's space.</summary>
    public RigPose Grip(string side, string mount, Vector3 point)
    {
        _grips[side] = (mount, point);
        return this;
    }

    /// <summary>Closes the fist of <paramref name="side"/> where the hold has it close, whichever stance holds it.</summary>
    public RigPose Grip(string side, HumanoidHold hold)
    {
        var (mount, point) = HoldPoses.GripOf(hold, side);
        return Grip(side, mount, point);
    }

    /// <summary>Where a point of a placed object is in the chest's space.</summary>
    public Vector3 PointOf(string mount, Vector3 point) =>
        (_offsets.TryGetValue(mount, out var o) ? o : Vector3.Zero) + Vector3.Transform(point, MathX.Euler(_angles.TryGetValue(mount, out var a) ? a : Vector3.Zero));

    public bool Grips(string side) => _grips.ContainsKey(side);

    public RigPose Copy()
    {
        var copy = new RigPose();
        foreach (var (k, v) in _angles) copy._angles[k] = v;
        foreach (var (k, v) in _offsets) copy._offsets[k] = v;
        foreach (var (k, v) in _grips) copy._grips[k] = v;
        return copy;
    }

    /// <summary>Keys every bone of the pose (and of <paramref name="all"/>, at rest) into the clip at a time,
    /// with the weight channel of each fist: 1 where it holds its grip, 0 where it is free.</summary>
    public void WriteTo(AnimationClip clip, float time, IEnumerable<string> all)
    {
        foreach (var (side, (mount, point)) in _grips)
        {
            var (upper, lower) = ArmReach.Solve(side, PointOf(mount, point));
            _angles["UpperArm_" + side] = upper;
            _angles["LowerArm_" + side] = lower;
        }
        _offsets[HumanoidSkeleton.GripL] = new Vector3(Grips("L") ? 1f : 0f, 0f, 0f);
        _offsets[HumanoidSkeleton.GripR] = new Vector3(Grips("R") ? 1f : 0f, 0f, 0f);
        foreach (string bone in all)
            clip.Track(bone).Key(time, _angles.TryGetValue(bone, out var a) ? a : Vector3.Zero, _offsets.TryGetValue(bone, out var o) ? o : Vector3.Zero);
    }

    /// <summary>The angles of a bone as the pose writes them (reaching arms solved).</summary>
    public Vector3 AnglesOf(string bone)
    {
        foreach (var (side, (mount, point)) in _grips)
            if (bone == "UpperArm_" + side || bone == "LowerArm_" + side)
            {
                var (upper, lower) = ArmReach.Solve(side, PointOf(mount, point));
                return bone[0] == 'U' ? upper : lower;
            }
        return _angles.TryGetValue(bone, out var a) ? a : Vector3.Zero;
    }

    /// <summary>The offset of a bone from its rest place.</summary>
    public Vector3 OffsetOf(string bone) => _offsets.TryGetValue(bone, out var o) ? o : Vector3.Zero;

    static string ArmOf(string bone) => bone.StartsWith("UpperArm_", StringComparison.Ordinal) || bone.StartsWith("LowerArm_", StringComparison.Ordinal) ? bone[^1..] : "";
}
