/*
 * Builds the battle screen's object tree and fills in the GameView that runs it. Build makes the
 * view and a shared list of bilingual labels, then passes them through one helper for each region;
 * each helper creates its objects and stores the ones the view needs in its fields. The list is
 * copied into the view after the last helper has run, and only then is the view attached to the
 * root. Regions created later draw over earlier ones, which puts the pause overlay on top.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/GameView", the battle screen: health top-left, kills top-centre, pause and the enemy introduction
/// top-right, ammunition with the reload ring over it, reload and the fire button bottom-right, the first levels'
/// hints low on the left and the banners in the middle. Only the buttons take touches; everything else lets a
/// drag through to aiming.
/// </summary>
internal static class GameViewTemplate
{
    /// <summary>
    /// Size of the health track; the fill and the corner radii are worked out from it, so the bar
    /// keeps its shape when this changes.
    /// </summary>
    static readonly Vector2 BarSize = new(200f, 44f);
    /// <summary>The hints' frame: wide enough for the longest hint, short enough to leave the fight in view.</summary>
    static readonly Vector2 HintSize = new(620f, 130f);

    /// <summary>
    /// Returns a new tree without a parent on each call.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject(GameView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        var view = new GameView();
        var texts = new List<PictureText>();

        // Groups the health, kills, pause and enemy buttons under one full-screen node; the other
        // regions hang directly from the root.
        var top = Ui.Node(root, "Top").Stretch();
        Health(top.GameObject, view);
        Kills(top.GameObject, view, texts);
        view.btnSet = StyleKit.SecondaryButton(top.GameObject, "btnSet", "II", 112f);
        view.btnSet.RectTransform().Place(new Vector2(1f, 1f), new Vector2(112f, 112f), new Vector2(-StyleMetrics.Margin, -StyleMetrics.Margin));
        EnemyInfoButton(top.GameObject, view, texts);

        Controls(root, view, texts);
        Middle(root, view);
        // Must stay the last region built, or the controls and banners would draw over the pause
        // panel.
        PauseOverlay(root, view, texts);
        // Copies the list, so every helper that adds labels has to run before this line.
        view.texts = [.. texts];
        root.AddComponent(view);
        return root;
    }

    /// <summary>
    /// Lays out the 440 wide box from left to right: badge 14 to 102, bar 124 to 324, number 330 to
    /// 430. A longer bar needs a wider box, as only 6 separates it from the number.
    /// </summary>
    static void Health(GameObject top, GameView view)
    {
        var box = BattleLook.Box(top, "HP", new Vector2(440f, 112f));
        box.RectTransform.Place(new Vector2(0f, 1f), new Vector2(440f, 112f), new Vector2(StyleMetrics.Margin, -StyleMetrics.Margin));
        // The radius of 44 is half the 88 side, which makes the badge a circle.
        var badge = Ui.Image(box.GameObject, "imgHPSp", Palette.Success, 44f);
        badge.RaycastTarget = false;
        badge.BorderWidth = 5f;
        badge.BorderColor = Rgba.White;
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(14f, 0f));
        BattleLook.Text(badge.GameObject, "Plus", "+", TypeScale.Title, Rgba.White, TextAlignment.MiddleCenter, new Vector2(0.5f), new Vector2(88f), new Vector2(0f, 4f));
        view.imgHPSp = badge;

        var track = Ui.Image(box.GameObject, "Track", Palette.BarTrack, BarSize.Y / 2f);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(0f, 0.5f), BarSize, new Vector2(124f, 0f));
        var fill = Ui.Image(track.GameObject, "imgHP", Palette.Success, (BarSize.Y - 10f) / 2f);
        fill.RaycastTarget = false;
        // Inset by 5 on each side, so the fill is 190 by 34 in the 200 by 44 track. It is anchored
        // at its left edge, so a change of width moves only the right end.
        fill.RectTransform.Place(new Vector2(0f, 0.5f), BarSize - new Vector2(10f, 10f), new Vector2(5f, 0f));
        view.m_HPView = fill.GameObject.AddComponent<HPView>();
        // Created after the fill and stretched over the whole track, so it covers the fill and the
        // 5 wide rim when it shows.
        var flash = Ui.Image(track.GameObject, "imghp_move", Rgba.White, BarSize.Y / 2f);
        flash.RaycastTarget = false;
        flash.RectTransform.Stretch();
        view.imghp_move = flash;
        // The number beside the bar, on the dark box, where its green or red reads (over the fill it would not).
        view.txtCurrentHP = BattleLook.Text(box.GameObject, "txtCurrentHP", "", TypeScale.Heading, view.hp_Green, TextAlignment.MiddleCenter,
            new Vector2(1f, 0.5f), new Vector2(100f, 80f), new Vector2(-10f, 0f));
        view.txtCurrentHP.OutlineColor = new Rgba(10, 16, 34);
        view.txtCurrentHP.OutlineWidth = 4f;
    }

    static void Kills(GameObject top, GameView view, List<PictureText> texts)
    {
        var box = BattleLook.Box(top, "Kills", new Vector2(260f, 132f));
        // Beside the health box with a gap, its top in line with it.
        box.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(260f, 132f), new Vector2(110f, -StyleMetrics.Margin));
        var g = box.GameObject;
        BattleLook.Bilingual(BattleLook.Text(g, "Caption", "KILLS", TypeScale.Small, Palette.TextOnDarkMuted, TextAlignment.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(260f, 40f), new Vector2(0f, -6f)), "击杀", texts);
        // Right-aligned against the slash, as the total is left-aligned on its other side, so both
        // numbers grow outward and the slash stays put from one digit to three.
        view.txtEnemyNum = BattleLook.Text(g, "txtEnemyNum", "0", TypeScale.Heading, Palette.Warning, TextAlignment.MiddleRight, new Vector2(0.5f, 0f), new Vector2(110f, 80f), new Vector2(-70f, 8f));
        BattleLook.Text(g, "Slash", "/", TypeScale.Heading, Palette.TextOnDarkMuted, TextAlignment.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(40f, 80f), new Vector2(0f, 8f));
        view.txtAllEnemy = BattleLook.Text(g, "txtAllEnemy", "0", TypeScale.Heading, Palette.TextOnDark, TextAlignment.MiddleLeft, new Vector2(0.5f, 0f), new Vector2(110f, 80f), new Vector2(70f, 8f));
    }

    /// <summary>
    /// A round button, its radius 80 being half its side. It sits 200 below the top edge to leave
    /// room for the pause button, which takes up the margin plus 112.
    /// </summary>
    static void EnemyInfoButton(GameObject top, GameView view, List<PictureText> texts)
    {
        var button = Ui.Button(top, "btnEnemyInfo", Palette.Panel, 80f);
        var image = button.GetComponent<Image>()!;
        image.BorderWidth = 6f;
        image.BorderColor = Palette.Danger;
        button.RectTransform().Place(new Vector2(1f, 1f), new Vector2(160f, 160f), new Vector2(-StyleMetrics.Margin, -200f));
        var icon = Ui.Image(button.GameObject, "imgEnemyIcon", Rgba.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.RectTransform.Stretch(14f, 14f, 14f, 14f);
        view.imgEnemyIcon = icon;
        var badge = StyleKit.Badge(button.GameObject, "Badge", "NEW", Palette.Danger);
        BattleLook.Bilingual(badge, "新", texts);
        // The badge keeps its own size and hangs 20 below the button's lower edge.
        badge.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 0f), badge.GameObject.Parent!.RectTransform().SizeDelta, new Vector2(0f, -20f));
        view.btnEnemyInfo = button;
    }

    /// <summary>
    /// The parts are spaced from the screen's right and bottom edges: the fire button spans 70 to
    /// 370 across and 110 to 410 up, the reload button starts 400 across, and the ammunition box
    /// starts 440 up. Moving or enlarging the fire button by more than 30 makes it meet a
    /// neighbour.
    /// </summary>
    static void Controls(GameObject root, GameView view, List<PictureText> texts)
    {
        var bullet = BattleLook.Box(root, "Bullet", new Vector2(300f, 112f));
        bullet.RectTransform.Place(new Vector2(1f, 0f), new Vector2(300f, 112f), new Vector2(-StyleMetrics.Margin, 440f));
        // Rounds left are larger and right-aligned, so they end at the slash whatever their number
        // of digits.
        view.txtCurrentBullet = BattleLook.Text(bullet.GameObject, "txtCurrentBullet", "0", TypeScale.Title, Palette.TextOnDark, TextAlignment.MiddleRight,
            new Vector2(0.5f), new Vector2(130f, 100f), new Vector2(-50f, 0f));
        BattleLook.Text(bullet.GameObject, "Slash", "/", TypeScale.Body, Palette.TextOnDarkMuted, TextAlignment.MiddleCenter, new Vector2(0.5f), new Vector2(40f, 100f), new Vector2(30f, -6f));
        view.txtAllBullet = BattleLook.Text(bullet.GameObject, "txtAllBullet", "0", TypeScale.Body, Palette.TextOnDarkMuted, TextAlignment.MiddleLeft,
            new Vector2(0.5f), new Vector2(100f, 100f), new Vector2(100f, -6f));

        view.btnReload = StyleKit.SecondaryButton(root, "btnReload", "RELOAD", 240f);
        view.btnReload.RectTransform().Place(new Vector2(1f, 0f), new Vector2(240f, StyleMetrics.SecondaryButtonHeight), new Vector2(-400f, 150f));
        // The button overload finds the kit's child named "Text" and takes its caption as the
        // English words, so the button must be created with "RELOAD" and not with an empty
        // caption.
        BattleLook.Bilingual(view.btnReload, "换弹", texts);

        var shoot = Ui.Button(root, "btnShoot", Rgba.White, 150f);
        shoot.RectTransform().Place(new Vector2(1f, 0f), new Vector2(300f, 300f), new Vector2(-70f, 110f));
        shoot.GameObject.AddComponent<UIPointer>();
        // The 260 wide face on the 300 wide white button leaves a white rim of 20.
        var face = Ui.Image(shoot.GameObject, "Face", Palette.Danger, 130f);
        face.RaycastTarget = false;
        face.RectTransform.Place(new Vector2(0.5f), new Vector2(260f, 260f));
        var fire = BattleLook.Text(face.GameObject, "Text", "FIRE", TypeScale.Heading, Rgba.White, TextAlignment.MiddleCenter, new Vector2(0.5f), new Vector2(240f, 90f), Vector2.Zero);
        fire.OutlineWidth = 3f;
        BattleLook.Bilingual(fire, "开火", texts);
        view.btnShoot = shoot;

        // The body has zero alpha, so only the border shows, as a ring reaching 20 beyond the
        // button on each side.
        var guide = Ui.Image(shoot.GameObject, "guide_Obj", Palette.Warning with { A = 0 }, 170f);
        // The ring lies over the whole fire button, so it must not take touches or it would block
        // firing.
        guide.RaycastTarget = false;
        guide.BorderWidth = 10f;
        guide.BorderColor = Palette.Warning;
        guide.RectTransform.Place(new Vector2(0.5f), new Vector2(340f, 340f));
        guide.GameObject.AddComponent(new BannerPop { PopFrom = 1.25f, Seconds = 0f });
        view.guide_Obj = guide.GameObject;
        guide.GameObject.AddComponent(new HintMotion { Beat = 0.08f, SecondsPerCycle = 0.8f });
    }

    /// <summary>
    /// Takes no list of texts: the lettering made here by Words is kept in the view's own fields,
    /// and Words, unlike Bilingual, adds to no list.
    /// </summary>
    static void Middle(GameObject root, GameView view)
    {
        // Over the ammunition, where the eye goes when the magazine runs dry, and out of the line of fire.
        var reload = BattleLook.Box(root, "Reload", new Vector2(300f, 100f));
        // The ammunition box ends at 440 + 112 = 552, so starting at 572 leaves a gap of 20; move
        // the two together.
        reload.RectTransform.Place(new Vector2(1f, 0f), new Vector2(300f, 100f), new Vector2(-StyleMetrics.Margin, 572f));
        var dial = Ui.Image(reload.GameObject, "Dial", Palette.BarTrack, 38f);
        dial.RaycastTarget = false;
        dial.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(14f, 0f));
        // The fill is a direct child of the indicator, which shows and hides as one.
        var filled = Ui.Image(reload.GameObject, "imgReloadFilled", Palette.Warning);
        filled.Sprite = StyleSprites.Disc;
        filled.RaycastTarget = false;
        // Being a sibling of the dial, the disc has to be centred on it by hand: 14 + 76 / 2 and
        // 20 + 64 / 2 both give 52, with a rim of 6 all round.
        filled.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(20f, 0f));
        filled.Material = new UiMaterial(UiShaders.RadialFill);
        // Starts empty, where the ring of the countdown screen starts full.
        filled.Material.SetFloat("_Fill", 0f);
        view.imgReloadFilled = filled;
        view.reloading_Image = BattleLook.Words(reload.GameObject, "reloading_Image", "换弹中", "RELOADING", "font_reloading", 0.8f, new Vector2(190f, 60f), TypeScale.Caption);
        // Spans 98 to 288 in the box, just clear of the dial, which ends at 90.
        view.reloading_Image.RectTransform().Place(new Vector2(1f, 0.5f), new Vector2(190f, 60f), new Vector2(-12f, 0f));

        // The hints' frame holds the hints, low on the left above the reload button and clear of the fire button and
        // the ammunition, so the fight stays in view; each hint brings its own backing, so a level without hints
        // shows nothing here. The hints share the place: no two of them show together.
        var hints = Ui.Node(root, "Hints").Place(Vector2.Zero, HintSize, new Vector2(StyleMetrics.Margin, 290f));
        view.imgHua = HintPill(hints.GameObject, "imgHua", "滑动瞄准", "SLIDE TO AIM", "font_hdmz", 1.0f);
        // This hint moves through its fingertip, while the other two carry a HintMotion on the
        // hint itself.
        SwipeTrack(view.imgHua.GameObject);
        view.imgShot = HintPill(hints.GameObject, "imgShot", "松开射击", "RELEASE TO SHOOT", "font_sssj", 0.9f);
        // Placed on the hint object, which is also the backing's parent, so the words and the pill
        // move as one.
        view.imgShot.GameObject.AddComponent(new HintMotion { Beat = 0.06f, SecondsPerCycle = 0.8f });
        view.imageClickShot = HintPill(hints.GameObject, "imageClickShot", "点击射击", "TAP TO SHOOT", "Click to shoot1", 1.0f);
        view.imageClickShot.GameObject.AddComponent(new HintMotion { Beat = 0.06f, SecondsPerCycle = 0.8f });
        // Points across at the fire button, right of the hints.
        BattleLook.Text(view.imageClickShot.GameObject, "Arrow", "▶", TypeScale.Heading, Palette.Warning, TextAlignment.MiddleCenter,
            new Vector2(1f, 0.5f), new Vector2(60f, 60f), new Vector2(70f, -18f)).OutlineWidth = 3f;

        var kill = Ui.Node(root, "killGo").Place(new Vector2(0.5f, 0.7f), new Vector2(700f, 140f));
        kill.GameObject.AddComponent<BannerPop>();
        // The words are a child of killGo, which carries the BannerPop; the view keeps both, one
        // to show or hide and one for the lettering.
        view.imgKill = BattleLook.Words(kill.GameObject, "imgKillIcon", "爆头", "HEADSHOT", "font_headshot", 1.4f, new Vector2(700f, 140f), TypeScale.Display, Palette.Warning);
        view.killGo = kill.GameObject;

        var pass = BattleLook.Box(root, "passLevel", new Vector2(1080f, 260f));
        pass.RectTransform.Place(new Vector2(0.5f, 0.6f), new Vector2(1080f, 260f));
        // Square corners turn the box into a plain band, with 40 at the sides and 30 above and
        // below the words.
        pass.CornerRadius = 0f;
        pass.GameObject.AddComponent(new BannerPop { PopFrom = 1.6f, Seconds = 0f });
        view.lvClear = BattleLook.Words(pass.GameObject, "lvClear", "通关成功", "LEVEL CLEAR", "font_tgcg", 1.5f, new Vector2(1000f, 200f), TypeScale.Display, Palette.Warning);
        view.passLevel = pass.GameObject;
    }

    /// <summary>A compact hint: its words on a translucent pill that fills the hints' frame.</summary>
    static PictureText HintPill(GameObject frame, string name, string chinese, string english, string lettering, float scale)
    {
        // The words are 560 by 64 and start 14 below the frame's top, which leaves the lower part
        // of the 130 high frame free for the swipe track.
        var hint = BattleLook.Words(frame, name, chinese, english, lettering, scale, new Vector2(HintSize.X - 60f, 64f), TypeScale.Body);
        hint.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(HintSize.X - 60f, 64f), new Vector2(0f, -14f));
        var backing = BattleLook.Box(hint.GameObject, "Backing", HintSize);
        // The backing is a child of the words, so it shows and hides with them. Its offset of 14
        // up cancels the words' 14 down, which makes it cover the frame exactly.
        backing.RectTransform.Place(new Vector2(0.5f, 1f), HintSize, new Vector2(0f, 14f));
        // Words has already added its picture and label, so without this the backing would draw
        // over them.
        backing.GameObject.SetAsFirstSibling();
        return hint;
    }

    /// <summary>Under the aiming hint: a track with arrows at both ends and a fingertip sweeping along it.</summary>
    static void SwipeTrack(GameObject hint)
    {
        // Hangs below the words from their bottom edge, at 100 to 108 from the frame's top, so the
        // 44 high fingertip centred on it ends at 126 and stays within the 130 high pill.
        var track = Ui.Image(hint, "Track", Palette.TextOnDarkMuted.WithAlpha(0.5f), 4f);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(380f, 8f), new Vector2(0f, -30f));
        // The track reaches 190 to each side and the arrows fill 200 to 250, a gap of 10.
        foreach (var (name, glyph, x) in (ReadOnlySpan<(string, string, float)>)[("ArrowLeft", "◀", -225f), ("ArrowRight", "▶", 225f)])
            BattleLook.Text(track.GameObject, name, glyph, TypeScale.Caption, Palette.TextOnDark, TextAlignment.MiddleCenter, new Vector2(0.5f), new Vector2(50f, 50f), new Vector2(x, 0f));
        var finger = Ui.Image(track.GameObject, "Finger", Rgba.White);
        finger.Sprite = StyleSprites.Disc;
        finger.RaycastTarget = false;
        finger.BorderWidth = 5f;
        finger.BorderColor = Palette.Secondary;
        finger.RectTransform.Place(new Vector2(0.5f), new Vector2(44f, 44f));
        finger.GameObject.AddComponent(new HintMotion { Sweep = 160f });
    }

    /// <summary>
    /// The two buttons share a row: home spans -320 to -100 from the middle and continue -80 to
    /// 320, so the pair is centred with a gap of 20.
    /// </summary>
    static void PauseOverlay(GameObject root, GameView view, List<PictureText> texts)
    {
        var pause = StyleKit.Overlay(root, "Pause");
        var panel = StyleKit.Panel(pause.GameObject, "BG", new Vector2(760f, 520f));
        panel.RectTransform.Place(new Vector2(0.5f), new Vector2(760f, 520f));
        var title = StyleKit.Text(panel.GameObject, "Title", "PAUSED", TypeScale.Title, Palette.Ink, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -60f));
        BattleLook.Bilingual(title, "暂停", texts);
        var note = StyleKit.Text(panel.GameObject, "Note", "The battle waits for you.", TypeScale.Body, Palette.InkMuted);
        note.RectTransform.Place(new Vector2(0.5f), new Vector2(700f, 80f), new Vector2(0f, 20f));
        BattleLook.Bilingual(note, "战斗已暂停", texts);
        view.btnResume = StyleKit.PrimaryButton(panel.GameObject, "btnResume", "CONTINUE", 400f);
        BattleLook.Bilingual(view.btnResume, "继续", texts);
        view.btnResume.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(400f, StyleMetrics.PrimaryButtonHeight), new Vector2(120f, 60f));
        view.btnHome = StyleKit.SecondaryButton(panel.GameObject, "btnHome", "HOME", 220f);
        view.btnHome.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(220f, StyleMetrics.SecondaryButtonHeight), new Vector2(-210f, 66f));
        BattleLook.Bilingual(view.btnHome, "主页", texts);
        // The view gets the overlay, not the panel, so the dim and the panel show and hide
        // together.
        view.pauseObj = pause.GameObject;
    }
}
