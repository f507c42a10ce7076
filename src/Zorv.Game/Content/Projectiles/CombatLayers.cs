using Zorv.Game.Content.Player;

namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// The masks shots and blasts of the flying objects and props use, over the actors' layers. An enemy's
/// grenade blasts the player's layer; shot down by the player it blasts the enemies' layer instead. Barrels
/// sit on the enemies' layer, so every shot the player aims at an enemy can set one off.
/// </summary>
public static class CombatLayers
{
    public const int Level = ActorLayers.Level;
    public const int Glass = ActorLayers.Glass;
    public const int Player = ActorLayers.Player;
    public const int Enemy = ActorLayers.Enemy;
    /// <summary>Shells, bullets and the player's own shots: never in the way of a ray.</summary>
    public const int NoRays = Layers.IgnoreRaycast;

    public const int PlayerMask = 1 << Player;
    public const int EnemyMask = 1 << Enemy;
    public const int ObstructionMask = ActorLayers.ObstructionMask;
    /// <summary>What a player's bullet can land on: the level, glass and enemies with their barrels.</summary>
    public const int PlayerShotMask = ActorLayers.ShotMask;
    public const int EnemyShotMask = 1 << Level | PlayerMask;
}
