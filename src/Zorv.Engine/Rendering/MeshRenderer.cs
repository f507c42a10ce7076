namespace Zorv.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's place.</summary>
public sealed class MeshRenderer : Renderer
{
    Bounds _bounds;
    int _boundsTransformVersion = int.MinValue;
    Mesh? _boundsMesh;

    /// <summary>A child at a local position that draws a mesh with a material: one part of a model built by code.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition = default)
    {
        var obj = new GameObject(name, parent) { LocalPosition = localPosition };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    /// <summary>The mesh belongs to this renderer alone: its uploaded copy is freed with the renderer.</summary>
    public bool OwnsMesh { get; set; }

    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return Bounds.Empty;
            var obj = GameObject;
            if (obj.TransformVersion != _boundsTransformVersion || mesh != _boundsMesh)
            {
                _bounds = mesh.Bounds.Transformed(obj.LocalToWorld);
                _boundsTransformVersion = obj.TransformVersion;
                _boundsMesh = mesh;
            }
            return _bounds;
        }
    }

    internal override bool CanCastShadow => Material is not { Lit: false } && !IsTransparent;

    internal override bool IsTransparent => Material?.IsTransparent ?? false;

    internal override void Draw(in RenderView view)
    {
        if (Mesh is not { VertexCount: > 0 } mesh) return;
        view.Shader.DrawMesh(mesh, Material ?? view.World.DefaultMaterial, GameObject.LocalToWorld, view.Context);
    }

    protected override void OnDestroy()
    {
        if (OwnsMesh) Mesh?.ReleaseGpu();
    }
}
