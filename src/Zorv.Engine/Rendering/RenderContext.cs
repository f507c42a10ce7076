namespace Zorv.Engine.Rendering;

/// <summary>What a pass needs to know about the frame being drawn, and the draw-call tally.</summary>
public sealed class RenderContext
{
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    /// <summary>Draw submissions made this frame; passes add theirs.</summary>
    public int DrawCalls { get; set; }
}
