namespace Zorv.Engine.Animation;

/// <summary>Which clock an animator runs on: game time (slowed and paused with the game) or real time.</summary>
public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
