using ScottPlot;

namespace Zorv.Bot.Report;

/// <summary>
/// The report's pictures, one line per skill over the levels: difficulty (the share of tries won, the
/// seconds a level took) and economy (coins earned against the next upgrade's price, the carried weapon's
/// combat power against a soldier's health). A soldier's health comes from the tables, the same for every
/// skill, so it is one line; combat power runs to twenty times that health, so that picture has a
/// logarithmic axis on which both read.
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
            Chart(folder, "economy-power.png", "Economy: combat power against a soldier's health", "amount (logarithmic)", report, skills,
                [("combat power", f => f.CombatPower)], shared: ("soldier health", f => f.EnemyHealth), logarithmic: true),
        };
        return written;
    }

    /// <summary>
    /// A logarithmic axis over the values (powers of ten): labelled ticks at 1, 2 and 5 of each power, from
    /// the last tick under the lowest value to the first over the highest, so even a short span shows two.
    /// </summary>
    static void LogAxis(Plot plot, double lowest, double highest)
    {
        var marks = new List<double>();
        for (int power = (int)Math.Floor(lowest) - 1; power <= (int)Math.Ceiling(highest) + 1; power++)
            foreach (int step in (int[])[1, 2, 5]) marks.Add(power + Math.Log10(step));
        double bottom = marks.Last(at => at <= lowest + 1e-9), top = marks.First(at => at >= highest - 1e-9);
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        foreach (double at in marks.Where(at => at >= bottom && at <= top))
            ticks.AddMajor(at, Math.Pow(10, at).ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        plot.Axes.Left.TickGenerator = ticks;
        double pad = (top - bottom) * 0.03;
        plot.Axes.SetLimitsY(bottom - pad, top + pad);
    }

    static string Chart(string folder, string file, string title, string yLabel, BotReport report, List<string> skills,
        (string Name, Func<LevelFigure, double> Value)[] series, (string Name, Func<LevelFigure, double> Value)? shared = null,
        bool logarithmic = false)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel(yLabel);
        var palette = new ScottPlot.Palettes.Category10();
        int colour = 0;
        double lowest = double.MaxValue, highest = double.MinValue;
        void Line(List<LevelFigure> figures, Func<LevelFigure, double> value, string legend)
        {
            double[] levels = [.. figures.Select(f => (double)f.Level)];
            double[] values = [.. figures.Select(f => logarithmic ? Math.Log10(Math.Max(value(f), 1)) : value(f))];
            foreach (double v in values) (lowest, highest) = (Math.Min(lowest, v), Math.Max(highest, v));
            var line = plot.Add.Scatter(levels, values);
            line.Color = palette.GetColor(colour++);
            line.LegendText = legend;
            line.LineWidth = 2;
            line.MarkerSize = 5;
        }
        foreach (string skill in skills)
        {
            var figures = report.Figures.Where(f => f.Skill == skill).OrderBy(f => f.Level).ToList();
            foreach (var (name, value) in series) Line(figures, value, name.Length == 0 ? skill : $"{skill} {name}");
        }
        if (shared is var (sharedName, sharedValue) && skills.Count > 0)
            Line([.. report.Figures.Where(f => f.Skill == skills[0]).OrderBy(f => f.Level)], sharedValue, sharedName);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        if (logarithmic) LogAxis(plot, lowest, highest);
        else plot.Axes.Margins(bottom: 0);
        plot.ShowLegend(Alignment.UpperLeft);
        string path = Path.Combine(folder, file);
        plot.SavePng(path, Width, Height);
        return path;
    }
}
