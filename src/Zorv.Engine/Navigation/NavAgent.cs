namespace Zorv.Engine;

/// <summary>
/// Walks its object over the scene's <see cref="NavSurface"/>: given a destination it plans a smoothed path and
/// follows it with a top speed and an acceleration, slows to stop at <see cref="StoppingDistance"/>, keeps
/// its radius apart from other agents and turns to face where it walks. Switched off, it stands still and
/// forgets its path.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>A new destination closer than this to the current one keeps the planned path.</summary>
    const float ReplanDistance = 0.1f;
    const float CornerReach = 0.05f;
    const float CornerLetGo = 1f;

    readonly List<Vector3> _corners = [];
    int _nextCorner;
    bool _pending;
    NavGrid? _plannedOn;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;
    public float StoppingDistance { get; set; }
    /// <summary>Agents keep this far apart (centre to edge); obstacles are kept off by the bake's agent radius.</summary>
    public float Radius { get; set; } = 0.4f;
    public bool UpdateRotation { get; set; } = true;
    /// <summary>Height of the object's origin above the floor.</summary>
    public float BaseOffset { get; set; }

    public Vector3 Destination { get; private set; }
    public Vector3 Velocity { get; private set; }
    /// <summary>True while it has a path it has not finished.</summary>
    public bool HasPath => _nextCorner < _corners.Count;
    /// <summary>True while a destination waits for the surface's bake to finish.</summary>
    public bool PathPending => _pending;
    /// <summary>True once it stopped within <see cref="StoppingDistance"/> of the destination.</summary>
    public bool HasArrived { get; private set; }
    /// <summary>The path length left to walk (0 without a path).</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return HasArrived ? HorizontalDistance(GameObject.Position, Destination) : 0f;
            float total = HorizontalDistance(GameObject.Position, _corners[_nextCorner]);
            for (int i = _nextCorner + 1; i < _corners.Count; i++) total += HorizontalDistance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>The path's corners still ahead (the last is the destination).</summary>
    public int CornerCount => _corners.Count - _nextCorner;
    public Vector3 GetCorner(int index) => _corners[_nextCorner + index];

    /// <summary>Walks to a point (the nearest walkable one); false when switched off or when nothing leads there.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        if ((HasPath || _pending) && HorizontalDistance(target, Destination) < ReplanDistance)
        {
            Destination = target;
            if (HasPath && _plannedOn is { } planned && planned.IsWalkable(target)) _corners[^1] = target with { Y = planned.FloorHeightAt(target) };
            return true;
        }
        Destination = target;
        HasArrived = false;
        var grid = Engine.Navigation.Grid;
        if (grid is null)
        {
            _corners.Clear();
            _nextCorner = 0;
            _pending = true;
            return true;
        }
        return Plan(grid);
    }

    /// <summary>Forgets the destination; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _nextCorner = 0;
        _pending = false;
    }

    /// <summary>Puts the agent at a point at once (on the nearest walkable cell) without a path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        var grid = Engine.Navigation.Grid;
        if (grid is not null && !grid.IsWalkable(position) && grid.TryFindNearestWalkable(position, out int x, out int z))
            position = grid.CellCenter(x, z);
        GameObject.Position = grid is null ? position : position with { Y = grid.FloorHeightAt(position) + BaseOffset };
    }

    bool Plan(NavGrid grid)
    {
        _pending = false;
        _plannedOn = grid;
        _nextCorner = 0;
        bool found = grid.FindPath(GameObject.Position, Destination, _corners);
        if (!found) _corners.Clear();
        return found;
    }

    protected override void OnEnable() => Engine.Navigation.Add(this);

    protected override void OnDisable()
    {
        Engine.Navigation.Remove(this);
        ResetPath();
        Velocity = Vector3.Zero;
    }

    protected override void Update()
    {
        var grid = Engine.Navigation.Grid;
        if (grid is null) return;
        if (_pending || (HasPath && _plannedOn != grid)) Plan(grid);
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;

        var position = GameObject.Position;
        var desired = HasPath ? DesiredVelocity(grid, position) : Vector3.Zero;
        Velocity = MathX.MoveTowards(Velocity, desired, Acceleration * dt);
        var next = position + Velocity * dt + Separation(position);
        next = StayOnGrid(grid, position, next);
        next.Y = grid.FloorHeightAt(next) + BaseOffset;
        GameObject.Position = next;
        if (UpdateRotation) TurnToward(Velocity, dt);
    }

    Vector3 DesiredVelocity(NavGrid grid, Vector3 position)
    {
        // A corner counts as reached within one frame's travel, so a long frame cannot step past it.
        float reach = MathF.Max(CornerReach, Velocity.Length() * Time.DeltaTime);
        while (_nextCorner < _corners.Count - 1 && HorizontalDistance(position, _corners[_nextCorner]) < reach) _nextCorner++;
        // Near a corner, one with a straight walk on to the corner after it is done with: two agents that meet
        // at one corner, or one that slid past it, would otherwise push and slide about it for good.
        while (_nextCorner < _corners.Count - 1 && HorizontalDistance(position, _corners[_nextCorner]) < CornerLetGo
            && grid.HasLineOfSight(position, _corners[_nextCorner + 1])) _nextCorner++;
        float remaining = RemainingDistance;
        if (remaining <= MathF.Max(StoppingDistance, CornerReach))
        {
            HasArrived = true;
            _corners.Clear();
            _nextCorner = 0;
            return Vector3.Zero;
        }
        var toCorner = _corners[_nextCorner] - position;
        toCorner.Y = 0f;
        float distance = toCorner.Length();
        if (distance < 1e-5f) return Vector3.Zero;
        // Brake so as to stop at the stopping distance rather than overshoot it.
        float braking = MathF.Sqrt(2f * Acceleration * MathF.Max(remaining - StoppingDistance, 0f));
        return toCorner / distance * MathF.Min(Speed, braking);
    }

    /// <summary>Half of each overlap with another agent, pushed apart along the line between them.</summary>
    Vector3 Separation(Vector3 position)
    {
        var push = Vector3.Zero;
        var agents = Engine.Navigation.Agents;
        int self = agents.IndexOf(this);
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (i == self) continue;
            var away = position - other.GameObject.Position;
            away.Y = 0f;
            float gap = Radius + other.Radius;
            float distanceSquared = away.LengthSquared();
            if (distanceSquared >= gap * gap) continue;
            float distance = MathF.Sqrt(distanceSquared);
            // Two agents on one spot part along a fixed direction chosen by their order (never by object hashes, which differ from run to run).
            var direction = distance > 1e-4f ? away / distance : (self < i ? Vector3.UnitX : -Vector3.UnitX);
            push += direction * ((gap - distance) * 0.5f);
        }
        return push;
    }

    /// <summary>Slides along blocked cells instead of walking into them.</summary>
    static Vector3 StayOnGrid(NavGrid grid, Vector3 origin, Vector3 to)
    {
        if (grid.IsWalkable(to) || !grid.IsWalkable(origin)) return to;
        var alongX = to with { Z = origin.Z };
        if (grid.IsWalkable(alongX)) return alongX;
        var alongZ = to with { X = origin.X };
        return grid.IsWalkable(alongZ) ? alongZ : origin;
    }

    void TurnToward(Vector3 velocity, float dt)
    {
        velocity.Y = 0f;
        if (velocity.LengthSquared() < 0.01f) return;
        var target = MathX.LookRotation(velocity, Vector3.UnitY);
        GameObject.Rotation = MathX.RotateTowards(GameObject.Rotation, target, AngularSpeed * dt);
    }

    static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
