namespace Zorv.Game.Enemies;

/// <summary>
/// What the battle hands a new enemy for its slot: the slot's command, path and wander-point texts as the map
/// row has them, the scene's points, the player, the slot index and the level's attack and wander pauses.
/// </summary>
public sealed record EnemySlot(
    string cmds_str,
    string point_str,
    string wanderpoint_str,
    IReadOnlyList<GameObject> m_All_PathPoints,
    GameObject m_AttackTarget,
    GameObject m_AttackTargetHead,
    int OnRoundIndex,
    float EnemyAttackCD,
    float EnemyAttackRangeValue,
    float EnemyMoveCD,
    float EnemyMoveRangeValue,
    FreeMovePoint? m_FreeMovePoint,
    List<EnemyComponent> m_AllEnemyList);
