/*
 * Builds the sign-in window and hands its parts to a SignView. Build loads the pictures, lays out
 * seven day slots through Day, then adds the claim, advert and close buttons. Day returns the slot
 * and its claimed overlay, which go into two arrays sharing the day index. Lettering made along
 * the way gathers in texts, which is copied to the view near the end, just before the view is
 * attached. Day numbers, reward pictures and amounts are left blank here.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Content.Pictures;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/SignView": seven day slots ("BG/Days/Day0" … "Day6", each with "Top", "Reward/imgReward",
/// "Reward/txtRewardNum" and its claimed mark "Geted"), and the buttons "BG/btnSgin", "BG/btnDoubleReward"
/// (an advert) and "BG/btnClose".
/// </summary>
internal static class SignViewTemplate
{
    static readonly Vector2 Size = new(980f, 1500f);
    static readonly Vector2 DaySize = new(270f, 330f);

    public static GameObject Build()
    {
        var (root, bg) = WindowLook.Window(SignView.ViewName, Size, "");
        // The window's own title is hidden because the "sign" lettering below takes its place.
        // Find must succeed: a window without a "Title" child fails here.
        bg.Find("Title")!.SetActive(false);
        var texts = new List<PictureText>();
        // The three entries of bg_Sp are told apart only by position: top, reward, back. Picture
        // can return null, so an entry may be null when its resource is missing.
        var view = new SignView
        {
            coinIcon = StyleSprites.Icon(CurrencyIcon.Coin),
            diamondIcon = StyleSprites.Icon(CurrencyIcon.Diamond),
            bg_Sp = [Picture(PicturePaths.SignTodayTop), Picture(PicturePaths.SignTodayReward), Picture(PicturePaths.SignTodayBack)],
        };
        var title = BattleLook.Words(bg, "sign", "每日签到", "SIGN IN", "font_qd", 1.3f, new Vector2(800f, 110f), TypeScale.Title, Palette.Ink);
        title.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -30f));
        texts.Add(title);

        var days = Ui.Node(bg, "Days").Place(new Vector2(0.5f, 1f), new Vector2(900f, 1050f), new Vector2(0f, -160f));
        // Days and Geted run in parallel: index i in both belongs to the same slot, from 0 to 6.
        view.Days = new GameObject[7];
        view.Geted = new GameObject[7];
        for (int i = 0; i < 7; i++)
        {
            bool last = i == 6;
            var size = last ? new Vector2(900f, DaySize.Y) : DaySize;
            // Six slots form two rows of three, and the seventh spans the width below them. For i
            // = 4 the column is 4 % 3 - 1 = 0 and the row 1, giving (0, -360); the last sits at
            // -720 and ends at -1050, the full height of Days. Three slots of 270 with two gaps of
            // 45 fill the width of 900.
            var at = last ? new Vector2(0f, -2f * (DaySize.Y + 30f)) : new Vector2((i % 3 - 1) * (DaySize.X + 45f), -(i / 3) * (DaySize.Y + 30f));
            (view.Days[i], view.Geted[i]) = Day(days.GameObject, i, size, at, texts);
        }

        var sign = StyleKit.SuccessButton(bg, "btnSgin", "", 400f);
        sign.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(400f, 136f), new Vector2(-220f, 70f));
        texts.Add(BattleLook.Words(sign.GameObject, "claim", "领取", "CLAIM", "font_lq_green", 1.5f, new Vector2(360f, 90f), TypeScale.Heading));
        view.btnSgin = sign;
        // A plain image with no click behaviour, placed over the same rectangle as btnSgin: it is
        // the claimed look of that spot, so only one of the two should be visible.
        var signed = Ui.Image(bg, "btnSgined", Palette.Disabled, StyleMetrics.ButtonRadius);
        signed.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(400f, 136f), new Vector2(-220f, 70f));
        texts.Add(BattleLook.Words(signed.GameObject, "claimed", "已领取", "CLAIMED", "font_ylq", 1.3f, new Vector2(360f, 90f), TypeScale.Heading));
        view.btnSgined = signed.GameObject;

        var advert = StyleKit.PrimaryButton(bg, "btnDoubleReward", "", 400f);
        advert.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(400f, 136f), new Vector2(220f, 70f));
        var play = Ui.Image(advert.GameObject, "play_Icon", Rgba.White, 20f);
        play.RaycastTarget = false;
        play.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(30f, 6f));
        StyleKit.Text(play.GameObject, "Text", "▶", TypeScale.Caption, Palette.Primary, bold: true);
        view.play_Icon = play.GameObject;
        // "Double" and "Again" share one rectangle on the advert button, so they are alternative
        // captions. Both start active, and the view receives both objects to switch between them.
        var twice = BattleLook.Words(advert.GameObject, "Double", "双倍领取", "DOUBLE CLAIM", "font_fblq", 1.3f, new Vector2(290f, 90f), TypeScale.Body);
        twice.RectTransform().Place(new Vector2(0.5f), new Vector2(290f, 90f), new Vector2(40f, 6f));
        var again = BattleLook.Words(advert.GameObject, "Again", "再次领取", "CLAIM AGAIN", "font_zclq", 1.3f, new Vector2(290f, 90f), TypeScale.Body);
        again.RectTransform().Place(new Vector2(0.5f), new Vector2(290f, 90f), new Vector2(40f, 6f));
        texts.Add(twice);
        texts.Add(again);
        (view.btnDoubleReward, view.Double, view.Again) = (advert, twice.GameObject, again.GameObject);
        view.btnClose = StyleKit.CloseButton(bg);
        // Copied only after the slots and buttons have added their lettering; a text added to the
        // list below this line would be missed.
        view.letterings = [.. texts];
        root.AddComponent(view);
        return root;
    }

    /// <summary>
    /// Builds one slot at the given size and place. The index goes only into the object's name, so
    /// the wide last slot gets the same children as the others, with widths taken from size.
    /// </summary>
    static (GameObject Day, GameObject Claimed) Day(GameObject parent, int index, Vector2 size, Vector2 at, List<PictureText> texts)
    {
        var slot = Ui.Image(parent, "Day" + index, Palette.PanelInset, 30f);
        slot.RaycastTarget = false;
        slot.RectTransform.Place(new Vector2(0.5f, 1f), size, at);
        var top = Ui.Image(slot.GameObject, "Top", Palette.Secondary, 30f);
        top.RaycastTarget = false;
        top.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(size.X, 70f));
        WindowLook.Text(top.GameObject, "txtDay", "", TypeScale.Caption, Palette.TextOnDark, new Vector2(0.5f), new Vector2(size.X, 70f), Vector2.Zero, bold: true);
        var reward = Ui.Image(slot.GameObject, "Reward", Rgba.Clear);
        reward.RaycastTarget = false;
        // With a slot height of 330 the reward area is 240 high and starts 10 above the bottom, so
        // it stops 10 short of the 70-high top strip.
        reward.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(size.X - 30f, size.Y - 90f), new Vector2(0f, 10f));
        var picture = Ui.Image(reward.GameObject, "imgReward", Rgba.White);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(size.X - 80f, 150f), new Vector2(0f, -10f));
        WindowLook.Text(reward.GameObject, "txtRewardNum", "", TypeScale.Heading, Palette.Ink, new Vector2(0.5f, 0f), new Vector2(size.X - 30f, 70f), new Vector2(0f, 10f), bold: true)
            .ShrinkToFit = true;
        // Each slot gets this caption, including those whose reward is something else; no choice
        // between days is made here.
        var epic = BattleLook.Words(slot.GameObject, "sswq", "史诗武器", "EPIC WEAPON", "font_sswq", 1.4f, new Vector2(size.X - 20f, 50f), TypeScale.Small, Palette.Warning);
        epic.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(size.X - 20f, 50f), new Vector2(7f, -80f));
        texts.Add(epic);

        // Created after the slot's other children so that it lies over them, and it ignores
        // raycasts. It starts hidden, so a new slot looks unclaimed.
        var claimed = Ui.Image(slot.GameObject, "Geted", new Rgba(22, 32, 64, 160), 30f);
        claimed.RaycastTarget = false;
        claimed.RectTransform.Stretch();
        var mark = StyleKit.Badge(claimed.GameObject, "Mark", "CLAIMED", Palette.Success);
        // Badge returns the label inside the badge, so the box itself is the label's parent, and
        // that is what must be moved and sized.
        mark.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f), new Vector2(size.X - 40f, 60f));
        BattleLook.Bilingual(mark, "已领取", texts);
        claimed.GameObject.SetActive(false);
        return (slot.GameObject, claimed.GameObject);
    }

    static Sprite? Picture(string path) => GameEngine.Current.Resources.Load<Sprite>(path);
}
