/*
 * Forms the keys that tie a painter registered in PictureContent to the code that loads its
 * picture. A key is a folder constant joined to a fixed name or to a weapon, skin, quality or
 * enemy kind. Nothing here checks the arguments, so an out-of-range skin or quality still gives a
 * well-formed path, only one PictureContent has registered no painter for.
 */
using Zorv.Game.Framework.Combat;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Pictures;

/// <summary>Where each picture lives among the resources; screens build the same paths.</summary>
public static class PicturePaths
{
    /// <summary>
    /// Folder constants end in a slash because the names are appended with no separator.
    /// </summary>
    public const string WeaponIcons = "Sprites/WeaponIcon/";
    public const string TiltedWeapons = "Sprites/GunQingxie/";
    public const string Normal = "Sprites/Normal/";
    /// <summary>
    /// Taken from the language texts, as Letters also leaves the naming to them, so both follow a
    /// change made there.
    /// </summary>
    public const string Lettering = LanguageTexts.PictureFolder;
    public const string EnemyIcons = "Sprites/EnemyIcon/";
    public const string EnemyPortraits = "Sprites/EnemyInfo/";

    public const string Chest = Normal + "bx";
    public const string SmallChest = Normal + "bx1";
    public const string ExchangeButton = Normal + "di_btn";
    public const string ExchangeButtonOff = Normal + "di_btn-hui";
    public const string ExchangeArrows = Normal + "font_zuoyou";
    public const string ExchangeArrowsOff = Normal + "font_zuoyou-hui";
    public const string SlotFrameSelected = Normal + "waikuang-xuanzhong-pifu";
    public const string SlotFrame = Normal + "waikuang-weixuang-pifu";
    public const string RowOwned = Normal + "bg_Write";
    public const string RowEquipped = Normal + "bg_Yellow";
    public const string RowLocked = Normal + "bg_black";
    public const string Coins = Normal + "Coins";
    public const string Diamond = Normal + "Diamond";
    /// <summary>The heap of diamonds shown for rewards of more than five.</summary>
    public const string Diamonds = Normal + "Diamonds";
    public const string WeaponCard = Normal + "WeaponCard";
    public const string Star = Normal + "Star";
    /// <summary>Today's sign-in slot: its top band, the glow behind its reward and its background.</summary>
    public const string SignTodayTop = Normal + "sign_today_top";
    public const string SignTodayReward = Normal + "sign_today_reward";
    public const string SignTodayBack = Normal + "sign_today_bg";

    /// <summary>
    /// Skin 2 of a weapon named "Gun" gives "Sprites/WeaponIcon/Gun-2".
    /// </summary>
    public static string WeaponIcon(string weaponName, int skin) => $"{WeaponIcons}{weaponName}-{skin}";
    public static string TiltedWeapon(string weaponName, int skin) => $"{TiltedWeapons}{weaponName}-{skin}";
    /// <summary>
    /// Takes no skin, as the one card per weapon is painted from the icon of skin 0.
    /// </summary>
    public static string Fragment(string weaponName) => $"{Normal}{weaponName}_suipian";
    public static string Letters(string name, bool chinese = false) => LanguageTexts.Picture(name, chinese);
    /// <summary>The quality badge (1..4) with its English word, or the Chinese one.</summary>
    public static string QualityBadge(int quality, bool chinese = false) => $"{Normal}{(chinese ? "quality_cn_" : "quality_")}{quality}";
    public static string QualityFrame(int quality) => $"{Normal}btn_quality_{quality}";
    /// <summary>
    /// The enum member's name becomes part of the path, as in "Sprites/EnemyIcon/HuDun", so
    /// renaming a member moves its pictures.
    /// </summary>
    public static string EnemyIcon(EnemyType kind) => EnemyIcons + kind;
    public static string EnemyPortrait(EnemyType kind) => EnemyPortraits + kind;
}
