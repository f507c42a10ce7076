using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>The menu's start-up pop-ups and the tutorial guides it points at its tabs.</summary>
public sealed partial class MenuView
{
    /// <summary>
    /// Entering the menu: offline earnings (first menu of a run), then the registered start-up windows, then
    /// the tutorial guides, all queued; the first is shown at once and each next one as the one before closes.
    /// </summary>
    void QueueStartupPopups()
    {
        var state = GameManagerState.Instance;
        if (state.OpenGameCalcOffline)
        {
            state.OpenGameCalcOffline = false;
            state.ClacOfflineTime();
        }
        CheckGuide();
        ShowUIMgrEvenPanel();
    }

    /// <summary>The start-up windows that are due, then the tutorial steps still to do.</summary>
    public void CheckGuide()
    {
        var state = GameManagerState.Instance;
        bool first = state.OpenGame;
        state.OpenGame = false;
        MenuPopups.Instance.QueueDue(new MenuEntry(first));

        var player = PlayerModel.Instance;
        if (!player.GuideShootModeSelect && EquipmentModel.Instance.GetWeaponByID(GuideWeaponID) is { Locked: false })
            ShowGuideView(GuideAt(btn1));
        if (player.isExceed100 && !player.Guided1) ShowGuideView(GuideAt(btn1));
        if (!TaskModel.Instance.RewardTaskLocked && !player.GuideRewardTask1) ShowGuideView(GuideAt(btn3));
    }

    /// <summary>Queues a tutorial guide; nothing while the game has no guide screen.</summary>
    void ShowGuideView(GuideArgs p)
    {
        if (Engine.Resources.Contains(UIMgr.TemplateFolder + UIMgr.GuideViewName)) MenuPopups.Queue(UIMgr.GuideViewName, p);
    }

    static GuideArgs GuideAt(Button? button) => new() { tran = button?.GameObject };

    /// <summary>The offline window is asked for with the seconds away; it pays them.</summary>
    void ShowOffLineView(object? payload)
    {
        if (payload is not int seconds) return;
        MenuPopups.Queue(Rewards.OfflineView.ViewName, seconds);
    }

    /// <summary>The coins changed: once they pass 100 the tutorial points at the weapons tab, now or after the queued windows.</summary>
    void GuideOnCoins()
    {
        var ui = UIMgr.Instance;
        var player = PlayerModel.Instance;
        if (ui.IsShowViewName(UIMgr.GuideViewName) || ui.TopUI?.Name == UIMgr.GuideViewName) return;
        if (ui.ShowViewCount > 0 || ui.TopUI != this)
        {
            if (player.isExceed100 && !player.Guided1) ShowGuideView(GuideAt(btn1));
            return;
        }
        if (!player.isExceed100 || player.Guided2) return;
        var args = GuideAt(btn1);
        if (ui.IsShowViewName(MainVew.SignViewName)) ShowGuideView(args);
        else UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, args);
    }

    /// <summary>A tab pressed with 100 coins before the first tutorial step: the guide points at the start button.</summary>
    void GuideOnTab()
    {
        var player = PlayerModel.Instance;
        if (!(player.isExceed100 || MainVew.isexceed100Coins) || player.Guided1) return;
        MainVew.isexceed100Coins = true;
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { tran = m_MainVew?.btnGame?.GameObject });
    }
}
