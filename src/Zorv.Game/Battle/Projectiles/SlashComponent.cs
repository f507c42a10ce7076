using Zorv.Game.Battle.Player;
using Zorv.Game.Content.Pools;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>The sword's crescent of cutting air, rolled by its place in the three-slash combination.</summary>
public sealed class SlashComponent : PlayerProjectile
{
    /// <summary>The roll of the crescent, degrees.</summary>
    public float z;

    protected override string ImpactEffect => PoolNames.SlashImpact;
    protected override float Roll => z;

    public override void Launch(Vector3 direction, float pitch, float yaw, float roll, RoleComponent? role, decimal trialAttack)
    {
        z = roll;
        base.Launch(direction, pitch, yaw, roll, role, trialAttack);
    }
}
