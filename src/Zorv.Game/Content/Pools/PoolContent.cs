using Zorv.Game.Content.Effects;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Content.Pools;

/// <summary>
/// The "pool" configuration: one pool per name the game asks for, each copying the template at
/// "Pools/" + name, with the most copies it keeps sized to how many can be in play at once.
/// </summary>
public static class PoolContent
{
    public const string TemplateFolder = "Pools/";
    const int MuzzleFlashCount = 6;

    /// <summary>Pool name, the most copies it keeps, and how a copy is made.</summary>
    static readonly (string Name, int MaxCount, Func<GameObject> Build)[] Pools =
    [
        // A missed shot flies up to 3 s, so a fast gun has many out at once; the oldest is given up first.
        (PoolNames.BulletPlayer, 40, BulletTemplates.Player),
        (PoolNames.BulletEnemy, 40, BulletTemplates.Enemy),
        // Arrows stay stuck where they land; the oldest is pulled out for the next.
        (PoolNames.Arrow, 12, ArrowTemplate.Build),
        (PoolNames.Shell, 30, ShellTemplate.Build),
        (PoolNames.HitEffect, 24, ImpactEffects.Hit),
        (PoolNames.Spark, 12, ImpactEffects.Spark),
        (PoolNames.GlassBreak, 6, ImpactEffects.GlassBreak),
        (PoolNames.SwordTrail, 3, SwordTrail.Build),
        (PoolNames.LaserImpact, 8, EnergyEffects.LaserImpact),
        (PoolNames.SlashImpact, 6, EnergyEffects.SlashImpact),
        (PoolNames.ArrowImpact, 8, ImpactEffects.ArrowImpact),
        (PoolNames.Explosion, 6, ExplosionEffects.Grenade),
        (PoolNames.BigExplosion, 6, ExplosionEffects.Barrel),
        (PoolNames.EnemyGrenade, 6, GrenadeTemplate.Build),
        (PoolNames.Rocket, 6, LobbedTemplates.Rocket),
        (PoolNames.MedicalPackage, 4, LobbedTemplates.MedicalPackage),
        (PoolNames.Heal, 6, EnergyEffects.Heal),
        (PoolNames.Blood0, 12, BloodEffects.Spray),
        (PoolNames.Blood1, 12, BloodEffects.Burst),
        // One bar per hit enemy on the field.
        (PoolNames.HealthBar, 20, HealthBarTemplate.Build),
        (PoolNames.Message, 8, MessageTemplate.Build),
        (PoolNames.WeaponUp, 3, UpgradeEffects.WeaponList),
        (PoolNames.WeaponUpDetail, 3, UpgradeEffects.Detail),
    ];

    /// <summary>Every pool, muzzle flashes included, with its most copies.</summary>
    public static IReadOnlyList<(string Name, int MaxCount)> Declarations { get; } = BuildDeclarations();

    public static void Register(ResourceRegistry resources)
    {
        foreach (var (name, _, build) in Pools) resources.RegisterTemplate(TemplateFolder + name, build);
        MuzzleFlashes.Register(resources, TemplateFolder);
        resources.Register(ObjectPoolList.PoolConfigPath, () => BuildList(resources));
    }

    static (string, int)[] BuildDeclarations()
    {
        var list = new List<(string, int)>();
        foreach (var (name, maxCount, _) in Pools) list.Add((name, maxCount));
        for (int i = 0; i < MuzzleFlashes.Count; i++) list.Add((MuzzleFlashes.WeaponAt(i).FlashName, MuzzleFlashCount));
        return [.. list];
    }

    static ObjectPoolList BuildList(ResourceRegistry resources)
    {
        var list = new ObjectPoolList();
        foreach (var (name, maxCount) in Declarations)
        {
            var template = resources.Load<Template>(TemplateFolder + name)
                ?? throw new InvalidOperationException($"pool '{name}': no template at {TemplateFolder}{name}");
            list.PoolList.Add(new ObjectPool(name, template, maxCount));
        }
        return list;
    }
}
