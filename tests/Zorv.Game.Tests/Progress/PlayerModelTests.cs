/*
 * Covers the player's balances, first-run values and tutorial steps. UseOrAddCurrency is the
 * common way in: its first argument says whether to spend, and it returns false when the balance
 * is too small. An accepted change updates the balance, saves it and raises the event for that
 * currency. Restart begins a new run on the same store, which is how the tests load chosen values
 * and prove that something was saved.
 */
using System.Globalization;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class PlayerModelTests : IDisposable
{
    readonly ProgressWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_fresh_install_starts_with_the_start_values_and_only_the_first_run_is_first()
    {
        var player = PlayerModel.Instance;
        Assert.Equal(200m, player.Coins);
        Assert.Equal(50m, player.Diamond);
        Assert.Equal(5, player.WeaponCard);
        Assert.Equal(100, player.SavedUnlockWeapon);
        Assert.True(player.IsFristOpen);
        // IsFristOpen holds for the first run only; the restart below finds an existing save.
        Assert.True(player.isExceed100);
        _world.Restart();
        Assert.False(PlayerModel.Instance.IsFristOpen);
    }

    /// <summary>
    /// Coins stay whole and a half goes up: 100 plus 10.5 ends at 111, and spending 0.4 from 111
    /// still leaves 111. Spending the exact balance is allowed, and spending 0 is accepted and
    /// announced like any other change.
    /// </summary>
    [Theory]
    [InlineData("100", false, "10.5", true, "111")]
    [InlineData("111", true, "0.4", true, "111")]
    [InlineData("49", true, "50", false, "49")]
    [InlineData("50", true, "50", true, "0")]
    [InlineData("50", true, "0", true, "50")]
    public void Coins_change_in_whole_numbers_and_a_short_spend_changes_nothing(string start, bool spend, string amount, bool accepted, string end)
    {
        // Balances are stored as text and read when a run begins, so the restart is needed for the
        // value to take effect.
        _world.Store.SetString("PlayerModelCoins", start);
        _world.Restart();
        _world.Listen(UIEvents.UpdatePlayerCoins);
        var player = PlayerModel.Instance;

        Assert.Equal(accepted, player.UseOrAddCurrency(spend, decimal.Parse(amount, CultureInfo.InvariantCulture), CurrencyType.Coins));

        Assert.Equal(decimal.Parse(end, CultureInfo.InvariantCulture), player.Coins);
        Assert.Equal(accepted ? 1 : 0, _world.Count(UIEvents.UpdatePlayerCoins));
        // Read straight from the store without another restart, which shows that an accepted
        // change is saved at once.
        Assert.Equal(accepted ? end : start, _world.Store.GetString("PlayerModelCoins", start));
    }

    /// <summary>
    /// The ArmorCard row listens to the weapon card's key and expects 0, so that a change to one
    /// card balance is not announced as the other.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.WeaponCard, UIEvents.UpdatePlayerWeaponCard, 1)]
    [InlineData(CurrencyType.ArmorCard, UIEvents.UpdatePlayerWeaponCard, 0)]
    [InlineData(CurrencyType.Diamond, UIEvents.UpdatePlayerDiamond, 1)]
    public void Each_balance_announces_its_own_change(CurrencyType type, string key, int events)
    {
        _world.Listen(key);
        Assert.True(PlayerModel.Instance.UseOrAddCurrency(false, 3, type));
        Assert.Equal(events, _world.Count(key));
    }

    /// <summary>
    /// Even a spend of Equipment returns true, and the five balances compared here stay as they
    /// were.
    /// </summary>
    [Fact]
    public void Equipment_is_accepted_and_changes_no_balance()
    {
        var player = PlayerModel.Instance;
        var before = (player.Coins, player.Diamond, player.WeaponCard, player.ArmorCard, player.Stamina);
        Assert.True(player.UseOrAddCurrency(true, 1, CurrencyType.Equipment));
        Assert.Equal(before, (player.Coins, player.Diamond, player.WeaponCard, player.ArmorCard, player.Stamina));
    }

    [Fact]
    public void Coins_gained_count_for_the_coin_tasks()
    {
        PlayerModel.Instance.UseOrAddCurrency(false, 300, CurrencyType.Coins);
        PlayerModel.Instance.AddOfflineCoins(200m);
        var earn = TaskModel.Instance.m_Day_ListTask.Find(t => t.TaskType == 12)!;
        // Coins from UseOrAddCurrency and from AddOfflineCoins both count, 300 + 200 = 500, but
        // the 200 starting coins do not. The balance of 700 includes them.
        Assert.Equal(500m, earn.CurCompeletedNum);
        _world.Restart();
        Assert.Equal(700m, PlayerModel.Instance.Coins);
    }

    [Fact]
    public void Tutorial_steps_are_stored_and_unknown_steps_only_recorded()
    {
        // Step 5 turns GuideWeaponUp on, and that survives the restart. Step 9 has no flag of its
        // own, so it only changes _guideID and leaves Guided1 off.
        PlayerModel.Instance.UpdateGuide(5);
        PlayerModel.Instance.UpdateGuide(9);
        Assert.Equal(9, PlayerModel.Instance._guideID);
        _world.Restart();
        Assert.True(PlayerModel.Instance.GuideWeaponUp);
        Assert.False(PlayerModel.Instance.Guided1);
    }
}
