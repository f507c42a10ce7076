using Zorv.Engine.UI;
using Zorv.Game.Framework.Resources;

namespace Zorv.Game.MenuUi;

/// <summary>The weapon screens' pictures, loaded by path (the painted pictures are registered at start-up).</summary>
public static class WeaponPictures
{
    public const string IconFolder = "Sprites/WeaponIcon/";
    public const string TiltedFolder = "Sprites/GunQingxie/";
    public const string NormalFolder = "Sprites/Normal/";

    public static Sprite? Icon(string weaponName, int skin) => Load(IconFolder + weaponName + "-" + skin);

    public static Sprite? Tilted(string weaponName, int skin) => Load(TiltedFolder + weaponName + "-" + skin);

    public static Sprite? Fragment(string weaponName) => Load(NormalFolder + weaponName + "_suipian");

    public static Sprite? Load(string path) => ResManager.Instance.LoadPrefab<Sprite>(path);

    /// <summary>Shows a picture when there is one; a missing picture leaves the image as it was.</summary>
    public static void Show(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null && image.Sprite != sprite) image.Sprite = sprite;
    }

    /// <summary>The names the list shows (and reports) for three weapons.</summary>
    public static string DisplayName(string weaponName) => weaponName switch
    {
        "Desert Eagle" => "Desert_Eagle",
        "Bow" => "Hoyt_HRX",
        "Gloves" => "Infinity_Gauntlet",
        _ => weaponName,
    };
}
