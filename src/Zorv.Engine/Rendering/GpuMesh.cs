using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>The uploaded copy of a <see cref="Mesh"/>; created and used only while a window is open.</summary>
internal sealed class GpuMesh : IDisposable
{
    static readonly List<GpuMesh> Live = [];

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
        int count = source.VertexCount;
        _mesh = new Raylib_cs.Mesh(count, count / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        source.Positions.CopyTo(_mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(_mesh.NormalsAs<Vector3>());
        MemoryMarshal.Cast<Rgba, byte>(source.Colors).CopyTo(_mesh.ColorsAs<byte>());
        if (source.BoneIndices is { } bones)
        {
            // The bone index rides in the first texture coordinate.
            _mesh.AllocTexCoords();
            var uv = _mesh.TexCoordsAs<Vector2>();
            for (int i = 0; i < bones.Length; i++) uv[i] = new Vector2(bones[i], 0f);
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
