namespace Zorv.Engine.Tweens;

/// <summary>A key of an ease curve: a value at a time, with the slopes arriving at and leaving the key.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
