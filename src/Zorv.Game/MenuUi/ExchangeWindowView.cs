/*
 * Keeps a pending card count, clickIndex, and derives the labels and button states from it and the
 * player's balances. Minus, Plus, All and Confirm run only after the press animation in
 * ClickScaleAni, which drops taps while one is playing or the screen is closing. Nothing is spent
 * until Confirm. OnShow is the single reset point, run at start and by both balance events, whose
 * listeners live from OnAwake to BeforOnDestroy.
 */
using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The exchange window: diamonds into weapon cards at 20 diamonds a card, chosen with plus, minus and all
/// and paid on confirm. The chosen count starts again at 0 after every change of either balance.
/// </summary>
public sealed class ExchangeWindowView : UIBase
{
    public const string ViewName = "ExchangeWindowView";
    public const int exchangeFold = 20;

    public Label? hasZuanShi, hasXunZhang, exchangeCount, changedZuanShi, changedXunzhang;
    public Button? btnMinus, btnAdd, btnAllExchange, btnConfirmExchange, btnClose;
    public int clickIndex;

    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added; a fresh lambda would
    /// not match.
    /// </summary>
    UIDispatcher.OnActionHandler? _reset;

    public override void OnAwake()
    {
        if (btnMinus is not null) RegBtnClick(btnMinus, t => ClickScaleAni(t, Minus));
        if (btnAdd is not null) RegBtnClick(btnAdd, t => ClickScaleAni(t, Plus));
        if (btnAllExchange is not null) RegBtnClick(btnAllExchange, t => ClickScaleAni(t, All));
        if (btnConfirmExchange is not null) RegBtnClick(btnConfirmExchange, t => ClickScaleAni(t, Confirm));
        if (btnClose is not null) RegBtnClick(btnClose, OnbtnCloseClick);
        _reset = _ => OnShow();
        UIDispatcher.Instance.AddEventListener(UIEvents.UpdatePlayerDiamond, _reset);
        UIDispatcher.Instance.AddEventListener(UIEvents.UpdatePlayerWeaponCard, _reset);
    }

    /// <summary>
    /// The base step makes this screen the back-key target, so without it the key would not reach
    /// OnPhoneClickBack.
    /// </summary>
    public override void OnStart()
    {
        base.OnStart();
        OnShow();
    }

    public override void BeforOnDestroy()
    {
        // Null means OnAwake never subscribed, so there is nothing to remove.
        if (_reset is null) return;
        UIDispatcher.Instance.RemoveEventListener(UIEvents.UpdatePlayerDiamond, _reset);
        UIDispatcher.Instance.RemoveEventListener(UIEvents.UpdatePlayerWeaponCard, _reset);
    }

    static decimal Diamonds => PlayerModel.Instance.Diamond;

    /// <summary>Back to a count of 0 with the balances as they are now.</summary>
    public void OnShow()
    {
        clickIndex = 0;
        Set(exchangeCount, "0");
        // 19 diamonds leave plus and all off; 20 switch them on.
        bool oneCard = Diamonds >= exchangeFold;
        Enable(btnAdd, oneCard);
        Enable(btnAllExchange, oneCard);
        Owned();
        Set(changedZuanShi, "");
        Set(changedXunzhang, "");
        Enable(btnMinus, false);
    }

    /// <summary>
    /// Keeps the cost within the balance. With 45 diamonds the second tap reaches 2 cards (40), and
    /// as a third would need 60, plus and all go off.
    /// </summary>
    void Plus()
    {
        if (exchangeFold * (clickIndex + 1) > Diamonds) return;
        clickIndex++;
        Chosen();
        Enable(btnMinus, true);
        if (exchangeFold * (clickIndex + 1) > Diamonds)
        {
            Enable(btnAdd, false);
            Enable(btnAllExchange, false);
        }
    }

    void Minus()
    {
        if (clickIndex == 0) return;
        // The old count was affordable, so after one step down at least one more card is too, and
        // both buttons can come on.
        Enable(btnAllExchange, true);
        clickIndex--;
        Chosen();
        Enable(btnAdd, true);
        if (clickIndex != 0) return;
        Set(changedZuanShi, "");
        Set(changedXunzhang, "");
        Enable(btnMinus, false);
    }

    void All()
    {
        // Rounds down to whole cards: 65 diamonds give 3, costing 60 and leaving 5.
        clickIndex = (int)Math.Floor(Diamonds / exchangeFold);
        Chosen();
        Enable(btnMinus, true);
        Enable(btnAdd, false);
        Enable(btnAllExchange, false);
    }

    /// <summary>Pays for the cards chosen at the tap; the two balance changes start the window again.</summary>
    void Confirm()
    {
        // Copied first because OnShow zeroes clickIndex on a balance event, and the card amount
        // must still match the diamonds paid.
        int count = clickIndex;
        if (count == 0) return;
        var player = PlayerModel.Instance;
        PlayerPrefsAtomic(() =>
        {
            // A refused payment returns before any cards are added.
            if (!player.UseOrAddCurrency(true, exchangeFold * count, CurrencyType.Diamond)) return;
            player.UseOrAddCurrency(false, count, CurrencyType.WeaponCard);
        });
    }

    static void PlayerPrefsAtomic(Action purchase) => Zorv.Game.Progress.UitlPlayerPrefabs.PlayerPrefs.Atomic(purchase);

    /// <summary>
    /// For a count of 3 this shows "3", "-60" and "+3"; the owned balances stay unchanged, as
    /// nothing is paid yet.
    /// </summary>
    void Chosen()
    {
        Set(exchangeCount, clickIndex.ToString(CultureInfo.InvariantCulture));
        Owned();
        Set(changedZuanShi, "-" + (exchangeFold * clickIndex).ToString(CultureInfo.InvariantCulture));
        Set(changedXunzhang, "+" + clickIndex.ToString(CultureInfo.InvariantCulture));
    }

    void Owned()
    {
        var player = PlayerModel.Instance;
        string owned = Words.Say("拥有:", "Owned: ");
        Set(hasZuanShi, owned + player.Diamond.ToString(CultureInfo.InvariantCulture));
        Set(hasXunZhang, owned + player.WeaponCard.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Shared by the close button and the back key. Both close events go out at the tap itself,
    /// while the closing waits for the press animation.
    /// </summary>
    void OnbtnCloseClick(GameObject t)
    {
        UIDispatcher.Instance.Dispatch(UIEvents.CloseCurrency);
        UIDispatcher.Instance.Dispatch(UIEvents.CloseExchange);
        ClickScaleAni(t, () =>
        {
            SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "zorv_page024_btn002");
            DoCloseAni();
        });
    }

    public override void OnPhoneClickBack()
    {
        if (btnClose is not null) OnbtnCloseClick(btnClose.GameObject);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>A switched-off button turns grey and takes no taps.</summary>
    static void Enable(Button? button, bool on)
    {
        if (button is not null) button.Interactable = on;
    }
}
