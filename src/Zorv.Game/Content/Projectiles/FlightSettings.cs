namespace Zorv.Game.Content.Projectiles;

/// <summary>A player projectile's launch speed and gravity.</summary>
public sealed class FlightSettings : Component
{
    public float Power = 10f;
    public float Gravity = -10f;
}
