namespace Zorv.Game.Framework.Combat;

/// <summary>The side a damageable thing is on; a target ignores damage from its own side.</summary>
public enum RoleTeam
{
    Player = 0,
    AI = 1,
    Item = 2,
}
