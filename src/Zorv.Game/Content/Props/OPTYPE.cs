namespace Zorv.Game.Content.Props;

/// <summary>How a door opens: its leaves slide apart, or swing on their hinges.</summary>
public enum OPTYPE
{
    Pos = 0,
    Rot = 1,
}
