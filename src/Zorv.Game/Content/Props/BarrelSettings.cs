namespace Zorv.Game.Content.Props;

/// <summary>The explosive barrel's settings, read by its blast: the turning body, the reach and what it hits.</summary>
public sealed class BarrelSettings : Component
{
    /// <summary>The body that turns toward the player; obstruction is measured from it.</summary>
    public GameObject centre = null!;
    public float radius = 2f;
    public float blastForce;
    public int blastMask;
    public int obstructionMask;
}
