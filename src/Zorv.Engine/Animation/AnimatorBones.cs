namespace Zorv.Engine.Animation;

/// <summary>
/// The bones an animator drives, found by name below its object, with their rest pose; poses are built as
/// weighted sums of clip samples on top of the rest pose, so a bone a clip leaves out rests.
/// </summary>
internal sealed class AnimatorBones
{
    readonly List<GameObject> _bones = [];
    readonly List<Quaternion> _restRotations = [];
    readonly List<Vector3> _restPositions = [];
    readonly Dictionary<AnimationClip, int[]> _bindings = [];
    Vector3[] _angles = [];
    Vector3[] _offsets = [];

    public int Count => _bones.Count;

    public void Bind(GameObject root, AnimatorController? controller)
    {
        _bindings.Clear();
        if (controller is null) return;
        var byName = new Dictionary<string, GameObject>();
        Collect(root, byName);
        foreach (var state in controller.States)
        {
            if (state.Clip is not { } clip || _bindings.ContainsKey(clip)) continue;
            int[] binding = new int[clip.Tracks.Count];
            for (int t = 0; t < binding.Length; t++)
                binding[t] = byName.TryGetValue(clip.Tracks[t].Bone, out var bone) ? IndexOf(bone) : -1;
            _bindings[clip] = binding;
        }
        _angles = new Vector3[_bones.Count];
        _offsets = new Vector3[_bones.Count];
    }

    static void Collect(GameObject node, Dictionary<string, GameObject> byName)
    {
        byName.TryAdd(node.Name, node);
        foreach (var child in node.Children) Collect(child, byName);
    }

    // A bone keeps the rest pose it had when first bound, so binding again after playing does not drift.
    int IndexOf(GameObject bone)
    {
        int index = _bones.IndexOf(bone);
        if (index >= 0) return index;
        _bones.Add(bone);
        _restRotations.Add(bone.LocalRotation);
        _restPositions.Add(bone.LocalPosition);
        return _bones.Count - 1;
    }

    public void BeginPose()
    {
        Array.Clear(_angles);
        Array.Clear(_offsets);
    }

    public void Sample(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f || !_bindings.TryGetValue(clip, out int[]? binding)) return;
        var tracks = clip.Tracks;
        for (int t = 0; t < binding.Length; t++)
        {
            int bone = binding[t];
            if (bone < 0) continue;
            var (angles, offset) = tracks[t].Sample(time);
            _angles[bone] += angles * weight;
            _offsets[bone] += offset * weight;
        }
    }

    public void Apply()
    {
        for (int i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            if (bone.IsDestroyed) continue;
            bone.LocalRotation = _restRotations[i] * MathX.Euler(_angles[i]);
            bone.LocalPosition = _restPositions[i] + _offsets[i];
        }
    }
}
