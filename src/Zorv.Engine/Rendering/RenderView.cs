namespace Zorv.Engine.Rendering;

/// <summary>What the renderers need while one camera draws.</summary>
internal readonly struct RenderView(Camera camera, RenderContext context, RenderWorld world)
{
    public Camera Camera { get; } = camera;
    public RenderContext Context { get; } = context;
    public RenderWorld World { get; } = world;
    public Vector3 Position { get; } = camera.GameObject.Position;
    /// <summary>Camera right and up in the world, for quads that face the camera.</summary>
    public Vector3 Right { get; } = camera.GameObject.Right;
    public Vector3 Up { get; } = camera.GameObject.Up;
    public Vector3 Forward { get; } = camera.GameObject.Forward;
}
