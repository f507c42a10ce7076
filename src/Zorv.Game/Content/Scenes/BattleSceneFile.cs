/*
 * Turns the text of a scene file into a BattleSceneData, collecting problems in the caller's error
 * list instead of stopping at the first. Load reads the file and hands its text to Parse, which
 * splits it into lines and words, refuses repeated single-use lines and passes the rest to
 * ReadLine. That dispatches on the keyword to the readers here or to ScenePointLines. The data
 * comes back even when errors were added, so a caller must look at the list before using it, as
 * BattleSceneBuilder.Prepare does.
 */
using Zorv.Engine.Storage;
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Reads a battle scene file (format in data/Scenes/README.md). Every problem is reported as
/// "file, line N: what is wrong"; a faulty line is skipped so one pass lists all of them.
/// </summary>
public static class BattleSceneFile
{
    /// <summary>
    /// Includes the dot, because the path is built by appending this straight to the scene name.
    /// </summary>
    public const string Extension = ".scene";

    /// <summary>
    /// A file lacking one of these is an error. The shadow line is left out because its value has a
    /// default.
    /// </summary>
    static readonly string[] Required = ["scene", "setting", "sky", "fog", "sun", "ambient"];
    /// <summary>
    /// Must stay below Required: static fields initialise in textual order, and spreading a null
    /// array would throw.
    /// </summary>
    static readonly string[] AtMostOnce = [.. Required, "shadow"];

    /// <summary>The largest scene file read; the shipped ones are under 30 KiB.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>Reads a regular file of at most <see cref="MaxFileBytes"/>; one that cannot be read is an error of the file.</summary>
    public static BattleSceneData Load(string path, ICollection<string> errors)
    {
        string fileName = Path.GetFileName(path);
        try
        {
            return Parse(fileName, PlainFile.ReadAllText(path, MaxFileBytes), errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only these two kinds of exception become an error entry; others reach the caller.
            // The empty data returned below therefore comes with an error.
            errors.Add($"{fileName}: {TableText.Shown(e.Message, int.MaxValue)}");
            return new BattleSceneData(fileName);
        }
    }

    public static BattleSceneData Parse(string fileName, string text, ICollection<string> errors)
    {
        var data = new BattleSceneData(fileName);
        var line = new SceneLine(fileName, errors);
        var seen = new HashSet<string>();
        // Splitting on the line feed alone also handles CRLF files, since Words trims the carriage
        // return.
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = Words(lines[i]);
            if (words.Length == 0) continue;
            // Blank and comment lines still advance i, so the number reported matches the one in a
            // text editor.
            line.Reset(i + 1, words);
            // The keyword is marked as seen before its values are read, so a faulty fog line is
            // not also reported as missing. A repeat is skipped unread, leaving the values of the
            // first. Other keywords, such as box, never enter the set and may repeat.
            if (Array.IndexOf(AtMostOnce, line.Keyword) >= 0 && !seen.Add(line.Keyword))
            {
                line.Error($"'{line.Keyword}' is given twice");
                continue;
            }
            ReadLine(line, data);
        }
        foreach (string keyword in Required)
        {
            if (!seen.Contains(keyword)) errors.Add($"{fileName}: the '{keyword}' line is missing");
        }
        return data;
    }

    /// <summary>Blank-separated words; a line starting with "#" or the rest after a "//" word is a comment.</summary>
    static string[] Words(string raw)
    {
        string trimmed = raw.Trim();
        if (trimmed.Length == 0 || trimmed[0] == '#') return [];
        string[] words = trimmed.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // The slashes must start a word: "sun // old" gives just "sun", while "a//b" stays whole.
        // A line that opens with them gives no words and is skipped by Parse.
        int end = Array.FindIndex(words, w => w.StartsWith("//", StringComparison.Ordinal));
        return end < 0 ? words : words[..end];
    }

