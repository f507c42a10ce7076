/*
 * Merges a scene's solids into one mesh per material. Build first adds each solid's shape to the
 * builder kept under its material name, then walks the scene's material list to finish the meshes.
 * It expects checked data: a solid naming a material that is not in that list would be built but
 * never returned.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The static geometry of a scene as one flat-shaded mesh per palette material. Pure CPU work, done on the
/// loading thread.
/// </summary>
static class BattleSceneMeshes
{
    const int CylinderSegments = 12;

    public static List<(SceneMaterial Material, Mesh Mesh)> Build(BattleSceneData scene)
    {
        var builders = new Dictionary<string, MeshBuilder>(StringComparer.Ordinal);
        foreach (var solid in scene.Solids)
        {
            if (!builders.TryGetValue(solid.Material, out var builder)) builders[solid.Material] = builder = new MeshBuilder();
            var color = scene.ColorOf(solid.Material);
            // Positions mark the centre of the base, so the shape is lifted by half its height:
            // base 0 and height 3 give a centre at 1.5.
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
        }
        var meshes = new List<(SceneMaterial, Mesh)>(builders.Count);
        // Following the palette keeps the meshes in its order; materials no solid uses get none.
        foreach (var material in scene.Materials)
        {
            if (builders.TryGetValue(material.Name, out var builder)) meshes.Add((material, builder.Build($"{scene.Name} {material.Name}")));
        }
        return meshes;
    }
}
