using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorv.Game.Services.Analytics;

/// <summary>
/// The summary of the recorded runs: how often each event was recorded, and the page funnel: for each shown
/// page in the order of the screens, how many runs showed it and what share of all runs that is.
/// </summary>
public static class AnalyticsReport
{
    /// <summary>Writes the report of the database in a save folder; 0 when written or when there is none yet, 1 when it cannot be read.</summary>
    public static int Write(TextWriter output, string saveFolder)
    {
        string path = Path.Combine(saveFolder, AnalyticsDatabase.FileName);
        if (!File.Exists(path))
        {
            output.WriteLine($"no analytics database at {path}: no events recorded yet");
            return 0;
        }
        try
        {
            var counts = Read(path, out int runs);
            Print(output, path, counts, runs);
            return 0;
        }
        catch (SqliteException e)
        {
            output.WriteLine($"the analytics database at {path} cannot be read ({e.Message.ReplaceLineEndings(" ")})");
            return 1;
        }
    }

    /// <summary>Per event name: times recorded and runs that recorded it; sorted by count, then name.</summary>
    static List<(string Name, long Count, long Runs)> Read(string path, out int runs)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(DISTINCT run) FROM events";
        runs = Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        command.CommandText = "SELECT name, COUNT(*), COUNT(DISTINCT run) FROM events GROUP BY name ORDER BY COUNT(*) DESC, name";
        var counts = new List<(string, long, long)>();
        using var reader = command.ExecuteReader();
        while (reader.Read()) counts.Add((reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2)));
        return counts;
    }

    static void Print(TextWriter output, string path, List<(string Name, long Count, long Runs)> counts, int runs)
    {
        long total = 0;
        var runsOf = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (name, count, runCount) in counts)
        {
            total += count;
            runsOf[name] = runCount;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"analytics in {path}: {total} event(s) in {runs} run(s)"));
        output.WriteLine();
        output.WriteLine("events");
        if (counts.Count == 0) output.WriteLine("  (none)");
        int width = 12;
        foreach (var (name, _, _) in counts) width = Math.Max(width, name.Length);
        foreach (var (name, count, _) in counts)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name.PadRight(width)} {count,8}"));
        output.WriteLine();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"page funnel (runs that showed the page, of the {runs} that recorded events)"));
        foreach (var (page, screen) in AnalyticsEvents.Domestic.Pages)
        {
            long reached = runsOf.GetValueOrDefault(page);
            double share = runs == 0 ? 0 : 100.0 * reached / runs;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {page} {screen,-17} {reached,6} {share,5:0}%"));
        }
    }
}
