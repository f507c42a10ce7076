using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>The coins earned while away: taken as they are, or doubled for an advert. Either way they pay once.</summary>
public sealed class OfflineView : UIBase
{
    public const string ViewName = "OffLineView";

    public Button? btnClose, btnReward;
    public Label? txtOfflineTime, txtCoins;
    public decimal coins;
    /// <summary>The words the window shows as pictures in English.</summary>
    public PictureText[] letterings = [];

    bool _paid;

    /// <summary>Whether an absence long enough for the window waits (the start-up pop-ups ask).</summary>
    public static bool ShouldShow() => GameManagerState.Instance.OfflineWindowDue();

    /// <summary>Opens the window for an absence of some seconds.</summary>
    public static UIBase? Open(int seconds)
    {
        var window = UIMgr.Instance.ShowUI(ViewName)?.GetComponent<UIBase>();
        window?.Show(seconds);
        return window;
    }

    public override void OnAwake()
    {
        if (btnClose is not null) RegBtnClick(btnClose, OnCollectClick);
        if (btnReward is not null) RegBtnClick(btnReward, OnAdvertClick);
    }

    public override void OnStart()
    {
        base.OnStart();
        bool english = RewardScreens.IsEnglish;
        foreach (var text in letterings) text.Apply(english);
    }

    /// <summary>obj: the seconds away (an int).</summary>
    public override void Show(object? obj)
    {
        int seconds = obj is int s ? s : 0;
        if (txtOfflineTime is not null) txtOfflineTime.Text = UtilTools.ToHMSecond(seconds);
        coins = Amount.Round(GameManagerState.Instance.GetOfflineCoinsForTime(seconds));
        if (txtCoins is not null) txtCoins.Text = ExtendTool.FormatCoin(coins);
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.OfflineEarnings);
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.OfflineRewardShow);
    }

    void OnCollectClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.OfflineEarningsTake);
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.OfflineRewardGet);
            Pay(coins);
        });
    }

    void OnAdvertClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.OfflineRewardAdvert);
            AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.OfflineEarningsDouble);
            MenuAdverts.Reward(() =>
            {
                AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.OfflineRewardAdvertFinish);
                Pay(2m * coins);
            });
        });
    }

    /// <summary>Pays once, moves the leave time on with it, and the coins fly to the top bar.</summary>
    void Pay(decimal amount)
    {
        if (_paid) return;
        _paid = true;
        GameManagerState.Instance.PayOffline(amount);
        var from = txtCoins?.GameObject.Position ?? Vector3.Zero;
        if (!IsDestroyed) Close();
        UIDispatcher.Instance.Dispatch(UIEvents.SpawnCoin, from);
    }

    /// <summary>The back key takes the coins as they are, so the earnings are never dropped unpaid.</summary>
    public override void OnPhoneClickBack()
    {
        if (btnClose is not null) OnCollectClick(btnClose.GameObject);
    }
}
