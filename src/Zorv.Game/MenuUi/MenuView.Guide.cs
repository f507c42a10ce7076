using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;

namespace Zorv.Game.MenuUi;

// The tutorial hooks: which guide step is due, where it points, and the menu held still while a guide shows.
public sealed partial class MenuView
{
    /// <summary>The first weapon a new player unlocks by playing; equipping it is a guide step of its own.</summary>
    public const int GuideWeaponID = 101;
    const string SignViewName = "SignView";

    /// <summary>True while a guide overlay is open over the menu.</summary>
    public bool GuideShowing { get; private set; }

    static bool CoinsGuideDue(PlayerModel player) => (player.isExceed100 || MainVew.isexceed100Coins) && !player.Guided1;

    /// <summary>
    /// Queues the guide step due when the menu opens: the new weapon to equip, the first upgrade, then the
    /// timed tasks. One at a time: the open guide is re-targeted step by step, and a later step is found at
    /// the next menu.
    /// </summary>
    public void QueueGuides()
    {
        var player = PlayerModel.Instance;
        if (UIMgr.Instance.IsShowViewName(GuideView.ViewName)) return;
        if (!player.GuideShootModeSelect && EquipmentModel.Instance.GetWeaponByID(GuideWeaponID) is { Locked: false }) ShowGuideView(TabGuide(WeaponPage));
        else if (player.isExceed100 && !player.Guided1) ShowGuideView(TabGuide(WeaponPage));
        else if (!TaskModel.Instance.RewardTaskLocked && !player.GuideRewardTask1) ShowGuideView(TabGuide(TaskPage));
    }

    /// <summary>Opens the first queued pop-up unless one is already open over the menu.</summary>
    void ShowQueuedPopUp()
    {
        if (UIMgr.Instance.TopUI == this) ShowUIMgrEvenPanel();
    }

    GuideArgs TabGuide(int page) => new() { tran = Tab(page)?.GameObject };

    static void ShowGuideView(GuideArgs args) =>
        UIDispatcher.Instance.Dispatch(UIEvents.Const_AddUIPanelEvent, new UIMgrPanelEvent(GuideView.ViewName, args));

    /// <summary>The coins just passed 100 before the first upgrade: the guide leads to the weapons, now or after the pop-ups.</summary>
    void CheckCoinsGuide()
    {
        var player = PlayerModel.Instance;
        var screens = UIMgr.Instance;
        if (screens.IsShowViewName(GuideView.ViewName) || screens.CurrentUI is GuideView { IsDestroyed: false } || GuideShowing) return;
        if (screens.ShowViewCount > 0 || screens.TopUI != this)
        {
            if (player.isExceed100 && !player.Guided1) ShowGuideView(TabGuide(WeaponPage));
            return;
        }
        if (!player.isExceed100 || player.Guided2) return;
        var args = TabGuide(WeaponPage);
        if (screens.IsShowViewName(SignViewName)) ShowGuideView(args);
        else UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, args);
    }

    /// <summary>Any tab pressed before the first upgrade is done points the guide at the start button (the weapons page re-targets it).</summary>
    void TabGuideStep()
    {
        if (!CoinsGuideDue(PlayerModel.Instance)) return;
        MainVew.isexceed100Coins = true;
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { tran = m_MainVew?.btnGame?.GameObject });
    }

    void GuideViewShow(object? payload)
    {
        if (payload is GuideView { Embedded: true }) return;
        GuideShowing = true;
        SetCurrencyButtons(false);
        if (m_MenuViewScrollRect is not null) m_MenuViewScrollRect.CantDrag = true;
    }

    void GuideViewClose(object? payload)
    {
        if (payload is GuideView { Embedded: true }) return;
        GuideShowing = false;
        SetCurrencyButtons(Engine.Resources.Contains(UIMgr.TemplateFolder + MainVew.RewardViewName));
        if (m_MenuViewScrollRect is not null) m_MenuViewScrollRect.CantDrag = false;
    }
}
