namespace Zorv.Game.Framework.Combat;

/// <summary>The seven enemy kinds; every kind above <see cref="AK"/> is elite.</summary>
public enum EnemyType
{
    HandGun = 0,
    AK = 1,
    Boom = 2,
    Grenade = 3,
    HuDun = 4,
    YiLiao = 5,
    RPG = 6,
}
