namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The navigation bake input of a scene: its walk areas as the floor (the cells no area covers are blocked),
/// the rectangle around them, and every solid as an obstacle. Plain data, safe on a worker thread.
/// </summary>
static class BattleSceneNav
{
    /// <summary>A wedge is cut into slices this deep, each a box as high as the slope at its back, so a ramp
    /// built on one is walked up while its sides still block.</summary>
    const float WedgeSlice = 0.25f;

    public static NavBakeSettings Settings(BattleSceneData scene) => Settings(scene.WalkAreas, scene.WalkAreas.Count);

    /// <summary>The bake over the first <paramref name="count"/> walk areas.</summary>
    public static NavBakeSettings Settings(List<WalkArea> areas, int count)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var floors = new NavFloor[count];
        for (int i = 0; i < count; i++)
        {
            min = Vector2.Min(min, new Vector2(areas[i].MinX, areas[i].MinZ));
            max = Vector2.Max(max, new Vector2(areas[i].MaxX, areas[i].MaxZ));
            floors[i] = areas[i].Floor;
        }
        return new NavBakeSettings
        {
            Min = min,
            Max = max,
            FloorHeight = areas[0].Y,
            Floors = floors,
            AgentRadius = BattleSceneValidator.BodyRadius,
        };
    }

    public static List<NavObstacle> Obstacles(BattleSceneData scene)
    {
        var obstacles = new List<NavObstacle>(scene.Solids.Count + 8);
        foreach (var solid in scene.Solids) Add(solid, obstacles);
        return obstacles;
    }

    static void Add(SceneSolid solid, List<NavObstacle> obstacles)
    {
        var half = solid.Size * 0.5f;
        var turn = MathX.Euler(0f, solid.Yaw, 0f);
        switch (solid.Kind)
        {
            case SolidKind.Box:
                obstacles.Add(NavObstacle.Box(solid.Position + new Vector3(0f, half.Y, 0f), turn, half));
                break;
            case SolidKind.Cylinder:
                float radius = half.X;
                float inset = MathF.Min(radius, half.Y);
                obstacles.Add(NavObstacle.Capsule(solid.Position + new Vector3(0f, inset, 0f), solid.Position + new Vector3(0f, solid.Size.Y - inset, 0f), radius));
                break;
            case SolidKind.Wedge:
                // Full height at the back (-z) edge, nothing at the front.
                int slices = Math.Max(1, (int)MathF.Ceiling(solid.Size.Z / WedgeSlice));
                float depth = solid.Size.Z / slices;
                for (int i = 0; i < slices; i++)
                {
                    float back = -half.Z + i * depth;
                    float height = solid.Size.Y * (1f - i / (float)slices);
                    var center = new Vector3(0f, height * 0.5f, back + depth * 0.5f);
                    obstacles.Add(NavObstacle.Box(solid.Position + Vector3.Transform(center, turn), turn, new Vector3(half.X, height * 0.5f, depth * 0.5f)));
                }
                break;
        }
    }
}
