using Microsoft.Data.Sqlite;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Tests.Analytics;

/// <summary>A test's own folder for an analytics file, and what that file holds; removed afterwards.</summary>
public sealed class AnalyticsFolder : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("zorv-analytics-test-").FullName;
    public string DatabasePath => Path.Combine(Folder, AnalyticsDatabase.FileName);

    /// <summary>A recorder on this folder's file with no worker: the test flushes.</summary>
    public AnalyticsRecorder Recorder(List<string> warnings, int capacity = AnalyticsRecorder.DefaultCapacity, TimeSpan? flushInterval = null) =>
        new(DatabasePath, capacity, flushInterval, TimeSpan.FromMilliseconds(50), warnings.Add);

    /// <summary>The stored events in order, as (run, name, attributes).</summary>
    public static List<(string Run, string Name, string? Attributes)> Rows(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT run, name, attributes FROM events ORDER BY id";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string, string?)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2)));
        return rows;
    }

    public List<string> Names() => Rows(DatabasePath).ConvertAll(row => row.Name);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
