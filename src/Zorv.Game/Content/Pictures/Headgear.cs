namespace Zorv.Game.Content.Pictures;

/// <summary>What an enemy kind wears on its head: the first thing that tells kinds apart in a small icon.</summary>
public enum Headgear
{
    Helmet,
    Balaclava,
    Goggles,
    RiotVisor,
    Beret,
    CrossBeret,
}
