using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorv.Game.Services.Analytics;

/// <summary>
/// The analytics file "analytics.db" in the save folder: one row per event (time, run, name, attributes).
/// A damaged file (not a database, failing pages, a table of another layout) is moved aside and a new one
/// started; any other failure is an <see cref="AnalyticsUnavailableException"/> the recorder logs once.
/// </summary>
public sealed class AnalyticsDatabase : IDisposable
{
    public const string FileName = "analytics.db";
    const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
    const int Corrupt = 11, NotADatabase = 26;
    static readonly string[] Columns = ["id", "time", "run", "name", "attributes"];

    readonly SqliteCommand _insert;
    readonly SqliteParameter _time, _run, _name, _attributes;

    /// <summary>The open connection (tests watch its commits).</summary>
    internal SqliteConnection Connection { get; }
    /// <summary>Where a damaged file was moved when this opened, or null.</summary>
    public string? MovedAsidePath { get; }

    AnalyticsDatabase(SqliteConnection connection, string? movedAside)
    {
        Connection = connection;
        MovedAsidePath = movedAside;
        _insert = connection.CreateCommand();
        _insert.CommandText = "INSERT INTO events(time, run, name, attributes) VALUES($time, $run, $name, $attributes)";
        _time = _insert.Parameters.Add("$time", SqliteType.Text);
        _run = _insert.Parameters.Add("$run", SqliteType.Text);
        _name = _insert.Parameters.Add("$name", SqliteType.Text);
        _attributes = _insert.Parameters.Add("$attributes", SqliteType.Text);
    }

    /// <summary>Opens (or makes) the file; a damaged one is set aside once, said through <paramref name="warn"/>, and a fresh one made in its place.</summary>
    public static AnalyticsDatabase Open(string path, TimeSpan busyTimeout, Action<string> warn)
    {
        try
        {
            return new AnalyticsDatabase(Connect(path, busyTimeout), null);
        }
        catch (DamagedException damage)
        {
            string aside = MoveAside(path);
            warn($"analytics: {path} was damaged ({damage.Message}); it was moved to {aside} and a new one started");
            try
            {
                return new AnalyticsDatabase(Connect(path, busyTimeout), aside);
            }
            catch (DamagedException again)
            {
                throw new AnalyticsUnavailableException($"a new file at {path} is unreadable too ({again.Message})");
            }
        }
    }

    /// <summary>Writes the events in one transaction: all of them are stored or none.</summary>
    public void Write(IReadOnlyList<RecordedEvent> events, string runId)
    {
        if (events.Count == 0) return;
        using var transaction = Connection.BeginTransaction();
        _insert.Transaction = transaction;
        _run.Value = runId;
        for (int i = 0; i < events.Count; i++)
        {
            var item = events[i];
            _time.Value = new DateTime(item.UtcTicks, DateTimeKind.Utc).ToString(TimeFormat, CultureInfo.InvariantCulture);
            _name.Value = item.Name;
            _attributes.Value = (object?)item.Attributes ?? DBNull.Value;
            _insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        _insert.Dispose();
        Connection.Dispose();
    }

    static SqliteConnection Connect(string path, TimeSpan busyTimeout)
    {
        if (Directory.Exists(path)) throw new AnalyticsUnavailableException($"{path} is a folder");
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA busy_timeout = {(int)busyTimeout.TotalMilliseconds}"));
            Execute(connection, "PRAGMA journal_mode = WAL");
            // Losing the last second of analytics to a power cut is acceptable; a slower disk sync is not needed.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (Scalar(connection, "PRAGMA quick_check") is not "ok") throw new DamagedException("its pages fail the integrity check");
            CheckLayout(connection);
            return connection;
        }
        catch (Exception e)
        {
            connection.Dispose();
            if (e is not SqliteException sqlite) throw;
            if ((sqlite.SqliteErrorCode & 0xFF) is Corrupt or NotADatabase) throw new DamagedException(OneLine(sqlite.Message));
            throw new AnalyticsUnavailableException($"{path} cannot be opened ({OneLine(sqlite.Message)})", sqlite);
        }
    }

    static void CheckLayout(SqliteConnection connection)
    {
        var found = new List<string>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_table_info('events') ORDER BY cid";
            using var reader = info.ExecuteReader();
            while (reader.Read()) found.Add(reader.GetString(0));
        }
        if (found.Count == 0)
            Execute(connection, "CREATE TABLE events(id INTEGER PRIMARY KEY, time TEXT NOT NULL, run TEXT NOT NULL, name TEXT NOT NULL, attributes TEXT) STRICT");
        else if (!found.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase))
            throw new DamagedException($"its events table has the columns {string.Join(", ", found)}");
    }

    static string MoveAside(string path)
    {
        try
        {
            return Zorv.Engine.Storage.DamagedDatabase.MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AnalyticsUnavailableException($"{path} is damaged and could not be moved aside ({e.Message})", e);
        }
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    sealed class DamagedException(string message) : Exception(message)
    {
    }
}
