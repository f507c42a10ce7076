using System.Globalization;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Checks the map table against the battle scenes: every row names a scene, path, waypoints and points that
/// exist, every per-round and per-slot list is long enough, every round can be cleared, and the enemies can
/// see the player's stop from where they attack.
/// </summary>
public static class MapSceneCheck
{
    public const string MapFile = MapData.File;
    /// <summary>Later levels cycle through rows 4 to 18, so those must exist.</summary>
    const int MinimumRows = 19;

    /// <summary>Reads a data folder's tables and checks its map table.</summary>
    public static IReadOnlyList<string> CheckMaps(string dataDirectory) => CheckMaps(GameTables.Read(dataDirectory));

    /// <summary>One line per error, naming file, row key and column; scene file errors are included.</summary>
    public static IReadOnlyList<string> CheckMaps(GameTables tables)
    {
        var errors = new List<string>();
        var scenes = BattleSceneLibrary.Load(tables.DataDirectory, errors);
        var map = tables.File(MapData.File);
        errors.AddRange(map.Errors);
        if (!map.WasRead) return errors;
        var rows = map.Rows;
        // Rows are addressed by level index, so walk them by position; the table check reports gaps in the keys.
        for (int i = 0; i < rows.Count; i++)
        {
            string key = i.ToString(CultureInfo.InvariantCulture);
            if (rows.TryGetValue(key, out var cells)) new MapRowCheck(key, cells, scenes, errors).Run();
            else errors.Add($"{MapFile}, row {key}: the row is missing; rows are keyed 0, 1, 2 … without gaps");
        }
        if (rows.Count < MinimumRows) errors.Add($"{MapFile}: {rows.Count} rows, but levels past the table replay rows 4 to 18, so at least {MinimumRows} are needed");
        return errors;
    }
}
