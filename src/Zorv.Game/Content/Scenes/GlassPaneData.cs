namespace Zorv.Game.Content.Scenes;

/// <summary>A breakable pane: base centre, width, height, turned by yaw degrees; it faces local ±Z.</summary>
public sealed record GlassPaneData(Vector3 Position, float Width, float Height, float Yaw, int Line);
