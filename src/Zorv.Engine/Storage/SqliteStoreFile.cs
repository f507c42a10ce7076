using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorv.Engine.Storage;

/// <summary>
/// Opens the store's file and sorts what goes wrong. Only a damaged file (not a database, pages that fail the
/// check, a table of another layout) is moved aside so the game can start fresh. Anything else (a full disk, a
/// lock held by another program, no permission, a read-only file, a folder in its place) leaves the file as it
/// is and stops with one line: the progress in it is fine and opens again once the cause is gone.
/// </summary>
static class SqliteStoreFile
{
    // Primary result codes of SQLite (the low byte of an extended code).
    const int Perm = 3, Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Corrupt = 11, Full = 13, CantOpen = 14, NotADatabase = 26;
    // The extended code SQLite gives when its shared-memory file cannot grow, which on a full disk comes before any write.
    const int IoErrorShmSize = IoError | (19 << 8);

    /// <summary>The open connection, with the file checked, in WAL mode and able to take a write.</summary>
    public static SqliteConnection Open(string path, TimeSpan busyTimeout, out string? movedAside)
    {
        movedAside = null;
        PrepareFolder(path);
        try
        {
            return Connect(path, busyTimeout);
        }
        catch (DamagedFileException damage)
        {
            movedAside = MoveAside(path);
            Log.Warning($"The saved progress in {path} could not be read ({damage.Message}); it was moved to {movedAside} and the game starts with empty progress.");
        }
        try
        {
            return Connect(path, busyTimeout);
        }
        catch (DamagedFileException damage)
        {
            throw Unavailable(path, $"a fresh file is unreadable too ({damage.Message})");
        }
    }

    static void PrepareFolder(string path)
    {
        switch (PlainFile.KindOf(path))
        {
            case PathKind.Folder: throw Unavailable(path, "it is a folder, where the save file belongs");
            case PathKind.Other: throw Unavailable(path, "it is not a regular file (a pipe, device or socket)");
        }
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unavailable(path, $"its folder cannot be made ({e.Message})");
        }
    }

    static SqliteConnection Connect(string path, TimeSpan busyTimeout)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // The driver retries a busy statement for this many seconds on top of SQLite's own wait; 0 would wait forever.
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // SQLite quietly opens a file it may not write read-only; the game would then fail at its first set.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw Unavailable(path, "it can only be read: the file or its folder is not writable");
            Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA busy_timeout = {(int)busyTimeout.TotalMilliseconds}"));
            Execute(connection, "PRAGMA journal_mode = WAL");
            // In WAL mode NORMAL keeps every commit across a killed process; only a power cut may drop the last.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            CheckPages(connection);
            CheckLayout(connection);
            // Takes the write lock once, so a lock held by another program stops the game here and not at a later set.
            Execute(connection, "BEGIN IMMEDIATE; COMMIT");
            return connection;
        }
        catch (Exception e)
        {
            connection.Dispose();
            if (e is not SqliteException sqlite) throw;
            int code = sqlite.SqliteErrorCode & 0xFF;
            if (code is Corrupt or NotADatabase) throw new DamagedFileException(OneLine(sqlite.Message));
            throw Unavailable(path, $"{Reason(sqlite.SqliteExtendedErrorCode)} ({OneLine(sqlite.Message)})", sqlite);
        }
    }

    static void CheckPages(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        string? answer = check.ExecuteScalar() as string;
        if (answer != "ok") throw new DamagedFileException($"the integrity check answered '{OneLine(answer ?? "nothing")}'");
    }

    static void CheckLayout(SqliteConnection connection)
    {
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_table_info('prefs')";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
        }
        if (columns.Count == 0) Execute(connection, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");
        else if (!columns.SetEquals(["key", "kind", "value"])) throw new DamagedFileException($"its prefs table has the columns {string.Join(", ", columns)}, not key, kind, value");
    }

    static string Reason(int extendedCode) => extendedCode == IoErrorShmSize ? "the disk is full or failing" : (extendedCode & 0xFF) switch
    {
        Busy or Locked => "another program holds it locked",
        Full => "the disk is full",
        ReadOnly => "it can only be read: the file or its folder is not writable",
        Perm or CantOpen => "it cannot be opened: check that the file and its folder may be read and written",
        IoError => "the disk reported an error",
        _ => "SQLite refused it",
    };

    static string MoveAside(string path)
    {
        try
        {
            return DamagedDatabase.MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unavailable(path, $"it is damaged and could not be moved aside ({e.Message})");
        }
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static StoreUnavailableException Unavailable(string path, string reason, Exception? inner = null) =>
        new($"The saved progress in {path} cannot be used now: {reason}. It was left as it is; the game stops.", inner);

    static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    /// <summary>The file is not a usable save and never will be.</summary>
    sealed class DamagedFileException(string message) : Exception(message)
    {
    }
}
