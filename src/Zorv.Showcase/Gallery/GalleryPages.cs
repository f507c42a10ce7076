/*
 * Turns the game's picture tables, the resource registry and the given weapon and scene names into
 * the page list that GalleryView turns through and GalleryShots photographs. Pages carry paths and
 * names rather than loaded pictures or models; TemplatePaths alone loads resources, to learn which
 * paths are templates. The order in which Build adds pages sets both the turning order and the
 * page numbers in the title. Names must stay distinct, since GalleryView.Show looks a page up by
 * name and stops at the first match, and GalleryShots makes the PNG's file name from it.
 */
using Zorv.Game.Content.Pictures;
using Zorv.Game.Framework.Combat;

namespace Zorv.Showcase.Gallery;

/// <summary>The gallery's pages, in order: picture sheets, templates, weapon skins, then battle scenes.</summary>
public static class GalleryPages
{
    /// <summary>
    /// More than nine lettering pictures make GalleryView.FillSheet drop to two columns, so a full
    /// sheet is two across and six down.
    /// </summary>
    const int LetteringPerSheet = 12;
    /// <summary>Resource folders that hold no templates (loading them would make sounds or paint pictures).</summary>
    static readonly string[] NotTemplates = ["Sprites/", "Audio", "BGM", "UI/"];

    public static List<GalleryPage> Build(ResourceRegistry resources, IReadOnlyList<string> weaponNames, IReadOnlyList<string> battleScenes)
    {
        var pages = new List<GalleryPage>();
        foreach (string weapon in weaponNames)
        {
            var items = new List<string>();
            for (int k = 0; k < PictureContent.WeaponSkins; k++) items.Add(PicturePaths.WeaponIcon(weapon, k));
            for (int k = 0; k < PictureContent.WeaponSkins; k++) items.Add(PicturePaths.TiltedWeapon(weapon, k));
            items.Add(PicturePaths.Fragment(weapon));
            pages.Add(new GalleryPage("sheet-weapon-" + Slug(weapon), GalleryPageKind.Sheet, items));
        }
        var letters = LetteringTable.All;
        // With 30 entries, start runs 0, 12, 24: sheets 1 and 2 hold twelve pictures each, and
        // sheet 3, cut short by Math.Min, holds the last six.
        for (int start = 0; start < letters.Length; start += LetteringPerSheet)
        {
            var items = new List<string>();
            for (int i = start; i < Math.Min(letters.Length, start + LetteringPerSheet); i++) items.Add(PicturePaths.Letters(letters[i].Name));
            pages.Add(new GalleryPage($"sheet-lettering-{start / LetteringPerSheet + 1}", GalleryPageKind.Sheet, items));
        }
        var chinese = new List<string>();
        foreach (var lettering in letters)
            if (lettering.Chinese is not null) chinese.Add(PicturePaths.Letters(lettering.Name, chinese: true));
        pages.Add(new GalleryPage("sheet-lettering-cn", GalleryPageKind.Sheet, chinese));
        pages.Add(new GalleryPage("sheet-interface", GalleryPageKind.Sheet, [
            PicturePaths.Chest, PicturePaths.SmallChest, PicturePaths.Coins, PicturePaths.Diamond, PicturePaths.Diamonds, PicturePaths.WeaponCard,
            PicturePaths.ExchangeButton, PicturePaths.ExchangeButtonOff, PicturePaths.ExchangeArrows, PicturePaths.ExchangeArrowsOff,
            PicturePaths.SlotFrameSelected, PicturePaths.SlotFrame, PicturePaths.RowOwned, PicturePaths.RowEquipped, PicturePaths.RowLocked,
            PicturePaths.Star, PicturePaths.SignTodayTop, PicturePaths.SignTodayReward, PicturePaths.SignTodayBack]));
        var quality = new List<string>();
        for (int q = 1; q <= BadgePainter.Qualities; q++)
            quality.AddRange([PicturePaths.QualityBadge(q), PicturePaths.QualityBadge(q, chinese: true), PicturePaths.QualityFrame(q)]);
        pages.Add(new GalleryPage("sheet-quality", GalleryPageKind.Sheet, quality));
        var enemies = new List<string>();
        foreach (var kind in Enum.GetValues<EnemyType>()) enemies.Add(PicturePaths.EnemyIcon(kind));
        // The comparison uses the enum's numeric value, so reordering EnemyType changes which
        // kinds get a portrait.
        foreach (var kind in Enum.GetValues<EnemyType>())
            if (kind > EnemyType.AK) enemies.Add(PicturePaths.EnemyPortrait(kind));
        pages.Add(new GalleryPage("sheet-enemies", GalleryPageKind.Sheet, enemies));

        foreach (string path in TemplatePaths(resources)) pages.Add(new GalleryPage("template-" + Slug(path), GalleryPageKind.Template, [path]));
        // GalleryView.Show splits the item at '|' and parses the second part as the skin number,
        // so a weapon name must not contain that character. A weapon "Rifle" with k = 2 gives
        // "Rifle|2".
        foreach (string weapon in weaponNames)
            for (int k = 0; k < PictureContent.WeaponSkins; k++)
                pages.Add(new GalleryPage($"skin-{Slug(weapon)}-{k}", GalleryPageKind.WeaponSkin, [$"{weapon}|{k}"]));
        foreach (string scene in battleScenes)
        {
            pages.Add(new GalleryPage($"scene-{Slug(scene)}-stop", GalleryPageKind.Scene, [scene]));
            pages.Add(new GalleryPage($"scene-{Slug(scene)}-above", GalleryPageKind.Scene, [scene], FromAbove: true));
        }
        return pages;
    }

    /// <summary>Every registered template outside the interface and picture folders, sorted.</summary>
    static List<string> TemplatePaths(ResourceRegistry resources)
    {
        var all = new List<string>();
        resources.PathsUnder("", all);
        var templates = new List<string>();
        foreach (string path in all)
        {
            bool skipped = false;
            foreach (string prefix in NotTemplates) skipped |= path.StartsWith(prefix, StringComparison.Ordinal);
            // Skipped paths never reach Load, because && stops at the first false; for the others,
            // a null result leaves the path out.
            if (!skipped && resources.Load<Template>(path) is not null) templates.Add(path);
        }
        // Ordinal sorting keeps the page order independent of the culture and of the order of
        // registration.
        templates.Sort(StringComparer.Ordinal);
        return templates;
    }

    /// <summary>A file-name-safe form of a path or name.</summary>
    public static string Slug(string text)
    {
        // Characters are swapped one for one, so "Effects/Big Boom" becomes "Effects_Big_Boom";
        // letters and digits of any script stay as they are.
        char[] chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (!char.IsLetterOrDigit(chars[i]) && chars[i] != '-') chars[i] = '_';
        return new string(chars);
    }
}