    /// <summary>
    /// Word 0 is the keyword, so arguments count from 1. Single values are stored as they are read,
    /// even if a later one on the line is faulty, whereas materials, solids and walk areas are
    /// added only when the whole line passed.
    /// </summary>
    static void ReadLine(SceneLine line, BattleSceneData data)
    {
        switch (line.Keyword)
        {
            case "scene":
                if (line.Expect(1, 1, "a name")) data.Name = line.Word(1);
                break;
            case "setting":
                if (line.Expect(1, 1, "one word")) data.Setting = line.Word(1);
                break;
            case "sky":
                if (!line.Expect(2, 2, "a top and a horizon colour")) return;
                data.SkyTop = line.Color(1, "top colour");
                data.SkyHorizon = line.Color(2, "horizon colour");
                break;
            case "fog":
                if (!line.Expect(3, 3, "a colour, a start and an end distance")) return;
                data.FogColor = line.Color(1, "fog colour");
                data.FogStart = line.Float(2, "start", SceneRanges.FogDistance);
                data.FogEnd = line.Float(3, "end", SceneRanges.FogDistance);
                // Compared only when the line has had no error, so a bad number does not cause a
                // second, misleading message. Equal distances are refused too.
                if (!line.Failed && data.FogEnd <= data.FogStart) line.Error("fog must end farther than it starts");
                break;
            case "sun":
                if (!line.Expect(3, 3, "a colour, a pitch and a yaw")) return;
                data.SunColor = line.Color(1, "sun colour");
                data.SunPitch = line.Float(2, "pitch", SceneRanges.SunPitch);
                data.SunYaw = line.Float(3, "yaw", SceneRanges.Yaw);
                break;
            case "ambient":
                if (line.Expect(1, 1, "a colour")) data.Ambient = line.Color(1, "ambient colour");
                break;
            case "shadow":
                if (line.Expect(1, 1, "a strength from 0 to 1")) data.ShadowStrength = line.Float(1, "strength", SceneRanges.ShadowStrength);
                break;
            case "material":
                if (!line.Expect(2, 3, "a name, a colour and optionally 'glow'")) return;
                var color = line.Color(2, "colour");
                bool glows = line.Word(3) == "glow";
                // Count includes the keyword, so more than 3 means a third argument was given;
                // without one the material simply does not glow.
                if (line.Count > 3 && !glows) line.Error($"'{line.Word(3)}' is not 'glow'");
                if (!line.Failed) data.Materials.Add(new SceneMaterial(line.Word(1), color, glows, line.Number));
                break;
            case "box":
            case "wedge":
                ReadSolid(line, data, line.Keyword == "box" ? SolidKind.Box : SolidKind.Wedge);
                break;
            case "cylinder":
                ReadCylinder(line, data);
                break;
            case "walk":
                ReadWalk(line, data);
                break;
            default:
                // Words with no case above go here, so a new keyword needs handling in one of the
                // two places.
                ScenePointLines.Read(line, data);
                break;
        }
    }

    static void ReadSolid(SceneLine line, BattleSceneData data, SolidKind kind)
    {
        // For example, "box wall 0 0 0 4 3 1" has seven arguments: base centre (0, 0, 0), size (4,
        // 3, 1) and yaw 0. As the position is the base, BattleSceneColliders raises the collider
        // by half the height, to y 1.5.
        if (!line.Expect(7, 8, "a material, x y z of its base centre, width height depth and an optional yaw")) return;
        var position = line.Position(2);
        var size = line.Size(5);
        float yaw = line.OptionalFloat(8, "yaw", SceneRanges.Yaw, 0f);
        if (!line.Failed) data.Solids.Add(new SceneSolid(kind, line.Word(1), position, size, yaw, line.Number));
    }

    static void ReadCylinder(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(6, 6, "a material, x y z of its base centre, a diameter and a height")) return;
        var position = line.Position(2);
        float diameter = line.Float(5, "diameter", SceneRanges.Size);
        float height = line.Float(6, "height", SceneRanges.Size);
        // The diameter fills both x and z; the collider takes half of x as its radius, so a
        // diameter of 2 gives radius 1.
        if (!line.Failed) data.Solids.Add(new SceneSolid(SolidKind.Cylinder, line.Word(1), position, new Vector3(diameter, height, diameter), 0f, line.Number));
    }

    static void ReadWalk(SceneLine line, BattleSceneData data)
    {
        if (!line.Expect(5, 7, "a height and min x, min z, max x, max z, and for a ramp the height it rises to and its axis")) return;
        float y = line.Float(1, "height", SceneRanges.Coordinate);
        float minX = line.Float(2, "min x", SceneRanges.Coordinate), minZ = line.Float(3, "min z", SceneRanges.Coordinate);
        float maxX = line.Float(4, "max x", SceneRanges.Coordinate), maxZ = line.Float(5, "max z", SceneRanges.Coordinate);
        // A flat area ends at the height it starts from; only the full ramp form replaces this.
        float endY = y;
        bool alongX = false;
        // Expect lets six arguments through, but that is a ramp height without an axis. With the
        // keyword counted, six arguments make 7 and the full ramp makes 8, as in "walk 0 -5 -5 5 5
        // 2 z", which gives EndY 2 and AlongX false.
        if (line.Count == 7) line.Error("a ramp takes the height it rises to and its axis ('x' or 'z')");
        else if (line.Count == 8)
        {
            endY = line.Float(6, "ramp end height", SceneRanges.Coordinate);
            alongX = line.Word(7) == "x";
            if (!alongX && line.Word(7) != "z") line.Error($"'{line.Word(7)}' is not a ramp axis ('x' or 'z')");
        }
        if (line.Failed) return;
        // Reached only with readable numbers. An area of zero width or depth is refused along with
        // a reversed one.
        if (maxX <= minX || maxZ <= minZ) line.Error("the max corner must lie beyond the min corner on both axes");
        else data.WalkAreas.Add(new WalkArea(y, minX, minZ, maxX, maxZ, line.Number) { EndY = endY, AlongX = alongX });
    }
}
