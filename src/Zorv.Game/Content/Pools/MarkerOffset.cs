namespace Zorv.Game.Content.Pools;

/// <summary>A marker's setting: the world offset above the tracked head at which it is drawn.</summary>
public sealed class MarkerOffset : Component
{
    public Vector3 offset;
}
