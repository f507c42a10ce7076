/*
 * Shows a run's progress while its work goes on, then prints the closing tables. WithProgress
 * starts the work on another thread and polls the player runs from the calling one, either through
 * live bars or through Plain, and returns only when the work has ended. Summary is separate and
 * reads just the merged report and the list of problems. Both ask Interactive which kind of output
 * to produce.
 */
using Spectre.Console;
using Zorv.Bot.Report;

namespace Zorv.Bot.Run;

/// <summary>
/// The bot's terminal: a progress bar per player process while the run goes (plain lines when the output is
/// not a terminal, as under CI), and a one-screen summary at the end.
/// </summary>
internal static class BotConsole
{
    /// <summary>
    /// Any value of the CI variable turns the live display off, even at a real terminal.
    /// </summary>
    static bool Interactive => AnsiConsole.Profile.Capabilities.Interactive && Environment.GetEnvironmentVariable("CI") is null;

    public static void WithProgress(IReadOnlyList<PlayerRun> runs, int levels, Action work)
    {
        if (!Interactive)
        {
            Plain(runs, work);
            return;
        }
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
            .Start(context =>
            {
                // Tasks keep the order of the runs, so one index serves both in the loop below.
                var tasks = runs.Select(run => context.AddTask(run.Name, maxValue: levels)).ToList();
                var worker = Task.Run(work);
                while (!worker.IsCompleted)
                {
                    // A finished run gets a full bar even if it stopped before its last level,
                    // since it has nothing more to do.
                    for (int i = 0; i < runs.Count; i++) tasks[i].Value = runs[i].Finished ? levels : runs[i].LevelsDone;
                    Thread.Sleep(200);
                }
                // Rethrows what the work threw; without it a failed run would look complete, as
                // IsCompleted is also true after an exception.
                worker.GetAwaiter().GetResult();
                foreach (var task in tasks) task.Value = levels;
            });
    }

    /// <summary>A line each time a process finishes a level, and when it ends.</summary>
    static void Plain(IReadOnlyList<PlayerRun> runs, Action work)
    {
        // How many rows of each run are already printed, so a pass starts at the first new one.
        int[] said = new int[runs.Count];
        bool[] ended = new bool[runs.Count];
        var worker = Task.Run(work);
        while (true)
        {
            // Read before the runs are scanned, not after: if the work ends during a pass, one
            // more pass follows and prints the rows that came in late.
            bool done = worker.IsCompleted;
            for (int i = 0; i < runs.Count; i++)
            {
                var rows = runs[i].Rows;
                for (; said[i] < rows.Count; said[i]++)
                {
                    var r = rows[said[i]];
                    Console.WriteLine($"{runs[i].Name}: level {r.Level} {(r.Won ? "won" : "lost")} in {r.Tries} tries, {r.Seconds:0} s");
                }
                if (runs[i].Finished && !ended[i])
                {
                    ended[i] = true;
                    Console.WriteLine($"{runs[i].Name}: ended (exit code {runs[i].ExitCode})");
                }
            }
            if (done) break;
            Thread.Sleep(200);
        }
        worker.GetAwaiter().GetResult();
    }

    public static void Summary(BotReport report, string folder, TimeSpan elapsed, IReadOnlyList<string> problems)
    {
        // Only processes that left a summary get a line here. A failure outranks giving up in the
        // last column, and a run without heap readings shows a dash.
        var runs = new Table().Title("bot runs").AddColumns("run", "levels won", "tries", "frames", "wall s", "× real time", "heap MB first → last", "ended");
        foreach (var run in report.Runs)
        {
            var rows = report.Rows.Where(r => r.Skill == run.Skill && r.Seed == run.Seed).ToList();
            string heap = run.HeapMb.Count == 0 ? "-" : $"{run.HeapMb[0]:0.0} → {run.HeapMb[^1]:0.0}";
            // Escaped because table cells are parsed as markup, where square brackets have a
            // meaning.
            runs.AddRow(Markup.Escape($"{run.Skill}-{run.Seed}"), $"{rows.Count(r => r.Won)}/{rows.Count}", $"{rows.Sum(r => r.Tries)}",
                $"{run.Frames}", $"{run.WallSeconds:0}", $"{run.Speed:0}", heap, run.Failure is not null ? "failed" : run.GaveUp is not null ? "gave up" : "all levels");
        }
        var levels = new Table().Title("per skill").AddColumns("skill", "levels", "win rate", "mean tries", "hardest level (tries)", "mean s/level", "last combat / health");
        foreach (var skill in report.Figures.GroupBy(f => f.Skill))
        {
            var figures = skill.ToList();
            // On a tie MaxBy keeps the first, which is the lowest level because the figures come
            // sorted by level.
            var hardest = figures.MaxBy(f => f.Tries)!;
            var last = figures[^1];
            // Each level weighs the same, however many seeds reached it: win rates of 1.00 and
            // 0.50 show as 0.75.
            levels.AddRow(skill.Key, $"{figures.Count}", $"{figures.Average(f => f.WinRate):0.00}", $"{figures.Average(f => f.Tries):0.00}",
                $"{hardest.Level} ({hardest.Tries:0.0})", $"{figures.Average(f => f.Seconds):0}", $"{last.CombatPower:0} / {last.EnemyHealth:0}");
        }
        var console = Interactive ? AnsiConsole.Console : AnsiConsole.Create(new AnsiConsoleSettings { Ansi = AnsiSupport.No, ColorSystem = ColorSystemSupport.NoColors });
        // Without a terminal the tables would be cut to 80 columns.
        if (!Interactive) console.Profile.Width = 132;
        console.Write(runs);
        console.Write(levels);
        console.WriteLine($"report in {folder} (report.csv, report.json, figures.csv, difficulty-*.png, economy-*.png); {elapsed.TotalSeconds:0} s");
        foreach (var run in report.Runs)
            if (run.GaveUp is not null) console.WriteLine($"{run.Skill}-{run.Seed} gave up: {run.GaveUp}");
        // These come from the runs themselves, not the report, so a process that left no summary
        // can still be named here.
        foreach (string problem in problems) console.WriteLine("FAILED " + problem);
    }
}
