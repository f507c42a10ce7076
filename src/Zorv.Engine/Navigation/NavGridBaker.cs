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
        float[] floor = FloorHeights(settings, width, depth);
        bool[] walkable = new bool[width * depth];
        for (int i = 0; i < walkable.Length; i++) walkable[i] = !float.IsNaN(floor[i]);
        if (settings.Floors.Count > 0) BlockDrops(settings, width, depth, floor, walkable);
        foreach (var obstacle in obstacles) Block(settings, width, depth, floor, walkable, obstacle);
        return new NavGrid(settings, width, depth, walkable, floor);
    }

    /// <summary>Each cell's floor: the highest floor over its centre, NaN where none is; level everywhere without floors.</summary>
    static float[] FloorHeights(NavBakeSettings settings, int width, int depth)
    {
        float[] floor = new float[width * depth];
        if (settings.Floors.Count == 0)
        {
            Array.Fill(floor, settings.FloorHeight);
            return floor;
        }
        Array.Fill(floor, float.NaN);
        float cell = settings.CellSize;
        foreach (var area in settings.Floors)
        {
            if (!(float.IsFinite(area.Height) && float.IsFinite(area.EndHeight))) throw new ArgumentException("A floor's heights must be finite numbers.", nameof(settings));
            // The cells whose centres lie on the floor's rectangle.
            int x0 = Math.Max(0, (int)MathF.Ceiling((area.Min.X - settings.Min.X) / cell - 0.5f));
            int x1 = Math.Min(width - 1, (int)MathF.Floor((area.Max.X - settings.Min.X) / cell - 0.5f));
            int z0 = Math.Max(0, (int)MathF.Ceiling((area.Min.Y - settings.Min.Y) / cell - 0.5f));
            int z1 = Math.Min(depth - 1, (int)MathF.Floor((area.Max.Y - settings.Min.Y) / cell - 0.5f));
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    float h = area.HeightAt(settings.Min.X + (x + 0.5f) * cell, settings.Min.Y + (z + 0.5f) * cell);
                    int index = z * width + x;
                    if (float.IsNaN(floor[index]) || h > floor[index]) floor[index] = h;
                }
            }
        }
        return floor;
    }

    /// <summary>
    /// Blocks every cell within the agent radius of a cell off the floor or of a rise or drop over the step
    /// height, so agents neither hang over an edge nor walk up a wall.
    /// </summary>
    static void BlockDrops(NavBakeSettings settings, int width, int depth, float[] floor, bool[] walkable)
    {
        float cell = settings.CellSize, radius = settings.AgentRadius;
        int reach = (int)MathF.Ceiling(radius / cell + 0.5f);
        var blocked = new List<int>();
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                float h = floor[z * width + x];
                if (float.IsNaN(h)) continue;
                if (NearDrop(x, z, h)) blocked.Add(z * width + x);
            }
        }
        foreach (int index in blocked) walkable[index] = false;

        bool NearDrop(int x, int z, float h)
        {
            for (int dz = -reach; dz <= reach; dz++)
            {
                for (int dx = -reach; dx <= reach; dx++)
                {
                    // The distance from this cell's centre to the other cell's nearest edge.
                    float ex = MathF.Max(Math.Abs(dx) - 0.5f, 0f) * cell, ez = MathF.Max(Math.Abs(dz) - 0.5f, 0f) * cell;
                    if (ex * ex + ez * ez >= radius * radius) continue;
                    int nx = x + dx, nz = z + dz;
                    if ((uint)nx >= (uint)width || (uint)nz >= (uint)depth) continue;
                    float other = floor[nz * width + nx];
                    if (float.IsNaN(other) || MathF.Abs(other - h) > settings.StepHeight) return true;
                }
            }
            return false;
        }
    }

    /// <summary>Blocks the cells where the obstacle stands between the step height and an agent's head above their floor.</summary>
    static void Block(NavBakeSettings settings, int width, int depth, float[] floor, bool[] walkable, NavObstacle obstacle)
    {
        var (min, max) = obstacle.Bounds();
        float radius = settings.AgentRadius;
        Span<float> heights = stackalloc float[4];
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
                float low = floor[index] + settings.StepHeight;
                float high = floor[index] + settings.AgentHeight;
                // Things under the step height (the floor) or above the agents' heads do not block.
                if (max.Y <= low || min.Y >= high) continue;
                heights[0] = low;
                heights[1] = (low + high) * 0.5f;
                heights[2] = high;
                // Also measure at the obstacle's own middle height, where a ball or a lying capsule is widest.
                heights[3] = Math.Clamp((min.Y + max.Y) * 0.5f, low, high);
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

    /// <summary>Bakes on the thread pool.</summary>
    public static Task<NavGrid> BakeAsync(NavBakeSettings settings, IReadOnlyList<NavObstacle> obstacles) =>
        Task.Run(() => Bake(settings, obstacles));
}
