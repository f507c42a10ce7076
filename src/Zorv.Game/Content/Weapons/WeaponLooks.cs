using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The four skins of each weapon kind: 0 its issue colours, 1 a field camouflage with a muzzle device, 2 an urban
/// colourway with an optic or accessory, 3 legendary black and gold with glowing strips.
/// </summary>
public static class WeaponLooks
{
    public static readonly Rgba Gold = Rgba.Hex("#F2C230");
    public static readonly Rgba GoldDark = Rgba.Hex("#B8861C");
    static readonly Rgba Obsidian = Rgba.Hex("#1B1A22");
    public static readonly Rgba Steel = Rgba.Hex("#3A3F47");
    static readonly Rgba Gunmetal = Rgba.Hex("#2A2D33");

    /// <summary>The legendary skin most kinds wear: black with gold trim and cyan strips.</summary>
    public static readonly WeaponLook Legendary = new(Obsidian, Gunmetal, GoldDark, Gold, Gold, Rgba.Hex("#4FF3FF"), 0, true);

    public static WeaponLook For(WeaponKind kind, int skin) => skin switch
    {
        1 => kind.Issue with { Body = Rgba.Hex("#6E7A3E"), Grip = Rgba.Hex("#4E5A2C"), Accent = Rgba.Hex("#A68B52"), Variant = 1 },
        2 => kind.Issue with { Body = Rgba.Hex("#C9CED4"), Grip = Rgba.Hex("#5B6470"), Accent = Rgba.Hex("#2F8FD6"), Variant = 2 },
        3 => kind.Legendary,
        _ => kind.Issue,
    };
}
