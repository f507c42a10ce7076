using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The static geometry of a scene as flat-shaded merged meshes. The palette colour rides in each vertex, so
/// all lit solids share one material and all glowing ones another; they are merged per square of the ground,
/// so the camera's frustum skips the squares out of view (a merged mesh is drawn whole, every vertex of it
/// shaded, wherever it lies), and solids wider than a square are merged apart. Faces another solid covers
/// are left out. Solids that are the ground itself (no higher than the walkable floor) are merged apart
/// too: the ground throws no shadow on anything above it, so it stays out of the shadow pass, where it would
/// only fill the whole map. Pure CPU work, done on the loading thread.
/// </summary>
static class BattleSceneMeshes
{
    const int CylinderSegments = 12;
    /// <summary>How far above the walkable floor a solid's top may be and still count as ground (painted lines).</summary>
    const float GroundTolerance = 0.05f;
    /// <summary>The side of a square of the ground, in metres: big enough to keep the draw calls few, small
    /// enough that most squares of a scene lie outside the narrow portrait view.</summary>
    public const float Square = 12f;

    public static List<SceneMesh> Build(BattleSceneData scene)
    {
        float floor = scene.WalkAreas.Count > 0 ? scene.WalkAreas[0].Y : float.NegativeInfinity;
        var solids = scene.Solids;
        var shapes = new List<Mesh>(solids.Count);
        foreach (var solid in solids) shapes.Add(Shape(solid, scene.ColorOf(solid.Material)));
        var cover = new SolidCover(solids, shapes);
        var glowing = new HashSet<string>();
        foreach (var material in scene.Materials)
            if (material.Glows) glowing.Add(material.Name);

        var builders = new Dictionary<(bool Glows, bool Ground, string Place), MeshBuilder>();
        for (int i = 0; i < solids.Count; i++)
        {
            var solid = solids[i];
            var key = (glowing.Contains(solid.Material), solid.Top <= floor + GroundTolerance, PlaceOf(shapes[i].Bounds));
            if (!builders.TryGetValue(key, out var builder)) builders[key] = builder = new MeshBuilder();
            var shape = shapes[i];
            var positions = shape.Positions;
            var normals = shape.Normals;
            for (int v = 0; v < positions.Length; v += 3)
            {
                if (!cover.Hides(i, positions[v], positions[v + 1], positions[v + 2], normals[v]))
                    builder.Triangle(positions[v], positions[v + 1], positions[v + 2], shape.Colors[v], normals[v]);
            }
        }
        var meshes = new List<SceneMesh>(builders.Count);
        foreach (var ((glows, ground, place), builder) in builders)
        {
            if (builder.VertexCount == 0) continue;
            string name = $"{(glows ? "glowing" : "lit")} {place}{(ground ? " ground" : "")}";
            meshes.Add(new SceneMesh(name, glows, ground, builder.Build($"{scene.Name} {name}")));
        }
        return meshes;
    }

    static Mesh Shape(SceneSolid solid, Rgba color)
    {
        var builder = new MeshBuilder();
        var center = solid.Position + new Vector3(0f, solid.Size.Y * 0.5f, 0f);
        var turn = MathX.Euler(0f, solid.Yaw, 0f);
        switch (solid.Kind)
        {
            case SolidKind.Box:
                builder.Box(center, solid.Size, color, turn);
                break;
            case SolidKind.Wedge:
                builder.Wedge(center, solid.Size, color, turn);
                break;
            case SolidKind.Cylinder:
                builder.Cylinder(center, solid.Size.X * 0.5f, solid.Size.Y, color, turn, CylinderSegments);
                break;
        }
        return builder.Build(solid.Material);
    }

    /// <summary>The square of the ground under the middle of a solid's box, or "wide" for one wider than a square.</summary>
    static string PlaceOf(Bounds bounds)
    {
        var size = bounds.Size;
        if (size.X > Square || size.Z > Square) return "wide";
        var middle = bounds.Center;
        return $"{MathF.Floor(middle.X / Square)},{MathF.Floor(middle.Z / Square)}";
    }
}
