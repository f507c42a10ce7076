namespace Zorv.Game.Content.Player;

/// <summary>
/// The layers players, enemies and held weapons live on, and the masks their settings use. Level geometry is
/// the default layer and glass layer 8 (named by the battle scenes too, with the same number).
/// </summary>
public static class ActorLayers
{
    public const int Level = Layers.Default;
    public const int Glass = 8;
    /// <summary>The first-person weapon, drawn only by the overlay weapon camera.</summary>
    public const int Weapon = 9;
    public const int Player = 11;
    public const int Enemy = 12;
    /// <summary>Trigger volumes the laser sight locks onto; shots pass through them.</summary>
    public const int CameraTrigger = 13;

    /// <summary>What player shots hit: the level, glass and enemies.</summary>
    public const int ShotMask = 1 << Level | 1 << Glass | 1 << Enemy;
    /// <summary>What blocks an enemy's view of the player: solid level only (glass is see-through).</summary>
    public const int ObstructionMask = 1 << Level;
    /// <summary>What an enemy blast reaches: enemies and the player.</summary>
    public const int BlastMask = 1 << Enemy | 1 << Player;
    public const int CameraTriggerMask = 1 << CameraTrigger;
    /// <summary>What an automatic weapon must point at to fire: an enemy or the sight volume around one.</summary>
    public const int CanShootMask = 1 << Enemy | 1 << CameraTrigger;

    /// <summary>
    /// Sight volumes are there for rays (the laser sight, the automatic weapons) and for the player's flying
    /// shots passing through them; the enemy inside one, the scenery round it and other enemies' volumes
    /// never touch it, so the physics does not test them step after step.
    /// </summary>
    public static void Separate(LayerCollisionMatrix layers)
    {
        layers.IgnoreLayerCollision(CameraTrigger, Enemy);
        layers.IgnoreLayerCollision(CameraTrigger, Level);
        layers.IgnoreLayerCollision(CameraTrigger, Glass);
        layers.IgnoreLayerCollision(CameraTrigger, CameraTrigger);
    }

    public static void Define()
    {
        Layers.Define(Glass, "Glass");
        Layers.Define(Weapon, "Weapon");
        Layers.Define(Player, "Player");
        Layers.Define(Enemy, "Enemy");
        Layers.Define(CameraTrigger, "CameraTrigger");
    }
}
