namespace Zorv.Game.Tables;

public enum CurrencyType
{
    Coins = 0,
    Diamond = 1,
    Stamina = 2,
    WeaponCard = 3,
    ArmorCard = 4,
    /// <summary>Accepted by the wallet, changes no balance.</summary>
    Equipment = 100,
}
