namespace Zorv.Game.Style;

/// <summary>The currencies as pictures: each has its own shape and colour.</summary>
public enum CurrencyIcon
{
    Coin,
    Diamond,
    Card,
}
