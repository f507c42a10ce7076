namespace Zorv.Engine;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from plain data. It touches no engine state, so a scene bakes on a worker
/// thread while its loading screen shows.
/// </summary>
public static class NavGridBaker
{
    public static NavGrid Bake(NavBakeSettings settings, IReadOnlyList<NavObstacle> obstacles)
    {
        if (!(settings.CellSize > 0f)) throw new ArgumentException("The cell size must be positive.", nameof(settings));
        var size = settings.Max - settings.Min;
        if (!(size.X > 0f && size.Y > 0f)) throw new ArgumentException("The floor rectangle is empty.", nameof(settings));
        int width = Math.Max(1, (int)MathF.Ceiling(size.X / settings.CellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(size.Y / settings.CellSize));
        var walkable = new bool[width * depth];
        Array.Fill(walkable, true);

        float low = settings.FloorHeight + settings.StepHeight;
        float high = settings.FloorHeight + settings.AgentHeight;
        Span<float> heights = [low, (low + high) * 0.5f, high, 0f];
        float radius = settings.AgentRadius;

        foreach (var obstacle in obstacles)
        {
            var (min, max) = obstacle.Bounds();
            // Things under the step height (the floor) or above the agents' heads do not block.
            if (max.Y <= low || min.Y >= high) continue;
            // Also measure at the obstacle's own middle height, where a ball or a lying capsule is widest.
            heights[3] = Math.Clamp((min.Y + max.Y) * 0.5f, low, high);
            int x0 = Math.Max(0, (int)MathF.Floor((min.X - radius - settings.Min.X) / settings.CellSize));
            int x1 = Math.Min(width - 1, (int)MathF.Floor((max.X + radius - settings.Min.X) / settings.CellSize));
            int z0 = Math.Max(0, (int)MathF.Floor((min.Z - radius - settings.Min.Y) / settings.CellSize));
            int z1 = Math.Min(depth - 1, (int)MathF.Floor((max.Z + radius - settings.Min.Y) / settings.CellSize));
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int index = z * width + x;
                    if (!walkable[index]) continue;
                    float px = settings.Min.X + (x + 0.5f) * settings.CellSize;
                    float pz = settings.Min.Y + (z + 0.5f) * settings.CellSize;
                    foreach (float h in heights)
                    {
                        float y = Math.Clamp(h, min.Y, max.Y);
                        if (obstacle.DistanceTo(new Vector3(px, y, pz)) < radius)
                        {
                            walkable[index] = false;
                            break;
                        }
                    }
                }
            }
        }
        return new NavGrid(settings, width, depth, walkable);
    }

    /// <summary>Bakes on the thread pool.</summary>
    public static Task<NavGrid> BakeAsync(NavBakeSettings settings, IReadOnlyList<NavObstacle> obstacles) =>
        Task.Run(() => Bake(settings, obstacles));
}
