namespace Zorv.Bot.Play;

/// <summary>The counts of one battle, as the game reported them through its own events.</summary>
internal sealed class BattleTally
{
    public int Shots, Misses, HeadShots, Kills;
    public decimal DamageTaken;
    /// <summary>Damage done to enemies, as the health markers are told it: what keeps a fight moving between kills.</summary>
    public decimal DamageDealt;
    public double Seconds;
    public bool Revived;
    public bool? Won;

    public int Hits => Math.Max(0, Shots - Misses);
}
