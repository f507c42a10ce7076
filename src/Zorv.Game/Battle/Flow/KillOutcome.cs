namespace Zorv.Game.Battle.Flow;

/// <summary>What a kill leads to: nothing more, a replacement in the dead enemy's slot, the next round, or the level's end.</summary>
public enum KillOutcome
{
    None,
    Replace,
    NextRound,
    LevelCleared,
}
