namespace Zorv.Engine.Rendering;

/// <summary>
/// Builds flat-shaded meshes from primitives and from other meshes (merging). Every shape is placed by a
/// centre and a rotation; faces get their own vertices so each is lit as one flat facet. Pure CPU work, so
/// a worker thread may build meshes while a scene loads.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> _positions = [];
    readonly List<Vector3> _normals = [];
    readonly List<Rgba> _colors = [];

    /// <summary>One flat triangle. The winding is sorted out here: the face points to the side of
    /// <paramref name="outward"/>, and is drawn from that side.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color, Vector3 outward) => Triangle(a, b, c, color, color, color, outward);

    /// <summary>A flat triangle with a colour per corner (blended across the face).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba ca, Rgba cb, Rgba cc, Vector3 outward)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-14f) return this;
        var normal = Vector3.Normalize(cross);
        if (Vector3.Dot(normal, outward) < 0f) normal = -normal;
        // The drawing side wants front faces counter-clockwise on screen, which in this left-handed world
        // means the raw cross product points away from the face's front.
        if (Vector3.Dot(cross, normal) > 0f) (b, c, cb, cc) = (c, b, cc, cb);
        Add(a, normal, ca);
        Add(b, normal, cb);
        Add(c, normal, cc);
        return this;
    }

    /// <summary>A flat four-sided face (two triangles) a-b-c-d around its edge.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color, Vector3 outward)
    {
        Triangle(a, b, c, color, outward);
        return Triangle(a, c, d, color, outward);
    }

    /// <summary>Adds a whole mesh moved by a (row-vector) transform; colours stay, or all become <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, in Matrix4x4 transform, Rgba? tint = null)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        // A mirroring transform turns the winding inside out; swap two corners of each triangle back.
        bool mirrored = transform.GetDeterminant() < 0f;
        for (int i = 0; i < positions.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = i + (mirrored && k > 0 ? 3 - k : k);
                var n = Vector3.TransformNormal(normals[v], transform);
                Add(Vector3.Transform(positions[v], transform), n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, tint ?? colors[v]);
            }
        }
        return this;
    }

    public Mesh Build(string name) => new(name, [.. _positions], [.. _normals], [.. _colors]);

    void Add(Vector3 position, Vector3 normal, Rgba color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
    }

    static Quaternion OrIdentity(Quaternion q) => q == default ? Quaternion.Identity : q;
}
