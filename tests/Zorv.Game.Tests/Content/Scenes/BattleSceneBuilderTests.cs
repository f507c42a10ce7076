using Zorv.Engine.Rendering;
using Zorv.Game.Content.Scenes;

namespace Zorv.Game.Tests.Content.Scenes;

public sealed class BattleSceneBuilderTests
{
    static readonly string DataDirectory = Path.Combine(AppContext.BaseDirectory, "data");

    [Theory]
    [InlineData("Warehouse")]
    [InlineData("Street")]
    [InlineData("Dock")]
    [InlineData("Rooftop")]
    public void A_built_scene_holds_every_marker_and_its_floor_reaches_every_point(string name)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare(name, DataDirectory, _ => { }));
        engine.StepFrames(1);
        var data = root.Data;

        Assert.Same(root.AIMovePoints[7], engine.Scenes.ActiveScene.Find($"{BattleSceneRoot.ObjectName}/AIMovePoints/Point7"));
        Assert.Equal(data.MovePoints.Count, root.AIMovePoints.Count);
        Assert.Equal(data.WanderPoints[5].Position, root.WanderPoints[5].Position);
        Assert.Equal(data.Paths.Count, root.PlayerPaths.Count);
        var waypoint = data.Paths[0].Waypoints[1];
        Assert.Equal(waypoint.Facing, root.PlayerPaths[0][1].Rotation);
        Assert.All(root.GlassPanes, pane => Assert.Equal("Glass", pane.Tag));
        Assert.NotNull(root.Doors[0].Find("LeftDoor"));
        Assert.True(root.DoorTriggers[0].GetComponent<BoxCollider>()!.IsTrigger);

        // The navigation floor must agree with the scene checks: every point an enemy is sent to is walkable.
        var grid = root.GetComponent<NavSurface>()!.Grid!;
        Assert.All(data.MovePoints, p => Assert.True(grid.IsWalkable(p.Position), $"point {p.Index} is off the walkable floor"));
        Assert.All(data.WanderPoints, p => Assert.True(grid.IsWalkable(p.Position), $"wander point {p.Index} is off the walkable floor"));
    }

    [Theory]
    [InlineData("Warehouse")]
    [InlineData("Street")]
    [InlineData("Dock")]
    [InlineData("Rooftop")]
    public void Every_point_can_walk_to_every_stop(string name)
    {
        // Enemies walk between any of their points, and exploding runners from any point to the player.
        var prepared = BattleSceneBuilder.Prepare(name, DataDirectory, _ => { });
        var corners = new List<Vector3>();
        var targets = new List<Vector3>();
        foreach (var path in prepared.Data.Paths)
            foreach (var waypoint in path.Waypoints) targets.Add(waypoint.Position);
        foreach (var point in prepared.Data.MovePoints)
            foreach (var target in targets)
                Assert.True(prepared.Grid.FindPath(point.Position, target, corners), $"no way from point {point.Index} to {target}");
        foreach (var point in prepared.Data.WanderPoints)
            Assert.True(prepared.Grid.FindPath(point.Position, targets[1], corners), $"no way from wander point {point.Index}");
    }

    [Fact]
    public void Floor_that_no_walk_area_covers_is_not_walkable()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Warehouse", DataDirectory, _ => { }));
        var grid = root.GetComponent<NavSurface>()!.Grid!;

        // Beside the entrance room lies hall floor inside the bake's rectangle but outside every walk area.
        Assert.False(grid.IsWalkable(new Vector3(7f, 0f, -8f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, -9f)));
        Assert.True(grid.IsWalkable(new Vector3(7f, 0f, 8f)));
    }

    [Theory]
    [InlineData("Dock")]
    [InlineData("Warehouse")]
    public void Both_door_leaves_open_to_the_same_side_and_clear_the_doorway(string name)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare(name, DataDirectory, _ => { }));
        var door = root.Data.Doors[0];
        var left = root.Doors[0].Find("LeftDoor")!;
        var right = (root.Doors[0].Find("RightDoor") ?? root.Doors[0].Find("RightHinge/RightDoor"))!;

        // What the door's animation does: slide each leaf out by the opening, or turn both to the same angle.
        if (door.Kind == DoorKind.Slide)
        {
            left.LocalPosition = new Vector3(door.Opening, 0f, 0f);
            right.LocalPosition = new Vector3(-door.Opening, 0f, 0f);
        }
        else
        {
            left.LocalRotation = MathX.Euler(0f, door.Opening, 0f);
            right.LocalRotation = MathX.Euler(0f, door.Opening, 0f);
        }
        var a = left.GetComponent<MeshRenderer>()!.WorldBounds;
        var b = right.GetComponent<MeshRenderer>()!.WorldBounds;
        // The middle metre of the doorway is free of both leaves.
        Assert.True(a.Min.X >= door.Position.X + 0.5f || a.Max.Z < door.Position.Z - 0.5f || a.Min.Z > door.Position.Z + 0.5f, $"left leaf {a.Min} {a.Max}");
        Assert.True(b.Max.X <= door.Position.X - 0.5f || b.Max.Z < door.Position.Z - 0.5f || b.Min.Z > door.Position.Z + 0.5f, $"right leaf {b.Min} {b.Max}");
        if (door.Kind == DoorKind.Turn) Assert.Equal(a.Center.Z > door.Position.Z, b.Center.Z > door.Position.Z);
    }

    [Fact]
    public void The_colliders_block_sight_where_the_checks_say_they_do()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Warehouse", DataDirectory, _ => { }));
        engine.StepFrames(1);
        var physics = engine.Physics;
        var eye = root.Data.Paths[0].Waypoints[1].Position + new Vector3(0f, MapSlotCheck.EyeHeight, 0f);
        var chest = new Vector3(0f, MapSlotCheck.ChestHeight, 0f);

        // Point 2 stands behind the near low cover: seen standing; point 0 is the entry hidden behind a stack.
        var cover = root.Data.MovePoints[2].Position;
        var entry = root.Data.MovePoints[0].Position;
        Assert.False(root.Data.IsBlocked(eye, cover + chest));
        Assert.False(physics.Linecast(eye, cover + chest, out _, ignoreTriggers: true));
        Assert.True(root.Data.IsBlocked(eye, entry + chest));
        Assert.True(physics.Linecast(eye, entry + chest, out _, ignoreTriggers: true));
    }

    [Fact]
    public void The_look_of_the_file_becomes_the_world_light_and_sky()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Dock", DataDirectory, _ => { }));
        var settings = engine.Rendering.Settings;

        Assert.Equal(root.Data.SkyHorizon, settings.SkyHorizon);
        Assert.Equal(root.Data.FogEnd, settings.FogEnd);
        // The dock's evening sun stands 26 degrees up, so its light falls at a low slant.
        Assert.Equal(-MathF.Sin(26f * MathX.Deg2Rad), settings.SunDirection.Y, 3);
    }
}
