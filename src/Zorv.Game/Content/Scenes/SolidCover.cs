using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Which faces of a scene's solids another solid covers: a crate's bottom on the floor slab, the back of a
/// container rib against its wall, the top of a rib under the rail across it, the shared sides of two
/// crates pushed together. Nobody sees such a face, yet every vertex of it is shaded each frame (before
/// the back faces are dropped), so the merged meshes leave it out. Only boxes and ramps cover: their drawn
/// faces are their exact planes, where a drawn cylinder is a little smaller than the shape the checks use.
/// </summary>
sealed class SolidCover
{
    /// <summary>How close in front of a face a covering solid must begin, and how far in from the face's
    /// edges it must reach: a gap this narrow shows nothing at phone size.</summary>
    public const float Reach = 0.01f;

    readonly List<(int Index, SceneSolid Solid, Bounds Bounds)> _covers = [];

    /// <summary>The covering solids among <paramref name="solids"/>, each with the box around its drawn mesh.</summary>
    public SolidCover(IReadOnlyList<SceneSolid> solids, IReadOnlyList<Mesh> meshes)
    {
        for (int i = 0; i < solids.Count; i++)
            if (solids[i].Kind != SolidKind.Cylinder) _covers.Add((i, solids[i], meshes[i].Bounds));
    }

    /// <summary>Whether one solid other than solid <paramref name="self"/> holds the whole triangle, drawn in
    /// from its edges and moved off its front by <see cref="Reach"/> (so a solid behind it or beside it in the
    /// same plane does not count). The solids are convex, so holding the three corners holds the triangle.</summary>
    public bool Hides(int self, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var middle = (a + b + c) / 3f;
        var p = Probe(a, middle, normal);
        var q = Probe(b, middle, normal);
        var r = Probe(c, middle, normal);
        foreach (var (index, solid, bounds) in _covers)
        {
            if (index == self || !bounds.Contains(p) || !bounds.Contains(q) || !bounds.Contains(r)) continue;
            if (solid.Contains(p) && solid.Contains(q) && solid.Contains(r)) return true;
        }
        return false;
    }

    static Vector3 Probe(Vector3 corner, Vector3 middle, Vector3 normal)
    {
        var inward = middle - corner;
        float length = inward.Length();
        var drawnIn = length > Reach ? corner + inward * (Reach / length) : middle;
        return drawnIn + normal * Reach;
    }
}
