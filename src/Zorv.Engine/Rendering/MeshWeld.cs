namespace Zorv.Engine.Rendering;

/// <summary>
/// Finds the corners a flat-shaded mesh repeats: the two triangles of a face share two corners exactly
/// (place, normal, colour and bone). Drawn by index, each distinct corner is shaded once instead of once per
/// triangle, a third less vertex work for geometry built of boxes, which a software driver feels. One
/// welder keeps its lookup between meshes, so uploads in the middle of play make no garbage.
/// </summary>
internal sealed class MeshWeld
{
    /// <summary>The most distinct corners 16-bit indices can reach.</summary>
    public const int MaxCorners = ushort.MaxValue + 1;

    readonly Dictionary<(Vector3, Vector3, Rgba, float), int> _seen = [];

    /// <summary>For each distinct corner, the first vertex of the last welded mesh that holds it.</summary>
    public List<int> Sources { get; } = [];

    /// <summary>Writes per vertex of <paramref name="mesh"/> the distinct corner it draws into
    /// <paramref name="indices"/> and lists the corners in <see cref="Sources"/>; false when the mesh has
    /// more distinct corners than indices reach.</summary>
    public bool Weld(Mesh mesh, Span<ushort> indices)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        float[]? bones = mesh.BoneIndices;
        _seen.Clear();
        Sources.Clear();
        for (int i = 0; i < positions.Length; i++)
        {
            var corner = (positions[i], normals[i], colors[i], bones?[i] ?? 0f);
            if (!_seen.TryGetValue(corner, out int index))
            {
                if (Sources.Count == MaxCorners) return false;
                _seen[corner] = index = Sources.Count;
                Sources.Add(i);
            }
            indices[i] = (ushort)index;
        }
        return true;
    }
}
