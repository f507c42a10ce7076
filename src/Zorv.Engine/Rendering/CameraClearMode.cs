namespace Zorv.Engine.Rendering;

/// <summary>What a camera does to the picture before drawing its objects.</summary>
public enum CameraClearMode
{
    /// <summary>Paints the world's sky gradient and clears depth.</summary>
    Sky,
    /// <summary>Fills with the camera's clear colour and clears depth.</summary>
    SolidColor,
    /// <summary>Keeps the picture, clears depth only: an overlay (the held weapon) that never sinks into walls.</summary>
    DepthOnly,
    /// <summary>Draws straight over what is there, depth included.</summary>
    Nothing,
}
