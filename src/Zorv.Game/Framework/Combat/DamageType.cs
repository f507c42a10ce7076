namespace Zorv.Game.Framework.Combat;

/// <summary>The kind of a hit.</summary>
public enum DamageType
{
    Normal = 0,
    ShootHead = 1,
    /// <summary>An explosion.</summary>
    Boom = 2,
    /// <summary>A hit by one of the player's flying bullets.</summary>
    LiuDan = 3,
}
