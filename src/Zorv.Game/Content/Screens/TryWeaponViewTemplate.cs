/*
 * Builds the window that offers a weapon for one level: bilingual headings, an inset with the
 * weapon's picture, name and level, and an advert and a decline button at the foot. Build creates
 * the widgets from top to bottom and stores in the view those it has to fill or react to. The
 * bilingual texts are gathered in one list, which reaches the view only at the end. Name, level
 * and picture start blank, so no weapon shows until the view supplies one.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/TryWeaponView": the offered weapon's picture with its name and trial level ("BG/WeaponInfo/…"), the
/// advert button "BG/btnTryWeapon" and the decline "BG/btnNoThank" that shows after two seconds.
/// </summary>
internal static class TryWeaponViewTemplate
{
    static readonly Vector2 Size = new(920f, 1240f);

    public static GameObject Build()
    {
        var (root, bg) = WindowLook.Window(TryWeaponView.ViewName, Size, "");
        var view = new TryWeaponView();
        var texts = new List<PictureText>();
        // The window gets an empty title and its own Title label is hidden, because the two
        // picture headings below take its place.
        bg.Find("Title")!.SetActive(false);

        var title = BattleLook.Words(bg, "mfsy", "免费试用", "TRY WEAPON", "font_sywq", 1.4f, new Vector2(820f, 120f), TypeScale.Title, Palette.Primary);
        title.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(820f, 120f), new Vector2(0f, -40f));
        texts.Add(title);
        var subtitle = BattleLook.Words(bg, "powerfulWeapon", "强力武器", "POWERFUL WEAPON", "PowerFulWeapon", 1f, new Vector2(820f, 90f), TypeScale.Heading, Palette.Warning);
        // Offsets run down from the top edge: the title covers 40 to 160, so the subtitle starts
        // at 160.
        subtitle.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(820f, 90f), new Vector2(0f, -160f));
        texts.Add(subtitle);

        var info = Ui.Image(bg, "WeaponInfo", Palette.PanelInset, 36f);
        info.RaycastTarget = false;
        info.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 470f), new Vector2(0f, -270f));
        var glow = Ui.Image(info.GameObject, "Glow", Palette.Warning with { A = 70 }, 180f);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 0.6f), new Vector2(360f, 360f));
        var gun = Ui.Image(info.GameObject, "imgWeapon", Rgba.White);
        gun.RaycastTarget = false;
        gun.PreserveAspect = true;
        // No sprite is set here, so the image stays off; code that sets the sprite has to enable
        // it as well.
        gun.Enabled = false;
        // The bottom inset of 100 keeps the gun above the name and level, which reach up to 12 +
        // 80 = 92.
        gun.RectTransform.Stretch(50f, 100f, 50f, 20f);
        view.imgWeapon = gun;
        view.txtWeaponName = BattleLook.Text(info.GameObject, "txtWeaponName", "", TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft,
            new Vector2(0f, 0f), new Vector2(520f, 80f), new Vector2(30f, 12f));
        view.txtWeaponLevel = BattleLook.Text(info.GameObject, "txtWeaponLevel", "", TypeScale.Heading, Palette.Primary, TextAlignment.MiddleRight,
            new Vector2(1f, 0f), new Vector2(240f, 80f), new Vector2(-30f, 12f));

        var note = StyleKit.Text(bg, "Note", "Fight this level with it: watch a short ad.", TypeScale.Body, Palette.InkMuted);
        note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 80f), new Vector2(0f, -770f));
        BattleLook.Bilingual(note, "本关用它战斗：看一段短广告即可使用。", texts);

        view.btnTryWeapon = StyleKit.PrimaryButton(bg, "btnTryWeapon", "", 620f);
        view.btnTryWeapon.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(620f, StyleMetrics.PrimaryButtonHeight), new Vector2(0f, 190f));
        view.btnTryWeapon.GameObject.Find("Text")!.SetActive(false);
        StyleKit.Badge(view.btnTryWeapon.GameObject, "play_Icon", "AD", Palette.Secondary).GameObject.Parent!.RectTransform()
            .Place(new Vector2(0f, 0.5f), new Vector2(90f, StyleMetrics.BadgeHeight), new Vector2(40f, 4f));
        var tryWords = BattleLook.Words(view.btnTryWeapon.GameObject, "Words", "免费试用", "TRY IT", "font_try", 1.4f, new Vector2(440f, 100f));
        // The badge ends at 40 + 90 = 130 from the button's left; words 440 wide centred at 310 +
        // 44 = 354 begin at 134, just clear of it.
        tryWords.RectTransform().Place(new Vector2(0.5f), new Vector2(440f, 100f), new Vector2(44f, 4f));
        texts.Add(tryWords);

        view.btnNoThank = StyleKit.SecondaryButton(bg, "btnNoThank", "No thanks", 360f);
        view.btnNoThank.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(360f, StyleMetrics.SecondaryButtonHeight), new Vector2(0f, 50f));
        BattleLook.Bilingual(view.btnNoThank, "不用了", texts);

        // Copies the list, so a text added to it after this line would not reach the view.
        view.texts = [.. texts];
        root.AddComponent(view);
        return root;
    }
}
