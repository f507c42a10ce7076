/*
 * Checks the text format of battle scenes and the rules for their layout, starting from one small
 * scene that passes everything. Most cases replace one line of it through With, run the result
 * through Read, which parses and then validates, and look for the exact message with its file and
 * line. The remaining tests cover the limit on solids, the refusal of an oversized file by the
 * library, and the geometry of turned boxes and wedges that containment and sight checks use.
 */
using Zorv.Game.Content.Scenes;

namespace Zorv.Game.Tests.Content.Scenes;

public sealed class BattleSceneFileTests
{
    // A small scene that passes every check; each case below breaks one line of it.
    internal static readonly string[] Tiny =
    [
        "scene Tiny",                          // 1
        "setting test",                        // 2
        "sky #102030 #405060",                 // 3
        "fog #808080 10 50",                   // 4
        "sun #FFFFFF 45 0",                    // 5
        "ambient #202020",                     // 6
        "material floor #555555",              // 7
        "material crate #A06B34 glow",         // 8
        "box floor 0 -0.5 10 20 0.5 30",       // 9
        "box crate 3 0 10 1 1 1  // a crate",  // 10
        "walk 0 -9 -4 9 24",                   // 11
        "path 0",                              // 12
        "waypoint 0 0 0 0 0",                  // 13
        "waypoint 1 0 0 10 90",                // 14
        "point 0 -3 0 20 spawn",               // 15
        "point 1 3 0 11.2",                    // 16
        "point 2 6 0 18 barrel",               // 17
        "wander 0 3 0 11.2 0 crouch",          // 18
        "wander 1 -2 0 16 1",                  // 19
        "glass 3 1 10 1 1",                    // 20
        "door 0 slide 0 0 5 3 3 0 1.5",        // 21
        "trigger 0 0 0 5 3 2 1",               // 22
        "material door #445566",               // 23
        "material glass #BFE3F0",              // 24
    ];

    /// <summary>
    /// Returns the messages of the parser, or those of the validator if the parser had none. A case
    /// that expects a layout error therefore needs text that parses without any error, as otherwise
    /// the validator never runs.
    /// </summary>
    static List<string> Read(string[] lines)
    {
        var errors = new List<string>();
        // Joining with line feeds makes array entry i line i + 1 of the file. A replacement that
        // itself holds a line feed pushes all later lines down by one.
        var scene = BattleSceneFile.Parse("Tiny.scene", string.Join("\n", lines), errors);
        if (errors.Count == 0) BattleSceneValidator.Validate(scene, errors);
        return errors;
    }

    /// <summary>
    /// Takes the 1-based line number that the messages use, so With(10, ...) replaces lines[9]. The
    /// array is cloned because the tests share Tiny, and writing into it would break the others.
    /// </summary>
    static string[] With(int line, string text)
    {
        string[] lines = (string[])Tiny.Clone();
        lines[line - 1] = text;
        return lines;
    }

    [Fact]
    public void A_sound_scene_reads_every_part()
    {
        var errors = new List<string>();
        // Carriage returns are joined in here, unlike in Read, so Windows line endings must parse
        // without leaving a stray character on the last value of a line.
        var scene = BattleSceneFile.Parse("Tiny.scene", string.Join("\r\n", Tiny), errors);
        BattleSceneValidator.Validate(scene, errors);

        Assert.Empty(errors);
        // The sky line gives two colours, and the horizon is the second.
        Assert.Equal(new Zorv.Engine.Rendering.Rgba(0x40, 0x50, 0x60), scene.SkyHorizon);
        Assert.Equal(2, scene.Solids.Count);
        Assert.True(scene.Materials[1].Glows);
        Assert.False(scene.Materials[0].Glows);
        Assert.Equal(new Vector3(3, 0, 10), scene.Solids[1].Position);
        Assert.Equal(90f, scene.Paths[0].Waypoints[1].Yaw);
        Assert.Equal(MovePointRole.Barrel, scene.MovePoints[2].Role);
        Assert.True(scene.WanderPoints[0].IsCrouch);
        Assert.Equal(1f, scene.WanderPoints[1].Radius);
        Assert.Equal(DoorKind.Slide, scene.Doors[0].Kind);
        // The trigger stands on a line of its own after the door and is tied to it by the door's
        // index.
        Assert.NotNull(scene.Doors[0].Trigger);
    }

