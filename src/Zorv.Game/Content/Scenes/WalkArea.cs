namespace Zorv.Game.Content.Scenes;

/// <summary>
/// A rectangle of walkable floor, the input of the navigation bake: level at height <see cref="Y"/>, or a ramp
/// rising evenly from <see cref="Y"/> at its min edge to <see cref="EndY"/> at its max edge along x or z.
/// </summary>
public sealed record WalkArea(float Y, float MinX, float MinZ, float MaxX, float MaxZ, int Line)
{
    /// <summary>Floor points may sit this far above or below the area's height.</summary>
    public const float HeightTolerance = 0.05f;

    public float EndY { get; init; } = Y;
    public bool AlongX { get; init; }

    public NavFloor Floor => new(new Vector2(MinX, MinZ), new Vector2(MaxX, MaxZ), Y, EndY, AlongX);

    public bool Holds(Vector3 point) =>
        point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ && MathF.Abs(point.Y - Floor.HeightAt(point.X, point.Z)) <= HeightTolerance;
}
