namespace Zorv.Engine.Rendering;

/// <summary>
/// Merges level geometry that never moves into one mesh per material, so a room of crates and walls costs a
/// few draw calls instead of hundreds.
/// </summary>
public static class StaticBatcher
{
    /// <summary>
    /// Every enabled mesh renderer under <paramref name="root"/> (itself included) is merged by material into
    /// new renderers on a child "Combined" of the root; the originals are switched off (their objects, and any
    /// colliders on them, stay). Answers the number of merged renderers made.
    /// </summary>
    public static int Combine(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var groups = new Dictionary<Material, List<(Mesh Mesh, Matrix4x4 Transform)>>();
        var toRoot = root.WorldToLocal;
        var untextured = new Material("Default");
        foreach (var renderer in renderers)
        {
            if (!renderer.Enabled || renderer.Mesh is not { } mesh) continue;
            var material = renderer.Material ?? untextured;
            if (!groups.TryGetValue(material, out var parts)) groups[material] = parts = [];
            parts.Add((mesh, renderer.GameObject.LocalToWorld * toRoot));
            renderer.Enabled = false;
        }
        if (groups.Count == 0) return 0;
        var combined = root.Find("Combined") ?? new GameObject("Combined", root);
        foreach (var (material, parts) in groups)
        {
            var obj = new GameObject("Combined " + material.Name, combined);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = Merge("Combined " + material.Name, parts);
            renderer.Material = ReferenceEquals(material, untextured) ? null : material;
            renderer.OwnsMesh = true;
        }
        return groups.Count;
    }

    /// <summary>One mesh from many placed meshes; touches no engine state, so it may run on a worker thread.</summary>
    public static Mesh Merge(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, transform) in parts) builder.Append(mesh, transform);
        return builder.Build(name);
    }
}
