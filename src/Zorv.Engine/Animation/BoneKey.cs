namespace Zorv.Engine.Animation;

/// <summary>One key of a bone track: at <see cref="Time"/> the bone is turned by <see cref="Angles"/> (degrees,
/// on top of its rest rotation) and moved by <see cref="Offset"/> (from its rest position).</summary>
public readonly record struct BoneKey(float Time, Vector3 Angles, Vector3 Offset);
