/*
 * Builds one row of the weapon list and the ItemWeapon that later fills it. Build makes the shared
 * parts first, then two groups that cover the same area, UnLocked and Locked, and last an overlay
 * for level inheritance. Text and AdvertButton make the repeated pieces, and Badges loads the
 * quality pictures. Both groups are left switched on, so the row is fit to show only after the
 * item has chosen between them.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Content.Pictures;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// One row of the weapon list: the weapon's picture in its quality frame, name, quality, level and power;
/// "UnLocked" holds the level-up button, "Locked" the unlock condition with its advert, fragment or trial button.
/// </summary>
internal static class WeaponRowTemplate
{
    /// <summary>
    /// WeaponPageTemplate takes this as the list's row size, while the offsets below are fixed
    /// numbers measured mostly from the row's middle. They must stay within 90 up or down, so check
    /// them when changing the height.
    /// </summary>
    public const float Height = 180f;
    static readonly Rgba Owned = new(255, 248, 236), Equipped = new(255, 226, 150), LockedColour = new(206, 211, 224);

    public static GameObject Build(GameObject content)
    {
        var background = Ui.Button(content, "Row", Owned, 34f);
        var row = background.GameObject;
        // Rows are redrawn only when what they show changes, not every frame as they scroll.
        row.AddComponent<CachedGroup>();
        // The row's button image is also the background that the item tints with one of the three
        // colours, so no extra image is needed.
        var image = row.GetComponent<Image>()!;
        var item = new ItemWeapon { bg_Write = Owned, bg_Yellow = Equipped, bg_black = LockedColour, background = image, btnItem = background };

        var frame = Ui.Button(row, "btnWeapon", Rgba.White, 24f);
        frame.RectTransform().Place(new Vector2(0f, 0.5f), new Vector2(220f, 150f), new Vector2(16f, 0f));
        var picture = Ui.Image(frame.GameObject, "imgWeapon", Rgba.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch(10f, 10f, 10f, 10f);
        item.btnWeapon = frame;
        item.imgWeapon = picture;

        var badge = Ui.Image(row, "imgQuatily", Rgba.White);
        badge.PreserveAspect = true;
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0f, 1f), new Vector2(96f, 48f), new Vector2(8f, -4f));
        item.imgQuatily = badge;
        // Both language sets are loaded now, so the item can swap badges without loading.
        // Qualities run from 1 to 4 but the arrays count from 0: quality 3 is at index 2.
        item.spriteQuatilys = Badges(chinese: true);
        item.spriteQuatilys_Eng = Badges(chinese: false);
        item.spriteBtnQuatilys = [.. Enumerable.Range(1, 4).Select(q => WeaponPictures.Load(PicturePaths.QualityFrame(q)))];

        // The weapon frame ends at 16 + 220 = 236 from the left, so the text columns start at 260.
        item.txtWeaponName = Text(row, "txtWeaponName", TypeScale.Body, Palette.Ink, new Vector2(260f, 36f), new Vector2(420f, 56f), bold: true);
        item.txtLevel = Text(row, "txtLevel", TypeScale.Caption, Palette.InkMuted, new Vector2(260f, -16f), new Vector2(160f, 44f));
        item.txtFighting = Text(row, "txtFighting", TypeScale.Caption, Palette.Danger, new Vector2(420f, -16f), new Vector2(220f, 44f), bold: true);
        var unlocked = Ui.Node(row, "UnLocked").Stretch();
        item.UnLocked = unlocked.GameObject;
        var power = Text(unlocked.GameObject, "Power", TypeScale.Small, Palette.InkMuted, new Vector2(260f, -56f), new Vector2(300f, 36f));
        // Fixed wording that the item gets no reference to; it keeps the language in force when
        // the row was built.
        power.Text = Words.Say("战斗力", "Combat power");

        var up = StyleKit.SuccessButton(unlocked.GameObject, "btnUpLevel", "", 250f);
        up.RectTransform().Place(new Vector2(1f, 0.5f), new Vector2(250f, 104f), new Vector2(-20f, -10f));
        var coin = Ui.Image(up.GameObject, "Coin", Rgba.White);
        coin.Sprite = StyleSprites.Icon(CurrencyIcon.Coin);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(18f, 0f));
        // The button's own label becomes the price, moved right to make room for the coin.
        var price = up.GameObject.Find("Text")!.GetComponent<Label>()!;
        price.RectTransform.Stretch(left: 70f);
        price.FontSize = TypeScale.Body;
        item.btnUpLevel = up;
        item.txtUpLevelCoins = price;
        // Placed from the left at 1080 - 20 - 250 = 810, while the button below it hangs from the
        // right edge; a change of row width moves the button but not this caption.
        var caption = Text(unlocked.GameObject, "txtUpgrade", TypeScale.Small, Palette.InkMuted, new Vector2(1080f - 20f - 250f, 62f), new Vector2(250f, 34f), bold: true);
        caption.Text = Words.Say("升级", "UPGRADE");
        // Text makes labels left aligned, so centring has to be set afterwards.
        caption.Alignment = TextAlignment.MiddleCenter;
        var arrow = StyleKit.Badge(unlocked.GameObject, "imgUp", "▲", Palette.Success).GameObject.Parent!;
        arrow.RectTransform().Place(new Vector2(1f, 0.5f), arrow.RectTransform().SizeDelta, new Vector2(-250f, 30f));
        item.imgUp = arrow;
        // The equipped and new badges are children of UnLocked, so hiding that group hides them
        // too, whatever their own state.
        var equipped = StyleKit.Badge(unlocked.GameObject, "imgEqued", Words.Say("已装备", "EQUIPPED"), Palette.Primary).GameObject.Parent!;
        equipped.RectTransform().Place(new Vector2(0f, 0f), equipped.RectTransform().SizeDelta, new Vector2(40f, 6f));
        item.imgEqued = equipped;
        var fresh = StyleKit.Badge(unlocked.GameObject, "imgNew", Words.Say("新", "NEW"), Palette.Danger).GameObject.Parent!;
        fresh.RectTransform().Place(new Vector2(0f, 1f), fresh.RectTransform().SizeDelta, new Vector2(180f, -4f));
        item.imgNew = fresh;

        var locked = Ui.Node(row, "Locked").Stretch();
        item.Locked = locked.GameObject;
        item.txtDesc = Text(locked.GameObject, "txtDesc", TypeScale.Small, Palette.Ink, new Vector2(260f, -60f), new Vector2(420f, 40f));
        // The three advert buttons get the same place at the row's right, so only one can usefully
        // show at a time. This one has a fixed caption; the other two give their labels to the
        // item, which writes the counters.
        item.btnTryWeapon = AdvertButton(locked.GameObject, "btnTryWeapon", Words.Say("试用", "TRY"), out _);
        item.btnPlayAdsCount = AdvertButton(locked.GameObject, "btnPlayAdsCount", "", out item.txtadsCount);
        item.btnPlayAdsDebris = AdvertButton(locked.GameObject, "btnPlayAdsDebris", "", out item.txtDebris);
        var fragment = Ui.Image(item.btnPlayAdsDebris.GameObject, "suiPian", Rgba.White);
        fragment.PreserveAspect = true;
        fragment.RaycastTarget = false;
        fragment.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(12f, 0f));
        item.suiPian = fragment;

        // Covers the whole row above the parts made before it. Its RaycastTarget is not cleared as
        // on the other images, so while shown it takes the taps meant for the buttons beneath.
        var inherit = Ui.Image(row, "JiChengIng", new Rgba(22, 32, 64, 200), 34f);
        inherit.RectTransform.Stretch();
        var inheritText = StyleKit.Text(inherit.GameObject, "jiCheng", "Inheriting level…", TypeScale.Heading, Palette.Warning, bold: true);
        inheritText.RaycastTarget = false;
        inherit.GameObject.SetActive(false);
        item.JiChengIng = inherit.GameObject;

        // Attached last, when the fields that the item works with have been set.
        row.AddComponent(item);
        return row;
    }

    static Sprite?[] Badges(bool chinese) => [.. Enumerable.Range(1, 4).Select(q => WeaponPictures.Load(PicturePaths.QualityBadge(q, chinese)))];

    /// <summary>A blue advert button at the row's right with a film mark and a caption or counter.</summary>
    static Button AdvertButton(GameObject parent, string name, string caption, out Label? text)
    {
        var button = StyleKit.SecondaryButton(parent, name, "", 250f);
        button.RectTransform().Place(new Vector2(1f, 0.5f), new Vector2(250f, 104f), new Vector2(-20f, 0f));
        var mark = StyleKit.Badge(button.GameObject, "Ad", "AD", Palette.Warning).GameObject.Parent!;
        mark.RectTransform().Place(new Vector2(1f, 1f), mark.RectTransform().SizeDelta, new Vector2(10f, 20f));
        // Relies on StyleKit naming the button's label "Text"; if that child were missing,
        // building the row would fail here rather than later, when a counter is written.
        text = button.GameObject.Find("Text")!.GetComponent<Label>();
        text!.Text = caption;
        text.RectTransform.Stretch(left: 60f);
        text.RichText = true;
        return button;
    }

    static Label Text(GameObject parent, string name, float size, Rgba colour, Vector2 topLeft, Vector2 box, bool bold = false)
    {
        var label = StyleKit.Text(parent, name, "", size, colour, TextAlignment.MiddleLeft, bold);
        var rect = label.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = box;
        // Despite its name, topLeft places the middle of the label's left edge, measured from the
        // middle of the parent's left edge with y upwards. The name at (260, 36), 56 high, covers
        // 8 to 64 above the row's centre line.
        rect.AnchoredPosition = topLeft;
        label.WordWrap = false;
        // Lets taps on the text reach the row's button behind it.
        label.RaycastTarget = false;
        return label;
    }
}
