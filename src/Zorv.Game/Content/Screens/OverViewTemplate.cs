/*
 * Builds the results screen, with both outcomes in one tree under a single OverView. Build makes
 * the root and the dim, then Win and Loss each add a full-window holder with its own panel, and
 * each stores its holder in the view so that either can be switched as a whole. The three share
 * the view and one lettering list, which is copied to the view only after both have run. Panel
 * makes the holder for either outcome and Earnings the coin and card chips.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/OverView": a win panel (earnings, the level-reward bar, triple for an advert, next, home) and a loss
/// panel (earnings, the trial weapon for an advert, retry, upgrade), one of them shown.
/// </summary>
internal static class OverViewTemplate
{
    static readonly Vector2 PanelSize = new(940f, 1280f);
    static readonly Vector2 PanelAnchor = new(0.5f, 0.48f);

    public static GameObject Build()
    {
        var root = new GameObject(OverView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Overlay(root, "Dim");
        var view = new OverView();
        var words = new List<PictureText>();
        Win(root, view, words);
        Loss(root, view, words);
        // Has to follow both Win and Loss: the spread copies what the list holds now, and
        // lettering added later would not reach the view.
        view.pictureTexts = [.. words];
        view.btnSet = StyleKit.SettingsButton(root);
        // The settings button is built switched off, so nothing shows in its place until other
        // code activates it.
        view.btnSet.GameObject.SetActive(false);
        root.AddComponent(view);
        return root;
    }

    /// <summary>
    /// Returns the stretched holder, not the panel inside it. Callers reach the panel with
    /// Find("BG"), so that name is part of the contract, and switching the holder off hides the
    /// panel along with the title placed beside it.
    /// </summary>
    static GameObject Panel(GameObject root, string name)
    {
        var holder = Ui.Node(root, name).Stretch();
        var bg = StyleKit.Panel(holder.GameObject, "BG", PanelSize);
        bg.RectTransform.Place(PanelAnchor, PanelSize);
        bg.GameObject.AddComponent(new PopAnimation());
        return holder.GameObject;
    }

    /// <summary>Coin and card chips of the earnings; the card chip's parent hides when no elite fell.</summary>
    static void Earnings(GameObject parent, OverView view, float y, List<PictureText> words)
    {
        // Everything hangs from y, measured from the parent's top edge. With y = -100 the caption
        // fills 100 to 160 below the top and the chips start at 180.
        var caption = StyleKit.Text(parent, "Caption", "EARNED", TypeScale.Caption, Palette.InkMuted, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 60f), new Vector2(0f, y));
        BattleLook.Bilingual(caption, "获得", words);
        var coins = StyleKit.CurrencyChip(parent, "Coins", CurrencyIcon.Coin, "0", 340f);
        // The chip's box is the parent of the returned label. Around the centre line the coins
        // fill -360 to -20 and the cards 60 to 340, so the two never touch.
        coins.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(340f, StyleMetrics.ChipHeight), new Vector2(-190f, y - 80f));
        coins.GameObject.Name = "txtCoins";
        // Added to a list rather than assigned, because this method runs once for each outcome.
        // Build calls Win first, so the win label goes in ahead of the loss label; the card label
        // below follows the same order.
        view.txtCoins.Add(coins);
        var card = StyleKit.CurrencyChip(parent, "Card", CurrencyIcon.Card, "0", 280f);
        card.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(280f, StyleMetrics.ChipHeight), new Vector2(200f, y - 80f));
        card.GameObject.Name = "txtCard";
        view.txtCard.Add(card);
    }

    static void Win(GameObject root, OverView view, List<PictureText> words)
    {
        var holder = Panel(root, "PassLevel");
        view.PassLevel = holder;
        var bg = holder.Find("BG")!;
        // The title's parent is the full-window holder, so it is given the panel's anchor and
        // height to find the panel's place. Screens that put the title on the panel itself pass
        // the centre instead.
        BattleLook.Title(holder, words, "胜利", "VICTORY", "font_sl", 2.5f, Palette.Warning, PanelAnchor, PanelSize.Y);
        // A node of zero size, 260 below the panel's top edge: it draws nothing and only marks a
        // position.
        view.winCoins = Ui.Node(bg, "winCoins").Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, -260f)).GameObject;

        // Earnings, progress and buttons each get a stretched node of their own, so that a whole
        // group can be switched at once. Stretching keeps the offsets inside measured from the
        // panel's edges.
        var earn = Ui.Node(bg, "Earnings").Stretch().GameObject;
        Earnings(earn, view, -100f, words);

        var progress = Ui.Node(bg, "Progress").Stretch().GameObject;
        var well = Ui.Image(progress, "Well", Palette.PanelInset, 36f);
        well.RaycastTarget = false;
        // The well fills the panel down to the buttons: a large picture of what the next reward is, then the bar.
        well.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 500f), new Vector2(0f, -330f));
        var chest = Ui.Image(well.GameObject, "reward_Image", Rgba.White);
        chest.RaycastTarget = false;
        chest.PreserveAspect = true;
        // Raised 40 above the middle to clear the bar: in the 500-high well the picture fills 165
        // to 415 from the bottom, the bar 80 to 124 and the caption under it 14 to 74.
        chest.RectTransform.Place(new Vector2(0.5f), new Vector2(400f, 250f), new Vector2(0f, 40f));
        view.reward_Image = chest;
        var bar = StyleKit.ProgressBar(well.GameObject, "slider", new Vector2(640f, 44f), Palette.Success);
        // ProgressBar returns an inner part of the bar; its parent is the box with the full 640 by
        // 44 size, so the parent is placed.
        bar.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(640f, 44f), new Vector2(0f, 80f));
        view.slider = bar;
        view.sliderTips_text = BattleLook.Text(well.GameObject, "sliderTips_text", "", TypeScale.Caption, Palette.Ink, TextAlignment.MiddleCenter,
            new Vector2(0.5f, 0f), new Vector2(760f, 60f), new Vector2(0f, 14f));
        view.getSliderReward = StyleKit.SuccessButton(well.GameObject, "getSliderReward", "CLAIM", 240f);
        view.getSliderReward.RectTransform().Place(new Vector2(1f, 1f), new Vector2(240f, StyleMetrics.SecondaryButtonHeight), new Vector2(-20f, -20f));
        BattleLook.Bilingual(view.getSliderReward, "领取", words);
        // The same object as the claim button, so switching the button off also takes this
        // position out of view.
        view.sliderClickPos = view.getSliderReward.GameObject;
        var rewardTag = StyleKit.Badge(well.GameObject, "lingQuJiangLi", "REWARD", Palette.Success);
        BattleLook.Bilingual(rewardTag, "领奖", words);
        // The badge keeps the size it was made with: its parent's SizeDelta is passed back in and
        // only the anchor and offset change.
        rewardTag.GameObject.Parent!.RectTransform().Place(new Vector2(0f, 1f), rewardTag.GameObject.Parent!.RectTransform().SizeDelta, new Vector2(20f, -20f));
        // The view gets the badge's box and not its label, so hiding it takes away the coloured
        // background as well.
        view.lingQuJiangLi = rewardTag.GameObject.Parent;

        var buttons = Ui.Node(bg, "Buttons").Stretch().GameObject;
        view.btnAdReward = BattleLook.AdButton(buttons, "btnAdReward", words, "三倍领取", "TRIPLE CLAIM", "Tribble Claim", 2.4f, new Vector2(0f, 220f));
        view.btnBackToMain = BattleLook.WordsButton(buttons, "btnBackToMain", words, "主页", "HOME", "Home", 2.5f, new Vector2(-170f, 60f));
        view.btnContinue = BattleLook.WordsButton(buttons, "btnContinue", words, "下一关", "NEXT", "Next", 2.5f, new Vector2(170f, 60f));
        // A child of the home button, so it moves and hides with that button. The offset of 30
        // lifts it over the button's top edge.
        var upgradeTag = StyleKit.Badge(view.btnBackToMain.GameObject, "qiangHuaWuQi", "UPGRADE", Palette.Danger);
        BattleLook.Bilingual(upgradeTag, "可升级", words);
        upgradeTag.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 1f), upgradeTag.GameObject.Parent!.RectTransform().SizeDelta, new Vector2(0f, 30f));
        view.qiangHuaWuQi = upgradeTag.GameObject.Parent;
        // These three groups can be switched together. The title and winCoins are outside them and
        // stay as they are.
        view.showObj = [earn, progress, buttons];
    }

    /// <summary>
    /// Fills the defeat panel from the top down: earnings, offer line, weapon well, buttons. Unlike
    /// Win it places them straight on the panel, with no groups to switch. The three buttons use
    /// the same offsets as in Win, so they stand in the same spots after either outcome.
    /// </summary>
    static void Loss(GameObject root, OverView view, List<PictureText> words)
    {
        var holder = Panel(root, "GameOver");
        view.GameOver = holder;
        var bg = holder.Find("BG")!;
        BattleLook.Title(holder, words, "失败", "DEFEAT", "font_sb", 1.5f, Palette.Danger, PanelAnchor, PanelSize.Y);
        view.loseCoins = Ui.Node(bg, "loseCoins").Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, -260f)).GameObject;
        Earnings(bg, view, -100f, words);

        var offer = StyleKit.Text(bg, "Offer", "Try a stronger weapon and win this level!", TypeScale.Body, Palette.InkMuted);
        offer.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(840f, 100f), new Vector2(0f, -300f));
        BattleLook.Bilingual(offer, "试试更强的武器，赢下这一关！", words);
        var well = Ui.Image(bg, "Weapon", Palette.PanelInset, 36f);
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 420f), new Vector2(0f, -410f));
        var gun = Ui.Image(well.GameObject, "imgWeapon", Rgba.White);
        gun.RaycastTarget = false;
        gun.PreserveAspect = true;
        // An image without a sprite is drawn as a plain rectangle, so this one stays disabled
        // while it has no weapon picture.
        gun.Enabled = false;
        // The inset of 90 equals the band the two labels need at the bottom of the well: offset 10
        // plus height 80.
        gun.RectTransform.Stretch(40f, 90f, 40f, 20f);
        view.imgWeapon = gun;
        view.txtWeaponName = BattleLook.Text(well.GameObject, "txtWeaponName", "", TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft, new Vector2(0f, 0f), new Vector2(520f, 80f), new Vector2(30f, 10f));
        view.txtWeaponLevel = BattleLook.Text(well.GameObject, "txtWeaponLevel", "", TypeScale.Heading, Palette.Primary, TextAlignment.MiddleRight, new Vector2(1f, 0f), new Vector2(240f, 80f), new Vector2(-30f, 10f));

        view.btnAdWeapon = BattleLook.AdButton(bg, "btnAdWeapon", words, "复活", "FIGHT BACK", "Fight Back", 1.6f, new Vector2(0f, 220f));
        view.btnMenu = BattleLook.WordsButton(bg, "btnMenu", words, "升级", "UPGRADE", "Upgrade", 1.6f, new Vector2(-170f, 60f));
        view.restartBtn = BattleLook.WordsButton(bg, "restartBtn", words, "重来", "RESUME", "RESUME", 1.6f, new Vector2(170f, 60f));
    }
}
