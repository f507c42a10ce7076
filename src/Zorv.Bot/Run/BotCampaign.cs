using Zorv.Bot.Play;
using Zorv.Bot.Report;

namespace Zorv.Bot.Run;

/// <summary>
/// A whole bot run: one player process per skill and seed, up to --jobs at once, a progress bar meanwhile,
/// then their rows merged into one report with its pictures and a summary on one screen. Exit code 3 when
/// any player failed (the messages say which and where), else 0.
/// </summary>
public static class BotCampaign
{
    public static int Run(BotOptions options, IReadOnlyList<string> command)
    {
        string outDir = Path.GetFullPath(options.OutDir);
        Directory.CreateDirectory(outDir);
        var runs = new List<PlayerRun>();
        foreach (var skill in options.Skills)
            for (int k = 0; k < options.Seeds; k++)
                runs.Add(new PlayerRun(skill, options.Seed + k, Path.Combine(outDir, "runs", $"{skill.Name}-{options.Seed + k}")));

        var started = System.Diagnostics.Stopwatch.StartNew();
        BotConsole.WithProgress(runs, options.LastLevel - options.FirstLevel + 1, () =>
            Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, run => run.Play(command, options)));

        var report = BotReport.Merge(runs.Select(run => (run.Rows, run.Summary)));
        report.Write(outDir);
        ReportCharts.Draw(report, outDir);
        var problems = runs.Select(run => run.Problem()).OfType<string>().ToList();
        BotConsole.Summary(report, outDir, started.Elapsed, problems);
        return problems.Count == 0 ? 0 : SoakWatch.FailureExitCode;
    }
}
