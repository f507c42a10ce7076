namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// The layers shots and blasts tell apart. An enemy's grenade blasts the player's layer; shot down by the
/// player it blasts the enemies' layer instead. Glass sits on its own layer, as the battle scenes put it.
/// </summary>
public static class CombatLayers
{
    public const int Level = Layers.Default;
    public const int Glass = 8;
    public const int Player = 9;
    /// <summary>Props that explode when shot: barrels.</summary>
    public const int Item = 10;
    public const int Enemy = 11;
    /// <summary>Shells and the player's own arrows: never in the way of a ray.</summary>
    public const int NoRays = Layers.IgnoreRaycast;

    public const int PlayerMask = 1 << Player;
    public const int EnemyMask = 1 << Enemy;
    /// <summary>What blocks a blast: the solid level.</summary>
    public const int ObstructionMask = 1 << Level;
    /// <summary>What a bullet can land on: the level, glass, barrels and enemies (a player bullet never meets the player).</summary>
    public const int PlayerShotMask = 1 << Level | 1 << Glass | 1 << Item | EnemyMask;
    public const int EnemyShotMask = 1 << Level | PlayerMask;

    public static void Define()
    {
        Layers.Define(Glass, "Glass");
        Layers.Define(Player, "Player");
        Layers.Define(Item, "Item");
        Layers.Define(Enemy, "Enemy");
    }
}
