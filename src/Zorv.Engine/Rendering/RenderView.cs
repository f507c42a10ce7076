namespace Zorv.Engine.Rendering;

/// <summary>What the renderers need while one camera draws.</summary>
internal readonly struct RenderView(Camera camera, RenderContext context, RenderWorld world, LitShader shader, LitShader skinnedShader)
{
    /// <summary>The shaders meshes are drawn with: the lit ones, or in the shadow pass the depth-only ones.</summary>
    public LitShader Shader { get; } = shader;
    public LitShader SkinnedShader { get; } = skinnedShader;
    public Camera Camera { get; } = camera;
    public RenderContext Context { get; } = context;
    public RenderWorld World { get; } = world;
    public Vector3 Position { get; } = camera.GameObject.Position;
    /// <summary>Camera right and up in the world, for quads that face the camera.</summary>
    public Vector3 Right { get; } = camera.GameObject.Right;
    public Vector3 Up { get; } = camera.GameObject.Up;
    public Vector3 Forward { get; } = camera.GameObject.Forward;
}
