/*
 * Assembles the weapon page from a detail panel hung under the top bar and a recycled list that
 * fills the space below it. Build makes both, adds a touch blocker and the legend weapon trial,
 * and ties them together in a V2_WeaponView on the page. InfoPanel creates one V2_WeaponInfoView
 * and passes it through Stats, Slots and Buttons, each of which fills its own share of the fields
 * before the view is attached. The template fixes places and looks; the weapon's name, numbers and
 * pictures are left for the views to fill.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// The weapon page: the detail panel ("InfoPanel": model stand, skin slots "Skins/Skin0" …, statistics and
/// the buttons) over the recycled weapon list ("List/Viewport/Content").
/// </summary>
internal static class WeaponPageTemplate
{
    /// <summary>
    /// PanelHeight sizes the panel and also sets where the list begins. The panel ends at TopBar +
    /// 12 + 860 and the list starts at TopBar + 884, which leaves a gap of 12.
    /// </summary>
    const float TopBar = MenuViewTemplate.TopBarHeight, BottomBar = 160f, PanelHeight = 860f;

    public static V2_WeaponView Build(GameObject page, MenuViewScrollRect pager)
    {
        var info = InfoPanel(page);
        var list = List(page, pager);
        var blocker = Ui.Blocker(page, "block_image");
        // The blocker starts inactive, since an active one would keep touches from the panel and
        // the list; the view gets the object to switch it on when needed.
        blocker.GameObject.SetActive(false);
        var legend = TryLegendWeaponTemplate.Build(page);
        var view = new V2_WeaponView { m_VerticalScrollRect = list, weaponinfoView = info, block_image = blocker.GameObject, tryLegendObj = legend };
        page.AddComponent(view);
        return view;
    }

    static RecyclingList List(GameObject page, MenuViewScrollRect pager)
    {
        var scroll = StyleKit.ScrollWell(Ui.Node(page, "List").Stretch(24f, BottomBar + 8f, 24f, TopBar + PanelHeight + 24f), Palette.PanelDark);
        // The list's own drags come to the content first; sideways ones go on to the pager.
        var rows = scroll.Content!.GameObject.AddComponent<VerticalScrollRect>();
        rows.List = scroll;
        // Without this link a sideways drag that starts on the list would not turn the page.
        rows.m_ScrollRect_Parent = pager;
        var recycling = scroll.GameObject.AddComponent<RecyclingList>();
        recycling.Scroll = scroll;
        // Must be the height the rows are designed for. With the spacing of 14, one row follows
        // another every 180 + 14 = 194 units.
        recycling.RowSize = WeaponRowTemplate.Height;
        // A dozen rows, each with a picture of its own: built once, so scrolling binds and allocates nothing.
        recycling.KeepsEveryRow = true;
        recycling.Spacing = 14f;
        recycling.Padding = 14f;
        // The list calls this with its content object for each row it needs; the returned row
        // already carries its ItemWeapon, still without a weapon.
        recycling.CreateRow = WeaponRowTemplate.Build;
        return recycling;
    }

    static V2_WeaponInfoView InfoPanel(GameObject page)
    {
        var panel = StyleKit.Panel(page, "InfoPanel", new Vector2(1032f, PanelHeight));
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1032f, PanelHeight), new Vector2(0f, -TopBar - 12f));
        var root = panel.GameObject;
        // The view is created unattached so that the helpers below can fill it first; it joins the
        // panel only once its fields are set.
        var view = new V2_WeaponInfoView
        {
            frameSelected = Palette.Primary,
            frameNormal = Palette.PanelInset,
            weapons = WeaponModels.Build,
        };
        view.txtName = Text(root, "txtName", TypeScale.Title, Palette.Ink, new Vector2(0f, 1f), new Vector2(640f, 80f), new Vector2(36f, -20f), TextAlignment.MiddleLeft, bold: true);
        view.txtLevel = Text(root, "txtLevel", TypeScale.Body, Palette.InkMuted, new Vector2(1f, 1f), new Vector2(340f, 80f), new Vector2(-36f, -20f), TextAlignment.MiddleRight, bold: true);

        var well = Ui.Image(root, "gunPos", Palette.PanelInset, 30f);
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0f, 1f), new Vector2(560f, 340f), new Vector2(28f, -110f));
        var stand = Ui.Node(well.GameObject, "Stand").Stretch();
        var stage = stand.GameObject.AddComponent<ModelStage>();
        // The quality window puts its stage at y -320, so the two stands are 60 units apart and
        // their models do not share a spot when both exist.
        stage.StagePosition = new Vector3(0f, -260f, 0f);
        stage.CameraOffset = new Vector3(0f, 0.25f, 1.5f);
        stage.LookAt = Vector3.Zero;
        stage.FieldOfView = 40f;
        view.gunPos = stage;
        // The well's image ignores touches, so this separate catcher takes the drags over the
        // stand and ModelTurner passes them on to the view.
        var turner = Ui.Blocker(well.GameObject, "Turn");
        turner.GameObject.AddComponent(new ModelTurner { Panel = view });

        Stats(root, view);
        Slots(root, view);
        Buttons(root, view);
        root.AddComponent(view);
        return view;
    }

    static void Stats(GameObject root, V2_WeaponInfoView view)
    {
        // The stand ends at 28 + 560 = 588 and this column starts at 1032 - 28 - 400 = 604, so
        // widening either by more than 16 makes them overlap.
        var box = Ui.Node(root, "property").Place(new Vector2(1f, 1f), new Vector2(400f, 340f), new Vector2(-28f, -110f));
        box.GameObject.AddComponent<CachedGroup>();
        (view._weiLi, view.weili) = Stat(box.GameObject, "Power", 0);
        (view._sheSu, view.shesu) = Stat(box.GameObject, "FireRate", 1);
        (view._danJia, view.danjiarongliang) = Stat(box.GameObject, "Magazine", 2);
        (view._huanDan, view.lengquesudu) = Stat(box.GameObject, "Reload", 3);
    }

    static (Label Name, Label Value) Stat(GameObject box, string name, int row)
    {
        var line = Ui.Image(box, name, row % 2 == 0 ? Palette.PanelInset : Palette.Panel, 18f);
        line.RaycastTarget = false;
        // Lines are 80 high and start every 86 units: row 3 covers 258 to 338, which just fits the
        // box of 340. A fifth line would need a taller box or a smaller step.
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(400f, 80f), new Vector2(0f, -row * 86f));
        var label = Text(line.GameObject, "Name", TypeScale.Caption, Palette.InkMuted, new Vector2(0f, 0.5f), new Vector2(180f, 70f), new Vector2(18f, 0f), TextAlignment.MiddleLeft);
        var value = Text(line.GameObject, "Value", TypeScale.Body, Palette.Ink, new Vector2(1f, 0.5f), new Vector2(230f, 70f), new Vector2(-14f, 0f), TextAlignment.MiddleRight, bold: true);
        // Rich text lets the view mark up part of a value, and shrinking keeps a long one inside
        // its 230 units.
        value.RichText = true;
        value.ShrinkToFit = true;
        return (label, value);
    }

    static void Slots(GameObject root, V2_WeaponInfoView view)
    {
        // The row covers 470 to 620 below the panel's top, between the stand, which ends at 450,
        // and the button bar, which starts at 860 - 24 - 200 = 636.
        var row = Ui.Node(root, "Skins").Place(new Vector2(0.5f, 1f), new Vector2(980f, 150f), new Vector2(0f, -470f));
        row.GameObject.AddComponent<CachedGroup>();
        // The view's arrays must already hold SkinSlots entries, because the loop only assigns
        // elements. Index k is the same skin in each array.
        for (int k = 0; k < V2_WeaponInfoView.SkinSlots; k++)
        {
            var slot = Ui.Button(row.GameObject, "Skin" + k, Palette.PanelInset, 26f);
            // Slots start every 244 units: slot 3 covers 738 to 966 of the row's 980, and a fifth
            // would begin at 982, outside it.
            slot.RectTransform().Place(new Vector2(0f, 0.5f), new Vector2(228f, 140f), new Vector2(6f + k * 244f, 0f));
            // The button's own image doubles as the frame that the view recolours; the light is
            // inset by 6 to stay inside its border of 6.
            var face = slot.GetComponent<Image>()!;
            face.BorderWidth = 6f;
            var light = Ui.Image(slot.GameObject, "lightSelect", new Rgba(255, 210, 63, 90), 22f);
            light.RaycastTarget = false;
            light.RectTransform.Stretch(6f, 6f, 6f, 6f);
            var picture = Ui.Image(slot.GameObject, "skin", Rgba.White);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(12f, 12f, 12f, 12f);
            // Neither the padlock nor the light is switched off here, so the view has to set both
            // for each slot.
            var padlock = StyleKit.Badge(slot.GameObject, "Lock", Words.Say("未解锁", "LOCKED"), Palette.InkMuted).GameObject.Parent!;
            padlock.RectTransform().Place(new Vector2(0.5f, 0f), padlock.RectTransform().SizeDelta, new Vector2(0f, 8f));
            view.clickSkin[k] = slot;
            view.skinFrame[k] = face;
            view.lightSelect[k] = light.GameObject;
            view.skin[k] = picture;
            view.skinLock[k] = padlock;
        }
    }

    static void Buttons(GameObject root, V2_WeaponInfoView view)
    {
        var bar = Ui.Node(root, "Buttons").Place(new Vector2(0.5f, 0f), new Vector2(980f, 200f), new Vector2(0f, 24f));
        bar.GameObject.AddComponent<CachedGroup>();
        var level = StyleKit.SuccessButton(bar.GameObject, "btnUpLevel", "", 300f);
        level.RectTransform().Place(new Vector2(0f, 0.5f), new Vector2(300f, 120f));
        // The button's own caption is empty; price and caption are separate children, so the view
        // can change the price alone.
        view.upLv_text = Priced(level, CurrencyIcon.Coin);
        Caption(level.GameObject, Words.Say("升级", "LEVEL UP"));
        var quality = StyleKit.SecondaryButton(bar.GameObject, "btnUpQuality", "", 330f);
        quality.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(330f, 120f), new Vector2(-20f, 0f));
        // Two prices share a button 330 wide, each inset by 165 to keep to its half. The second
        // gets a name of its own so that the children can be told apart.
        view.upQualityCard_text = Priced(quality, CurrencyIcon.Card, 0f, 165f);
        view.upQuality_text = Priced(quality, CurrencyIcon.Diamond, 165f, 0f, "txtDiamond");
        Caption(quality.GameObject, Words.Say("升阶", "RAISE QUALITY"));
        var equip = StyleKit.PrimaryButton(bar.GameObject, "btnEquip", Words.Say("装备", "EQUIP"), 300f);
        equip.RectTransform().Place(new Vector2(1f, 0.5f), new Vector2(300f, 120f));
        // Covers 180 to 800 of the bar and so lies across the other three buttons; it can only be
        // shown while they are hidden.
        var trial = StyleKit.SecondaryButton(bar.GameObject, "btnTry", Words.Say("看广告试用", "TRY FOR AN AD"), 620f);
        trial.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(620f, 120f));
        (view.btnUpLevel, view.btnUpQuality, view.btnEquip, view.btnTry) = (level, quality, equip, trial);
    }

    /// <summary>A currency icon and an amount inside a button, between two insets of its width.</summary>
    static Label Priced(Button button, CurrencyIcon icon, float left = 0f, float right = 0f, string name = "txtPrice")
    {
        var icon_ = Ui.Image(button.GameObject, name + "Icon", Rgba.White);
        icon_.Sprite = StyleSprites.Icon(icon);
        icon_.PreserveAspect = true;
        icon_.RaycastTarget = false;
        icon_.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(left + 14f, -12f));
        var text = StyleKit.Text(button.GameObject, name, "", TypeScale.Caption, Palette.TextOnDark, TextAlignment.MiddleLeft, bold: true);
        // The top inset of 24 lowers the text's middle by 12, level with the icon's offset of -12,
        // and leaves the upper part of the button to Caption.
        text.RectTransform.Stretch(left + 70f, 0f, right + 8f, 24f);
        text.OutlineWidth = 3f;
        text.WordWrap = false;
        return text;
    }

    static void Caption(GameObject button, string text)
    {
        var caption = StyleKit.Text(button, "Caption", text, TypeScale.Small, Palette.TextOnDark, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 40f), new Vector2(0f, -6f));
        caption.WordWrap = false;
    }

    static Label Text(GameObject parent, string name, float size, Rgba colour, Vector2 anchor, Vector2 box, Vector2 offset, TextAlignment alignment, bool bold = false)
    {
        // The label starts empty and stays on one line; the anchor passed to Place is also the
        // point of the box that the offset moves.
        var label = StyleKit.Text(parent, name, "", size, colour, alignment, bold);
        label.RectTransform.Place(anchor, box, offset);
        label.WordWrap = false;
        return label;
    }
}
