using Zorv.Engine.UI;
using Zorv.Game.Enemies;

namespace Zorv.Game.Content.Pictures;

/// <summary>The colours and gear of one enemy kind as its pictures show it.</summary>
public readonly record struct EnemyLook(EnemyType Kind, Rgba Uniform, Rgba Gear, Rgba Accent, Headgear Headgear)
{
    public static EnemyLook For(EnemyType kind) => kind switch
    {
        EnemyType.AK => new(kind, new Rgba(92, 110, 62), new Rgba(70, 86, 46), new Rgba(40, 44, 40), Headgear.Helmet),
        EnemyType.Boom => new(kind, new Rgba(48, 48, 56), new Rgba(30, 30, 36), new Rgba(230, 60, 40), Headgear.Balaclava),
        EnemyType.Grenade => new(kind, new Rgba(84, 120, 90), new Rgba(56, 84, 60), new Rgba(60, 80, 50), Headgear.Goggles),
        EnemyType.HuDun => new(kind, new Rgba(40, 56, 104), new Rgba(28, 36, 72), new Rgba(150, 200, 240), Headgear.RiotVisor),
        EnemyType.YiLiao => new(kind, new Rgba(236, 238, 240), new Rgba(250, 250, 250), new Rgba(220, 36, 44), Headgear.CrossHelmet),
        EnemyType.RPG => new(kind, new Rgba(176, 150, 100), new Rgba(140, 116, 74), new Rgba(90, 100, 70), Headgear.Boonie),
        _ => new(kind, new Rgba(170, 142, 96), new Rgba(40, 46, 60), new Rgba(40, 46, 60), Headgear.Cap),
    };
}
