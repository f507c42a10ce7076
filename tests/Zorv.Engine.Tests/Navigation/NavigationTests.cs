/*
 * Tests walking from the baked grid up to moving agents. The first tests bake a grid from a list
 * of obstacles and query it directly for walkable cells, bounds and paths. The later ones put a
 * NavSurface and NavAgents into an engine, set destinations and step time, then check where the
 * agents stand. An agent needs the surface's grid before it can walk, so the grid is assigned, or
 * its bake awaited, before the first step.
 */
using System.Numerics;
using Zorv.Engine.Tests.Physics;

namespace Zorv.Engine.Tests.Navigation;

public class NavigationTests
{
    // A 20 x 20 floor with a wall across the middle (x from -6 to 6 at z = 0) and a beam overhead.
    static readonly NavBakeSettings Settings = new() { Min = new Vector2(-10, -10), Max = new Vector2(10, 10), AgentRadius = 0.4f };

    /// <summary>
    /// Boxes take a centre and half extents. The floor's top is therefore at y = 0, the wall fills
    /// z from -0.25 to 0.25 up to y = 3, and the beam hangs between y = 2.8 and 3.2.
    /// </summary>
    static List<NavObstacle> Level() =>
    [
        NavObstacle.Box(new Vector3(0, -0.5f, 0), Quaternion.Identity, new Vector3(10, 0.5f, 10)),
        NavObstacle.Box(new Vector3(0, 1.5f, 0), Quaternion.Identity, new Vector3(6, 1.5f, 0.25f)),
        NavObstacle.Box(new Vector3(0, 3f, 5), Quaternion.Identity, new Vector3(10, 0.2f, 0.2f)),
        NavObstacle.Sphere(new Vector3(-7, 0.5f, -7), 0.5f),
    ];

    /// <summary>
    /// The wall's face at z = 0.25 plus the radius 0.4 blocks up to 0.65, so 0.5 is blocked and 0.8
    /// is free. Its end at x = 6 blocks up to 6.4 in the same way. The ball of radius 0.5 grows to
    /// 0.9, which covers a point 0.8 from its centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, true)] // open floor: the floor box and the beam overhead do not block
    [InlineData(0f, 5f, true)]
    [InlineData(0f, 0f, false)] // inside the wall
    [InlineData(0f, 0.5f, false)] // within the agent radius of its face
    [InlineData(0f, 0.8f, true)]
    [InlineData(6.3f, 0f, false)] // beyond its end, but within the radius
    [InlineData(6.9f, 0f, true)]
    [InlineData(-7f, -7.8f, false)] // the ball, inflated
    public void Bake_blocks_obstacles_grown_by_the_agent_radius(float x, float z, bool walkable)
    {
        var grid = NavGridBaker.Bake(Settings, Level());
        Assert.Equal(walkable, grid.IsWalkable(new Vector3(x, 0, z)));
    }

