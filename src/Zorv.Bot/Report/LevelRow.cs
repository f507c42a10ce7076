namespace Zorv.Bot.Report;

/// <summary>One level as one run of the bot played it: its battles added up, what it earned, and how the
/// bot stood after shopping for the next.</summary>
public sealed record LevelRow
{
    public string Skill { get; init; } = "";
    public int Seed { get; init; }
    public int Level { get; init; }
    public bool Won { get; init; }
    public int Tries { get; init; }
    /// <summary>Seconds of game time in battle over every try.</summary>
    public double Seconds { get; init; }
    public int Shots { get; init; }
    public int Hits { get; init; }
    public int HeadShots { get; init; }
    public int Kills { get; init; }
    public double DamageTaken { get; init; }
    public int Revives { get; init; }
    public double CoinsEarned { get; init; }
    public int CardsEarned { get; init; }
    /// <summary>The weapon carried into the next level and its level, after shopping.</summary>
    public string Weapon { get; init; } = "";
    public int WeaponLevel { get; init; }
    public double CombatPower { get; init; }
    /// <summary>What the next level of that weapon costs, in coins.</summary>
    public double NextUpgradeCost { get; init; }
    /// <summary>A common soldier's health at this level, and how many shots of the carried weapon's damage it takes.</summary>
    public double EnemyHealth { get; init; }
    public double WeaponDamage { get; init; }
}
