namespace Zorv.Bot.Report;

/// <summary>One level for one skill over every seed: how often a try was won, how long the level took and
/// how many tries it needed, and the economy at its end (means over the seeds that reached it).</summary>
public sealed record LevelFigure(
    string Skill,
    int Level,
    int Runs,
    double WinRate,
    double Seconds,
    double Tries,
    double CoinsEarned,
    double NextUpgradeCost,
    double CombatPower,
    double EnemyHealth,
    double ShotsPerKill);
