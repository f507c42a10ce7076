namespace Zorv.Engine.Animation;

/// <summary>
/// The keys of one named bone in a clip, read with a smooth (Catmull-Rom) curve through them so motion eases
/// through each key instead of snapping between straight segments.
/// </summary>
public sealed class BoneTrack
{
    readonly List<BoneKey> _keys = [];

    public BoneTrack(string bone) => Bone = bone;

    public string Bone { get; }
    public IReadOnlyList<BoneKey> Keys => _keys;

    /// <summary>Adds a key; keys are kept in time order.</summary>
    public BoneTrack Key(float time, Vector3 angles, Vector3 offset = default)
    {
        int index = _keys.Count;
        while (index > 0 && _keys[index - 1].Time > time) index--;
        _keys.Insert(index, new BoneKey(time, angles, offset));
        return this;
    }

    /// <summary>The angles and offset at a time within the clip; before the first key and after the last the
    /// end keys hold.</summary>
    public (Vector3 Angles, Vector3 Offset) Sample(float time)
    {
        if (_keys.Count == 0) return default;
        if (time <= _keys[0].Time) return (_keys[0].Angles, _keys[0].Offset);
        int last = _keys.Count - 1;
        if (time >= _keys[last].Time) return (_keys[last].Angles, _keys[last].Offset);
        int i = 0;
        while (_keys[i + 1].Time < time) i++;
        var k0 = _keys[Math.Max(i - 1, 0)];
        var k1 = _keys[i];
        var k2 = _keys[i + 1];
        var k3 = _keys[Math.Min(i + 2, last)];
        float span = k2.Time - k1.Time;
        float t = span > 0f ? (time - k1.Time) / span : 1f;
        return (CatmullRom(k0.Angles, k1.Angles, k2.Angles, k3.Angles, t), CatmullRom(k0.Offset, k1.Offset, k2.Offset, k3.Offset, t));
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
