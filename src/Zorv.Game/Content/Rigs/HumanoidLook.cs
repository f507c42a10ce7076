using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Rigs;

/// <summary>The colours and head of one humanoid: a small palette that reads at phone size, with one bright
/// accent on the parts that tell its kind.</summary>
public readonly record struct HumanoidLook(Rgba Shirt, Rgba Trousers, Rgba Skin, Rgba Helmet, Rgba Boots, Rgba Accent, Headgear Headgear, FaceKind Face)
{
    public static readonly HumanoidLook Soldier = new(Rgba.Hex("#5E6B3A"), Rgba.Hex("#3F4A2E"), Rgba.Hex("#D9A77E"), Rgba.Hex("#4A5530"), Rgba.Hex("#2B2620"),
        Rgba.Hex("#C6F03A"), Headgear.Helmet, FaceKind.Plain);
    public static readonly HumanoidLook Desert = new(Rgba.Hex("#B89A6A"), Rgba.Hex("#7D6648"), Rgba.Hex("#C58D65"), Rgba.Hex("#9A8058"), Rgba.Hex("#3A3026"),
        Rgba.Hex("#FF8A1E"), Headgear.Boonie, FaceKind.Moustache);
    public static readonly HumanoidLook Medic = new(Rgba.Hex("#E8E6E0"), Rgba.Hex("#5A6470"), Rgba.Hex("#E0B08A"), Rgba.Hex("#F4F2EC"), Rgba.Hex("#2B2620"),
        Rgba.Hex("#F0282E"), Headgear.MedicCap, FaceKind.Glasses);
    public static readonly HumanoidLook Elite = new(Rgba.Hex("#2F3540"), Rgba.Hex("#22262E"), Rgba.Hex("#CF9C74"), Rgba.Hex("#C8322C"), Rgba.Hex("#1A1A1E"),
        Rgba.Hex("#FFC21E"), Headgear.Beret, FaceKind.EyePatch);
}
