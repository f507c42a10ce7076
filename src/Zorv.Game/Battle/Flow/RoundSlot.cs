namespace Zorv.Game.Battle.Flow;

/// <summary>One enemy slot of a round: its command, movement-point and wander-point texts (handed to the enemy
/// unparsed) and whether a killed enemy of it is replaced and whether it may be an exploding elite.</summary>
public sealed record RoundSlot(string Cmd, string Point, string WanderPoint, bool IsReplenish, bool SpawnBoomEnemy);
