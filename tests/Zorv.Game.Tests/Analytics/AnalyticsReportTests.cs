/*
 * Tests the text report made from an analytics file. Each test prepares the file in its own
 * folder, runs the report through the Report helper and checks the exit code and the lines. The
 * first test checks both sections, the event counts and the page funnel, against three small runs;
 * the second covers a missing and an unreadable file.
 */
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Tests.Analytics;

public sealed class AnalyticsReportTests : IDisposable
{
    readonly AnalyticsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    (int Code, string[] Lines) Report()
    {
        var output = new StringWriter();
        int code = AnalyticsReport.Write(output, _folder.Folder);
        // Line endings are unified and trailing blank space is cut, so the lines compare equal on
        // every platform and the last one has content.
        return (code, output.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n'));
    }

    static RecordedEvent At(string name) => new(DateTime.UtcNow.Ticks, name, null);

    [Fact]
    public void The_report_counts_each_event_and_the_runs_that_reached_each_page()
    {
        // The block closes the database before the report opens the same file.
        using (var database = AnalyticsDatabase.Open(_folder.DatabasePath, TimeSpan.FromSeconds(1), _ => { }))
        {
            // The three runs hold 4, 3 and 1 events, which gives the 8 in the heading;
            // zorv_page001 occurs twice here and once in run-b, which gives its count of 3.
            database.Write([At("zorv_page001"), At("zorv_page001_btn001"), At("zorv_page004"), At("zorv_page001")], "run-a");
            database.Write([At("zorv_page001"), At("zorv_page003"), At("zorv_page003")], "run-b");
            database.Write([At("zorv_page013")], "run-c");
        }
        var (code, lines) = Report();
        Assert.Equal(0, code);
        Assert.Equal($"analytics in {_folder.DatabasePath}: 8 event(s) in 3 run(s)", lines[0]);

        // Takes the lines between the events heading and the next blank line. The highest count
        // comes first, and equal counts are ordered by name.
        string[] counts = [.. lines.SkipWhile(line => line != "events").Skip(1).TakeWhile(line => line.Length > 0).Select(Squeeze)];
        Assert.Equal(["zorv_page001 3", "zorv_page003 2", "zorv_page001_btn001 1", "zorv_page004 1", "zorv_page013 1"], counts);

        string[] funnel = [.. lines.SkipWhile(line => !line.StartsWith("page funnel", StringComparison.Ordinal)).Skip(1).Select(Squeeze)];
        Assert.Equal(AnalyticsEvents.Domestic.Pages.Count, funnel.Length);
        // The funnel counts runs, not events. Two of three runs reached page 1, so 67%; page 3 was
        // recorded twice in run-b but counts as one run, so 33%. Rows follow the order of Pages,
        // and a page nobody reached still has its row.
        Assert.Equal("zorv_page001 main hub 2 67%", funnel[0]);
        Assert.Equal("zorv_page014 level reward 0 0%", funnel[1]);
        Assert.Equal("zorv_page003 try-weapon offer 1 33%", funnel[2]);
        Assert.Equal("zorv_page004 level complete 1 33%", funnel[3]);
        Assert.Equal("zorv_page013 sign-in 1 33%", funnel[8]);
    }

    /// <summary>
    /// Reduces column padding to single spaces, so the checks do not depend on column widths.
    /// </summary>
    static string Squeeze(string line) => string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void Without_a_database_the_report_says_so_and_an_unreadable_one_fails()
    {
        var (code, lines) = Report();
        Assert.Equal(0, code);
        Assert.Equal($"no analytics database at {_folder.DatabasePath}: no events recorded yet", Assert.Single(lines));

        // A missing file is a normal state with code 0, while a file that is there but cannot be
        // read gives code 1.
        File.WriteAllText(_folder.DatabasePath, "this is not a database file at all, only text long enough for a header");
        (code, lines) = Report();
        Assert.Equal(1, code);
        Assert.StartsWith($"the analytics database at {_folder.DatabasePath} cannot be read", Assert.Single(lines));
    }
}
