using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The static geometry of a scene as flat-shaded meshes per palette material: one of the solids that stand
/// up from the floor and one of those that are the ground itself (no higher than the walkable floor). The
/// ground throws no shadow on anything above it, so it is left out of the shadow pass, where it would only
/// fill the whole map. Pure CPU work, done on the loading thread.
/// </summary>
static class BattleSceneMeshes
{
    const int CylinderSegments = 12;
    /// <summary>How far above the walkable floor a solid's top may be and still count as ground (painted lines).</summary>
    const float GroundTolerance = 0.05f;

    public static List<(SceneMaterial Material, Mesh Mesh, bool Ground)> Build(BattleSceneData scene)
    {
        float floor = scene.WalkAreas.Count > 0 ? scene.WalkAreas[0].Y : float.NegativeInfinity;
        var builders = new Dictionary<(string, bool), MeshBuilder>();
        foreach (var solid in scene.Solids)
        {
            var key = (solid.Material, solid.Position.Y + solid.Size.Y <= floor + GroundTolerance);
            if (!builders.TryGetValue(key, out var builder)) builders[key] = builder = new MeshBuilder();
            var color = scene.ColorOf(solid.Material);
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
        var meshes = new List<(SceneMaterial, Mesh, bool)>(builders.Count);
        foreach (var material in scene.Materials)
        {
            if (builders.TryGetValue((material.Name, false), out var solids)) meshes.Add((material, solids.Build($"{scene.Name} {material.Name}"), false));
            if (builders.TryGetValue((material.Name, true), out var ground)) meshes.Add((material, ground.Build($"{scene.Name} {material.Name} ground"), true));
        }
        return meshes;
    }
}
