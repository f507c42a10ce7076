namespace Zorv.Game.Battle;

/// <summary>How a weapon fires; the weapon table's "ShootType" holds these numbers.</summary>
public enum FireMode
{
    Auto = 0,
    Semi = 1,
    Burst = 2,
    ShotgunSemi = 3,
    ShotgunAuto = 4,
    Throw = 5,
    Bow = 6,
    Gloves = 7,
    Sword = 8,
    Gatling = 9,
}
