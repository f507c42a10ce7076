/*
 * Builds the window that trades diamonds for weapon cards. WindowLook.Window supplies the root and
 * the panel; the contents go on the panel, and the ExchangeWindowView goes on the root once its
 * fields are filled. Balance makes the two matching columns, and the starting texts are
 * placeholders, since no amount is worked out here.
 */
using Zorv.Engine.UI;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/ExchangeWindowView": diamonds owned and cards owned, the count with minus and plus, all, confirm and close.</summary>
internal static class ExchangeWindowTemplate
{
    static readonly Vector2 Size = new(900f, 900f);

    public static GameObject Build()
    {
        var (root, bg) = WindowLook.Window(ExchangeWindowView.ViewName, Size, Words.Say("武器卡", "Weapon cards"));
        var view = new ExchangeWindowView();
        // Only words: nothing here calculates with the rate, so a change to it must be made in the
        // exchange logic as well.
        WindowLook.Text(bg, "Rate", Words.Say("20钻石 = 1张武器卡", "20 diamonds = 1 card"), TypeScale.Body, Palette.InkMuted, new Vector2(0.5f, 1f), new Vector2(800f, 60f), new Vector2(0f, -140f));
        (view.hasZuanShi, view.changedZuanShi) = Balance(bg, "Diamond", CurrencyIcon.Diamond, -230f);
        (view.hasXunZhang, view.changedXunzhang) = Balance(bg, "Card", CurrencyIcon.Card, 230f);

        var counter = Ui.Image(bg, "Count", Palette.PanelInset, 30f);
        counter.RaycastTarget = false;
        counter.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300f, 120f), new Vector2(0f, -470f));
        view.exchangeCount = WindowLook.Text(counter.GameObject, "exchangeCount", "0", TypeScale.Display, Palette.Ink, new Vector2(0.5f), new Vector2(300f, 120f), Vector2.Zero, bold: true);
        // The counter reaches 150 to each side of the middle and the buttons start at 180, a gap
        // of 30 on both sides.
        view.btnMinus = WindowLook.Place(StyleKit.SecondaryButton(bg, "btnMinus", "−", 140f), new Vector2(0.5f, 1f), new Vector2(140f, 120f), new Vector2(-250f, -470f));
        view.btnAdd = WindowLook.Place(StyleKit.SecondaryButton(bg, "btnAdd", "+", 140f), new Vector2(0.5f, 1f), new Vector2(140f, 120f), new Vector2(250f, -470f));
        view.btnAllExchange = WindowLook.Place(StyleKit.SecondaryButton(bg, "btnAllExchange", Words.Say("全部", "All"), 300f), new Vector2(0.5f, 0f), new Vector2(300f, 112f), new Vector2(-190f, 70f));
        view.btnConfirmExchange = WindowLook.Place(StyleKit.PrimaryButton(bg, "btnConfirmExchange", Words.Say("兑换", "Exchange"), 340f), new Vector2(0.5f, 0f), new Vector2(340f, 136f), new Vector2(170f, 60f));
        view.btnClose = StyleKit.CloseButton(bg);
        root.AddComponent(view);
        return root;
    }

    /// <summary>A balance chip with the change the chosen count would make under it.</summary>
    static (Label Owned, Label Change) Balance(GameObject bg, string name, CurrencyIcon icon, float x)
    {
        // The chip call returns the label inside the chip, so the next line moves the label's
        // parent, not the label.
        var owned = StyleKit.CurrencyChip(bg, name, icon, "", 380f);
        owned.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(380f, StyleMetrics.ChipHeight), new Vector2(x, -230f));
        // The side picks the colour: a negative x, as for the diamonds at -230, gives red for what
        // is spent, and any other x gives green. Swapping the columns would swap the colours too.
        var change = WindowLook.Text(bg, "changed" + name, "", TypeScale.Heading, x < 0f ? Palette.Danger : Palette.Success,
            new Vector2(0.5f, 1f), new Vector2(380f, 70f), new Vector2(x, -330f), bold: true);
        return (owned, change);
    }
}
