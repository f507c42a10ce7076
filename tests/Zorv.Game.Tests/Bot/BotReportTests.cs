/*
 * Checks how the output of several bot players becomes one report. Row makes a level result and
 * Played feeds such results to a PlayerRun as prefixed JSON lines, so parsing is tested along with
 * merging. BotReport.Merge then takes each run's rows and summary, and the tests read its rows,
 * runs, figures and CSV text.
 */
using Zorv.Bot.Report;
using Zorv.Bot.Run;

namespace Zorv.Game.Tests.Bot;

public sealed class BotReportTests
{
    /// <summary>
    /// Seconds follow from the tries, ten for each, so the expected means can be worked out by
    /// hand.
    /// </summary>
    static LevelRow Row(string skill, int seed, int level, bool won, int tries, int shots = 10, int kills = 5) =>
        new() { Skill = skill, Seed = seed, Level = level, Won = won, Tries = tries, Shots = shots, Kills = kills, Seconds = 10 * tries, Weapon = "AK47" };

    /// <summary>The lines a player process writes, read back the way the run reads them.</summary>
    static PlayerRun Played(string skill, int seed, params LevelRow[] rows)
    {
        // The skill must be a known profile name, since the lookup result is used without a null
        // check.
        var run = new PlayerRun(Zorv.Bot.Play.SkillProfile.Find(skill)!, seed, "unused");
        foreach (var row in rows) run.Take(BotSession.RowPrefix + System.Text.Json.JsonSerializer.Serialize(row, ReportJson.Options));
        run.Take(BotSession.DonePrefix + System.Text.Json.JsonSerializer.Serialize(new RunSummary { Skill = skill, Seed = seed, Frames = 100 }, ReportJson.Options));
        return run;
    }

    [Fact]
    public void Runs_merge_in_skill_seed_and_level_order_with_figures_over_the_seeds()
    {
        // The input is deliberately out of order in seed and level, with novice in the middle.
        // Novice must still come before average, so skills are not sorted by name.
        var runs = new[]
        {
            Played("average", 8, Row("average", 8, 2, won: true, tries: 3), Row("average", 8, 1, won: true, tries: 1)),
            Played("novice", 7, Row("novice", 7, 1, won: false, tries: 10, shots: 40, kills: 2)),
            Played("average", 7, Row("average", 7, 1, won: true, tries: 2), Row("average", 7, 2, won: true, tries: 1)),
        };
        var report = BotReport.Merge(runs.Select(run => (run.Rows, run.Summary)));

        Assert.Equal(["novice-7-1", "average-7-1", "average-7-2", "average-8-1", "average-8-2"],
            report.Rows.Select(r => $"{r.Skill}-{r.Seed}-{r.Level}"));
        Assert.Equal(["novice-7", "average-7", "average-8"], report.Runs.Select(r => $"{r.Skill}-{r.Seed}"));
        // Seed 7 won after 2 tries and 20 seconds, seed 8 after 1 try and 10 seconds: 2 wins over
        // 3 tries is 0.667, with means of 15 seconds and 1.5 tries.
        var level1 = Assert.Single(report.Figures, f => f.Skill == "average" && f.Level == 1);
        // Two wins over three tries; the seconds and tries are means over the seeds.
        Assert.Equal((2, 0.667, 15.0, 1.5), (level1.Runs, level1.WinRate, level1.Seconds, level1.Tries));
        var novice = Assert.Single(report.Figures, f => f.Skill == "novice");
        // No win in ten tries gives a rate of 0, and 40 shots for 2 kills give 20 per kill.
        Assert.Equal((0.0, 20.0), (novice.WinRate, novice.ShotsPerKill));
    }

    [Fact]
    public void A_run_without_its_summary_still_gives_its_rows_and_a_level_reported_twice_keeps_the_last()
    {
        var crashed = new PlayerRun(Zorv.Bot.Play.SkillProfile.Expert, 7, "unused");
        crashed.Take(BotSession.RowPrefix + System.Text.Json.JsonSerializer.Serialize(Row("expert", 7, 1, won: false, tries: 4), ReportJson.Options));
        crashed.Take(BotSession.RowPrefix + System.Text.Json.JsonSerializer.Serialize(Row("expert", 7, 1, won: true, tries: 5), ReportJson.Options));
        // A line with neither prefix is skipped and adds no row.
        crashed.Take("INFO  a log line the run ignores");
        var report = BotReport.Merge([(crashed.Rows, crashed.Summary)]);

        // Both lines name the same skill, seed and level, so the later one, won after 5 tries,
        // replaces the first.
        var row = Assert.Single(report.Rows);
        Assert.True(row.Won);
        Assert.Empty(report.Runs);
        // No closing summary line was taken, so the run counts as ended early even though its rows
        // are kept.
        Assert.Contains("ended with exit code -1 before its summary", crashed.Problem());
    }

    [Fact]
    public void The_csv_has_a_line_per_row_and_quotes_a_name_with_a_comma()
    {
        // The null summary shows that rows alone are enough. The 12.5 must be written with a
        // point, as a decimal comma would shift the columns.
        var report = BotReport.Merge([([Row("average", 7, 1, true, 1) with { Weapon = "Gun, Big", Seconds = 12.5 }], null)]);
        // The final line break is trimmed first, or the split would yield an empty third line.
        string[] lines = report.Csv().TrimEnd('\n').Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("skill,seed,level,won,tries,seconds,", lines[0]);
        Assert.StartsWith("average,7,1,won,1,12.5,", lines[1]);
        Assert.Contains(",\"Gun, Big\",", lines[1]);
    }
}
