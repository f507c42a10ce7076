namespace Zorv.Engine;

/// <summary>
/// A baked walkable area: square cells over a floor rectangle, each walkable or blocked for an agent's centre
/// and each with the height of its floor.
/// Immutable once baked; path searches keep their scratch space on the grid, so they run on the game thread.
/// </summary>
public sealed class NavGrid
{
    readonly bool[] _walkable;
    readonly float[] _floor;
    NavPathfinder? _pathfinder;

    internal NavGrid(NavBakeSettings settings, int width, int depth, bool[] walkable, float[] floor)
    {
        _floor = floor;
        Settings = settings;
        Width = width;
        Depth = depth;
        _walkable = walkable;
        for (int i = 0; i < walkable.Length; i++)
            if (walkable[i]) WalkableCount++;
    }

    public NavBakeSettings Settings { get; }
    public int Width { get; }
    public int Depth { get; }
    public int WalkableCount { get; }
    public float CellSize => Settings.CellSize;

    /// <summary>The floor height of a cell (the settings' level floor height off the grid or off the floor).</summary>
    public float FloorHeightAt(int x, int z)
    {
        float h = InBounds(x, z) ? _floor[z * Width + x] : float.NaN;
        return float.IsNaN(h) ? Settings.FloorHeight : h;
    }

    /// <summary>The floor height under a point, that of the cell it lies in.</summary>
    public float FloorHeightAt(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return FloorHeightAt(x, z);
    }

    internal NavPathfinder Pathfinder => _pathfinder ??= new NavPathfinder(this);

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsWalkable(int x, int z) => InBounds(x, z) && _walkable[z * Width + x];

    internal bool IsWalkable(int index) => _walkable[index];

    public bool IsWalkable(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z);
    }

    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Settings.Min.X) / CellSize), (int)MathF.Floor((point.Z - Settings.Min.Y) / CellSize));

    public Vector3 CellCenter(int x, int z) =>
        new(Settings.Min.X + (x + 0.5f) * CellSize, FloorHeightAt(x, z), Settings.Min.Y + (z + 0.5f) * CellSize);

    /// <summary>The walkable cell nearest a point (searching rings outward), or false when there is none near.</summary>
    public bool TryFindNearestWalkable(Vector3 point, out int cellX, out int cellZ, int maxRings = 64)
    {
        var (cx, cz) = CellOf(point);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Depth - 1);
        cellX = cx;
        cellZ = cz;
        if (IsWalkable(cx, cz)) return true;
        float best = float.MaxValue;
        bool found = false;
        for (int ring = 1; ring <= maxRings && !found; ring++)
        {
            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    int x = cx + dx, z = cz + dz;
                    if (!IsWalkable(x, z)) continue;
                    var c = CellCenter(x, z);
                    float d = (c.X - point.X) * (c.X - point.X) + (c.Z - point.Z) * (c.Z - point.Z);
                    if (d >= best) continue;
                    best = d;
                    cellX = x;
                    cellZ = z;
                    found = true;
                }
            }
        }
        return found;
    }

    /// <summary>True when every cell the straight segment between two points crosses is walkable.</summary>
    public bool HasLineOfSight(Vector3 origin, Vector3 to)
    {
        // Walk the cells the segment crosses; where it passes exactly through a corner, both side cells count.
        float x0 = (origin.X - Settings.Min.X) / CellSize, z0 = (origin.Z - Settings.Min.Y) / CellSize;
        float x1 = (to.X - Settings.Min.X) / CellSize, z1 = (to.Z - Settings.Min.Y) / CellSize;
        int x = (int)MathF.Floor(x0), z = (int)MathF.Floor(z0);
        int endX = (int)MathF.Floor(x1), endZ = (int)MathF.Floor(z1);
        float dx = x1 - x0, dz = z1 - z0;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - x0) * tDeltaX : stepX < 0 ? (x0 - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - z0) * tDeltaZ : stepZ < 0 ? (z0 - z) * tDeltaZ : float.PositiveInfinity;
        int guard = Width + Depth + 4;
        while (guard-- > 0)
        {
            if (!IsWalkable(x, z)) return false;
            if (x == endX && z == endZ) return true;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
        return false;
    }

    /// <summary>
    /// A smoothed path from <paramref name="origin"/> to <paramref name="to"/> (moved to the nearest walkable
    /// cell when it lies off the grid or in an obstacle) into <paramref name="corners"/>, the start excluded.
    /// False when no path joins them.
    /// </summary>
    public bool FindPath(Vector3 origin, Vector3 to, List<Vector3> corners) => Pathfinder.FindPath(origin, to, corners);
}
