namespace Zorv.Game.Content.Scenes;

/// <summary>A level rectangle of walkable floor at height <see cref="Y"/>, the input of the navigation bake.</summary>
public sealed record WalkArea(float Y, float MinX, float MinZ, float MaxX, float MaxZ, int Line)
{
    /// <summary>Floor points may sit this far above or below the area's height.</summary>
    public const float HeightTolerance = 0.05f;

    public bool Holds(Vector3 point) =>
        point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ && MathF.Abs(point.Y - Y) <= HeightTolerance;
}
