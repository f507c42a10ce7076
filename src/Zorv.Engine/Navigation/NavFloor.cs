namespace Zorv.Engine;

/// <summary>
/// A walkable rectangle of floor on the XZ plane: level, or a ramp rising evenly from <see cref="Height"/> at
/// its low edge (the <see cref="Min"/> side of its axis) to <see cref="EndHeight"/> at its high edge.
/// </summary>
public readonly record struct NavFloor(Vector2 Min, Vector2 Max, float Height, float EndHeight, bool AlongX)
{
    public static NavFloor Level(Vector2 min, Vector2 max, float height) => new(min, max, height, height, false);

    /// <summary>The floor's height over a point of its rectangle (clamped to its edges outside it).</summary>
    public float HeightAt(float x, float z)
    {
        float from = AlongX ? Min.X : Min.Y, to = AlongX ? Max.X : Max.Y, at = AlongX ? x : z;
        float t = to > from ? Math.Clamp((at - from) / (to - from), 0f, 1f) : 0f;
        return Height + (EndHeight - Height) * t;
    }
}
