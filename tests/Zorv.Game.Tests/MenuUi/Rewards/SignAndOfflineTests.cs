/*
 * Follows the daily sign-in and the offline earnings from the saved values to the wallet. Each
 * test writes its save and, where an advert must pay, calls PayAdverts before the menu opens; it
 * then presses the window's buttons and compares the wallet with the amount noted beforehand.
 * Dates are stored relative to the fixture's Clock, so yesterday and two hours ago are exact. The
 * analytics names gathered in Domestic and Overseas show which button was counted.
 */
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.MenuUi.Rewards;

[Collection(GameStateCollection.Name)]
public sealed class SignAndOfflineTests : RewardScreensFixture
{
    const string Hub = "Pager/Content/MainVew/";

    /// <summary>
    /// Opens the sign-in from the hub and fails unless that window ends up on top. The button is
    /// searched for on the top screen, so a second call works only once the previous window has
    /// closed.
    /// </summary>
    SignView OpenSign()
    {
        Tap(Hub + "btnSign");
        Frames(20);
        return Top<SignView>();
    }

    [Fact]
    public void Signing_then_watching_the_advert_pays_the_first_day_twice_and_then_offers_nothing_more()
    {
        PayAdverts();
        PassedLevels(1);
        OpenMenu();
        decimal coins = Player.Coins;
        var window = OpenSign();
        Assert.True(window.btnDoubleReward!.GameObject.ActiveSelf);
        Press("BG/btnSgin", 30);
        Assert.Equal(coins + 300m, Player.Coins);
        Assert.Contains("zorv_page013_btn002", Domestic);
        Assert.Contains("Sign_Reward_Get", Overseas);

        window = OpenSign();
        Assert.False(window.btnSgin!.GameObject.ActiveSelf);
        Assert.True(window.btnSgined!.ActiveSelf);
        Assert.True(window.Again!.ActiveSelf);
        // Today's slot keeps its mark off while the advert can still pay it again.
        Assert.False(window.Geted[0].ActiveSelf);
        Press("BG/btnDoubleReward", 30);
        // Both payments are measured from the starting balance: 300 for signing and 300 more for
        // the advert.
        Assert.Equal(coins + 600m, Player.Coins);
        Assert.Equal(1, AdvertsAsked);
        // Filtering the names by prefix keeps their order, so the request must be logged before
        // the finish, and each just once.
        Assert.Equal(["Sign_Reward_AD", "Sign_Reward_ADFinish"], Overseas.Where(n => n.StartsWith("Sign_Reward_AD", StringComparison.Ordinal)));

        window = OpenSign();
        Assert.False(window.btnDoubleReward!.GameObject.ActiveSelf);
        Assert.True(window.Geted[0].ActiveSelf);
        Assert.False(SignView.ShouldShow());
    }

    [Fact]
    public void The_advert_before_signing_pays_the_day_doubled_as_the_sign_in()
    {
        PayAdverts();
        PassedLevels(1);
        OpenMenu();
        decimal coins = Player.Coins;
        OpenSign();
        Press("BG/btnDoubleReward", 30);
        // One press pays 2 x 300 and also raises the count of signed days to 1, so no separate
        // sign-in is left to make.
        Assert.Equal(coins + 600m, Player.Coins);
        Assert.Equal(1, SignModel.Instance.SignNum);
        Assert.Contains("zorv_page013_btn009", Domestic);

    }

    [Fact]
    public void The_second_day_never_offers_the_advert_and_pays_its_diamonds()
    {
        PassedLevels(1);
        // One signed day, dated yesterday on the test clock, makes today the second day. Days
        // count from 0, so CurrentDay is 1 and the mark already set is Geted[0].
        PlayerPrefs.SetInt(SignModel.SignNumKey, 1);
        PlayerPrefs.SetDateTime(SignModel.LastSignKey, Clock.Now.AddDays(-1));
        OpenMenu();
        decimal diamonds = Player.Diamond;
        var window = OpenSign();
        Assert.Equal(1, SignModel.Instance.CurrentDay);
        Assert.False(window.btnDoubleReward!.GameObject.ActiveSelf);
        Assert.True(window.Geted[0].ActiveSelf);
        Press("BG/btnSgin", 30);
        Assert.Equal(diamonds + 20m, Player.Diamond);
        Assert.Contains("zorv_page013_btn003", Domestic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_earnings_open_at_the_menu_and_pay_once_as_they_are_or_doubled_for_an_advert(bool advert)
    {
        PayAdverts();
        PlayerPrefs.SetDateTime(GameManagerState.OffLineTimeKey, Clock.Now.AddHours(-2));
        Assert.True(OfflineView.ShouldShow());
        // Worked out before the menu opens, for the same two hours in seconds, 2 x 3600 = 7200,
        // and rounded to match the payout.
        decimal earned = Amount.Round(GameManagerState.Instance.GetOfflineCoinsForTime(7200));
        decimal coins = Player.Coins;
        // OpenMenu would fail here, as it expects the menu itself on top, whereas the offline
        // window must be covering it.
        EnterMenu();
        var window = Top<OfflineView>();
        Assert.Equal("2:00:00", window.txtOfflineTime!.Text);
        Press(advert ? "BG/btnReward" : "BG/btnClose", 30);
        Assert.Equal(coins + (advert ? 2m : 1m) * earned, Player.Coins);
        Assert.Contains(advert ? "zorv_page021_btn001" : "zorv_page021_btn002", Domestic);
        Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
        // The leave time moved on with the payout: nothing is left to pay, even without leaving the game.
        Assert.False(OfflineView.ShouldShow());
    }
}
