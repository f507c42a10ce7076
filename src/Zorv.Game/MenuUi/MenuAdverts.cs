namespace Zorv.Game.MenuUi;

/// <summary>
/// The one way the menu's advert buttons ask for a rewarded advert: <c>paid</c> runs only when an advert
/// paid out. Until the set-up connects the advert service, no advert is available and nothing pays out.
/// </summary>
public static class MenuAdverts
{
    /// <summary>Shows rewarded advert 0 and runs the action on payout; set by the set-up.</summary>
    public static Action<int, Action>? ShowRewardVideo { get; set; }

    public static void Reward(Action paid)
    {
        if (ShowRewardVideo is { } show) show(0, paid);
        else Log.Info("no rewarded advert available");
    }
}
