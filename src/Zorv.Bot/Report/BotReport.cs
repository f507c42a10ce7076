/*
 * Turns the level rows and summaries of separate player processes into one ordered result and
 * saves it as files. Merge is the way in: it joins the rows under one key and hands them to the
 * private constructor, which sorts both lists and then works out the figures from the rows.
 * Nothing here changes the lists afterwards, so Csv gives the same text on each call. Readers lean
 * on the order: the console summary takes a skill's last figure as its highest level.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zorv.Bot.Play;
using Zorv.Bot.Run;

namespace Zorv.Bot.Report;

/// <summary>
/// The merged report of every player process: all rows in skill, seed and level order, each process's
/// summary, and the figures per skill and level. Written as report.csv, report.json and figures.csv.
/// </summary>
public sealed class BotReport
{
    public IReadOnlyList<LevelRow> Rows { get; }
    public IReadOnlyList<RunSummary> Runs { get; }
    public IReadOnlyList<LevelFigure> Figures { get; }

    BotReport(List<LevelRow> rows, List<RunSummary> runs)
    {
        // Sorts the given list in place. Tuples compare from the left, so within one skill seed 7
        // level 12 comes before seed 8 level 1.
        rows.Sort(static (a, b) => (SkillOrder(a.Skill), a.Seed, a.Level).CompareTo((SkillOrder(b.Skill), b.Seed, b.Level)));
        runs.Sort(static (a, b) => (SkillOrder(a.Skill), a.Seed).CompareTo((SkillOrder(b.Skill), b.Seed)));
        Rows = rows;
        Runs = runs;
        Figures = Figure(rows);
    }

    /// <summary>Joins the processes' rows and summaries; a process that ended without a summary still gives its rows.
    /// A level reported twice for one skill and seed keeps its last row.</summary>
    public static BotReport Merge(IEnumerable<(IReadOnlyList<LevelRow> Rows, RunSummary? Summary)> runs)
    {
        var rows = new Dictionary<(string, int, int), LevelRow>();
        var summaries = new List<RunSummary>();
        foreach (var (runRows, summary) in runs)
        {
            foreach (var row in runRows) rows[(row.Skill, row.Seed, row.Level)] = row;
            if (summary is not null) summaries.Add(summary);
        }
        return new BotReport([.. rows.Values], summaries);
    }

    /// <summary>
    /// Ranks a skill by its place in SkillProfile.All, matched by exact name. An unknown name gets
    /// the list's count and so sorts after the known ones.
    /// </summary>
    public static int SkillOrder(string skill)
    {
        for (int i = 0; i < SkillProfile.All.Count; i++)
            if (SkillProfile.All[i].Name == skill) return i;
        return SkillProfile.All.Count;
    }

    static List<LevelFigure> Figure(List<LevelRow> rows)
    {
        var figures = new List<LevelFigure>();
        foreach (var group in rows.GroupBy(row => (row.Skill, row.Level)).OrderBy(g => (SkillOrder(g.Key.Skill), g.Key.Level)))
        {
            var levels = group.ToList();
            // A won level counts as one won try: if one seed wins in 3 tries and another loses
            // after 5, the win rate is 1 / 8 = 0.125, not one half.
            int tries = levels.Sum(row => row.Tries), wins = levels.Count(row => row.Won), kills = levels.Sum(row => row.Kills);
            // Zero tries or kills gives 0, because NaN or infinity from the division would make
            // the JSON writer throw. Shots per kill divides the totals: 100 shots for 10 kills and
            // 20 for 1 give 120 / 11 = 10.91, not the mean of 10 and 20.
            figures.Add(new LevelFigure(
                group.Key.Skill,
                group.Key.Level,
                levels.Count,
                tries == 0 ? 0 : Math.Round((double)wins / tries, 3),
                Math.Round(levels.Average(row => row.Seconds), 1),
                Math.Round(levels.Average(row => row.Tries), 2),
                Math.Round(levels.Average(row => row.CoinsEarned)),
                Math.Round(levels.Average(row => row.NextUpgradeCost)),
                Math.Round(levels.Average(row => row.CombatPower)),
                Math.Round(levels.Average(row => row.EnemyHealth)),
                kills == 0 ? 0 : Math.Round((double)levels.Sum(row => row.Shots) / kills, 2)));
        }
        return figures;
    }

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Needs the folder to exist already, and replaces report files left there by an earlier run.
    /// </summary>
    public void Write(string folder)
    {
        File.WriteAllText(Path.Combine(folder, "report.csv"), Csv(), Utf8);
        File.WriteAllText(Path.Combine(folder, "figures.csv"), FiguresCsv(), Utf8);
        var document = new { rows = Rows, figures = Figures, runs = Runs };
        File.WriteAllText(Path.Combine(folder, "report.json"), JsonSerializer.Serialize(document, ReportJson.Indented), Utf8);
    }

    /// <summary>
    /// Names and cells are matched by position only, so a new column must go in the same place here
    /// and in the Line call of Csv; the figures table has the same tie.
    /// </summary>
    const string RowHeader = "skill,seed,level,won,tries,seconds,shots,hits,head_shots,kills,damage_taken,revives,coins_earned,cards_earned,weapon,weapon_level,combat_power,next_upgrade_cost,enemy_health,weapon_damage";

    public string Csv()
    {
        var text = new StringBuilder(RowHeader).Append('\n');
        foreach (var r in Rows)
            text.Append(Line(r.Skill, r.Seed, r.Level, r.Won ? "won" : "lost", r.Tries, r.Seconds, r.Shots, r.Hits, r.HeadShots, r.Kills, r.DamageTaken,
                r.Revives, r.CoinsEarned, r.CardsEarned, r.Weapon, r.WeaponLevel, r.CombatPower, r.NextUpgradeCost, r.EnemyHealth, r.WeaponDamage)).Append('\n');
        return text.ToString();
    }

    string FiguresCsv()
    {
        var text = new StringBuilder("skill,level,runs,win_rate,seconds,tries,coins_earned,next_upgrade_cost,combat_power,enemy_health,shots_per_kill\n");
        foreach (var f in Figures)
            text.Append(Line(f.Skill, f.Level, f.Runs, f.WinRate, f.Seconds, f.Tries, f.CoinsEarned, f.NextUpgradeCost, f.CombatPower, f.EnemyHealth, f.ShotsPerKill)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Quotes a string only if it holds a comma or a quote, doubling inner quotes: a,"b becomes
    /// "a,""b". Numbers use the invariant culture, since a decimal comma would split one cell into
    /// two.
    /// </summary>
    static string Line(params object[] cells) =>
        string.Join(',', cells.Select(cell => cell switch
        {
            string s when s.Contains(',', StringComparison.Ordinal) || s.Contains('"', StringComparison.Ordinal) => "\"" + s.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => cell.ToString() ?? "",
        }));
}