    /// <summary>
    /// Each case must be refused with an ArgumentException before a grid is made: two by their cell
    /// count, two because a bound or the floor height is not a finite number.
    /// </summary>
    [Theory]
    [InlineData(-5e6f, 5e6f, 0f)] // a cell count past int: once overflowed into a negative array size
    [InlineData(-200f, 200f, 0f)] // 1600 x 1600 cells, over the bound
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(-10f, 10f, float.NaN)]
    public void Bake_refuses_a_floor_it_cannot_hold(float min, float max, float floor)
    {
        var settings = Settings with { Min = new Vector2(min), Max = new Vector2(max), FloorHeight = floor };
        Assert.Throws<ArgumentException>(() => NavGridBaker.Bake(settings, Level()));
    }

    [Fact]
    public void The_largest_floor_allowed_bakes()
    {
        // 1024 x 1024 cells of 0.25 m: exactly the bound.
        var settings = Settings with { Min = new Vector2(-128f), Max = new Vector2(128f) };
        Assert.Equal(NavGridBaker.MaxCells, NavGridBaker.CellCount(settings));
        // The point lies far outside the level's floor box, which ends at 10, so a cell is
        // walkable unless something blocks it; no floor geometry is needed under it.
        Assert.True(NavGridBaker.Bake(settings, Level()).IsWalkable(new Vector3(100f, 0f, 100f)));
    }

    [Fact]
    public void Path_goes_round_the_wall_with_few_corners_and_every_leg_in_the_clear()
    {
        var grid = NavGridBaker.Bake(Settings, Level());
        var corners = new List<Vector3>();
        // Start and goal mirror each other through the wall's centre, so going round either end
        // costs the same: about 6.6 m to the inflated corner, 1.3 m past the end and 8.4 m to the
        // goal, some 16.3 m in all.
        var start = new Vector3(1, 0, -4);
        var goal = new Vector3(-1, 0, 4);

        Assert.True(grid.FindPath(start, goal, corners));

        Assert.Equal(goal, corners[^1]);
        Assert.True(corners.Count is >= 2 and <= 4, string.Join(" ", corners));
        float length = 0f;
        // The corner list does not have to contain the start, so the first leg is measured from
        // the start itself.
        var previous = start;
        foreach (var corner in corners)
        {
            Assert.True(grid.HasLineOfSight(previous, corner), $"leg {previous} -> {corner} crosses a blocked cell");
            length += Vector3.Distance(previous, corner);
            previous = corner;
        }
        // Round one end of the wall: longer than straight through, much shorter than a staircase of cells.
        Assert.InRange(length, 14f, 17f);
    }

    [Fact]
    public void Target_in_an_obstacle_ends_on_the_nearest_free_cell_and_a_walled_in_target_has_no_path()
    {
        // Four thin walls close off x from 5 to 9 and z from 7 to 9. The middle of that room stays
        // walkable after inflation, so a target there is unreachable rather than blocked.
        var boxedIn = new List<NavObstacle>(Level())
        {
            NavObstacle.Box(new Vector3(7, 1, 7), Quaternion.Identity, new Vector3(2, 1, 0.1f)),
            NavObstacle.Box(new Vector3(7, 1, 9), Quaternion.Identity, new Vector3(2, 1, 0.1f)),
            NavObstacle.Box(new Vector3(5, 1, 8), Quaternion.Identity, new Vector3(0.1f, 1, 1)),
            NavObstacle.Box(new Vector3(9, 1, 8), Quaternion.Identity, new Vector3(0.1f, 1, 1)),
        };
        var grid = NavGridBaker.Bake(Settings, boxedIn);
        var corners = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(0, 0, -4), new Vector3(0, 0, 0), corners));
        Assert.True(grid.IsWalkable(corners[^1]));
        // The target is the wall's centre. The blocked strip ends 0.65 from it, so the nearest
        // free cell on either side lies just beyond that.
        Assert.InRange(MathF.Abs(corners[^1].Z), 0.6f, 1f);

        Assert.False(grid.FindPath(new Vector3(0, 0, -4), new Vector3(7, 0, 8), corners));
        // The list still held the previous path; a failed search must leave it empty, not stale.
        Assert.Empty(corners);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(15)] // a slow machine: long frames must not carry it past corners or into the wall
    public async Task Agent_reaches_a_point_behind_a_wall_baked_from_the_scene_colliders(int framesPerSecond)
    {
        using var engine = PhysicsFixture.NewEngine();
        var level = new GameObject("Level");
        PhysicsFixture.Floor().SetParent(level);
        PhysicsFixture.Box("Wall", new Vector3(0, 1.5f, 0), new Vector3(12, 3, 0.5f)).SetParent(level);
        var surface = level.AddComponent<NavSurface>();
        var bake = surface.BakeInBackground(Settings, NavSurface.ObstaclesFrom(level));

        var walker = new GameObject("Enemy") { Position = new Vector3(1, 0, -4) };
        var agent = walker.AddComponent<NavAgent>();
        agent.StoppingDistance = 0.2f;
        var goal = new Vector3(-1, 0, 4);
        // The destination is accepted whether or not the background bake has finished. Awaiting
        // the bake afterwards guarantees that the grid exists before the first frame.
        Assert.True(agent.SetDestination(goal));
        await bake;

        var grid = surface.Grid!;
        bool turnedToWalk = true;
        // The limit is ten simulated seconds at either frame rate, so an agent that gets stuck
        // fails the arrival check instead of looping forever.
        for (int frame = 0; frame < framesPerSecond * 10 && !agent.HasArrived; frame++)
        {
            engine.Step(1f / framesPerSecond);
            Assert.True(grid.IsWalkable(walker.Position), $"frame {frame}: walked into the wall at {walker.Position}");
            // Facing is judged only above 1 m/s, because at low speed the agent may still be
            // turning.
            if (agent.Velocity.Length() > 1f && MathX.Angle(walker.Forward, agent.Velocity) > 60f) turnedToWalk = false;
        }

        Assert.True(agent.HasArrived);
        Assert.False(agent.HasPath);
        Assert.InRange(Vector3.Distance(walker.Position, goal), 0f, 0.3f);
        Assert.True(turnedToWalk, "the agent did not face where it walked");
        // Once it has braked, it stands still.
        engine.StepFrames(30);
        var stood = walker.Position;
        engine.StepFrames(30);
        Assert.Equal(stood, walker.Position);
    }

    [Fact]
    public void Agent_accelerates_to_its_speed_and_brakes_to_its_stopping_distance()
    {
        using var engine = PhysicsFixture.NewEngine();
        var level = new GameObject("Level");
        // With no obstacles every cell is free, so only acceleration and braking shape the motion.
        level.AddComponent<NavSurface>().Grid = NavGridBaker.Bake(Settings, []);
        var walker = new GameObject("Walker") { Position = new Vector3(-8, 0, 0) };
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 3f;
        agent.Acceleration = 2f;
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(8, 0, 0));

        engine.StepSeconds(0.5f);
        // 0.5 s at 2 m/s² gives 1 m/s. The top speed of 3 m/s is reached after 1.5 s, well inside
        // the next two seconds.
        Assert.Equal(1f, agent.Velocity.Length(), 1);
        engine.StepSeconds(2f);
        Assert.Equal(3f, agent.Velocity.Length(), 2);
        // The remaining distance runs to the destination itself, not to the point where the
        // stopping distance ends.
        Assert.Equal(8f - walker.Position.X, agent.RemainingDistance, 2);

        engine.StepSeconds(6f);
        Assert.True(agent.HasArrived);
        // A stopping distance of 1 before x = 8 puts the agent at about 7.
        Assert.InRange(walker.Position.X, 6.8f, 7.05f);
        Assert.Equal(0f, agent.Velocity.Length(), 2);
    }

    [Fact]
    public void Switched_off_agent_refuses_destinations_and_stands_still()
    {
        using var engine = PhysicsFixture.NewEngine();
        new GameObject("Level").AddComponent<NavSurface>().Grid = NavGridBaker.Bake(Settings, []);
        var walker = new GameObject("Walker");
        var agent = walker.AddComponent<NavAgent>();
        agent.SetDestination(new Vector3(5, 0, 0));
        engine.StepSeconds(0.5f);
        var stopped = walker.Position;

        agent.Enabled = false;
        // The refusal is reported by the return value, and the path from before the switch must
        // not move the agent either.
        Assert.False(agent.SetDestination(new Vector3(-5, 0, 0)));
        engine.StepSeconds(1f);
        Assert.Equal(stopped, walker.Position);

        agent.Enabled = true;
        // Switching back on does not resume the old path; a new destination has to be set.
        Assert.False(agent.HasPath);
        Assert.True(agent.SetDestination(new Vector3(-5, 0, 0)));
        engine.StepSeconds(1f);
        Assert.True(walker.Position.X < stopped.X);
    }

    [Fact]
    public void Agents_sent_to_one_point_keep_apart()
    {
        using var engine = PhysicsFixture.NewEngine();
        new GameObject("Level").AddComponent<NavSurface>().Grid = NavGridBaker.Bake(Settings, []);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 3; i++)
        {
            // The walkers start 1 m apart, clear of each other's 0.8 m of combined radius.
            var walker = new GameObject("Walker" + i) { Position = new Vector3(-6 + i, 0, -6) };
            var agent = walker.AddComponent<NavAgent>();
            agent.Radius = 0.4f;
            agent.SetDestination(new Vector3(4, 0, 4));
            agents.Add(agent);
        }

        engine.StepSeconds(8f);

        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
                Assert.True(Vector3.Distance(agents[i].GameObject.Position, agents[j].GameObject.Position) > 0.7f, $"agents {i} and {j} overlap");
        // Agents that keep apart cannot all stand on one point, so each may end up to 1.5 m from
        // it.
        Assert.All(agents, a => Assert.True(Vector3.Distance(a.GameObject.Position, new Vector3(4, 0, 4)) < 1.5f));
    }
}
