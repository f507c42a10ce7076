namespace Zorv.Game.Battle.Projectiles;

/// <summary>An enemy a medic's package heals when it arrives.</summary>
public interface IHealTarget
{
    void AddHP();
}
