namespace Zorv.Engine.UI;

/// <summary>How a canvas scaler fits the reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>By the width, the height or a log-space blend (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference stays visible: the tighter of width and height decides.</summary>
    Expand,
}
