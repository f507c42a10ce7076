using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorv.Engine.Storage;

/// <summary>
/// The persistent store: one SQLite file ("prefs.db" in the save folder), one row per key. Each set is its own
/// committed statement. The file is in WAL mode with a busy timeout, and every read goes to the file, so a
/// second copy of the game on the same save folder sees the other's writes and neither loses one (the last
/// set of a key wins). Opening it is <see cref="SqliteStoreFile"/>'s job: a damaged file is moved aside, any other
/// failure throws <see cref="StoreUnavailableException"/> and leaves the file alone.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    public const string FileName = "prefs.db";
    static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(5);

    readonly SqliteConnection _connection;
    readonly SqliteCommand _select, _upsert, _delete, _deleteAll, _checkpoint;
    readonly SqliteParameter _selectKey, _upsertKey, _upsertKind, _upsertValue, _deleteKey;
    int _batchDepth;

    public string FilePath { get; }
    /// <summary>Where a damaged file was moved to when this store opened, or null.</summary>
    public string? MovedAsidePath { get; }

    public SqliteKeyValueStore(string path) : this(path, BusyTimeout)
    {
    }

    internal SqliteKeyValueStore(string path, TimeSpan busyTimeout)
    {
        FilePath = System.IO.Path.GetFullPath(path);
        _connection = SqliteStoreFile.Open(FilePath, busyTimeout, out string? movedAside);
        MovedAsidePath = movedAside;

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

    // A value edited by hand may hold anything SQLite can: what the kind cannot be read from answers the default, logged.
    public int GetInt(string key, int defaultValue)
    {
        if (!TryRead(key, StoredKind.Int, out object? value)) return defaultValue;
        if (value is long whole and >= int.MinValue and <= int.MaxValue) return (int)whole;
        if (value is string text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)) return parsed;
        return Unreadable(key, value, "a whole number", defaultValue);
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!TryRead(key, StoredKind.Float, out object? value)) return defaultValue;
        if (value is double real) return (float)real;
        if (value is long whole) return whole;
        if (value is string text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed)) return parsed;
        return Unreadable(key, value, "a number", defaultValue);
    }

    public string GetString(string key, string defaultValue)
    {
        if (!TryRead(key, StoredKind.Text, out object? value)) return defaultValue;
        if (value is byte[]) return Unreadable(key, value, "a text", defaultValue);
        return Convert.ToString(value, CultureInfo.InvariantCulture) ?? defaultValue;
    }

    static T Unreadable<T>(string key, object value, string kind, T defaultValue)
    {
        string shown = value is byte[] bytes ? $"{bytes.Length} bytes of binary data" : $"'{Convert.ToString(value, CultureInfo.InvariantCulture)}'";
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Stored value '{key}' is not {kind} ({shown}); using {defaultValue}."));
        return defaultValue;
    }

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
        if (_batchDepth++ == 0) SqliteStoreFile.Execute(_connection, "BEGIN IMMEDIATE");
        bool done = false;
        try
        {
            action();
            done = true;
        }
        finally
        {
            if (--_batchDepth == 0) SqliteStoreFile.Execute(_connection, done ? "COMMIT" : "ROLLBACK");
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
