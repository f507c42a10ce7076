/*
 * Registers painters in two ways, and which one a picture gets decides the thread it may be
 * painted on. Add hands the painter to the resources, so it runs when the path is loaded. AddAhead
 * also puts it in a PictureCache shared with a worker, and a load then takes the cached result,
 * waiting if the worker is still painting it. Register fills the cache and the ahead list first
 * and starts the worker last, so anything slow has to be queued before that final call.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Style;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Registers every picture under the path the screens load it by. Each is painted the first time it is
/// loaded and kept for the run by the resources; the chests, weapon and enemy pictures, the slow ones, are also
/// painted ahead on a worker so the results and the weapon screens open without a pause.
/// </summary>
public static class PictureContent
{
    /// <summary>
    /// Skins are numbered from 0, so 4 gives skins 0 to 3, and each weapon queues eight pictures:
    /// an icon and a tilted view per skin.
    /// </summary>
    public const int WeaponSkins = 4;
    /// <summary>
    /// The icon's wide shape also sets the gun's size on the fragment card: fitted into a 176 by
    /// 150 box, 384 by 224 scales by 176 / 384 = 0.458 to about 176 by 103.
    /// </summary>
    const int IconWidth = 384, IconHeight = 224, TiltedSize = 256;

    /// <summary>Registers the pictures and starts painting the slow ones ahead; answers that work.</summary>
    public static Task Register(ResourceRegistry resources, IReadOnlyList<string> weaponNames, Func<string, int, Mesh> weaponModel,
        CancellationToken paintAhead)
    {
        var cache = new PictureCache();
        // The worker paints in the order paths are added here, so earlier entries are ready
        // sooner.
        var ahead = new List<string>();
        // The results' chest first: it is wanted at the end of the first battle, and painting it then would stall that frame.
        AddAhead(resources, cache, ahead, PicturePaths.Chest, path => NormalSprites.Chest(path, 256, sparkle: true));
        AddAhead(resources, cache, ahead, PicturePaths.SmallChest, path => NormalSprites.Chest(path, 128, sparkle: false));
        foreach (string weapon in weaponNames) RegisterWeapon(resources, cache, ahead, weapon, weaponModel);
        foreach (var lettering in LetteringTable.All)
        {
            var entry = lettering;
            Add(resources, PicturePaths.Letters(entry.Name), path => LetteringPainter.Paint(path, entry.Words, entry.Tone));
            if (entry.Chinese is { } chinese)
                Add(resources, PicturePaths.Letters(entry.Name, chinese: true), path => LetteringPainter.Paint(path, chinese, entry.Tone));
        }
        RegisterNormal(resources);
        for (int q = 1; q <= BadgePainter.Qualities; q++)
        {
            // A for loop has one variable for all its rounds, and the painters run after it ends.
            // Without this copy each would see Qualities + 1.
            int quality = q;
            Add(resources, PicturePaths.QualityBadge(quality), path => BadgePainter.Badge(path, quality, chinese: false));
            Add(resources, PicturePaths.QualityBadge(quality, chinese: true), path => BadgePainter.Badge(path, quality, chinese: true));
            Add(resources, PicturePaths.QualityFrame(quality), path => BadgePainter.Frame(path, quality));
        }
        foreach (var kind in Enum.GetValues<EnemyType>())
        {
            AddAhead(resources, cache, ahead, PicturePaths.EnemyIcon(kind), path => EnemyPainter.HeadIcon(path, kind));
            // Compares enum values, so the order of EnemyType matters: AK and the kinds before it
            // get an icon but no portrait. Moving a kind across AK changes whether its portrait
            // path is registered.
            if (kind > EnemyType.AK) AddAhead(resources, cache, ahead, PicturePaths.EnemyPortrait(kind), path => EnemyPainter.Portrait(path, kind));
        }
        // Starts only now because the worker walks this same list, which must not change
        // meanwhile. Cancelling takes effect between pictures, and what is left is painted when
        // loaded.
        return cache.PaintAhead(ahead, paintAhead);
    }

    static void RegisterWeapon(ResourceRegistry resources, PictureCache cache, List<string> ahead, string weapon, Func<string, int, Mesh> weaponModel)
    {
        for (int k = 0; k < WeaponSkins; k++)
        {
            int skin = k;
            // The model is built inside the painter, on the worker or on the loading thread, and
            // both may be building different pictures at once. So weaponModel must bear being
            // called from two threads.
            AddAhead(resources, cache, ahead, PicturePaths.WeaponIcon(weapon, skin),
                path => ModelPainter.Paint(path, weaponModel(weapon, skin), ModelView.Icon, IconWidth, IconHeight));
            AddAhead(resources, cache, ahead, PicturePaths.TiltedWeapon(weapon, skin),
                path => ModelPainter.Paint(path, weaponModel(weapon, skin), ModelView.Tilted, TiltedSize, TiltedSize));
        }
        // The fragment card shows the plain skin, loaded through the resources so it is painted once.
        Add(resources, PicturePaths.Fragment(weapon), path =>
            FragmentPainter.Paint(path, resources.Load<Sprite>(PicturePaths.WeaponIcon(weapon, 0))!));
    }

    /// <summary>
    /// These stay off the worker: several take sprites from the style, the diamond heap among them,
    /// and PictureCache rules that out for painting ahead.
    /// </summary>
    static void RegisterNormal(ResourceRegistry resources)
    {
        Add(resources, PicturePaths.ExchangeButton, path => NormalSprites.ButtonBody(path, Palette.Primary, Palette.PrimaryLip));
        Add(resources, PicturePaths.ExchangeButtonOff, path => NormalSprites.ButtonBody(path, Palette.Disabled, Palette.DisabledLip));
        Add(resources, PicturePaths.ExchangeArrows, path => NormalSprites.Arrows(path, Rgba.White, Palette.PrimaryOutline));
        Add(resources, PicturePaths.ExchangeArrowsOff, path => NormalSprites.Arrows(path, Palette.DisabledText, Palette.DisabledLip));
        Add(resources, PicturePaths.SlotFrameSelected, path => NormalSprites.SlotFrame(path, selected: true));
        Add(resources, PicturePaths.SlotFrame, path => NormalSprites.SlotFrame(path, selected: false));
        Add(resources, PicturePaths.RowOwned, path => NormalSprites.RowBackground(path, Palette.Panel, Palette.PanelInset));
        Add(resources, PicturePaths.RowEquipped, path => NormalSprites.RowBackground(path, new Rgba(255, 226, 130), Palette.Primary));
        Add(resources, PicturePaths.RowLocked, path => NormalSprites.RowBackground(path, new Rgba(60, 68, 92), new Rgba(34, 40, 60)));
        Add(resources, PicturePaths.Coins, _ => StyleSprites.Icon(CurrencyIcon.Coin));
        Add(resources, PicturePaths.Diamond, _ => StyleSprites.Icon(CurrencyIcon.Diamond));
        Add(resources, PicturePaths.Diamonds, CurrencyPictures.DiamondHeap);
        Add(resources, PicturePaths.WeaponCard, _ => StyleSprites.Icon(CurrencyIcon.Card));
        Add(resources, PicturePaths.Star, _ => StyleSprites.Star);
        Add(resources, PicturePaths.SignTodayTop, path => NormalSprites.ButtonBody(path, Palette.Primary, Palette.PrimaryLip));
        Add(resources, PicturePaths.SignTodayReward, path => NormalSprites.Glow(path, Palette.Warning));
        Add(resources, PicturePaths.SignTodayBack, path => NormalSprites.RowBackground(path, new Rgba(255, 226, 130), Palette.Primary));
    }

    static void Add(ResourceRegistry resources, string path, Func<string, Sprite> paint) => resources.Register(path, () => paint(path));

    static void AddAhead(ResourceRegistry resources, PictureCache cache, List<string> ahead, string path, Func<string, Sprite> paint)
    {
        // The cache entry must exist before the worker or a loader asks for the path, since the
        // lookup throws on an unknown key.
        cache.Add(path, paint);
        ahead.Add(path);
        resources.Register(path, () => cache.Get(path));
    }
}
