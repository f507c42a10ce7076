namespace Zorv.Game.Content.Projectiles;

/// <summary>A bullet template's settings, read by the bullet's flight when it is armed.</summary>
public sealed class BulletSettings : Component
{
    /// <summary>Layers the look-ahead ray hits.</summary>
    public int calcLayerMask;
    /// <summary>Impulse given to a hit physics body.</summary>
    public float shotForce;
    public float speed = 50f;
    /// <summary>Length of the look-ahead ray.</summary>
    public float frameDis = 5f;
    /// <summary>Seconds a bullet flies before it gives up.</summary>
    public float lifeTime = 3f;
}
