using ScottPlot;

namespace Zorv.Bot.Report;

/// <summary>
/// The report's pictures, one line per skill over the levels: difficulty (the share of tries won, the
/// seconds a level took) and economy (coins earned against the next upgrade's price, the carried weapon's
/// combat power against a soldier's health).
/// </summary>
public static class ReportCharts
{
    const int Width = 1000, Height = 560;

    public static IReadOnlyList<string> Draw(BotReport report, string folder)
    {
        var skills = report.Figures.Select(f => f.Skill).Distinct().ToList();
        var written = new List<string>
        {
            Chart(folder, "difficulty-winrate.png", "Difficulty: share of tries won", "won / tries", report, skills, [("", f => f.WinRate)]),
            Chart(folder, "difficulty-time.png", "Difficulty: game seconds per level (all tries)", "seconds", report, skills, [("", f => f.Seconds)]),
            Chart(folder, "economy-coins.png", "Economy: coins earned per level against the next upgrade's price", "coins", report, skills,
                [("earned", f => f.CoinsEarned), ("next upgrade", f => f.NextUpgradeCost)]),
            Chart(folder, "economy-power.png", "Economy: combat power against a soldier's health", "amount", report, skills,
                [("combat power", f => f.CombatPower), ("soldier health", f => f.EnemyHealth)]),
        };
        return written;
    }

    static string Chart(string folder, string file, string title, string yLabel, BotReport report, List<string> skills,
        (string Name, Func<LevelFigure, double> Value)[] series)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel(yLabel);
        var palette = new ScottPlot.Palettes.Category10();
        int colour = 0;
        foreach (string skill in skills)
        {
            var figures = report.Figures.Where(f => f.Skill == skill).OrderBy(f => f.Level).ToList();
            double[] levels = [.. figures.Select(f => (double)f.Level)];
            foreach (var (name, value) in series)
            {
                var line = plot.Add.Scatter(levels, figures.Select(value).ToArray());
                line.Color = palette.GetColor(colour++);
                line.LegendText = name.Length == 0 ? skill : $"{skill} {name}";
                line.LineWidth = 2;
                line.MarkerSize = 5;
            }
        }
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Margins(bottom: 0);
        plot.ShowLegend(Alignment.UpperLeft);
        string path = Path.Combine(folder, file);
        plot.SavePng(path, Width, Height);
        return path;
    }
}
