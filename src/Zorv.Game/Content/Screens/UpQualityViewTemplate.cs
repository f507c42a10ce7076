/*
 * Builds the window shown when a weapon rises in quality: a coloured quality badge, the model on a
 * stand, two rows comparing old and new values, and a reward and a close button. Build creates the
 * widgets and hands the changing ones to an UpQualityView, which is attached last with its fields
 * already set. Row and Glow make the repeated pieces and return only what the view needs. Values
 * are left empty and both glows hidden, so the view drives everything that changes.
 */
using Zorv.Engine.UI;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/UpQualityView": the weapon on its stand under its quality badge, power and level cap from old to new, the advert offer.</summary>
internal static class UpQualityViewTemplate
{
    static readonly Vector2 Size = new(940f, 1220f);
    /// <summary>
    /// The same array is passed to each view as sp, so changing an entry would recolour every
    /// window; entry 0 is also the badge's colour until the view sets another.
    /// </summary>
    static readonly Rgba[] QualityColours = [new(150, 160, 180), new(61, 139, 255), new(181, 123, 255), new(255, 159, 28)];

    public static GameObject Build()
    {
        var (root, bg) = WindowLook.Window(UpQualityView.ViewName, Size, Words.Say("升阶成功！", "QUALITY UP!"));
        // GunPrefabs receives the method itself, not a model: the view calls it with a weapon name
        // and must expect null for a name the tables lack.
        var view = new UpQualityView { GunPrefabs = WeaponModels.Build, sp = QualityColours, blue = Palette.Secondary };

        var badge = Ui.Image(bg, "imgQua", QualityColours[0], 30f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(380f, 76f), new Vector2(0f, -150f));
        view.imgQua = badge;
        view.txtQua = WindowLook.Text(badge.GameObject, "txtQua", "", TypeScale.Heading, Palette.TextOnDark, new Vector2(0.5f), new Vector2(380f, 76f), Vector2.Zero, bold: true);

        var well = Ui.Image(bg, "SpawnPos", Palette.PanelInset, 30f);
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 420f), new Vector2(0f, -250f));
        var stand = Ui.Node(well.GameObject, "Stand").Stretch();
        var stage = stand.GameObject.AddComponent<ModelStage>();
        stage.StagePosition = new Vector3(0f, -320f, 0f);
        // The camera is about 1.51 units from the model, where a 40 degree angle spans about 1.1
        // units, twice the 0.55 ShownLength of WeaponModels. Change distance, angle and that
        // length together.
        stage.CameraOffset = new Vector3(0f, 0.2f, 1.5f);
        stage.LookAt = Vector3.Zero;
        stage.FieldOfView = 40f;
        view.SpawnPos = stage;
        view.PINJI_XI_Start = Glow(well.GameObject, "PINJI_XI_Start", new Rgba(255, 255, 255, 70));
        view.PINJI_F_End = Glow(well.GameObject, "PINJI_F_End", new Rgba(255, 210, 63, 70));
        // StyleKit.Badge returns an inner part, so the badge as a whole is its parent. Placing or
        // hiding the returned part alone would leave the background behind.
        var stars = StyleKit.Badge(well.GameObject, "xinxin", "★ ★ ★", Palette.Warning).GameObject.Parent!;
        stars.RectTransform().Place(new Vector2(0.5f, 1f), stars.RectTransform().SizeDelta, new Vector2(0f, -16f));
        view.xinxin = stars;

        (view.txtCurrentZhanli, view.txtNextZhanli, view.jiantou0) = Row(bg, "Power", Words.Say("战斗力", "Combat power"), -720f);
        (view.txtCurrentLevel, view.txtNextLevel, view.jiantou1) = Row(bg, "Level", Words.Say("等级上限", "Level cap"), -820f);

        // The rows are 86 high, Power from 720 to 806 and Level from 820 to 906 below the top, so
        // this text can start at 910.
        var success = WindowLook.Text(bg, "UPSucc", Words.Say("升阶完成！", "Upgrade complete!"), TypeScale.Heading, Palette.Success, new Vector2(0.5f, 1f), new Vector2(800f, 70f), new Vector2(0f, -910f), bold: true);
        view.UPSucc = success.GameObject;

        // The two buttons differ in height and offset but share a centre line: 60 + 65 = 125 here
        // and 70 + 56 = 126 for btnClose.
        var reward = WindowLook.Place(StyleKit.SuccessButton(bg, "btnReward", "", 380f), new Vector2(0.5f, 0f), new Vector2(380f, 130f), new Vector2(200f, 60f));
        var icon = Ui.Image(reward.GameObject, "Diamond", Rgba.White);
        icon.Sprite = StyleSprites.Icon(CurrencyIcon.Diamond);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(24f, 0f));
        // The button was made with an empty caption so that its own label can carry the diamond
        // amount, moved right to leave room for the icon.
        var amount = reward.GameObject.Find("Text")!.GetComponent<Label>()!;
        amount.RectTransform.Stretch(left: 90f);
        view.txtDiamond = amount;
        var ad = StyleKit.Badge(reward.GameObject, "Ad", "AD", Palette.Warning).GameObject.Parent!;
        // Anchored to the top right corner, the badge hangs 10 past the side and 20 above the
        // edge.
        ad.RectTransform().Place(new Vector2(1f, 1f), ad.RectTransform().SizeDelta, new Vector2(10f, 20f));
        view.btnReward = reward;
        view.btnClose = WindowLook.Place(StyleKit.SecondaryButton(bg, "btnClose", Words.Say("确定", "OK"), 300f), new Vector2(0.5f, 0f), new Vector2(300f, 112f), new Vector2(-220f, 70f));

        root.AddComponent(view);
        return root;
    }

    static GameObject Glow(GameObject parent, string name, Rgba colour)
    {
        var glow = Ui.Image(parent, name, colour, 30f);
        glow.RaycastTarget = false;
        // Negative insets let the glow reach 10 beyond the well on each side.
        glow.RectTransform.Stretch(-10f, -10f, -10f, -10f);
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    /// <summary>A caption, the old value, an arrow and the new value in a "Next" column.</summary>
    static (Label Current, Label Next, GameObject Arrow) Row(GameObject bg, string name, string caption, float y)
    {
        var row = Ui.Image(bg, name, Palette.PanelInset, 24f);
        row.RaycastTarget = false;
        row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 86f), new Vector2(0f, y));
        WindowLook.Text(row.GameObject, "Caption", caption, TypeScale.Caption, Palette.InkMuted, new Vector2(0f, 0.5f), new Vector2(280f, 70f), new Vector2(24f, 0f), Zorv.Engine.Text.TextAlignment.MiddleLeft);
        // Centred 40 right of the middle, the old value covers 340 to 560 of the row's 820, clear
        // of the caption, which ends at 24 + 280 = 304.
        var current = WindowLook.Text(row.GameObject, "txtCurrent", "", TypeScale.Heading, Palette.Ink, new Vector2(0.5f), new Vector2(220f, 70f), new Vector2(40f, 0f), bold: true);
        var arrow = WindowLook.Text(row.GameObject, "jiantou", "➜", TypeScale.Heading, Palette.Success, new Vector2(0.5f), new Vector2(80f, 70f), new Vector2(180f, 0f), bold: true);
        var column = Ui.Node(row.GameObject, "Next").Place(new Vector2(1f, 0.5f), new Vector2(200f, 70f), new Vector2(-16f, 0f));
        var next = WindowLook.Text(column.GameObject, "txtNext", "", TypeScale.Heading, Palette.Success, new Vector2(0.5f), new Vector2(200f, 70f), Vector2.Zero, bold: true);
        return (current, next, arrow.GameObject);
    }
}
