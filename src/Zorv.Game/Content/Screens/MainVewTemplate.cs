/*
 * Fills a page object supplied by the caller with the hub's controls and returns the MainVew
 * component wired to them. Build creates that component first as a plain object, so that Build and
 * LevelStrip can store controls in its fields as the tree grows, and attaches it at the end.
 * SideButton and Hand return what they made and leave the storing to their callers. Level numbers,
 * the reward caption and the start picture are created empty, and the red dots, hands, reward
 * marker and trial line start hidden, until other code fills or activates them.
 */
using Zorv.Engine.UI;
using Zorv.Game.Content.Characters;
using Zorv.Game.Content.Weapons;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// The hub page of the main menu: the logo, the level strip and the next reward at the top, the display character in
/// the middle, the side buttons (sign-in, tasks on the left; settings on the right) and the start button
/// "btnGame" above the tab bar.
/// </summary>
internal static class MainVewTemplate
{
    public static MainVew Build(GameObject page)
    {
        var hub = new MainVew();
        ScreenLook.Logo(page);
        LevelStrip(page, hub);

        var stage = Ui.Node(page, "spawnPos").Place(new Vector2(0.5f, 0.5f), new Vector2(740f, 880f), new Vector2(0f, -200f));
        hub.spawnPos = stage.GameObject.AddComponent<ModelStage>();
        hub.spawnPos.GroundRadius = 1.3f;
        // Passed as a method and not called, so no character is loaded while the page is being
        // built.
        hub.m_AllPlayers = BuildCharacter;
        // A character without a WeaponSkin component is left as it is instead of raising an error.
        hub.SetCharacterSkin = static (character, skin) => character.GetComponent<WeaponSkin>()?.SetSkin(skin);

        (hub.btnSign, hub.imgSignRed, hub.imgSignZhiYin) = SideButton(page, "btnSign", Words.Say("签到", "Sign in"), new Vector2(0f, 0.58f), 1f);
        (hub.btnTask, hub.imgTaskRed, hub.imgTaskZhiYin) = SideButton(page, "btnTask", Words.Say("任务", "Tasks"), new Vector2(0f, 0.48f), 1f);
        (hub.btnSet, _, _) = SideButton(page, "btnSet", Words.Say("设置", "Settings"), new Vector2(1f, 0.58f), -1f);

        var start = StyleKit.PrimaryButton(page, "btnGame", "", 620f);
        start.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(620f, 170f), new Vector2(0f, 230f));
        // The button's own caption is empty because this picture takes its place. It is no touch
        // target, so a tap on the lettering counts for the button.
        var lettering = Ui.Image(start.GameObject, "imgStart", Rgba.White);
        lettering.PreserveAspect = true;
        lettering.RaycastTarget = false;
        lettering.RectTransform.Stretch(40f, 24f, 40f, 20f);
        hub.startGame = lettering;
        hub.btnGame = start;
        var trial = StyleKit.Text(page, "freeTry", "", TypeScale.Caption, Palette.TextOnDarkMuted, bold: true);
        trial.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(600f, 50f), new Vector2(0f, 420f));
        trial.GameObject.SetActive(false);
        hub.freeTry = trial;
        // Attached only now, so whatever runs on attachment already finds the fields assigned
        // above.
        page.AddComponent(hub);
        return hub;
    }

    /// <summary>
    /// Joins the display prefix and the weapon name into a template path at the time of the call.
    /// The result is null when the load yields nothing, so a caller has to cope with having no
    /// character.
    /// </summary>
    static GameObject? BuildCharacter(string weaponName) =>
        GameEngine.Current.Resources.Load<Template>(DisplayCharacter.PathPrefix + weaponName)?.Instantiate();

    /// <summary>Last, current and next level along a bar, the reward marker over one of them, and the reward button.</summary>
    static void LevelStrip(GameObject page, MainVew hub)
    {
        var strip = Ui.Node(page, "Level").Place(new Vector2(0.5f, 1f), new Vector2(860f, 120f), new Vector2(0f, -525f));
        var bar = Ui.Image(strip.GameObject, "imgLevel", Palette.BarTrack, 14f);
        bar.RaycastTarget = false;
        // Centred and 620 wide, so its ends lie at -310 and 310, just short of the outer balls'
        // centres at -320 and 320.
        bar.RectTransform.Place(new Vector2(0.5f), new Vector2(620f, 28f));
        var done = Ui.Image(bar.GameObject, "Done", Palette.Success, 14f);
        done.RaycastTarget = false;
        // Held back 310 from the right, half of the bar's 620, so the green part runs from the
        // last level to the current one at 0. A new bar width needs a new value here.
        done.RectTransform.Stretch(right: 310f);
        hub.imgLevel = bar.GameObject;
        hub.txtLastLevel = LevelBall(strip.GameObject, "Last", -320f, Palette.Success, 86f);
        hub.txtCurrentLevel = LevelBall(strip.GameObject, "Current", 0f, Palette.Primary, 120f);
        hub.txtNextLevel = LevelBall(strip.GameObject, "Next", 320f, Palette.InkMuted, 86f);

        var marker = Ui.Node(strip.GameObject, "LevelReward").Place(new Vector2(0.5f), new Vector2(110f, 110f), new Vector2(0f, 120f));
        var frame = Ui.Image(marker.GameObject, "Image", Palette.PanelDark, 30f);
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch();
        var picture = Ui.Image(frame.GameObject, "imgLevelRewardType", Rgba.White);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        picture.RectTransform.Stretch(10f, 10f, 10f, 10f);
        marker.GameObject.SetActive(false);
        hub.LevelReward = marker.GameObject;

        var reward = StyleKit.SecondaryButton(page, "btnNextReward", "", 560f);
        reward.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(560f, 96f), new Vector2(0f, -685f));
        // Relies on SecondaryButton making a child called "Text" that carries a Label; without it
        // the build stops here or on the next line with a null reference.
        var text = reward.GameObject.Find("Text")!.GetComponent<Label>()!;
        text.FontSize = TypeScale.Caption;
        hub.txtNextRewardLevel = text;
        var red = StyleKit.RedDot(reward.GameObject, "imgRed");
        red.GameObject.SetActive(false);
        hub.imgRed = red.GameObject;
        hub.imgZhiYin = Hand(reward.GameObject, "imgZhiYin");
        hub.btnNextReward = reward;
    }

    /// <summary>A level number in a round badge; the badge is the label's parent.</summary>
    static Label LevelBall(GameObject strip, string name, float x, Rgba color, float size)
    {
        // A corner radius of half the size turns the square into a circle.
        var ball = Ui.Image(strip, name, color, size / 2f);
        ball.RaycastTarget = false;
        ball.BorderWidth = 6f;
        ball.BorderColor = Rgba.White;
        ball.RectTransform.Place(new Vector2(0.5f), new Vector2(size, size), new Vector2(x, 0f));
        // "Last" becomes "txtLastLevel". The font follows the badge: size 120 gives 50.4, size 86
        // about 36.
        var text = StyleKit.Text(ball.GameObject, "txt" + name + "Level", "", size * 0.42f, Palette.TextOnDark, bold: true);
        text.WordWrap = false;
        return text;
    }

    /// <summary>A round side button with its caption under it, a red dot and a pointing hand.</summary>
    static (Button Button, GameObject Red, GameObject Hand) SideButton(GameObject page, string name, string caption, Vector2 anchor, float inward)
    {
        var button = Ui.Button(page, name, Palette.PanelDark, 60f);
        // The sign of inward points away from the screen edge: 1 at the left anchor moves the
        // button 110 right, -1 at the right anchor moves it 110 left.
        button.RectTransform().Place(anchor, new Vector2(150f, 150f), new Vector2(inward * 110f, 0f));
        // With the pivot in the middle, the 110 is measured to the button's centre, so its 150
        // width spans 35 to 185 from the edge.
        button.GameObject.RectTransform().Pivot = new Vector2(0.5f);
        var icon = Ui.Image(button.GameObject, "icon", Rgba.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // The picture hangs on the object name, so renaming a button also changes its icon; a name
        // not listed gets the cog.
        icon.Sprite = name switch
        {
            "btnSign" => StyleSprites.Star,
            "btnTask" => StyleSprites.Icon(CurrencyIcon.Coin),
            _ => StyleSprites.Cog,
        };
        icon.RectTransform.Stretch(28f, 40f, 28f, 16f);
        var text = StyleKit.Text(button.GameObject, "Text", caption, TypeScale.Small, Palette.TextOnDark, bold: true);
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 44f), new Vector2(0f, 6f));
        text.WordWrap = false;
        text.OutlineWidth = 3f;
        text.OutlineColor = Palette.SecondaryOutline;
        var red = StyleKit.RedDot(button.GameObject, "imgRed");
        // Build keeps no reference to the settings button's dot and hand, so starting them hidden
        // is what keeps them out of sight.
        red.GameObject.SetActive(false);
        return (button, red.GameObject, Hand(button.GameObject, "imgZhiYin"));
    }

    /// <summary>The pointing hand beside a button; it bobs while shown.</summary>
    static GameObject Hand(GameObject button, string name)
    {
        // Badge returns an inner element; its parent is the whole badge, which is what must be
        // moved and hidden.
        var hand = StyleKit.Badge(button, name, "◀", Palette.Warning).GameObject.Parent!;
        hand.RectTransform().Place(new Vector2(1f, 0.5f), hand.RectTransform().SizeDelta, new Vector2(50f, 0f));
        hand.SetActive(false);
        return hand;
    }
}
