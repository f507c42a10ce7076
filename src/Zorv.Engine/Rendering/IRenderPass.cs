namespace Zorv.Engine.Rendering;

/// <summary>One layer of the picture (the 3D world, the held weapon, the interface, overlays), drawn in order.</summary>
public interface IRenderPass
{
    /// <summary>Lower orders draw first.</summary>
    int Order { get; }

    void Render(RenderContext context);
}
