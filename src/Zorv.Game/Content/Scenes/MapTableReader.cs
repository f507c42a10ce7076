namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Reads the map table's rows as text cells, the same way the game's table reader does: "[key]" opens a row,
/// "Column=value" lines fill it (only the part up to a second "=" counts), blank lines are skipped.
/// Kept to the map check until the configuration's own map-row model can be used here.
/// </summary>
static class MapTableReader
{
    /// <summary>The rows in file order, each with its cells by column name.</summary>
    public static List<KeyValuePair<string, Dictionary<string, string>>> Read(string path)
    {
        var rows = new List<KeyValuePair<string, Dictionary<string, string>>>();
        foreach (string raw in File.ReadAllLines(path))
        {
            string line = raw.Trim();
            if (line.Length == 0) continue;
            if (line[0] == '[')
            {
                rows.Add(new(line[1..^1].Trim(), new Dictionary<string, string>(StringComparer.Ordinal)));
                continue;
            }
            if (rows.Count == 0) continue;
            string[] parts = line.Split('=');
            rows[^1].Value[parts[0]] = parts.Length > 1 ? parts[1] : "";
        }
        return rows;
    }
}