    /// <summary>
    /// A null expectation marks text that must be accepted. The sign in the last case spans x 3.5
    /// to 3.7 with its base at 0.6 m, and passes because it touches the crate's side at x 3.5. A
    /// replaced sun line leaves no line to point at, so that message names only the file.
    /// </summary>
    [Theory]
    [InlineData(10, "box crate 3 0 10 1 1", "Tiny.scene, line 10: 'box' takes a material, x y z of its base centre, width height depth and an optional yaw, found 6 values")]
    [InlineData(16, "point 1 3 zero 11.2", "Tiny.scene, line 16: position y 'zero' is not a number")]
    [InlineData(3, "sky #102030 blue", "Tiny.scene, line 3: horizon colour 'blue' is not a colour like #8FA7BF")]
    [InlineData(19, "wonder 1 -2 0 16 1", "Tiny.scene, line 19: unknown keyword 'wonder'")]
    [InlineData(5, "# no sun", "Tiny.scene: the 'sun' line is missing")]
    [InlineData(22, "trigger 1 0 0 5 3 2 1", "Tiny.scene, line 22: door 1 is not given before its trigger")]
    [InlineData(13, "  waypoint 0 0 0 0 0 // fine", null)]
    [InlineData(10, "box crate 3 0 10 1 1 1\nbox crate 3.6 0.6 10 0.2 0.2 0.2 // a sign on the crate's side", null)]
    public void Format_errors_name_file_line_and_fault(int line, string text, string? expected)
    {
        var errors = Read(With(line, text));
        // For accepted text the list must be empty after both parsing and validation. For a fault
        // the whole message must match, but other messages may stand beside it.
        if (expected is null) Assert.Empty(errors);
        else Assert.Contains(expected, errors);
    }

    /// <summary>
    /// The crate covers z 9.5 to 10.5, yet a point at 10.7 is still reported as inside while Tiny's
    /// own at 11.2 passes, so the check keeps a margin round solids. Touching another solid isn't
    /// enough to stand: of two stacked crates with the lower at 2 m, the upper floats too. The
    /// wander square of radius 9 round (-2, 16) reaches x -11, past the walk area's edge at -9. The
    /// ramp climbs 4 m over z 24 to 30, where one in two allows 3 m.
    /// </summary>
    [Theory]
    [InlineData(16, "point 1 3 0 10.2", "Tiny.scene, line 16: point 1 at (3, 0, 10.2) is inside the box of line 10")]
    [InlineData(16, "point 1 3 0 10.7", "Tiny.scene, line 16: point 1 at (3, 0, 10.7) is inside the box of line 10")]
    [InlineData(15, "point 0 -3 0 30 spawn", "Tiny.scene, line 15: point 0 at (-3, 0, 30) is not on a walk area")]
    [InlineData(19, "wander 1 -2 0 16 9", "Tiny.scene, line 19: the square of wander point 1 (radius 9) at (-11, 0, 7) is not on a walk area")]
    [InlineData(17, "point 3 6 0 18 barrel", "Tiny.scene, line 17: point 3 should be numbered 2: indices run 0, 1, 2 … in the order given")]
    [InlineData(10, "box crate 3 0.5 10 1 1 1", "Tiny.scene, line 10: the box at (3, 0.5, 10) floats: it touches nothing that stands on the ground")]
    [InlineData(10, "box crate 3 2 10 1 1 1\nbox crate 3 3 10 1 1 1", "Tiny.scene, line 11: the box at (3, 3, 10) floats: it touches nothing that stands on the ground")]
    [InlineData(20, "glass 3 1.5 10 1 1", "Tiny.scene, line 20: the glass at (3, 1.5, 10) floats: it touches nothing that stands on the ground")]
    [InlineData(10, "box steel 3 0 10 1 1 1", "Tiny.scene, line 10: material 'steel' is not in the palette")]
    [InlineData(14, "# one waypoint left", "Tiny.scene, line 12: path 0 needs at least two waypoints, has 1")]
    [InlineData(14, "waypoint 1 3 0 11 0", "Tiny.scene, line 14: path 0 rides from waypoint 0 to 1 through the box of line 10")]
    [InlineData(22, "trigger 0 5 0 5 3 2 1", "Tiny.scene, line 22: no player path runs through the trigger of door 0, so it never opens")]
    [InlineData(1, "scene Small", "Tiny.scene: the scene is named 'Small' but the file is named for 'Tiny'")]
    [InlineData(23, "material wood #445566", "Tiny.scene: doors are drawn in material 'door', which is not in the palette")]
    [InlineData(11, "walk 0 -9 -4 9 24\nwalk 0 -9 24 9 30 4 z", "Tiny.scene, line 12: the ramp rises 4 m over 6 m; enemies walk a rise of at most 1 m in 2 m")]
    [InlineData(11, "walk 0 -9 -4 9 24\nwalk 0 -9 24 9 30 2 y", "Tiny.scene, line 12: 'y' is not a ramp axis ('x' or 'z')")]
    [InlineData(11, "walk 0 -9 -4 9 24\nwalk 0 -9 24 9 30 2", "Tiny.scene, line 12: a ramp takes the height it rises to and its axis ('x' or 'z')")]
    public void Layout_errors_name_file_line_and_fault(int line, string text, string expected)
    {
        // Contains rather than equality, because one broken line can bring several errors, as when
        // both stacked crates float.
        Assert.Contains(expected, Read(With(line, text)));
    }

