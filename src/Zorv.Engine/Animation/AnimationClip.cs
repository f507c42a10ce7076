namespace Zorv.Engine.Animation;

/// <summary>A named motion of a rig: bone tracks over <see cref="Length"/> seconds, and timed events.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    readonly List<BoneTrack> _tracks = [];
    readonly List<AnimationEvent> _events = [];

    public string Name { get; } = name;
    public float Length { get; } = Math.Max(0f, length);
    public bool Loop { get; } = loop;
    public IReadOnlyList<BoneTrack> Tracks => _tracks;
    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The track of a bone, created on first use.</summary>
    public BoneTrack Track(string bone)
    {
        foreach (var track in _tracks)
            if (track.Bone == bone) return track;
        var created = new BoneTrack(bone);
        _tracks.Add(created);
        return created;
    }

    public AnimationClip Event(float time, string name)
    {
        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time) index--;
        _events.Insert(index, new AnimationEvent(Math.Clamp(time, 0f, Length), name));
        return this;
    }
}
