using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>The uploaded copy of a <see cref="Mesh"/>; created and used only while a window is open.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    static readonly List<GpuMesh> Live = [];
    static readonly MeshWeld Welder = new();

    Raylib_cs.Mesh _mesh;
    bool _loaded;

    public Raylib_cs.Mesh Native => _mesh;

    /// <summary>The uploaded copy of a mesh, uploading it on first use.</summary>
    public static GpuMesh Of(Mesh mesh)
    {
        var gpu = mesh.Gpu;
        if (gpu is null)
        {
            gpu = new GpuMesh();
            mesh.Gpu = gpu;
            Live.Add(gpu);
        }
        if (!gpu._loaded) gpu.Upload(mesh);
        return gpu;
    }

    void Upload(Mesh source)
    {
        // Drawn by index where the corners fit 16-bit indices, so each shared corner is shaded once.
        _mesh = new Raylib_cs.Mesh(source.VertexCount, source.TriangleCount);
        _mesh.AllocIndices();
        bool welded = Welder.Weld(source, _mesh.IndicesAs<ushort>());
        if (welded) _mesh.VertexCount = Welder.Sources.Count;
        else
        {
            Raylib.MemFree(_mesh.Indices);
            _mesh.Indices = null;
        }
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        float[]? bones = source.BoneIndices;
        // The bone index rides in the first texture coordinate.
        if (bones is not null) _mesh.AllocTexCoords();
        var vertices = _mesh.VerticesAs<Vector3>();
        var normals = _mesh.NormalsAs<Vector3>();
        var colors = _mesh.ColorsAs<Rgba>();
        var uv = bones is null ? default : _mesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < _mesh.VertexCount; i++)
        {
            int from = welded ? Welder.Sources[i] : i;
            vertices[i] = source.Positions[from];
            normals[i] = source.Normals[from];
            colors[i] = source.Colors[from];
            if (bones is not null) uv[i] = new Vector2(bones[from], 0f);
        }
        Raylib.UploadMesh(ref _mesh, false);
        _loaded = true;
        if (!Live.Contains(this)) Live.Add(this);
    }

    void Free()
    {
        if (!_loaded) return;
        Raylib.UnloadMesh(_mesh);
        _loaded = false;
    }

    public void Dispose()
    {
        Free();
        Live.Remove(this);
    }

    /// <summary>Before the window closes: frees every uploaded mesh.</summary>
    public static void DisposeAll()
    {
        for (int i = Live.Count - 1; i >= 0; i--) Live[i].Free();
        Live.Clear();
    }
}
