namespace Zorv.Game.Content.Scenes;

/// <summary>
/// A double door (base centre, full width and height, yaw) and the trigger box the player rides through to
/// open it. <see cref="Opening"/> is the distance each leaf slides, or the angle in degrees each leaf swings.
/// </summary>
public sealed class SceneDoorData(int index, DoorKind kind, Vector3 position, float width, float height, float yaw, float opening, int line)
{
    public int Index { get; } = index;
    public DoorKind Kind { get; } = kind;
    public Vector3 Position { get; } = position;
    public float Width { get; } = width;
    public float Height { get; } = height;
    public float Yaw { get; } = yaw;
    public float Opening { get; } = opening;
    public int Line { get; } = line;
    /// <summary>The trigger volume as an unturned box (base centre and size); null until the file gives it.</summary>
    public SceneSolid? Trigger { get; set; }
}
