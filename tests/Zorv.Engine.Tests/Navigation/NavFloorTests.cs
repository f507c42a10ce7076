using System.Numerics;
using Zorv.Engine.Tests.Physics;

namespace Zorv.Engine.Tests.Navigation;

public class NavFloorTests
{
    // Ground from z -10 to 0, a ramp up 2 m to z 8 on x 0..3, and a platform 2 m high from z 8 to 14 over the
    // whole width; the platform's face stands on the ground at z 8 beside the ramp.
    static readonly NavBakeSettings Settings = new()
    {
        Min = new Vector2(-6, -10),
        Max = new Vector2(6, 14),
        Floors =
        [
            NavFloor.Level(new Vector2(-6, -10), new Vector2(6, 0), 0f),
            new NavFloor(new Vector2(0, 0), new Vector2(3, 8), 0f, 2f, AlongX: false),
            NavFloor.Level(new Vector2(-6, 8), new Vector2(6, 14), 2f),
        ],
    };

    [Theory]
    [InlineData(-3f, -5f, true, 0f)] // the ground
    [InlineData(1.5f, 4f, true, 1f)] // half-way up the ramp
    [InlineData(-3f, 11f, true, 2f)] // the platform
    [InlineData(-3f, 4f, false, 0f)] // beside the ramp: no floor there
    [InlineData(0.1f, 4f, false, 1f)] // on the ramp, but within the agent radius of its open side
    [InlineData(-3f, 8.2f, false, 2f)] // on the platform at its edge over the drop
    [InlineData(-3f, -0.2f, false, 0f)] // on the ground under the platform's edge (the gap beside the ramp)
    public void Floors_bake_heights_and_block_their_open_edges(float x, float z, bool walkable, float height)
    {
        var grid = NavGridBaker.Bake(Settings, []);
        var point = new Vector3(x, 0f, z);
        Assert.Equal(walkable, grid.IsWalkable(point));
        Assert.Equal(height, grid.FloorHeightAt(point), 0.15f);
    }

    [Fact]
    public void A_low_solid_on_the_platform_blocks_there_but_not_under_a_floor_built_on_it()
    {
        // A 2 m block carrying the platform and a crate on top of it.
        List<NavObstacle> obstacles =
        [
            NavObstacle.Box(new Vector3(-1.5f, 1f, 11f), Quaternion.Identity, new Vector3(4.5f, 1f, 3f)),
            NavObstacle.Box(new Vector3(-3f, 2.5f, 12f), Quaternion.Identity, new Vector3(0.5f, 0.5f, 0.5f)),
        ];
        var grid = NavGridBaker.Bake(Settings, obstacles);
        Assert.True(grid.IsWalkable(new Vector3(-1f, 0f, 10f)));
        Assert.False(grid.IsWalkable(new Vector3(-3f, 0f, 12f)));
    }

    [Fact]
    public void An_agent_walks_up_the_ramp_to_the_platform_and_stands_on_it()
    {
        using var engine = PhysicsFixture.NewEngine();
        var grid = NavGridBaker.Bake(Settings, []);
        new GameObject("Level").AddComponent<NavSurface>().Grid = grid;
        var walker = new GameObject("Walker");
        var agent = walker.AddComponent<NavAgent>();
        agent.Warp(new Vector3(-3f, 5f, -5f));
        Assert.Equal(0f, walker.Position.Y);
        var goal = new Vector3(-3f, 0f, 12f);
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(2f, agent.GetCorner(agent.CornerCount - 1).Y, 0.01f);

        float highest = 0f;
        for (int frame = 0; frame < 60 * 15 && !agent.HasArrived; frame++)
        {
            engine.Step(1f / 60f);
            Assert.True(grid.IsWalkable(walker.Position), $"frame {frame}: off the floor at {walker.Position}");
            Assert.Equal(grid.FloorHeightAt(walker.Position), walker.Position.Y, 0.001f);
            highest = MathF.Max(highest, walker.Position.Y);
        }

        Assert.True(agent.HasArrived);
        Assert.InRange(Vector3.Distance(walker.Position, goal with { Y = 2f }), 0f, 0.3f);
        Assert.Equal(2f, highest, 0.15f);
    }
}
