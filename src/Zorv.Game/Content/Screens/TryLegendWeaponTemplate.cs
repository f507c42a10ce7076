/*
 * Builds a legendary weapon panel and the button that opens it, both as children of the given
 * page. The panel's parts go into a TryLegendWeapon, which is attached to the panel, while the
 * caller gets only the entry button. Both start hidden: the caller reveals the entry, and a click
 * on the entry reveals the panel. Nothing here closes the panel or handles tryBtn; the view holds
 * those buttons.
 */
using Zorv.Engine.UI;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// The weapon page's legendary offer: the gold entry "btnLegend" over the detail panel and the hidden panel
/// "TryLegendWeapon" (the weapon on its stand, its name, "BG/tryBtn" for an advert and a close button).
/// </summary>
internal static class TryLegendWeaponTemplate
{
    static readonly Vector2 Size = new(900f, 980f);

    /// <summary>Builds both on the page; returns the entry (hidden until the page shows it).</summary>
    public static GameObject Build(GameObject page)
    {
        var panel = Ui.Node(page, "TryLegendWeapon").Stretch().GameObject;
        // Added before the window's box so that it lies behind it and over the page.
        StyleKit.Overlay(panel, "Dim");
        var bg = StyleKit.Panel(panel, "BG", Size);
        bg.RectTransform.Place(new Vector2(0.5f), Size);
        var view = new TryLegendWeapon { models = WeaponModels.Build, btnClose = StyleKit.CloseButton(bg.GameObject) };
        view.legendWeapon = BattleLook.Words(bg.GameObject, "legendWeapon", "传说武器", "LEGENDARY", "chuanshuo", 1.3f, new Vector2(800f, 130f),
            TypeScale.Title, Palette.CoinDark);
        view.legendWeapon.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(800f, 130f), new Vector2(0f, -40f));

        var well = Ui.Image(bg.GameObject, "GunSpawnPos", Palette.PanelDark, 36f);
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 460f), new Vector2(0f, -190f));
        // The model is drawn on a child stretched over the well, so the well's dark background
        // stays a separate image. ModelSpin sits on the same object as the stage.
        var stand = Ui.Node(well.GameObject, "Stand").Stretch();
        var stage = stand.GameObject.AddComponent<ModelStage>();
        stage.StagePosition = new Vector3(0f, -320f, 0f);
        stage.CameraOffset = new Vector3(0f, 0.12f, 0.8f);
        stage.LookAt = Vector3.Zero;
        stage.FieldOfView = 40f;
        stand.GameObject.AddComponent(new ModelSpin());
        view.GunSpawnPos = stage;
        view.txtWeaponName = WindowLook.Text(bg.GameObject, "txtWeaponName", "", TypeScale.Heading, Palette.Ink, new Vector2(0.5f, 1f),
            new Vector2(800f, 80f), new Vector2(0f, -670f), bold: true);

        view.tryBtn = StyleKit.PrimaryButton(bg.GameObject, "tryBtn", "TRY FOR AN AD", 600f);
        view.tryBtn.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(600f, StyleMetrics.PrimaryButtonHeight), new Vector2(0f, 70f));
        // Hidden before the view is attached, so TryLegendWeapon is added to an inactive panel.
        // Swapping the two lines would attach it while the panel is still showing.
        panel.SetActive(false);
        panel.AddComponent(view);

        var entry = StyleKit.PrimaryButton(page, "btnLegend", "LEGENDARY", 300f);
        entry.RectTransform().Place(new Vector2(0f, 1f), new Vector2(300f, StyleMetrics.SecondaryButtonHeight), new Vector2(48f, -300f));
        // The handler captures the panel, so the entry needs no field or lookup to open it. It
        // only ever shows the panel, and a click while it is open changes nothing.
        entry.OnClick.AddListener(() => panel.SetActive(true));
        entry.GameObject.SetActive(false);
        return entry.GameObject;
    }
}
