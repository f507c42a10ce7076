using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Content.Pools;

/// <summary>
/// The "pool" configuration: one pool per name the game asks for, each copying the template at
/// "Pools/" + name. Systems that make the real objects register their own template at that path; until
/// then a small stand-in fills the pool.
/// </summary>
public static class PoolContent
{
    public const string TemplateFolder = "Pools/";

    /// <summary>Pool name and the most copies it keeps.</summary>
    static readonly (string Name, int MaxCount)[] Pools =
    [
        ("Bullet_Player", 30), ("Bullet_Enemy", 40), ("Arrow", 10), ("Shell", 20),
        ("HitEffect", 20), ("HUOXING", 20), ("boli", 6), ("huidao_Slash", 4),
        ("Laser_Explored", 10), ("Slash_Explored", 10), ("arrow_Explored", 10),
        ("ZHADAN", 6), ("baoza", 6), ("Enemy_Grenade", 6), ("RPGPaoDan", 6), ("MedicalPackage", 4),
        ("ZHILIAO", 6), ("biaoxue_0", 10), ("biaoxue_1", 10), ("HPChangeItem", 20),
        (MessageTemplate.PoolName, 8), ("UI_weapon_up", 3), ("UI_weapon_up_01", 3),
    ];

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(TemplateFolder + MessageTemplate.PoolName, MessageTemplate.Build);
        foreach (var (name, _) in Pools)
        {
            var path = TemplateFolder + name;
            if (!resources.Contains(path)) resources.RegisterTemplate(path, () => StandIn.Build(name));
        }
        resources.Register(ObjectPoolList.PoolConfigPath, () => BuildList(resources));
    }

    static ObjectPoolList BuildList(ResourceRegistry resources)
    {
        var list = new ObjectPoolList();
        foreach (var (name, maxCount) in Pools)
        {
            var template = resources.Load<Template>(TemplateFolder + name)
                ?? throw new InvalidOperationException($"pool '{name}': no template at {TemplateFolder}{name}");
            list.PoolList.Add(new ObjectPool(name, template, maxCount));
        }
        return list;
    }
}
