using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Tests.MenuUi;

namespace Zorv.Game.Tests.Analytics;

/// <summary>Analytics sent while the real menu runs, through the game's own forwarding, with the log file open as the program has it.</summary>
[Collection(GameStateCollection.Name)]
public sealed partial class AnalyticsDuringPlayTests(Xunit.Abstractions.ITestOutputHelper output) : MenuFixture
{
    const string Burst = "zorv_burst";
    const int Frames100 = 100, PerFrame = 100;
    /// <summary>Held for 35 frames (under 0.6 s): the writer's wait on the lock (1 s at most) ends in a write.</summary>
    const int ReleaseAtFrame = 35;

    string DatabasePath => Path.Combine(SaveFolder, AnalyticsDatabase.FileName);

    [Fact]
    public void Ten_thousand_events_sent_from_the_running_menu_while_the_disk_is_held_never_hold_a_frame_and_each_is_stored_or_counted()
    {
        Log.OpenFile(SaveFolder);
        try
        {
            OpenMenu();
            // The menu's own first names are written before another program takes the file's write lock.
            for (int i = 0; i < 600 && StoredNames().Count == 0; i++)
            {
                Frames(1);
                Thread.Sleep(5);
            }
            Assert.NotEmpty(StoredNames());

            var sending = new Stopwatch();
            var frame = new Stopwatch();
            double[] sends = new double[Frames100];
            double[] frames = new double[Frames100];
            using var holder = HoldWrites(DatabasePath);
            var held = Stopwatch.StartNew();
            for (int f = 0; f < Frames100; f++)
            {
                if (f == ReleaseAtFrame)
                {
                    // Past half the queue the writer was woken and has been waiting on the lock since.
                    Assert.DoesNotContain(Burst, StoredNames());
                    holder.Dispose();
                }
                frame.Restart();
                sending.Restart();
                for (int i = 0; i < PerFrame; i++) AnalyticsChannel.Domestic(Burst);
                sends[f] = sending.Elapsed.TotalMilliseconds;
                Frames(1);
                frames[f] = frame.Elapsed.TotalMilliseconds;
                // At the pace of a window's frames, so the writer works while the menu plays.
                var due = TimeSpan.FromSeconds((f + 1) / 60.0);
                if (held.Elapsed < due) Thread.Sleep(due - held.Elapsed);
            }
            Engine.Shutdown();

            Array.Sort(sends);
            Array.Sort(frames);
            string figures = $"sends per frame: median {sends[Frames100 / 2]:0.00} ms, slowest {sends[^1]:0.00} ms; " +
                $"frames with their sends: median {frames[Frames100 / 2]:0.00} ms, slowest {frames[^1]:0.00} ms";
            Assert.True(sends[^1] < 16, figures);

            int stored = StoredNames().Count(name => name == Burst);
            int dropped = DroppedThisRun(File.ReadAllText(Path.Combine(SaveFolder, Log.FileName)));
            Assert.Equal(Frames100 * PerFrame, stored + dropped);
            output.WriteLine($"{figures}; stored {stored}, dropped {dropped}");
        }
        finally
        {
            Log.Close();
        }
    }

    List<string> StoredNames()
    {
        try
        {
            return File.Exists(DatabasePath) ? AnalyticsFolder.Rows(DatabasePath).ConvertAll(row => row.Name) : [];
        }
        catch (SqliteException)
        {
            // The writer is still making the file.
            return [];
        }
    }

    /// <summary>The last count of the recorder's warning about a full queue, or 0 when it never said one.</summary>
    static int DroppedThisRun(string log) =>
        DroppedWarning().Matches(log) is { Count: > 0 } warnings ? int.Parse(warnings[^1].Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;

    [GeneratedRegex(@"oldest event\(s\) dropped \((\d+) this run\)")]
    private static partial Regex DroppedWarning();

    /// <summary>Another program holding the file's write lock: the recorder's next write waits on it.</summary>
    static SqliteConnection HoldWrites(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
        return connection;
    }
}
