using Zorv.Engine.Animation;

namespace Zorv.Game.Content.Rigs;

/// <summary>A pose being written into clips: angles per bone (degrees over the rest pose) and offsets.</summary>
internal sealed class RigPose
{
    readonly Dictionary<string, Vector3> _angles = [];
    readonly Dictionary<string, Vector3> _offsets = [];

    public RigPose Set(string bone, float x, float y = 0f, float z = 0f)
    {
        _angles[bone] = new Vector3(x, y, z);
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

    public RigPose Copy()
    {
        var copy = new RigPose();
        foreach (var (k, v) in _angles) copy._angles[k] = v;
        foreach (var (k, v) in _offsets) copy._offsets[k] = v;
        return copy;
    }

    /// <summary>Keys every bone of the pose (and of <paramref name="all"/>, at rest) into the clip at a time.</summary>
    public void WriteTo(AnimationClip clip, float time, IEnumerable<string> all)
    {
        foreach (string bone in all)
            clip.Track(bone).Key(time, _angles.TryGetValue(bone, out var a) ? a : Vector3.Zero, _offsets.TryGetValue(bone, out var o) ? o : Vector3.Zero);
    }
}
