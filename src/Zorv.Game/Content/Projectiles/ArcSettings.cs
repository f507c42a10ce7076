namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// The lobbed objects' settings: flight speed and launch pitch, the name that tells a rocket from a medical
/// package, and for the grenade its blast.
/// </summary>
public sealed class ArcSettings : Component
{
    public string GoName = "";
    public float speed = 10f;
    /// <summary>Degrees of climb at launch, flattening toward the target.</summary>
    public float angleT = 45f;
    public float radius;
    public float blastForce;
    public int blastMask;
    public int obstructionMask = CombatLayers.ObstructionMask;
}
