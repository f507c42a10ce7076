namespace Zorv.Game.Content.Scenes;

/// <summary>
/// A point enemies wander to. A normal point hands out a spot within <see cref="Radius"/> on both horizontal
/// axes; a crouch point is a cover spot used exactly.
/// </summary>
public sealed record WanderPointData(int Index, Vector3 Position, float Radius, bool IsCrouch, int Line);
