namespace Zorv.Engine.Rendering;

/// <summary>
/// Triangles with a flat normal and a colour per vertex, fixed once built. The data stays on the CPU (for
/// merging, picking and the headless host); the first draw in a window uploads it.
/// </summary>
public sealed class Mesh
{
    readonly Vector3[] _positions;
    readonly Vector3[] _normals;
    readonly Rgba[] _colors;
    internal GpuMesh? Gpu;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Rgba[] colors) : this(name, positions, normals, colors, null) { }

    /// <summary>A mesh whose vertices each belong to a bone (by index), for drawing skinned.</summary>
    internal Mesh(string name, Vector3[] positions, Vector3[] normals, Rgba[] colors, float[]? boneIndices)
    {
        if (boneIndices is not null && boneIndices.Length != positions.Length) throw new ArgumentException("Every vertex of a skinned mesh needs a bone.");
        BoneIndices = boneIndices;
        if (positions.Length % 3 != 0) throw new ArgumentException("A mesh holds whole triangles: the vertex count must be a multiple of 3.");
        if (normals.Length != positions.Length || colors.Length != positions.Length) throw new ArgumentException("Every vertex needs a position, a normal and a colour.");
        Name = name;
        _positions = positions;
        _normals = normals;
        _colors = colors;
        Bounds = Measure(positions);
    }

    public string Name { get; }
    /// <summary>Per vertex, the bone it moves with (skinned meshes only).</summary>
    internal float[]? BoneIndices { get; }
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Rgba> Colors => _colors;
    public int VertexCount => _positions.Length;
    public int TriangleCount => _positions.Length / 3;
    /// <summary>In the mesh's own space.</summary>
    public Bounds Bounds { get; }

    /// <summary>Frees the uploaded copy; the CPU data stays and is uploaded again if drawn.</summary>
    public void ReleaseGpu()
    {
        Gpu?.Dispose();
        Gpu = null;
    }

    static Bounds Measure(Vector3[] positions)
    {
        var bounds = Bounds.Empty;
        foreach (var p in positions) bounds = bounds.Encapsulate(p);
        return bounds;
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
