/*
 * Supplies only the impact effect; flight, damage and removal come from PlayerProjectile.
 */
using Zorv.Game.Content.Pools;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>The laser gloves' bolt.</summary>
public sealed class LaserComponent : PlayerProjectile
{
    protected override string ImpactEffect => PoolNames.LaserImpact;
}
