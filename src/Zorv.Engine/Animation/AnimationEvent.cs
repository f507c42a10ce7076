namespace Zorv.Engine.Animation;

/// <summary>A named moment of a clip (a shot leaving the hand, a foot landing) told to the animated object.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
