using Zorv.Engine.Rendering;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tests.Content.Scenes;

[Collection(GameStateCollection.Name)]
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
        // and its floor lies at the point's height, on the raised parts of the scene too.
        Assert.All(data.MovePoints, p => Assert.True(grid.IsWalkable(p.Position), $"point {p.Index} is off the walkable floor"));
        Assert.All(data.WanderPoints, p => Assert.True(grid.IsWalkable(p.Position), $"wander point {p.Index} is off the walkable floor"));
        Assert.All(data.MovePoints, p => Assert.Equal(p.Position.Y, grid.FloorHeightAt(p.Position), 0.1f));
        Assert.All(data.WanderPoints, p => Assert.Equal(p.Position.Y, grid.FloorHeightAt(p.Position), 0.1f));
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
        // FindPath requires a list to write into; one is reused for all calls because only the
        // returned success matters here.
        var corners = new List<Vector3>();
        var targets = new List<Vector3>();
        foreach (var path in prepared.Data.Paths)
            foreach (var waypoint in path.Waypoints) targets.Add(waypoint.Position);
        foreach (var point in prepared.Data.MovePoints)
            foreach (var target in targets)
                Assert.True(prepared.Grid.FindPath(point.Position, target, corners), $"no way from point {point.Index} to {target}");
        // Wander points are tried against a single stop. The loop above has already linked each
        // move point to all stops, so this is enough to show that a wander point is not cut off.
        foreach (var point in prepared.Data.WanderPoints)
            Assert.True(prepared.Grid.FindPath(point.Position, targets[1], corners), $"no way from wander point {point.Index}");
    }

    [Theory]
    // Two gunners leaving the higher roof's spawn together take the same corner onto the steps down.
    [InlineData("Rooftop", 11, 13, 16, 0)]
    [InlineData("Rooftop", 11, 13, 16, 30)]
    public void Enemies_walking_off_one_spawn_together_all_arrive(string name, int from, int toA, int toB, int framesApart)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare(name, DataDirectory, _ => { }));
        var gunner = EnemyTemplate.Build(EnemyType.AK).GetComponent<NavAgent>()!;
        engine.StepFrames(1);
        NavAgent Send(int to)
        {
            var agent = new GameObject("Walker") { Position = root.Data.MovePoints[from].Position }.AddComponent<NavAgent>();
            (agent.Speed, agent.Radius, agent.StoppingDistance) = (gunner.Speed, gunner.Radius, gunner.StoppingDistance);
            agent.SetDestination(root.Data.MovePoints[to].Position);
            return agent;
        }
        var a = Send(toA);
        engine.StepFrames(framesApart);
        var b = Send(toB);

        engine.StepFrames(1200);

        Assert.True(a.HasArrived && b.HasArrived, $"stopped at {a.GameObject.Position} and {b.GameObject.Position}");
    }

    [Fact]
    public void Floor_that_no_walk_area_covers_is_not_walkable()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Warehouse", DataDirectory, _ => { }));
        var grid = root.GetComponent<NavSurface>()!.Grid!;

        // South of the east wing lies hall floor inside the bake's rectangle but outside every walk area.
        Assert.False(grid.IsWalkable(new Vector3(20f, 0f, 0f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, -6.3f)));
        Assert.True(grid.IsWalkable(new Vector3(30f, 0f, 20f)));
        // The mezzanine is floor at its own height, and its edge over the hall is not walked off.
        Assert.True(grid.IsWalkable(new Vector3(-10f, 2.5f, 45f)));
        Assert.Equal(2.5f, grid.FloorHeightAt(new Vector3(-10f, 0f, 45f)));
        Assert.False(grid.IsWalkable(new Vector3(-10f, 2.5f, 30.3f)));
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
        // The right leaf hangs either directly under the door or under a hinge object, so both
        // paths are tried; the test fails if neither exists.
        var right = (root.Doors[0].Find("RightDoor") ?? root.Doors[0].Find("RightHinge/RightDoor"))!;

        // What the door's animation does: slide each leaf out by the opening, or turn both to the same angle.
        if (door.Kind == DoorKind.Slide)
        {
            // The left leaf slides toward +X and the right one toward -X, which is why the bounds
            // checks below test opposite sides.
            left.LocalPosition = new Vector3(door.Opening, 0f, 0f);
            right.LocalPosition = new Vector3(-door.Opening, 0f, 0f);
        }
        else
        {
            // Both leaves get the same local angle. A hinge above the right leaf can turn its
            // frame, so equal angles do not mean equal world directions.
            left.LocalRotation = MathX.Euler(0f, door.Opening, 0f);
            right.LocalRotation = MathX.Euler(0f, door.Opening, 0f);
        }
        // Bounds are read after the leaves have moved, in world space. For a door at x = 0, the
        // left leaf passes if it starts at x = 0.5 or beyond, or lies wholly more than half a
        // metre in front of or behind the door.
        var a = left.GetComponent<MeshRenderer>()!.WorldBounds;
        var b = right.GetComponent<MeshRenderer>()!.WorldBounds;
        // The middle metre of the doorway is free of both leaves.
        Assert.True(a.Min.X >= door.Position.X + 0.5f || a.Max.Z < door.Position.Z - 0.5f || a.Min.Z > door.Position.Z + 0.5f, $"left leaf {a.Min} {a.Max}");
        Assert.True(b.Max.X <= door.Position.X - 0.5f || b.Max.Z < door.Position.Z - 0.5f || b.Min.Z > door.Position.Z + 0.5f, $"right leaf {b.Min} {b.Max}");
        // Two leaves could each clear the doorway while swinging to opposite sides, so the sides
        // of their centres are compared as well.
        if (door.Kind == DoorKind.Turn) Assert.Equal(a.Center.Z > door.Position.Z, b.Center.Z > door.Position.Z);
    }

    [Fact]
    public void The_colliders_block_sight_where_the_checks_say_they_do()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Warehouse", DataDirectory, _ => { }));
        engine.StepFrames(1);
        var physics = engine.Physics;
        // The eye stands at the second stop of the first path, at the same height the map checks
        // use, so both answers concern the same line.
        var eye = root.Data.Paths[0].Waypoints[1].Position + new Vector3(0f, MapSlotCheck.EyeHeight, 0f);
        var chest = new Vector3(0f, MapSlotCheck.ChestHeight, 0f);

        // Point 2 stands behind the near low cover: seen standing; point 0 is the entry hidden behind a stack.
        var cover = root.Data.MovePoints[2].Position;
        var entry = root.Data.MovePoints[0].Position;
        Assert.False(root.Data.IsBlocked(eye, cover + chest));
        // Each line is asked twice, of the scene data and of the physics world, and the answers
        // must agree. Triggers are ignored because they are not solid, and a door's trigger volume
        // would otherwise count as a wall.
        Assert.False(physics.Linecast(eye, cover + chest, out _, ignoreTriggers: true));
        Assert.True(root.Data.IsBlocked(eye, entry + chest));
        Assert.True(physics.Linecast(eye, entry + chest, out _, ignoreTriggers: true));
    }

    /// <summary>A data folder holding one scene file, the lines of the small test scene with some replaced (1-based).</summary>
    static string FolderWith(string name, params (int Line, string Text)[] edits)
    {
        // The shared array is cloned so that edits do not leak into other tests; a shallow copy is
        // enough because strings cannot change.
        string[] lines = (string[])BattleSceneFileTests.Tiny.Clone();
        lines[0] = "scene " + name;
        // Line numbers count from 1 as in the error messages. An edit may contain line breaks and
        // so add lines to the file without shifting the other edits, since the joining comes last.
        foreach (var (line, text) in edits) lines[line - 1] = text;
        // A new identifier in the folder name keeps runs apart. The caller owns the folder and
        // must delete it.
        string folder = Path.Combine(Path.GetTempPath(), $"zorv-scene-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(folder, BattleSceneLibrary.FolderName));
        File.WriteAllText(Path.Combine(folder, BattleSceneLibrary.FolderName, name + BattleSceneFile.Extension), string.Join("\n", lines));
        return folder;
    }

    /// <summary>
    /// The first two cases break a single value's range. In the third each number is allowed, but
    /// 1200 × 604 m at 16 cells per square metre gives 11,596,800 cells, far above the limit of
    /// 1024 × 1024.
    /// </summary>
    [Theory]
    [InlineData(11, "walk 0 -5e6 -5e6 5e6 5e6", "Tiny.scene, line 11: min x -5e6 is outside -1000 to 1000 m")]
    [InlineData(10, "box crate 3 0 10 1e30 1 1", "Tiny.scene, line 10: width 1e30 is outside 0.01 to 500 m")]
    [InlineData(11, "walk 0 -600 -4 600 600", "Tiny.scene, line 11: the walk areas span 1200 × 604 m, 11596800 navigation cells")]
    public void A_scene_that_reaches_the_loader_unchecked_is_refused_with_the_checks_line(int line, string text, string expected)
    {
        string folder = FolderWith("Tiny", (line, text));
        try
        {
            var error = Assert.Throws<SceneDataException>(() => BattleSceneBuilder.Prepare("Tiny", folder, _ => { }));
            var checkErrors = new List<string>();
            // Load collects problems in the list it is given, whereas Prepare throws them. The
            // same folder is read both ways to compare the results.
            BattleSceneLibrary.Load(folder, checkErrors);
            Assert.Contains(error.Errors, e => e.StartsWith(expected, StringComparison.Ordinal));
            // Both lists must match in content and order, so the loader cannot report a problem
            // differently from the check.
            Assert.Equal(checkErrors, error.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_scene_at_the_edges_of_every_range_builds_its_floor_and_colliders()
    {
        // The largest floor the bake holds (1024 x 1024 cells), the largest solids at the farthest corners.
        string folder = FolderWith("Edge",
            (4, "fog #808080 0 10000"),
            (5, "sun #FFFFFF -90 360"),
            (9, "box floor 0 -500 10 500 500 500 -360\nbox floor 1000 -1000 -1000 500 500 500\ncylinder floor -1000 -1000 1000 500 500"),
            (11, "walk 0 -128 -100 128 156"),
            (21, "door 0 turn 0 0 5 3 3 -360 180"));
        try
        {
            using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
            var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Edge", folder, _ => { }));
            engine.StepFrames(2);
            var grid = root.GetComponent<NavSurface>()!.Grid!;
            Assert.Equal(NavGridBaker.MaxCells, grid.Width * grid.Depth);
            // This point lies 8 m and 6 m from the far edges of the walk area, so the grid must be
            // usable near its last cells, not only have the right size.
            Assert.True(grid.IsWalkable(new Vector3(120f, 0f, 150f)));
            // The floor slab stops a ray cast down onto it, so the physics library took the 500 m box.
            Assert.True(engine.Physics.Linecast(new Vector3(0f, 5f, 100f), new Vector3(0f, -5f, 100f), out _, ignoreTriggers: true));
        }
        finally
        {
            // Runs even when an assertion fails, so no scene folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_ground_is_drawn_apart_from_what_stands_on_it_and_throws_no_shadow()
    {
        // The floor slab and a painted line on it are ground; a crate of the floor's colour stands up from it.
        string folder = FolderWith("Ground", (10, "box floor 3 0 10 1 1 1\nbox floor -3 0 10 0.2 0.01 4"));
        try
        {
            using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
            var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Ground", folder, _ => { }));
            var renderers = new List<MeshRenderer>();
            root.GameObject.Find("Level")!.GetComponentsInChildren(renderers);
            // The slab is wider than a square of the ground, so it and the line are merged apart.
            var ground = renderers.Where(r => r.Mesh!.Bounds.Max.Y < 0.5f).ToList();
            var standing = Assert.Single(renderers, r => r.Mesh!.Bounds.Max.Y > 0.5f);

            Assert.Equal(2, ground.Count);
            Assert.All(ground, r => Assert.False(r.CastShadows));
            Assert.True(standing.CastShadows);
            Assert.Equal(1f, standing.WorldBounds.Max.Y, 3);
            Assert.Equal(0.01f, ground.Max(r => r.WorldBounds.Max.Y), 3);
            // The palette colours ride in the vertices: every lit piece shares one material.
            Assert.All(renderers, r => Assert.Same(standing.Material, r.Material));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_look_of_the_file_becomes_the_world_light_and_sky()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var root = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Dock", DataDirectory, _ => { }));
        var settings = engine.Rendering.Settings;

        Assert.Equal(root.Data.SkyHorizon, settings.SkyHorizon);
        Assert.Equal(root.Data.FogEnd, settings.FogEnd);
        // The dock's evening sun stands 30 degrees up, so its light falls at a low slant.
        Assert.Equal(-MathF.Sin(30f * MathX.Deg2Rad), settings.SunDirection.Y, 3);
        Assert.Equal(root.Data.ShadowStrength, settings.ShadowStrength);
    }
}
