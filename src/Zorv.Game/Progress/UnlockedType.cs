namespace Zorv.Game.Progress;

/// <summary>How a weapon becomes owned; the weapon table's "UnlockValue" is the condition's value.</summary>
public enum UnlockedType
{
    Coins = 0,
    PassLevel = 1,
    Sign = 2,
    Dimand = 3,
    AdvCount = 4,
    Debris = 5,
}
