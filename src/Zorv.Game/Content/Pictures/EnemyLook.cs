using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Content.Pictures;

/// <summary>The colours and gear of one enemy kind as its pictures show it.</summary>
public readonly record struct EnemyLook(EnemyType Kind, Rgba Uniform, Rgba Gear, Rgba Accent, Headgear Headgear)
{
    /// <summary>Matches the kinds' models: uniform, headgear and the one thing each elite carries.</summary>
    public static EnemyLook For(EnemyType kind) => kind switch
    {
        EnemyType.AK => new(kind, new Rgba(176, 150, 108), new Rgba(160, 136, 96), new Rgba(40, 40, 44), Headgear.Goggles),
        EnemyType.Boom => new(kind, new Rgba(40, 42, 50), new Rgba(26, 26, 30), new Rgba(220, 56, 40), Headgear.Balaclava),
        EnemyType.Grenade => new(kind, new Rgba(78, 96, 122), new Rgba(60, 86, 58), new Rgba(70, 100, 56), Headgear.Helmet),
        EnemyType.HuDun => new(kind, new Rgba(38, 42, 52), new Rgba(24, 26, 32), new Rgba(150, 200, 240), Headgear.RiotVisor),
        EnemyType.YiLiao => new(kind, new Rgba(236, 238, 240), new Rgba(214, 40, 40), new Rgba(220, 36, 44), Headgear.CrossBeret),
        EnemyType.RPG => new(kind, new Rgba(102, 78, 56), new Rgba(196, 40, 36), new Rgba(96, 110, 60), Headgear.Beret),
        _ => new(kind, new Rgba(82, 104, 58), new Rgba(66, 88, 52), new Rgba(40, 46, 60), Headgear.Helmet),
    };
}
