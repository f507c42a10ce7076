namespace Zorv.Game.Content.Scenes;

/// <summary>
/// One piece of static geometry. <see cref="Position"/> is the centre of its base, <see cref="Size"/> its
/// width (X), height (Y) and depth (Z) before it is turned by <see cref="Yaw"/> degrees about the up axis.
/// </summary>
public sealed record SceneSolid(SolidKind Kind, string Material, Vector3 Position, Vector3 Size, float Yaw, int Line)
{
    public float Top => Position.Y + Size.Y;

    public bool Contains(Vector3 point) => SolidShape.Contains(Kind, Position, Size, Yaw, point);

    /// <summary>Whether the segment from a to b passes through this solid.</summary>
    public bool Blocks(Vector3 a, Vector3 b) => SolidShape.SegmentEnters(Kind, Position, Size, Yaw, a, b);
}
