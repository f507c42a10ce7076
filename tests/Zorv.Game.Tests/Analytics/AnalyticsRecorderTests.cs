/*
 * Runs the analytics recorder against a real SQLite file in a temporary folder and reads the rows
 * back over a separate connection. Most tests never start the worker and call Flush themselves, so
 * the moment of writing is fixed. Those that call Start either poll the file until the rows appear
 * or dispose the recorder, which writes what still waits. Warnings are gathered in a list, so a
 * test can check that a problem is reported once.
 */
using Microsoft.Data.Sqlite;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Tests.Analytics;

/// <summary>
/// xUnit makes a new instance for each test case, so every case begins with an empty folder and no
/// warnings.
/// </summary>
public sealed class AnalyticsRecorderTests : IDisposable
{
    readonly AnalyticsFolder _folder = new();
    readonly List<string> _warnings = [];

    /// <summary>
    /// Runs after the test method has returned, when its using locals have already closed their
    /// connections to the file in this folder.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_full_queue_drops_the_oldest_events_and_says_how_many()
    {
        // With room for three, recording d pushes out a and recording e pushes out b, which leaves
        // c, d and e and a drop count of 2.
        using var recorder = _folder.Recorder(_warnings, capacity: 3);
        foreach (string name in (string[])["a", "b", "c", "d", "e"]) recorder.Record(name, null);
        recorder.Flush();
        Assert.Equal(["c", "d", "e"], _folder.Names());
        Assert.Equal(2, recorder.DroppedEvents);
        Assert.Contains("2 oldest event(s) dropped (2 this run)", Assert.Single(_warnings));

        // A flush with no new drops adds no warning, though the run's count is still 2.
        recorder.Record("f", null);
        recorder.Flush();
        Assert.Single(_warnings);
    }

    [Fact]
    public void A_flush_writes_everything_waiting_in_one_transaction_under_the_run_id()
    {
        using var recorder = _folder.Recorder(_warnings);
        // The first flush opens the database. Without it there would be no connection to hook, and
        // commits made while setting up the file could be counted.
        recorder.Flush();
        int commits = 0;
        // SQLite calls the hook at each commit. Returning 0 lets the commit go on; any other value
        // would turn it into a rollback.
        SQLitePCL.raw.sqlite3_commit_hook(recorder.Database!.Connection.Handle, _ => { commits++; return 0; }, null);

        for (int i = 0; i < 250; i++) recorder.Record($"e{i}", null);
        recorder.Flush();
        Assert.Equal(1, commits);
        // Nothing waits now, so this flush must not commit an empty transaction.
        recorder.Flush();
        Assert.Equal(1, commits);

        var rows = AnalyticsFolder.Rows(_folder.DatabasePath);
        Assert.Equal(250, rows.Count);
        Assert.Equal("e0", rows[0].Name);
        Assert.Equal("e249", rows[^1].Name);
        Assert.All(rows, row => Assert.Equal(recorder.RunId, row.Run));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Disposing_writes_what_still_waits_and_the_worker_writes_on_its_own()
    {
        // An hour between flushes: only the closing write can store these.
        var recorder = _folder.Recorder(_warnings, flushInterval: TimeSpan.FromHours(1));
        recorder.Start();
        recorder.Record("last", null);
        recorder.Dispose();
        Assert.Equal(["last"], _folder.Names());

        // This second recorder opens the same file, so its row follows the first one's and the
        // wait is for two rows.
        using var quick = _folder.Recorder(_warnings, flushInterval: TimeSpan.FromMilliseconds(5));
        quick.Start();
        quick.Record("soon", null);
        WaitForRows(2);
        Assert.Equal(["last", "soon"], _folder.Names());
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_queue_half_full_is_written_before_the_interval_is_up()
    {
        // With an hour between flushes, only the fill level can wake the worker: 50 events are
        // half of the capacity of 100.
        using var recorder = _folder.Recorder(_warnings, capacity: 100, flushInterval: TimeSpan.FromHours(1));
        recorder.Start();
        for (int i = 0; i < 50; i++) recorder.Record("burst", null);
        WaitForRows(50);
        Assert.Equal(0, recorder.DroppedEvents);
    }

    /// <summary>Polls the file until the worker has written this many rows (or ten seconds passed).</summary>
    void WaitForRows(int count)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until && RowsNow() < count) Thread.Sleep(5);
        // Asserts the exact count, so running out of time fails here, and so does a row too many.
        Assert.Equal(count, _folder.Names().Count);
    }

