using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>The uploaded copy of a <see cref="Mesh"/>; created and used only while a window is open.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    static readonly List<GpuMesh> Live = [];

    Raylib_cs.Mesh _mesh;
    bool _loaded;

    public int Version { get; private set; } = int.MinValue;
    public Raylib_cs.Mesh Native => _mesh;

    /// <summary>The uploaded copy of a mesh, uploading or refreshing it as needed.</summary>
    public static GpuMesh Of(Mesh mesh)
    {
        var gpu = mesh.Gpu;
        if (gpu is null)
        {
            gpu = new GpuMesh();
            mesh.Gpu = gpu;
            Live.Add(gpu);
        }
        if (gpu.Version != mesh.Version) gpu.Upload(mesh);
        return gpu;
    }

    void Upload(Mesh source)
    {
        int count = source.VertexCount;
        if (_loaded && _mesh.VertexCount == count)
        {
            // Same size: refresh the buffers in place (0 positions, 2 normals, 3 colours).
            Raylib.UpdateMeshBuffer(_mesh, 0, source.Positions, 0);
            Raylib.UpdateMeshBuffer(_mesh, 2, source.Normals, 0);
            Raylib.UpdateMeshBuffer(_mesh, 3, source.Colors, 0);
        }
        else
        {
            Free();
            _mesh = new Raylib_cs.Mesh(count, count / 3);
            _mesh.AllocVertices();
            _mesh.AllocNormals();
            _mesh.AllocColors();
            source.Positions.CopyTo(_mesh.VerticesAs<Vector3>());
            source.Normals.CopyTo(_mesh.NormalsAs<Vector3>());
            MemoryMarshal.Cast<Rgba, byte>(source.Colors).CopyTo(_mesh.ColorsAs<byte>());
            Raylib.UploadMesh(ref _mesh, true);
            _loaded = true;
        }
        Version = source.Version;
    }

    void Free()
    {
        if (!_loaded) return;
        Raylib.UnloadMesh(_mesh);
        _loaded = false;
        Version = int.MinValue;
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
