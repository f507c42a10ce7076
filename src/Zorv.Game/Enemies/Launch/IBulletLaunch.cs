namespace Zorv.Game.Enemies.Launch;

/// <summary>The flight of a pooled bullet, armed by whoever fires it before it is shown.</summary>
public interface IBulletLaunch
{
    /// <summary>Arms the bullet: who fired it, its damage and the multiplier a head hit applies.</summary>
    void SetInfo(GameObject owner, decimal attack, decimal shootHeadMultiple);
}
