using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The four skins of each weapon: 0 its issue colours, 1 a field camouflage with a muzzle device, 2 an urban
/// colourway with an optic or accessory, 3 legendary black and gold with glowing strips.
/// </summary>
public static class WeaponLooks
{
    static readonly Rgba Gold = Rgba.Hex("#F2C230");
    static readonly Rgba GoldDark = Rgba.Hex("#B8861C");
    static readonly Rgba Obsidian = Rgba.Hex("#1B1A22");
    static readonly Rgba Steel = Rgba.Hex("#3A3F47");
    static readonly Rgba Gunmetal = Rgba.Hex("#2A2D33");

    public static WeaponLook For(string weaponName, int skin)
    {
        var issue = Issue(weaponName);
        return skin switch
        {
            1 => issue with { Body = Rgba.Hex("#6E7A3E"), Grip = Rgba.Hex("#4E5A2C"), Accent = Rgba.Hex("#A68B52"), Variant = 1 },
            2 => issue with { Body = Rgba.Hex("#C9CED4"), Grip = Rgba.Hex("#5B6470"), Accent = Rgba.Hex("#2F8FD6"), Variant = 2 },
            3 => new WeaponLook(weaponName == "Golden AK47" ? Gold : Obsidian, weaponName == "Golden AK47" ? GoldDark : Gunmetal, GoldDark, Gold, Gold,
                weaponName == "Gloves" ? Rgba.Hex("#FF5AF0") : Rgba.Hex("#4FF3FF"), 0, true),
            _ => issue,
        };
    }

    static WeaponLook Issue(string weaponName) => weaponName switch
    {
        "M1911" => new(Rgba.Hex("#4A4F57"), Steel, Rgba.Hex("#7A4B2A"), Rgba.Hex("#2B2E33"), Rgba.Hex("#B9BEC6"), Rgba.Hex("#FFD36A"), 0, false),
        "Desert Eagle" => new(Rgba.Hex("#A9AEB5"), Rgba.Hex("#6E737B"), Rgba.Hex("#23252A"), Rgba.Hex("#3A3D42"), Rgba.Hex("#E6E9EE"), Rgba.Hex("#FFD36A"), 0, false),
        "AK47" => new(Rgba.Hex("#8A4E24"), Steel, Rgba.Hex("#5E3518"), Rgba.Hex("#4C535C"), Rgba.Hex("#B9BEC6"), Rgba.Hex("#FFD36A"), 0, false),
        "Golden AK47" => new(Rgba.Hex("#D9A521"), Rgba.Hex("#9C7414"), Rgba.Hex("#6A4A12"), Rgba.Hex("#F0C84A"), Rgba.Hex("#FFF0A8"), Rgba.Hex("#FFD36A"), 0, false),
        "M4A1" => new(Rgba.Hex("#2A2D31"), Rgba.Hex("#3C4047"), Rgba.Hex("#1F2125"), Rgba.Hex("#555B63"), Rgba.Hex("#8A9098"), Rgba.Hex("#FFD36A"), 0, false),
        "SCAR" => new(Rgba.Hex("#B79B6C"), Rgba.Hex("#3A3D42"), Rgba.Hex("#2B2D31"), Rgba.Hex("#8C7650"), Rgba.Hex("#D8C49A"), Rgba.Hex("#FFD36A"), 0, false),
        "AWM" => new(Rgba.Hex("#4F6B3A"), Rgba.Hex("#2E3238"), Rgba.Hex("#3A4F2A"), Rgba.Hex("#7FA0C0"), Rgba.Hex("#9AA39A"), Rgba.Hex("#FFD36A"), 0, false),
        "Shotgun" => new(Rgba.Hex("#7A4A26"), Rgba.Hex("#33373D"), Rgba.Hex("#4A2E18"), Rgba.Hex("#5A616A"), Rgba.Hex("#B9BEC6"), Rgba.Hex("#FFD36A"), 0, false),
        "Gatling" => new(Rgba.Hex("#4A5058"), Rgba.Hex("#2C3036"), Rgba.Hex("#5C4A2E"), Rgba.Hex("#C0452C"), Rgba.Hex("#B9BEC6"), Rgba.Hex("#FFD36A"), 0, false),
        "Bow" => new(Rgba.Hex("#7B4A22"), Rgba.Hex("#9AA0A8"), Rgba.Hex("#3A2A1A"), Rgba.Hex("#C23B2A"), Rgba.Hex("#E0C080"), Rgba.Hex("#FFD36A"), 0, false),
        "Katana" => new(Rgba.Hex("#DDE3EA"), Rgba.Hex("#C9D1DA"), Rgba.Hex("#2A2230"), Rgba.Hex("#B8922E"), Rgba.Hex("#E0C080"), Rgba.Hex("#8FE6FF"), 0, false),
        "Gloves" => new(Rgba.Hex("#3B4450"), Rgba.Hex("#262B33"), Rgba.Hex("#1E2228"), Rgba.Hex("#E04A2A"), Rgba.Hex("#9AA39A"), Rgba.Hex("#FF4A3A"), 0, false),
        _ => throw new ArgumentException($"No colours for the weapon '{weaponName}'.", nameof(weaponName)),
    };
}
