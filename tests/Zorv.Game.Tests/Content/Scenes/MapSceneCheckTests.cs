/*
 * Damages a private copy of the shipped data and checks what MapSceneCheck.CheckMaps returns for
 * it. xUnit builds a new instance for each case, so the constructor copies the data folder, the
 * test changes the copy, mostly through Edit, and Dispose deletes it again. CheckMaps then reads
 * the copy from disk, tables under Datas and scenes under Scenes. The quoted lines must match the
 * shipped text character for character, so a change to the level data can require a change here.
 * Assertions look for one message among those returned, and further messages do not fail a case.
 */
using Zorv.Game.Content.Scenes;

namespace Zorv.Game.Tests.Content.Scenes;

/// <summary>Each case breaks one line of a copy of the shipped data and expects the check to name the fault.</summary>
public sealed class MapSceneCheckTests : IDisposable
{
    /// <summary>
    /// The GUID keeps folders apart, because xUnit creates one instance per case and may run other
    /// test classes at the same time.
    /// </summary>
    readonly string _data = Path.Combine(Path.GetTempPath(), $"zorv-maps-{Guid.NewGuid():N}");

    public MapSceneCheckTests()
    {
        // Found from the test assembly's folder, not the working directory, so the result does not
        // depend on where the runner was started.
        string shipped = Path.Combine(AppContext.BaseDirectory, "data");
        foreach (string file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders: data/Datas/MapData.txt becomes
            // Datas/MapData.txt under the temporary folder, where the check looks for it.
            string copy = Path.Combine(_data, Path.GetRelativePath(shipped, file));
            // File.Copy does not create missing folders, and CreateDirectory does nothing when the
            // folder already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>Replaces the first line equal to <paramref name="line"/> after the row header <paramref name="row"/>.</summary>
    void Edit(string file, string row, string line, string replacement)
    {
        string path = Path.Combine(_data, file);
        var lines = File.ReadAllLines(path).ToList();
        // An empty row searches from the top, as the scene files need. A header such as "[1]"
        // skips the earlier rows, which can hold an identical line. The search runs on to the end
        // of the file, so the quoted line must really stand in the named row.
        int start = row.Length == 0 ? 0 : lines.IndexOf(row);
        // The whole line is compared, including column spacing and any trailing comment, which is
        // why the scene cases quote them exactly.
        int at = lines.FindIndex(start, l => l == line);
        Assert.True(start >= 0 && at >= 0, $"fixture line '{line}' not found");
        // A replacement holding "\n" is written as two lines, which is how cases add a box below
        // the setting line. An empty one leaves a blank line, so later lines keep their numbers.
        lines[at] = replacement;
        File.WriteAllLines(path, lines);
    }

    /// <summary>
    /// In the per-round columns '|' separates rounds and ';' separates slots, both counted from 0:
    /// in "0,2;1,3|11,16;10,15;17" the text 17 is round 1, slot 2. Row 0 starts two enemies and
    /// refills neither, so its only valid kill count is 2: with 1 the round would end early, and
    /// with 3 it could never end.
    /// </summary>
    [Theory]
    [InlineData("[1]", "AI_Point=0,2;1,3|11,16;10,15;17", "AI_Point=0,2;1,3|11,16;10,15;99",
        "MapData.txt, row 1, column AI_Point: round 1, slot 2: point 99 is not in scene Warehouse")]
    [InlineData("[1]", "AI_FreePoint=3;4|10,11;9;11", "AI_FreePoint=3|10,11;9;11",
        "MapData.txt, row 1, column AI_FreePoint: round 0: 1 slot given, AI_CMD has 2")]
    [InlineData("[1]", "AI_FreePoint=3;4|10,11;9;11", "AI_FreePoint=3;4|10,11;9;40",
        "MapData.txt, row 1, column AI_FreePoint: round 1, slot 2: wander point 40 is not in scene Warehouse")]
    [InlineData("[0]", "AI_FreePoint=9;10", "",
        "MapData.txt, row 0, column AI_FreePoint: the row has no such column")]
    [InlineData("[0]", "EnemyNum=2", "EnemyNum=1",
        "MapData.txt, row 0, column EnemyNum: round 0: 1 kills clear the round but it starts 2 enemies")]
    [InlineData("[0]", "EnemyNum=2", "EnemyNum=3",
        "MapData.txt, row 0, column EnemyNum: round 0: 3 kills are needed but no slot is refilled, so only 2 enemies ever come")]
    [InlineData("[1]", "EnemyNum=2,3", "EnemyNum=2",
        "MapData.txt, row 1, column EnemyNum: 1 round given, the row has 2")]
    [InlineData("[1]", "PlayerMovePoints=0,1|1,2", "PlayerMovePoints=0,2|2,1",
        "MapData.txt, row 1, column PlayerMovePoints: round 1: stop 1 lies behind waypoint 2, which the player has already reached")]
    [InlineData("[1]", "EndPoint=3", "EndPoint=9",
        "MapData.txt, row 1, column EndPoint: end waypoint 9 is not on path 0, which has 6")]
    [InlineData("[0]", "MapID=Warehouse", "MapID=Harbour",
        "MapData.txt, row 0, column MapID: there is no battle scene named 'Harbour'")]
    [InlineData("[0]", "PathID=1", "PathID=4",
        "MapData.txt, row 0, column PathID: path 4 is not in scene Warehouse")]
    [InlineData("[3]", "Boom=18", "Boom=12",
        "MapData.txt, row 3, column Boom: point 12 of scene Dock is not a barrel point")]
    [InlineData("[0]", "AI_Point=10,12;11,13", "AI_Point=10;11,13",
        "MapData.txt, row 0, column AI_Point: round 0, slot 0: command 0 walks a path of one point (10); it needs two or more")]
    [InlineData("[0]", "AI_CMD=1,4;1,4", "AI_CMD=1,4;1,7",
        "MapData.txt, row 0, column AI_CMD: round 0, slot 1: '7' is not a command (0 idle, 1 walk, 4 attack, 5 wander, 6 crouch)")]
    [InlineData("[0]", "AI_IsReplenish=0,0", "AI_IsReplenish=0,yes",
        "MapData.txt, row 0, column AI_IsReplenish: round 0, slot 1: 'yes' is not 0 or 1")]
    public void A_broken_map_row_is_named_by_row_and_column(string row, string line, string replacement, string expected)
    {
        // The header limits the edit to the row that the expected message names.
        Edit(Path.Combine("Datas", "MapData.txt"), row, line, replacement);
        Assert.Contains(expected, MapSceneCheck.CheckMaps(_data));
    }

    // Numbers out of range, each once able to crash or exhaust the check or the load (a round count of 1e9 ran
    // it out of memory); every one is refused at its row and column.
    [Theory]
    [InlineData("Rounds=1", "Rounds=1000000000", "MapData.txt, row 0, column Rounds: 1000000000 is outside 1 to 20")]
    [InlineData("Rounds=1", "Rounds=0", "MapData.txt, row 0, column Rounds: 0 is outside 1 to 20")]
    [InlineData("PathID=1", "PathID=-1", "MapData.txt, row 0, column PathID: -1 is outside 0 to 9999")]
    [InlineData("EndPoint=2", "EndPoint=-1", "MapData.txt, row 0, column EndPoint: -1 is outside 0 to 9999")]
    [InlineData("EndPoint=2", "EndPoint=99999999999", "MapData.txt, row 0, column EndPoint: '99999999999' is not a whole number")]
    [InlineData("AI_Point=10,12;11,13", "AI_Point=-1,12;11,13", "MapData.txt, row 0, column AI_Point: round 0, slot 0: '-1,12' has an empty path: paths are lists of point indices (0 or more) joined by '-'")]
    [InlineData("PlayerMovePoints=0,1", "PlayerMovePoints=0,-1", "MapData.txt, row 0, column PlayerMovePoints: round 0: '0,-1' is not two waypoint indices like 0,1")]
    [InlineData("EnemyNum=2", "EnemyNum=1000000000", "MapData.txt, row 0, column EnemyNum: round 0: a kill count of 1000000000 is outside 1 to 200")]
    [InlineData("Boom=-1", "Boom=-2", "MapData.txt, row 0, column Boom: '-2' is not a point index")]
    [InlineData("AI_CMD=1,4;1,4", "AI_CMD=1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4;1,4", "MapData.txt, row 0, column AI_CMD: round 0: slot count 17 is outside 1 to 16")]
    [InlineData("AI_CMD=1,4;1,4", "AI_CMD=1,4;4,4,4,4,4,4,4,4,4,4,4,4,4,4,4,4,4", "MapData.txt, row 0, column AI_CMD: round 0, slot 1: command count 17 is outside 1 to 16")]
    [InlineData("AI_Point=10,12;11,13", "AI_Point=10,12;11-11-11-11-11-11-11-11-11-11-11-11-11-11-11-11-11", "MapData.txt, row 0, column AI_Point: round 0, slot 1: path count 17 is outside 1 to 16")]
    [InlineData("AI_FreePoint=9;10", "AI_FreePoint=9;10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10,10", "MapData.txt, row 0, column AI_FreePoint: round 0, slot 1: wander point count 33 is outside 1 to 32")]
    public void A_number_out_of_range_is_named_by_row_and_column(string line, string replacement, string expected)
    {
        // Row 0 has a single round, so the messages say round 0. The list cases go one past their
        // limit, 17 where 16 are allowed and 33 where 32 are. 99999999999 does not fit a 32-bit
        // integer, so it is refused as no whole number instead of as out of range. In "-1,12" the
        // '-' separates paths, so the text splits into an empty path and the path 1,12.
        Edit(Path.Combine("Datas", "MapData.txt"), "[0]", line, replacement);
        Assert.Contains(expected, MapSceneCheck.CheckMaps(_data));
    }

    [Fact]
    public void A_wall_between_the_stop_and_an_attack_spot_is_reported()
    {
        // Row 0 stops at (2, 0, 24) on path 1 and its first gunner attacks from point 12 at (10.95, 0, 22.2).
        Edit(Path.Combine("Scenes", "Warehouse.scene"), "", "setting  warehouse", "setting  warehouse\nbox wall 6.5 0 23 1 3 1");
        Assert.Contains("MapData.txt, row 0, column AI_Point: round 0, slot 0: point 12 of scene Warehouse cannot be seen from stop waypoint 1",
            MapSceneCheck.CheckMaps(_data));
    }

    [Theory]
    // Row 0's stop faces +x and its gunner at (10.95, 0, 22.2) lies 11° to the right of it; turned 10° to the
    // left, the gunner is at the window's edge, half out of the first look; turned to face +z, behind the
    // player's right shoulder.
    [InlineData(80, "lies 21° off")]
    [InlineData(0, "lies 101° off")]
    public void An_attack_spot_outside_the_portrait_view_is_reported(int yaw, string offset)
    {
        // "path 1" serves as the header here, so the waypoint is looked for from that path on. The
        // last value is the yaw, 0 along +z and 90 along +x. The gunner's bearing from the stop is
        // about 101°, which gives 11° off at yaw 90, 21° at 80 and 101° at 0.
        Edit(Path.Combine("Scenes", "Warehouse.scene"), "path 1", "waypoint 1      2.00  0.00   24.00 90", $"waypoint 1      2.00  0.00   24.00 {yaw}");
        Assert.Contains($"MapData.txt, row 0, column AI_Point: round 0, slot 0: point 12 of scene Warehouse {offset} the facing of stop waypoint 1, outside the 16° either side the portrait window shows",
            MapSceneCheck.CheckMaps(_data));
    }

    [Theory]
    // Row 0's gunner moved from 9.1 m to 14.3 m: too small to read in the portrait window.
    [InlineData("point    12   10.95  0.00   22.20         // behind near cover", "point    12   16.20  0.00   22.60",
        "MapData.txt, row 0, column AI_Point: round 0, slot 0: point 12 of scene Warehouse shows a standing enemy 105 px tall from stop waypoint 1; attack spots need 110 px (the window is 960 px high)")]
    // A wall across row 0's stop facing, and a crate in the face of its end point on the mezzanine.
    [InlineData("setting  warehouse", "setting  warehouse\nbox wall 7 0 24 0.5 3 0.8",
        "MapData.txt, row 0, column PlayerMovePoints: round 0: the view from stop waypoint 1 of scene Warehouse meets a solid within 8 m")]
    [InlineData("setting  warehouse", "setting  warehouse\nbox crate -2 2.5 41 0.5 2 1",
        "MapData.txt, row 0, column EndPoint: the view from end waypoint 2 of scene Warehouse meets a solid within 8 m")]
    public void A_spot_too_small_to_read_and_a_view_into_a_wall_are_reported(string line, string replacement, string expected)
    {
        // Apparent height falls with distance: 105 px at 14.3 m corresponds to roughly 165 px at
        // the shipped 9.1 m. The added wall stands at x = 7, five metres ahead of a stop at x = 2
        // that faces +x, and so inside the 8 m that must stay clear.
        Edit(Path.Combine("Scenes", "Warehouse.scene"), "", line, replacement);
        Assert.Contains(expected, MapSceneCheck.CheckMaps(_data));
    }

    [Fact]
    public void A_crouch_spot_without_cover_is_reported()
    {
        // Wander point 0 sits behind the first low crate row; taking the crate away leaves it in the open.
        Edit(Path.Combine("Scenes", "Warehouse.scene"), "", "box      crate         0.20  0.00    7.20   2.60  1.00   0.80", "");
        // Matched in two parts, because the row and slot that use point 0 are of no interest here
        // and may change with the level data.
        Assert.Contains(MapSceneCheck.CheckMaps(_data), e => e.Contains("column AI_FreePoint") && e.Contains("crouch point 0 of scene Warehouse gives no cover from stop waypoint 1"));
    }

    [Fact]
    public void A_broken_scene_file_is_reported_and_its_rows_with_it()
    {
        // The extra word gives 'scene' two values where it takes one name, so the file is refused
        // as a whole.
        Edit(Path.Combine("Scenes", "Dock.scene"), "", "scene    Dock", "scene    Dock extra");
        var errors = MapSceneCheck.CheckMaps(_data);
        // The line number is the position of the scene header in the shipped file; adding a line
        // above it changes this text.
        Assert.Contains("Dock.scene, line 5: 'scene' takes a name, found 2 values", errors);
        // Row 3 uses Dock. A scene whose file was refused counts as absent, so the row gets the
        // same message as one with a misspelt name.
        Assert.Contains("MapData.txt, row 3, column MapID: there is no battle scene named 'Dock'", errors);
    }

    [Fact]
    public void Too_few_rows_for_the_replayed_levels_are_reported()
    {
        string path = Path.Combine(_data, "Datas", "MapData.txt");
        string text = File.ReadAllText(path);
        // Cutting just before "[18]" keeps rows 0 to 17, which is 18 rows and one fewer than
        // needed. The ordinal search compares plain characters, independent of the machine's
        // culture.
        File.WriteAllText(path, text[..text.IndexOf("[18]", StringComparison.Ordinal)]);
        Assert.Contains("MapData.txt: 18 rows, but levels past the table replay rows 4 to 18, so at least 19 are needed", MapSceneCheck.CheckMaps(_data));
    }
}
