namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The navigation bake input of a scene: the rectangle around its walk areas, every solid as an obstacle, and
/// blocks over whatever part of that rectangle no walk area covers. Plain data, safe on a worker thread.
/// </summary>
static class BattleSceneNav
{
    /// <summary>Blocks over uncovered floor reach this high above it, well over any agent.</summary>
    const float BlockHeight = 4f;

    public static NavBakeSettings Settings(BattleSceneData scene) => Settings(scene.WalkAreas, scene.WalkAreas.Count);

    /// <summary>The bake over the rectangle around the first <paramref name="count"/> walk areas.</summary>
    public static NavBakeSettings Settings(List<WalkArea> areas, int count)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            min = Vector2.Min(min, new Vector2(areas[i].MinX, areas[i].MinZ));
            max = Vector2.Max(max, new Vector2(areas[i].MaxX, areas[i].MaxZ));
        }
        return new NavBakeSettings
        {
            Min = min,
            Max = max,
            FloorHeight = areas[0].Y,
            AgentRadius = BattleSceneValidator.BodyRadius,
        };
    }

    public static List<NavObstacle> Obstacles(BattleSceneData scene, NavBakeSettings settings)
    {
        var obstacles = new List<NavObstacle>(scene.Solids.Count + 8);
        foreach (var solid in scene.Solids) obstacles.Add(Obstacle(solid));
        AddUncovered(scene, settings, obstacles);
        return obstacles;
    }

    static NavObstacle Obstacle(SceneSolid solid)
    {
        var half = solid.Size * 0.5f;
        if (solid.Kind != SolidKind.Cylinder)
            return NavObstacle.Box(solid.Position + new Vector3(0f, half.Y, 0f), MathX.Euler(0f, solid.Yaw, 0f), half);
        float radius = half.X;
        float inset = MathF.Min(radius, half.Y);
        return NavObstacle.Capsule(solid.Position + new Vector3(0f, inset, 0f), solid.Position + new Vector3(0f, solid.Size.Y - inset, 0f), radius);
    }

    /// <summary>Cuts the rectangle along every walk-area edge and blocks each piece no area covers.</summary>
    static void AddUncovered(BattleSceneData scene, NavBakeSettings settings, List<NavObstacle> obstacles)
    {
        var xs = new SortedSet<float> { settings.Min.X, settings.Max.X };
        var zs = new SortedSet<float> { settings.Min.Y, settings.Max.Y };
        foreach (var area in scene.WalkAreas)
        {
            xs.Add(area.MinX); xs.Add(area.MaxX);
            zs.Add(area.MinZ); zs.Add(area.MaxZ);
        }
        float[] x = [.. xs], z = [.. zs];
        for (int i = 0; i + 1 < x.Length; i++)
        {
            for (int k = 0; k + 1 < z.Length; k++)
            {
                var middle = new Vector2((x[i] + x[i + 1]) * 0.5f, (z[k] + z[k + 1]) * 0.5f);
                if (scene.WalkAreas.Exists(a => middle.X > a.MinX && middle.X < a.MaxX && middle.Y > a.MinZ && middle.Y < a.MaxZ)) continue;
                var half = new Vector3((x[i + 1] - x[i]) * 0.5f, BlockHeight * 0.5f, (z[k + 1] - z[k]) * 0.5f);
                obstacles.Add(NavObstacle.Box(new Vector3(middle.X, settings.FloorHeight + half.Y, middle.Y), Quaternion.Identity, half));
            }
        }
    }
}
