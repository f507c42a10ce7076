/*
 * Builds the offline-earnings window and fills an OfflineView with its two texts and two buttons.
 * WindowLook.Window supplies the root and the panel; headings and amounts hang from the panel's
 * top edge, the buttons stand on its bottom edge. Lettering made along the way gathers in one
 * list, which is copied to the view before the view joins the root.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/OffLineView": the time away and the coins earned, with "BG/btnClose" (take them) and "BG/btnReward" (double for an advert).</summary>
internal static class OffLineViewTemplate
{
    static readonly Vector2 Size = new(900f, 1000f);

    public static GameObject Build()
    {
        var (root, bg) = WindowLook.Window(OfflineView.ViewName, Size, "");
        // The window comes with a title even for an empty caption, so it is switched off and the
        // lettering below serves as the heading.
        bg.Find("Title")!.SetActive(false);
        var view = new OfflineView();
        var texts = new List<PictureText>();
        var time = BattleLook.Words(bg, "lxsj", "离线时间", "OFFLINE TIME", "font_lxsj", 1.3f, new Vector2(700f, 100f), TypeScale.Title, Palette.Ink);
        time.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(700f, 100f), new Vector2(0f, -40f));
        // Words is not given the list, unlike Bilingual, so each lettering it returns has to be
        // added by hand or the view never gets it.
        texts.Add(time);
        view.txtOfflineTime = WindowLook.Text(bg, "txtOfflineTime", "", TypeScale.Display, Palette.Secondary, new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -150f), bold: true);
        var earned = BattleLook.Words(bg, "hdsy", "获得收益", "EARNINGS", "font_hdsy", 1.3f, new Vector2(700f, 90f), TypeScale.Heading, Palette.Ink);
        earned.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(700f, 90f), new Vector2(0f, -320f));
        texts.Add(earned);
        var chip = StyleKit.CurrencyChip(bg, "Coins", CurrencyIcon.Coin, "", 460f);
        // CurrencyChip returns the amount label inside the chip. The chip's own box is the label's
        // parent, and that is what must be placed.
        chip.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(460f, StyleMetrics.ChipHeight), new Vector2(0f, -440f));
        chip.FontSize = TypeScale.Heading;
        chip.GameObject.Name = "txtCoins";
        view.txtCoins = chip;

        var advert = StyleKit.PrimaryButton(bg, "btnReward", "", 620f);
        advert.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(620f, 136f), new Vector2(0f, 220f));
        var play = Ui.Image(advert.GameObject, "play", Rgba.White, 20f);
        play.RaycastTarget = false;
        play.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(40f, 6f));
        StyleKit.Text(play.GameObject, "Text", "▶", TypeScale.Caption, Palette.Primary, bold: true);
        var twice = BattleLook.Words(advert.GameObject, "fblq", "双倍领取", "DOUBLE CLAIM", "font_fblq", 1.3f, new Vector2(480f, 90f), TypeScale.Heading);
        // Moved 40 right of centre to clear the play mark: on the 620-wide button the mark fills
        // 40 to 104 from the left and the words start at 310 + 40 - 240 = 110.
        twice.RectTransform().Place(new Vector2(0.5f), new Vector2(480f, 90f), new Vector2(40f, 6f));
        texts.Add(twice);
        var take = StyleKit.SecondaryButton(bg, "btnClose", "TAKE", 400f);
        // Its top edge is at 70 + 112 = 182, which leaves 38 below the advert button that starts
        // at 220.
        take.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(400f, 112f), new Vector2(0f, 70f));
        BattleLook.Bilingual(take, "直接领取", texts);
        (view.btnReward, view.btnClose) = (advert, take);
        view.letterings = [.. texts];
        root.AddComponent(view);
        return root;
    }
}