    // Values that once passed the check and then crashed the load (a grid too big to count, a box the physics
    // library refuses), and the edges of every other range.
    [Theory]
    [InlineData(11, "walk 0 -9 -4 9 1e7", "Tiny.scene, line 11: max z 1e7 is outside -1000 to 1000 m")]
    [InlineData(11, "walk 0 -900 -900 900 900", "Tiny.scene, line 11: the walk areas span 1800 × 1800 m, 51840000 navigation cells of 0.25 m; the bake holds at most 1048576 (256 × 256 m)")]
    [InlineData(11, "walk 0 -9 -4 9 24\nwalk 0 500 500 501 501", "Tiny.scene, line 12: the walk areas span 510 × 505 m, 4120800 navigation cells of 0.25 m; the bake holds at most 1048576 (256 × 256 m)")]
    [InlineData(10, "box crate 3 0 10 1e30 1 1", "Tiny.scene, line 10: width 1e30 is outside 0.01 to 500 m")]
    [InlineData(10, "box crate 3 0 10 1 NaN 1", "Tiny.scene, line 10: height 'NaN' is not a number")]
    [InlineData(10, "box crate 3 0 10 1 1 1 -Infinity", "Tiny.scene, line 10: yaw '-Infinity' is not a number")]
    [InlineData(10, "box crate 3 0 10 1 1 1e39", "Tiny.scene, line 10: depth '1e39' is not a number")]
    [InlineData(10, "box crate 3 0 10 1 1 0.001", "Tiny.scene, line 10: depth 0.001 is outside 0.01 to 500 m")]
    [InlineData(10, "wedge crate 3 0 10 1 1 1 400", "Tiny.scene, line 10: yaw 400 is outside -360 to 360°")]
    [InlineData(10, "cylinder crate 3 0 10 -1 1", "Tiny.scene, line 10: diameter -1 is outside 0.01 to 500 m")]
    [InlineData(16, "point 1 3 0 1001", "Tiny.scene, line 16: position z 1001 is outside -1000 to 1000 m")]
    [InlineData(13, "waypoint 0 0 0 0 1e9", "Tiny.scene, line 13: yaw 1e9 is outside -360 to 360°")]
    [InlineData(19, "wander 1 -2 0 16 1e6", "Tiny.scene, line 19: radius 1e6 is outside 0 to 250 m")]
    [InlineData(19, "wander 1 -2 0 16 -1", "Tiny.scene, line 19: radius -1 is outside 0 to 250 m")]
    [InlineData(20, "glass 3 1 10 -1 1", "Tiny.scene, line 20: width -1 is outside 0.01 to 500 m")]
    [InlineData(21, "door 0 slide 0 0 5 3 3 0 1000", "Tiny.scene, line 21: opening 1000 is outside 0.01 to 500 m")]
    [InlineData(21, "door 0 turn 0 0 5 3 3 0 720", "Tiny.scene, line 21: opening 720 is outside 1 to 180°")]
    [InlineData(22, "trigger 0 0 0 5 3 2 0", "Tiny.scene, line 22: depth 0 is outside 0.01 to 500 m")]
    [InlineData(5, "sun #FFFFFF 95 0", "Tiny.scene, line 5: pitch 95 is outside -90 to 90°")]
    [InlineData(6, "ambient #202020\nshadow 1.5", "Tiny.scene, line 7: strength 1.5 is outside 0 to 1")]
    [InlineData(6, "ambient #202020\nshadow 0.5\nshadow 0.6", "Tiny.scene, line 8: 'shadow' is given twice")]
    [InlineData(4, "fog #808080 10 1e9", "Tiny.scene, line 4: end 1e9 is outside 0 to 10000 m")]
    [InlineData(4, "fog #808080 -1 50", "Tiny.scene, line 4: start -1 is outside 0 to 10000 m")]
    [InlineData(12, "path 99999999999", "Tiny.scene, line 12: path index '99999999999' is not a whole number of 0 or more")]
    public void Numbers_outside_their_ranges_are_refused_with_their_line(int line, string text, string expected)
    {
        // The cell count comes from one rectangle round all walk areas, gaps included: adding a 1
        // m square at 500 to Tiny's area spans 510 × 505 m, or 2040 × 2020 = 4120800 cells, and
        // the line that adds it is blamed. A width of 1e30 fits a float and fails its range, while
        // 1e39 overflows one and is reported as not a number. The limits of a door's opening
        // depend on its kind: metres for a slide, degrees for a turn.
        Assert.Contains(expected, Read(With(line, text)));
    }

