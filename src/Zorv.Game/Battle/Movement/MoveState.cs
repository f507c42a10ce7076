namespace Zorv.Game.Battle.Movement;

/// <summary>What the player's legs are doing; the battle uses only standing (Idle) and riding (Walking).</summary>
public enum MoveState
{
    Idle = 0,
    Crouched = 1,
    Walking = 2,
    Running = 3,
    Flying = 4,
}
