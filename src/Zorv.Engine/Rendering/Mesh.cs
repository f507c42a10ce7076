namespace Zorv.Engine.Rendering;

/// <summary>
/// Triangles with a flat normal and a colour per vertex. The data stays on the CPU (for merging, picking and
/// the headless host); the first draw in a window uploads it, and a change uploads it again.
/// </summary>
public sealed class Mesh
{
    Vector3[] _positions;
    Vector3[] _normals;
    Rgba[] _colors;
    internal GpuMesh? Gpu;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Rgba[] colors)
    {
        if (positions.Length % 3 != 0) throw new ArgumentException("A mesh holds whole triangles: the vertex count must be a multiple of 3.");
        if (normals.Length != positions.Length || colors.Length != positions.Length) throw new ArgumentException("Every vertex needs a position, a normal and a colour.");
        Name = name;
        _positions = positions;
        _normals = normals;
        _colors = colors;
        Bounds = Measure(positions);
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Rgba> Colors => _colors;
    public int VertexCount => _positions.Length;
    public int TriangleCount => _positions.Length / 3;
    /// <summary>In the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }
    /// <summary>Grows with every change, so the drawing side knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the vertex data (same rules as the constructor).</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Rgba[] colors)
    {
        if (positions.Length % 3 != 0 || normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException("A mesh holds whole triangles with a position, a normal and a colour per vertex.");
        _positions = positions;
        _normals = normals;
        _colors = colors;
        Bounds = Measure(positions);
        Version++;
    }

    /// <summary>Recolours every vertex (a skin variant of the same shape).</summary>
    public void Tint(Rgba from, Rgba to)
    {
        for (int i = 0; i < _colors.Length; i++)
            if (_colors[i] == from) _colors[i] = to;
        Version++;
    }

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