    /// <summary>The rows written so far; none while the worker is still making the file.</summary>
    int RowsNow()
    {
        try
        {
            // The rows are read through a read-only connection, which can't create the file, so
            // its existence is checked first.
            return File.Exists(_folder.DatabasePath) ? _folder.Names().Count : 0;
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    public static TheoryData<string> Unusable => ["folder", "locked"];

    /// <summary>
    /// A folder standing at the database's path can't be opened as a file, and a held write lock
    /// keeps a proper file from being written. Two flushes follow, yet only one warning may appear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_database_that_cannot_be_written_is_said_once_and_the_game_goes_on(string problem)
    {
        // Declared before the recorder and so disposed after it: the lock is held for the
        // recorder's whole life.
        using var holder = problem == "locked" ? Lock(_folder.DatabasePath) : null;
        if (problem == "folder") Directory.CreateDirectory(_folder.DatabasePath);
        using var recorder = _folder.Recorder(_warnings);
        recorder.Record("a", null);
        recorder.Flush();
        recorder.Record("b", null);
        recorder.Flush();
        Assert.True(recorder.Failed);
        Assert.Contains("the game goes on without them", Assert.Single(_warnings));
    }

    /// <summary>Another program holding the write lock on the file.</summary>
    static SqliteConnection Lock(string path)
    {
        // Without pooling, disposing the connection really closes it and ends the lock.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // The transaction is left open on purpose, as the returned connection holds the write lock
        // until it is disposed.
        command.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE IF NOT EXISTS other(x); BEGIN EXCLUSIVE; INSERT INTO other VALUES(1);";
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Only the first case uses its bytes; the other two build their file in the test.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not a database", "this is not a database file at all, just text that fills more than a header"u8.ToArray() },
        { "another layout", [] },
        { "failing pages", [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_and_a_new_one_started(string damage, byte[] content)
    {
        if (damage == "another layout") MakeOtherLayout(_folder.DatabasePath);
        else if (damage == "failing pages") BreakPages(_folder.DatabasePath);
        else File.WriteAllBytes(_folder.DatabasePath, content);
        using var recorder = _folder.Recorder(_warnings);
        recorder.Record("fresh", null);
        recorder.Flush();
        Assert.False(recorder.Failed);
        Assert.Equal(["fresh"], _folder.Names());
        string? aside = recorder.Database!.MovedAsidePath;
        // The old file must still exist under its new name, not be deleted.
        Assert.True(File.Exists(aside), damage);
        Assert.Contains($"moved to {aside}", Assert.Single(_warnings));
    }

    /// <summary>A file of earlier events whose inner pages were overwritten (a failing disk): its header still reads.</summary>
    void BreakPages(string path)
    {
        // The block disposes this recorder before the file is overwritten, so it can't write over
        // the damage afterwards.
        using (var earlier = _folder.Recorder(_warnings))
        {
            for (int i = 0; i < 2000; i++) earlier.Record($"earlier event {i}", null);
            earlier.Flush();
        }
        using var file = File.OpenWrite(path);
        // Skips the first 8192 bytes, which keeps the header and the start of the file whole, then
        // overwrites the next 12288.
        file.Position = 2 * 4096;
        file.Write(Enumerable.Repeat((byte)0xA5, 3 * 4096).ToArray());
    }

    /// <summary>
    /// The table has the expected name but other columns, so the file is a valid database that
    /// can't take the recorder's rows.
    /// </summary>
    static void MakeOtherLayout(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE events(what TEXT)";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A string key and its value become one JSON object. A missing value, a key that isn't a
    /// string or text that isn't JSON stores null, but the event itself is still kept.
    /// </summary>
    public static TheoryData<string, string?> Attributes => new()
    {
        { """{"key":"weapon","value":"AK47"}""", """{"weapon":"AK47"}""" },
        { """{"key":"level"}""", null },
        { """{"key":1,"value":"x"}""", null },
        { "not json", null },
    };

    [Theory]
    [MemberData(nameof(Attributes))]
    public void An_event_with_an_attribute_stores_it_as_a_json_object(string kv, string? stored)
    {
        using var recorder = _folder.Recorder(_warnings);
        new EventTracker(recorder).CallEvent("with_attribute", kv);
        recorder.Flush();
        Assert.Equal(stored, Assert.Single(AnalyticsFolder.Rows(_folder.DatabasePath)).Attributes);
    }

    [Fact]
    public void Ten_thousand_events_during_play_cost_no_frame_its_budget_and_every_one_is_stored_or_counted()
    {
        // A flush interval of 1 ms keeps the worker writing while events are recorded, so the
        // timing includes any contention between the two.
        var recorder = _folder.Recorder(_warnings, flushInterval: TimeSpan.FromMilliseconds(1));
        recorder.Start();
        var frame = new System.Diagnostics.Stopwatch();
        double slowest = 0;
        for (int f = 0; f < 100; f++)
        {
            frame.Restart();
            for (int i = 0; i < 100; i++) recorder.Record("zorv_page001", null);
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }
        // Disposing first writes what still waits; only then do stored and dropped events add up
        // to 100 times 100.
        recorder.Dispose();
        Assert.True(slowest < 16, $"the slowest frame spent {slowest:0.0} ms recording");
        Assert.Equal(10_000, _folder.Names().Count + recorder.DroppedEvents);
    }
}
