namespace Zorv.Game.Enemies;

/// <summary>The kind of an enemy's current state; 0, 1, 4, 5 and 6 double as map command codes.</summary>
public enum EnemyState
{
    Idle = 0,
    MoveOnce = 1,
    AlternatingRight = 2,
    AlternatingLeft = 3,
    Attack = 4,
    Wander = 5,
    Crouch = 6,
    YiLiao = 99,
}
