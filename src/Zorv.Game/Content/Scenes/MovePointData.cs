namespace Zorv.Game.Content.Scenes;

/// <summary>An enemy movement point, addressed by index from a map row's enemy paths and barrel list.</summary>
public sealed record MovePointData(int Index, Vector3 Position, MovePointRole Role, int Line);
