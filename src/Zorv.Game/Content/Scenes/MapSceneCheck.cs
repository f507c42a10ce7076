namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Checks the map table against the battle scenes: every row names a scene, path, waypoints and points that
/// exist, every per-round and per-slot list is long enough, every round can be cleared, and the enemies can
/// see the player's stop from where they attack.
/// </summary>
public static class MapSceneCheck
{
    public const string MapFile = "MapData.txt";
    /// <summary>Later levels cycle through rows 4 to 18, so those must exist.</summary>
    const int MinimumRows = 19;

    /// <summary>One line per error, naming file, row key and column; scene file errors are included.</summary>
    public static IReadOnlyList<string> CheckMaps(string dataDirectory)
    {
        var errors = new List<string>();
        var scenes = BattleSceneLibrary.Load(dataDirectory, errors);
        string path = Path.Combine(dataDirectory, "Datas", MapFile);
        if (!File.Exists(path))
        {
            errors.Add($"{path}: the map table does not exist");
            return errors;
        }
        var rows = MapTableReader.Read(path);
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Key != i.ToString(System.Globalization.CultureInfo.InvariantCulture))
                errors.Add($"{MapFile}, row {rows[i].Key}: row keys must run 0, 1, 2 … in order; expected {i}");
            new MapRowCheck(rows[i].Key, rows[i].Value, scenes, errors).Run();
        }
        if (rows.Count < MinimumRows) errors.Add($"{MapFile}: {rows.Count} rows, but levels past the table replay rows 4 to 18, so at least {MinimumRows} are needed");
        return errors;
    }
}
