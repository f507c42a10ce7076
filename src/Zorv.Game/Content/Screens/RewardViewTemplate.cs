/*
 * Builds the congratulation window and offers two helpers, RewardWell and Picture, that
 * NextRewardViewTemplate uses as well. Build stacks the title, the well with its prize pictures,
 * the amount and the buttons on one panel, and stores in a RewardView the parts that change. The
 * pictures share one spot and the buttons share the lower edge, so the view has to choose which of
 * them show. The view joins the root last, with its fields set.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/RewardView": a congratulation over a glowing well with the coins, diamonds or weapon won, the amount,
/// and either double-for-an-advert and collect, or the way to the armory.
/// </summary>
internal static class RewardViewTemplate
{
    static readonly Vector2 PanelSize = new(860f, 1040f);
    static readonly Vector2 PanelAnchor = new(0.5f, 0.47f);

    public static GameObject Build()
    {
        var root = new GameObject(RewardView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Overlay(root, "Dim");
        var bg = StyleKit.Panel(root, "BG", PanelSize);
        bg.RectTransform.Place(PanelAnchor, PanelSize);
        bg.GameObject.AddComponent(new PopAnimation());
        var view = new RewardView();
        var words = new List<PictureText>();
        var panel = bg.GameObject;
        BattleLook.Title(panel, words, "恭喜获得", "CONGRATULATIONS", "font_gxhd", 1.4f, Palette.Warning, new Vector2(0.5f), PanelSize.Y);

        var well = RewardWell(panel, new Vector2(620f, 420f), new Vector2(0f, -90f));
        view.CoinsGO = Picture(well, "CoinsGO", StyleSprites.Icon(CurrencyIcon.Coin), new Vector2(280f)).GameObject;
        view.DiamondGO = Picture(well, "DiamondGO", StyleSprites.Icon(CurrencyIcon.Diamond), new Vector2(280f)).GameObject;
        // The weapon's sprite is not known yet, so the view keeps the Image itself. Coins and
        // diamonds have fixed icons and need only be switched, so for them it keeps the object.
        view.GunGO = Picture(well, "GunGO", null, new Vector2(560f, 330f));
        view.txtNum = WindowLook.Text(panel, "txtNum", "", TypeScale.Display, Palette.Ink, new Vector2(0.5f, 1f), new Vector2(780f, 130f), new Vector2(0f, -560f), bold: true);
        view.txtNum.ShrinkToFit = true;
        // A zero-size marker in the middle of the well: 90 down to the well's top plus half of its
        // 420 height gives 300.
        view.spawnAniPos = Ui.Node(panel, "spawnAniPos").Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, -300f)).GameObject;

        view.btnAdReward = BattleLook.AdButton(panel, "btnAdReward", words, "双倍领取", "DOUBLE CLAIM", "font_fblq", 1.6f, new Vector2(0f, 210f));
        view.btnSure = BattleLook.WordsButton(panel, "btnSure", words, "领取", "CLAIM", "font_lq_blue", 1.4f, new Vector2(0f, 56f), 360f);
        var armory = StyleKit.PrimaryButton(panel, "btnQianWangWuqiKu", "", 560f);
        // Standing at 120, this button overlaps the space of collect, at 56, and reaches towards
        // the advert at 210. It is an alternative to that pair, not a third choice beside it.
        armory.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(560f, StyleMetrics.PrimaryButtonHeight), new Vector2(0f, 120f));
        // The button still has a text child for its empty caption; the lettering added next takes
        // its place.
        armory.GameObject.Find("Text")!.SetActive(false);
        var armoryWords = BattleLook.Words(armory.GameObject, "Words", "前往武器库", "GO TO ARMORY", "font_qwwqk", 1.4f, new Vector2(500f, 100f));
        armoryWords.RectTransform().Place(new Vector2(0.5f), new Vector2(500f, 100f), new Vector2(0f, 4f));
        // Words does not receive the list, so its result is added here, before the copy below.
        words.Add(armoryWords);
        view.btnQianWangWuqiKu = armory;
        view.pictureTexts = [.. words];
        root.AddComponent(view);
        return root;
    }

    /// <summary>A recessed well with a soft glow in its middle, for the prize to sit in.</summary>
    public static GameObject RewardWell(GameObject panel, Vector2 size, Vector2 offset)
    {
        var well = Ui.Image(panel, "Well", Palette.PanelInset, 40f);
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0.5f, 1f), size, offset);
        var glow = Ui.Image(well.GameObject, "Glow", Palette.Warning.WithAlpha(0.35f));
        glow.Sprite = StyleSprites.Disc;
        glow.RaycastTarget = false;
        // The disc is sized from the height, 420 - 20 = 400, which leaves 10 above and below. A
        // well narrower than that would let it spill over the sides.
        glow.RectTransform.Place(new Vector2(0.5f), new Vector2(size.Y - 20f));
        return well.GameObject;
    }

    /// <summary>
    /// Centres a picture that ignores presses and keeps its proportions inside the given size. The
    /// sprite may be null when it is chosen later, and a caller that wants another position sets it
    /// on the returned image.
    /// </summary>
    public static Image Picture(GameObject parent, string name, Sprite? sprite, Vector2 size)
    {
        var image = Ui.Image(parent, name, Rgba.White);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.Place(new Vector2(0.5f), size);
        return image;
    }
}
