/*
 * Checks offline earnings, shop products and free offers against a manual clock fixed at noon.
 * Each test builds a ProgressWorld, which configures the game services, and then acts on the
 * singleton models and reads the balances, events or stored text. The models are shared
 * process-wide, so the collection keeps these tests from running beside others that use them.
 */
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class ProductAndOfflineTests
{
    static readonly DateTime Now = new(2024, 3, 1, 12, 0, 0);

    // 2.5 coins a second at every level: 0 × 1^level + 2.5.
    static string InitConfig(string offline) =>
        DataFolder.Table(("0", $"ID=0&Coins=0&Diamond=100&Weapon=0&Armor=0&RewardLevelStar=1&TimeTaskID=0,1&TimeTaskStar=3,8&TimeTaskLevel=6&Offline={offline}"));

    /// <summary>
    /// At 2.5 a second, 300 s pay 750 and 599 s give 1497.5, paid as 1498. From 600 s on nothing is
    /// paid yet and the window is raised instead: 21600 s is cut to 14400. A negative absence, from
    /// a clock set back, does neither.
    /// </summary>
    [Theory]
    [InlineData(300, 0, "750")]
    [InlineData(599, 0, "1498")]
    [InlineData(600, 600, "0")]
    [InlineData(21600, 14400, "0")]
    [InlineData(-3600, 0, "0")]
    public void Short_absences_pay_at_once_and_longer_ones_ask_for_the_window_capped_at_four_hours(int away, int window, string coins)
    {
        using var world = new ProgressWorld(Now, ("InitConfigData.txt", InitConfig("1,0,1,2.5,0")));
        // The leave time has to be stored before ClacOfflineTime runs, since the absence is
        // measured from it.
        PlayerPrefs.SetDateTime(GameManagerState.OffLineTimeKey, Now.AddSeconds(-away));
        world.Listen(UIEvents.ShowOffLineView);

        GameManagerState.Instance.ClacOfflineTime();

        Assert.Equal(window == 0 ? [] : [(UIEvents.ShowOffLineView, (object?)window)], world.Events);
        Assert.Equal(decimal.Parse(coins, System.Globalization.CultureInfo.InvariantCulture), PlayerModel.Instance.Coins);
    }

    [Fact]
    public void The_earnings_of_an_hour_are_not_rounded_and_leaving_records_the_time()
    {
        using var world = new ProgressWorld(Now, ("InitConfigData.txt", InitConfig("1,0,1,0.25,0")));
        // 3 s at 0.25 give 0.75, whereas the immediate payout in the test above comes out in whole
        // coins.
        Assert.Equal(0.75m, GameManagerState.Instance.GetOfflineCoinsForTime(3));
        Assert.Equal(900m, GameManagerState.Instance.GetOfflineCoinsForTime(3600));
        GameManagerState.Instance.RecordLeaveTime();
        Assert.Equal("03/01/2024 12:00:00", world.Store.GetString(GameManagerState.OffLineTimeKey, ""));
    }

    [Fact]
    public void A_product_pays_every_received_item_and_equipment_pays_nothing()
    {
        using var world = new ProgressWorld(Now);
        var player = PlayerModel.Instance;
        var product = ProductModel.Instance.GetProductByID(5)!;
        Assert.Null(ProductModel.Instance.GetProductByID(6));
        Assert.False(product.Buy());
        // A refused purchase leaves the 50 diamonds untouched.
        Assert.Equal(50m, player.Diamond);

        // With false as first argument the amount is added: 50 + 300 = 350, and the purchase then
        // takes 300.
        player.UseOrAddCurrency(false, 300, CurrencyType.Diamond);
        Assert.True(product.Buy());
        Assert.Equal(50m, player.Diamond);
        Assert.Equal(60200m, player.Coins);
        Assert.Equal(45, player.WeaponCard);
    }

    [Fact]
    public void A_free_offer_closes_for_its_cool_down_also_across_a_restart_and_buying_does_not_extend_it()
    {
        using var world = new ProgressWorld(Now);
        var product = ProductModel.Instance.GetProductByID(0)!;
        Assert.True(product.FreeOfferOpen);
        Assert.True(product.TakeFree());
        Assert.Equal(2200m, PlayerModel.Instance.Coins);
        Assert.False(product.TakeFree());

        world.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.True(product.Buy());
        // The restart rebuilds the models, so the product must be fetched again. Of a one-hour
        // cool-down 1800 s remain, although Buy ran only a moment earlier.
        world.Restart();
        product = ProductModel.Instance.GetProductByID(0)!;
        Assert.Equal(1800, product.CoolDownSeconds, 3);
        world.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.True(product.FreeOfferOpen);
    }
}
