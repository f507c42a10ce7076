namespace Zorv.Engine.Rendering;

/// <summary>
/// Draws the moving parts of one character (bones each carrying a mesh) as a single skinned mesh: the parts'
/// renderers are switched off, their meshes are joined once with a bone index per vertex, and each frame
/// only the bones' matrices go to the GPU. A character costs one draw call instead of one per bone.
/// </summary>
public sealed class MergedRenderer : Renderer
{
    readonly List<MeshRenderer> _parts = [];
    Vector4[] _boneRows = [];
    Mesh? _mesh;
    Material? _material;

    public int PartCount => _parts.Count;

    /// <summary>Takes over the enabled mesh renderers below this object that share the first one's material
    /// (as many as the skinning shader has bones for).</summary>
    public void Collect()
    {
        foreach (var part in _parts) part.Enabled = true;
        _parts.Clear();
        var found = new List<MeshRenderer>();
        GameObject.GetComponentsInChildren(found);
        _material = null;
        int vertices = 0;
        foreach (var part in found)
        {
            if (!part.Enabled || part.Mesh is null || _parts.Count == LitShaderSource.MaxBones) continue;
            _material ??= part.Material;
            if (part.Material != _material) continue;
            _parts.Add(part);
            vertices += part.Mesh.VertexCount;
        }
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var colors = new Rgba[vertices];
        float[] bones = new float[vertices];
        int at = 0;
        for (int i = 0; i < _parts.Count; i++)
        {
            var mesh = _parts[i].Mesh!;
            mesh.Positions.CopyTo(positions.AsSpan(at));
            mesh.Normals.CopyTo(normals.AsSpan(at));
            mesh.Colors.CopyTo(colors.AsSpan(at));
            bones.AsSpan(at, mesh.VertexCount).Fill(i);
            at += mesh.VertexCount;
            _parts[i].Enabled = false;
        }
        _mesh = new Mesh(Name + " (merged)", positions, normals, colors, bones);
        _boneRows = new Vector4[_parts.Count * 4];
    }

    public override Bounds WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (int i = 0; i < _parts.Count; i++) bounds = bounds.Encapsulate(_parts[i].WorldBounds);
            return bounds;
        }
    }

    internal override bool CanCastShadow => _material is not { Lit: false } && !IsTransparent;

    internal override bool IsTransparent => _material?.IsTransparent ?? false;

    internal override void Draw(in RenderView view)
    {
        if (_mesh is not { VertexCount: > 0 }) return;
        for (int i = 0; i < _parts.Count; i++)
        {
            var m = _parts[i].GameObject.LocalToWorld;
            _boneRows[i * 4] = new Vector4(m.M11, m.M12, m.M13, m.M14);
            _boneRows[i * 4 + 1] = new Vector4(m.M21, m.M22, m.M23, m.M24);
            _boneRows[i * 4 + 2] = new Vector4(m.M31, m.M32, m.M33, m.M34);
            _boneRows[i * 4 + 3] = new Vector4(m.M41, m.M42, m.M43, m.M44);
        }
        view.SkinnedShader.DrawSkinned(_mesh, _material ?? view.World.DefaultMaterial, _boneRows, view.Context);
    }

    protected override void OnDestroy() => _mesh?.ReleaseGpu();
}
