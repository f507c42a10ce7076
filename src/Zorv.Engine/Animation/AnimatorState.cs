namespace Zorv.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, at a speed, optionally times a float parameter.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
{
    public string Name { get; } = name;
    public AnimationClip? Clip { get; } = clip;
    public float Speed { get; } = speed;
    /// <summary>A float parameter multiplying the speed (a reload sped up by an upgrade).</summary>
    public string? SpeedParameter { get; } = speedParameter;
}
