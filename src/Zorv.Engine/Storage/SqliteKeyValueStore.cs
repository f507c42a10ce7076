using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorv.Engine.Storage;

/// <summary>
/// The persistent store: one SQLite file ("prefs.db" in the save folder), one row per key. Each set is its own
/// committed statement. The file is in WAL mode with a busy timeout, and every read goes to the file, so a
/// second copy of the game on the same save folder sees the other's writes and neither loses one (the last
/// set of a key wins). A file that cannot be opened or read is moved aside and the game starts empty.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    public const string FileName = "prefs.db";
    const int BusyTimeoutMs = 5000;

    readonly SqliteConnection _connection;
    readonly SqliteCommand _select, _upsert, _delete, _deleteAll, _checkpoint;
    readonly SqliteParameter _selectKey, _upsertKey, _upsertKind, _upsertValue, _deleteKey;
    int _batchDepth;

    public string FilePath { get; }
    /// <summary>Where a damaged file was moved to when this store opened, or null.</summary>
    public string? MovedAsidePath { get; }

    public SqliteKeyValueStore(string path)
    {
        FilePath = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var opened = TryOpen(FilePath, out var failure);
        if (opened is null)
        {
            MovedAsidePath = MoveAside(FilePath);
            Log.Warning($"The saved progress in {FilePath} could not be read ({failure}); it was moved to {MovedAsidePath} and the game starts with empty progress.");
            opened = TryOpen(FilePath, out failure) ?? throw new IOException($"Cannot create {FilePath}: {failure}");
        }
        _connection = opened;

        _select = Command("SELECT kind, value FROM prefs WHERE key = $key", out _selectKey);
        _upsert = Command("INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value", out _upsertKey);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: each value binds as the integer, real or text it is.
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _delete = Command("DELETE FROM prefs WHERE key = $key", out _deleteKey);
        _deleteAll = _connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";
        _checkpoint = _connection.CreateCommand();
        _checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
    }

    /// <summary>Opens "prefs.db" in a folder.</summary>
    public static SqliteKeyValueStore OpenInFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    SqliteCommand Command(string sql, out SqliteParameter key)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        key = command.Parameters.Add("$key", SqliteType.Text);
        return command;
    }

    static SqliteConnection? TryOpen(string path, out string failure)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMs}");
            Execute(connection, "PRAGMA journal_mode = WAL");
            // In WAL mode NORMAL keeps every commit across a killed process; only a power cut may drop the last.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var answer = check.ExecuteScalar() as string;
                if (answer != "ok") throw new InvalidDataException($"integrity check answered '{answer}'");
            }
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");
            using (var read = connection.CreateCommand())
            {
                // Reads every column the store uses, so a file of another shape counts as unreadable here, not later.
                read.CommandText = "SELECT key, kind, value FROM prefs LIMIT 1";
                read.ExecuteScalar();
            }
            failure = "";
            return connection;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or InvalidOperationException)
        {
            failure = e.Message;
            connection.Dispose();
            return null;
        }
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        // The side files belong to the damaged database; left in place they would be replayed into the new one.
        foreach (var suffix in (string[])["-wal", "-shm"])
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    bool TryRead(string key, StoredKind kind, out object value)
    {
        _selectKey.Value = key;
        using var reader = _select.ExecuteReader();
        if (reader.Read() && reader.GetInt32(0) == (int)kind && !reader.IsDBNull(1))
        {
            value = reader.GetValue(1);
            return true;
        }
        value = 0;
        return false;
    }

    void Write(string key, StoredKind kind, object value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = (int)kind;
        _upsertValue.Value = value;
        _upsert.ExecuteNonQuery();
    }

    public bool HasKey(string key)
    {
        _selectKey.Value = key;
        using var reader = _select.ExecuteReader();
        return reader.Read();
    }

    public int GetInt(string key, int defaultValue) =>
        TryRead(key, StoredKind.Int, out var v) ? (int)Convert.ToInt64(v, CultureInfo.InvariantCulture) : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryRead(key, StoredKind.Float, out var v) ? (float)Convert.ToDouble(v, CultureInfo.InvariantCulture) : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryRead(key, StoredKind.Text, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredKind.Int, (long)value);
    // A float widens to a double exactly, so it reads back bit for bit.
    public void SetFloat(string key, float value) => Write(key, StoredKind.Float, (double)value);
    public void SetString(string key, string value) => Write(key, StoredKind.Text, value);

    public void DeleteKey(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public void Batch(Action action)
    {
        // Plain BEGIN/COMMIT statements keep the prepared commands usable inside the batch.
        if (_batchDepth++ == 0) Execute(_connection, "BEGIN IMMEDIATE");
        bool done = false;
        try
        {
            action();
            done = true;
        }
        finally
        {
            if (--_batchDepth == 0) Execute(_connection, done ? "COMMIT" : "ROLLBACK");
        }
    }

    public void Save() => _checkpoint.ExecuteNonQuery();

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _checkpoint.Dispose();
        _connection.Dispose();
    }
}