    [Fact]
    public void A_count_past_its_limit_is_refused_at_the_first_line_beyond_it()
    {
        // Line 9 holds the first solid, so the solid past the limit is the last of these copies of line 10.
        string crates = string.Join("\n", Enumerable.Repeat("box crate 3 0 10 1 1 1", SceneRanges.MaxSolids));
        Assert.Equal([$"Tiny.scene, line {9 + SceneRanges.MaxSolids}: at most {SceneRanges.MaxSolids} solids are allowed in a scene; this is one more"],
            Read(With(10, crates)));
    }

    [Fact]
    public void A_scene_file_too_large_is_an_error_of_the_file_and_is_not_read()
    {
        // A fresh GUID in the name keeps runs that overlap from sharing a folder.
        string folder = Path.Combine(Path.GetTempPath(), $"zorv-scenes-{Guid.NewGuid():N}");
        string scenes = Path.Combine(folder, BattleSceneLibrary.FolderName);
        Directory.CreateDirectory(scenes);
        // The padding alone is as long as the limit, so the scene text in front of it takes the
        // file past it.
        File.WriteAllText(Path.Combine(scenes, "Big.scene"), string.Join("\n", Tiny) + new string('#', BattleSceneFile.MaxFileBytes));
        try
        {
            var errors = new List<string>();
            // An oversized file must end up as a message in the list and as no scene in the
            // result, not as an exception.
            Assert.Empty(BattleSceneLibrary.Load(folder, errors));
            // The prefix has no line number, since the fault belongs to the file as a whole.
            Assert.Contains(errors, e => e.StartsWith("Big.scene: ", StringComparison.Ordinal) && e.Contains("is larger than 1 MiB"));
        }
        finally
        {
            // Runs after a failed assertion too, so no large file is left in the temp folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_turned_box_is_tested_in_its_own_frame()
    {
        // A 4 m long wall turned 90 degrees runs along z: a point 1.5 m along z from its centre is inside it.
        var wall = new SceneSolid(SolidKind.Box, "wall", new Vector3(0, 0, 0), new Vector3(4, 2, 0.4f), 90f, 1);
        // The turn swaps the extents: the wall reaches 2 m either way along z but only 0.2 m along
        // x, so 1.5 m is inside on the first axis and outside on the second.
        Assert.True(wall.Contains(new Vector3(0, 1, 1.5f)));
        Assert.False(wall.Contains(new Vector3(1.5f, 1, 0)));
        Assert.True(wall.Blocks(new Vector3(-3, 1, 1), new Vector3(3, 1, 1)));
        // The position is the centre of the base, so the wall stands from 0 to 2 m and a sight
        // line at 2.5 m passes over it.
        Assert.False(wall.Blocks(new Vector3(-3, 2.5f, 1), new Vector3(3, 2.5f, 1)));
    }

    [Fact]
    public void A_wedge_blocks_only_below_its_slope()
    {
        // Falling from 2 m at z = -2 to nothing at z = 2: at its middle the slope is 1 m high.
        var ramp = new SceneSolid(SolidKind.Wedge, "ramp", Vector3.Zero, new Vector3(2, 2, 4), 0f, 1);
        // The slope's height at z is 1 - z / 2, so the middle is solid up to 1 m: 0.9 is inside
        // and 1.1 is above it.
        Assert.True(ramp.Contains(new Vector3(0, 0.9f, 0)));
        Assert.False(ramp.Contains(new Vector3(0, 1.1f, 0)));
        Assert.False(ramp.Blocks(new Vector3(-3, 1.2f, 0), new Vector3(3, 1.2f, 0)));
        // Near the tall end, at z -1.9, the slope stands 1.95 m high and stops a line at 1.8 m. At
        // z 1.9 it is down to 0.05 m and the same line passes, although both lie within the
        // wedge's bounding box.
        Assert.True(ramp.Blocks(new Vector3(-3, 1.8f, -1.9f), new Vector3(3, 1.8f, -1.9f)));
        Assert.False(ramp.Blocks(new Vector3(-3, 1.8f, 1.9f), new Vector3(3, 1.8f, 1.9f)));
    }
}
