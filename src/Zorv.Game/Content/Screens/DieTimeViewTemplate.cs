/*
 * Builds the "you are down" screen as a tree of UI objects made in code. Build creates a
 * DieTimeView first, stores in its fields the images, labels and buttons it is to work with, and
 * attaches it to the root at the end. Labels paired with Chinese words through Bilingual gather in
 * a list that becomes the view's texts, while lettering made with Words goes into fields of its
 * own. Later siblings draw over earlier ones, so the order of creation is also the drawing order.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/DieTimeView": the countdown digit in an emptying ring, the trial weapon, revive and give-up.</summary>
internal static class DieTimeViewTemplate
{
    static readonly Vector2 PanelSize = new(920f, 1120f);

    public static GameObject Build()
    {
        var root = new GameObject(DieTimeView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Overlay(root, "Dim");
        var view = new DieTimeView();
        var texts = new List<PictureText>();

        // Three stacked circles make the ring: the dial is 300 wide, the disc inset by 10 is 280,
        // and the face inset by 35 is 230, which leaves a red band 25 wide. The radii 150 and 115
        // are half the widths, so they must change with the sizes.
        var dial = Ui.Image(root, "Dial", Palette.BarTrack, 150f);
        dial.RaycastTarget = false;
        dial.RectTransform.Place(new Vector2(0.5f, 0.87f), new Vector2(300f, 300f));
        var ring = Ui.Image(dial.GameObject, "imgQuan", Palette.Danger);
        ring.Sprite = StyleSprites.Disc;
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch(10f, 10f, 10f, 10f);
        ring.Material = new UiMaterial(UiShaders.RadialFill);
        // Starts as a full ring; a lower _Fill leaves part of the dial's track bare.
        ring.Material.SetFloat("_Fill", 1f);
        var face = Ui.Image(dial.GameObject, "Face", new Rgba(22, 32, 64), 115f);
        face.RaycastTarget = false;
        face.RectTransform.Stretch(35f, 35f, 35f, 35f);
        view.imgQuan = ring;
        view.imgTime = BattleLook.Text(face.GameObject, "imgTime", "9", TypeScale.Display * 1.4f, Rgba.White, TextAlignment.MiddleCenter, new Vector2(0.5f), new Vector2(220f, 220f), new Vector2(0f, 6f));
        view.imgTime.OutlineColor = Palette.PrimaryOutline;
        view.imgTime.OutlineWidth = 6f;

        // Holds the panel but not the dim or the dial, so switching All off leaves the countdown
        // on screen.
        var all = Ui.Node(root, "All").Stretch();
        view.All = all.GameObject;
        var bg = StyleKit.Panel(all.GameObject, "BG", PanelSize);
        bg.RectTransform.Place(new Vector2(0.5f, 0.4f), PanelSize);
        bg.GameObject.AddComponent(new PopAnimation());
        var panel = bg.GameObject;

        var title = StyleKit.Text(panel, "Title", "YOU ARE DOWN!", TypeScale.Title, Palette.Danger, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 110f), new Vector2(0f, -50f));
        BattleLook.Bilingual(title, "你倒下了！", texts);
        var note = StyleKit.Text(panel, "Note", "Fight on with this weapon for the rest of the level.", TypeScale.Body, Palette.InkMuted);
        note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -160f));
        BattleLook.Bilingual(note, "用这把武器战斗到本关结束。", texts);

        var well = Ui.Image(panel, "Weapon", Palette.PanelInset, 36f);
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(780f, 420f), new Vector2(0f, -290f));
        var gun = Ui.Image(well.GameObject, "imgWeapon", Rgba.White);
        gun.RaycastTarget = false;
        gun.PreserveAspect = true;
        // The large inset keeps the gun above the name and level, whose 80 high boxes start 10
        // above the well's foot and so end at 90.
        gun.RectTransform.Stretch(40f, 90f, 40f, 20f);
        // Disabled because it has no sprite yet and would show as a plain white box.
        gun.Enabled = false;
        view.imgWeapon = gun;
        view.txtWeaponName = BattleLook.Text(well.GameObject, "txtWeaponName", "", TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft, new Vector2(0f, 0f), new Vector2(500f, 80f), new Vector2(30f, 10f));
        view.txtWeaponLv = BattleLook.Text(well.GameObject, "txtWeaponLv", "", TypeScale.Heading, Palette.Primary, TextAlignment.MiddleRight, new Vector2(1f, 0f), new Vector2(240f, 80f), new Vector2(-30f, 10f));

        view.btnAd = StyleKit.PrimaryButton(panel, "btnAd", "", 620f);
        view.btnAd.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(620f, StyleMetrics.PrimaryButtonHeight), new Vector2(0f, 200f));
        // The kit's own label is switched off because the lettering below takes its place.
        view.btnAd.GameObject.Find("Text")!.SetActive(false);
        StyleKit.Badge(view.btnAd.GameObject, "playIcon", "AD", Palette.Secondary).GameObject.Parent!.RectTransform()
            .Place(new Vector2(0f, 0.5f), new Vector2(90f, StyleMetrics.BadgeHeight), new Vector2(40f, 4f));
        // In the 620 wide button the badge spans 40 to 130 and these words 134 to 574, so widening
        // either makes them overlap.
        view.fightBack = BattleLook.Words(view.btnAd.GameObject, "fightBack", "复活", "FIGHT BACK", "Fight Back", 1.6f, new Vector2(440f, 100f), BattleLook.ButtonWords);
        view.fightBack.RectTransform().Place(new Vector2(0.5f), new Vector2(440f, 100f), new Vector2(44f, 4f));

        view.btnMenu = StyleKit.SecondaryButton(panel, "btnMenu", "", 360f);
        view.btnMenu.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(360f, StyleMetrics.SecondaryButtonHeight), new Vector2(0f, 56f));
        view.btnMenu.GameObject.Find("Text")!.SetActive(false);
        view.skip = BattleLook.Words(view.btnMenu.GameObject, "skip", "跳过", "SKIP", "btn_tiaoguo", 1.5f, new Vector2(320f, 90f), BattleLook.ButtonWords);
        view.skip.RectTransform().Place(new Vector2(0.5f), new Vector2(320f, 90f), new Vector2(0f, 4f));

        // This copies the list, so a label added to it after this line would not reach the view.
        view.texts = [.. texts];
        root.AddComponent(view);
        return root;
    }
}
