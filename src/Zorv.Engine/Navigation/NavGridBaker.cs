namespace Zorv.Engine;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from plain data. It touches no engine state, so a scene bakes on a worker
/// thread while its loading screen shows.
/// </summary>
public static class NavGridBaker
{
    /// <summary>
    /// The most cells a grid may have (256 m square at the default cell size): the path search keeps about 80
    /// bytes of scratch per cell, so this bounds a grid's memory near 85 MB.
    /// </summary>
    public const int MaxCells = 1 << 20;

    /// <summary>How many cells the settings' rectangle bakes into; 0 when it is empty or not finite.</summary>
    public static long CellCount(NavBakeSettings settings)
    {
        var size = settings.Max - settings.Min;
        if (!(settings.CellSize > 0f && float.IsFinite(settings.CellSize) && size.X > 0f && size.Y > 0f && float.IsFinite(size.X) && float.IsFinite(size.Y))) return 0;
        return Cells(size.X, settings.CellSize) * Cells(size.Y, settings.CellSize);
    }

    // Counted in double so a huge rectangle cannot overflow before it is refused.
    static long Cells(float length, float cellSize) => (long)Math.Min(Math.Max(1d, Math.Ceiling((double)length / cellSize)), int.MaxValue);

    public static NavGrid Bake(NavBakeSettings settings, IReadOnlyList<NavObstacle> obstacles)
    {
        if (!(settings.CellSize > 0f && float.IsFinite(settings.CellSize))) throw new ArgumentException("The cell size must be positive.", nameof(settings));
        if (!float.IsFinite(settings.FloorHeight)) throw new ArgumentException("The floor height must be a finite number.", nameof(settings));
        long cells = CellCount(settings);
        if (cells == 0) throw new ArgumentException("The floor rectangle is empty or not finite.", nameof(settings));
        if (cells > MaxCells) throw new ArgumentException($"The floor rectangle bakes into {cells} cells, more than the {MaxCells} a grid holds.", nameof(settings));
        var size = settings.Max - settings.Min;
        int width = (int)Cells(size.X, settings.CellSize);
        int depth = (int)Cells(size.Y, settings.CellSize);
        bool[] walkable = new bool[width * depth];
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
