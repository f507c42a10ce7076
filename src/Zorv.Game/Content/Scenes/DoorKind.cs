namespace Zorv.Game.Content.Scenes;

/// <summary>How a double door opens: its leaves slide apart or swing on their hinges.</summary>
public enum DoorKind
{
    Slide,
    Turn,
}
