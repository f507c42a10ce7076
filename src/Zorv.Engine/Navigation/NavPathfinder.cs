/*
 * Turns two world points into a list of corners to walk through. FindPath snaps both ends to
 * walkable cells, Search links cells through _parent outward from the start, and FindPath follows
 * those links back from the goal into _cells, which Smooth thins out by line of sight. The scratch
 * arrays hold one search at a time, so calls on one instance must not overlap.
 */
namespace Zorv.Engine;

/// <summary>
/// A* over a grid's cells (eight neighbours, no cutting of blocked corners) followed by string pulling: the
/// path keeps only the corners it cannot see past. Scratch arrays belong to the grid and are reused, so a
/// search allocates nothing; searches run on the game thread.
/// </summary>
internal sealed class NavPathfinder
{
    const float Diagonal = 1.41421356f;

    readonly NavGrid _grid;
    readonly float[] _cost;
    readonly int[] _parent;
    /// <summary>
    /// An entry in _visited or _closed counts only when it equals _stamp, so raising _stamp resets
    /// both arrays without clearing them; _cost and _parent mean something only where _visited
    /// matches.
    /// </summary>
    readonly int[] _visited;
    readonly int[] _closed;
    readonly NavHeap _open;
    readonly List<int> _cells = [];
    int _stamp;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        int count = grid.Width * grid.Depth;
        _cost = new float[count];
        _parent = new int[count];
        _visited = new int[count];
        _closed = new int[count];
        _open = new NavHeap(count);
    }

    /// <summary>
    /// On false, corners is left empty; on true it ends with the destination and leaves out the
    /// origin.
    /// </summary>
    public bool FindPath(Vector3 origin, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!_grid.TryFindNearestWalkable(origin, out int sx, out int sz) || !_grid.TryFindNearestWalkable(to, out int gx, out int gz)) return false;
        int width = _grid.Width;
        int start = sz * width + sx, goal = gz * width + gx;
        // An unwalkable target is replaced by the centre of its nearest walkable cell.
        var end = _grid.IsWalkable(to) ? to with { Y = _grid.FloorHeightAt(to) } : _grid.CellCenter(gx, gz);
        if (!Search(start, goal, gx, gz)) return false;

        _cells.Clear();
        for (int cell = goal; cell != start; cell = _parent[cell]) _cells.Add(cell);
        _cells.Add(start);
        _cells.Reverse();
        Smooth(origin with { Y = _grid.FloorHeightAt(origin) }, end, corners);
        return true;
    }

    bool Search(int start, int goal, int gx, int gz)
    {
        if (++_stamp == int.MaxValue)
        {
            // Stamps restart at 1 because cleared entries hold 0, which must not match a live
            // search.
            Array.Clear(_visited);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int width = _grid.Width;
        _open.Clear();
        _visited[start] = _stamp;
        _cost[start] = 0f;
        _parent[start] = start;
        _open.Push(start, Heuristic(start % width, start / width, gx, gz));
        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            if (cell == goal) return true;
            // A cell whose cost improves is pushed again rather than moved in the heap, so its
            // older entries surface here after it is closed.
            if (_closed[cell] == _stamp) continue;
            _closed[cell] = _stamp;
            int cx = cell % width, cz = cell / width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!_grid.IsWalkable(nx, nz)) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    if (diagonal && (!_grid.IsWalkable(cx + dx, cz) || !_grid.IsWalkable(cx, cz + dz))) continue;
                    int next = nz * width + nx;
                    if (_closed[next] == _stamp) continue;
                    float cost = _cost[cell] + (diagonal ? Diagonal : 1f);
                    if (_visited[next] == _stamp && cost >= _cost[next]) continue;
                    _visited[next] = _stamp;
                    _cost[next] = cost;
                    _parent[next] = cell;
                    _open.Push(next, cost + Heuristic(nx, nz, gx, gz));
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Cost of the way on an empty grid: for offsets 5 and 2, two diagonals and three straight
    /// steps, 5 + 0.414 * 2 = 5.83. Obstacles only lengthen that, so it does not overestimate.
    /// </summary>
    static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>From each corner, goes on to the farthest path cell still in sight and turns there.</summary>
    void Smooth(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        var anchor = start;
        int i = 0;
        int last = _cells.Count - 1;
        while (i < last && !_grid.HasLineOfSight(anchor, end))
        {
            // Stops at i + 1 without a sight test, so each pass advances at least one cell and the
            // loop ends.
            int reach = last;
            while (reach > i + 1 && !_grid.HasLineOfSight(anchor, CellPoint(reach))) reach--;
            anchor = CellPoint(reach);
            corners.Add(anchor);
            i = reach;
        }
        corners.Add(end);
    }

    Vector3 CellPoint(int pathIndex)
    {
        int cell = _cells[pathIndex];
        return _grid.CellCenter(cell % _grid.Width, cell / _grid.Width);
    }
}
