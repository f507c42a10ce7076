/*
 * Checks the daily sign-in: when a day opens, what the plain and the advert sign-in pay, and how
 * the series ends. Each test builds a ProgressWorld, a memory store with a hand-moved clock, and
 * reads SignModel.Instance on top of it. Restart rebuilds the models from that store, so values
 * written straight into it count only afterwards.
 */
using System.Globalization;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class SignModelTests
{
    /// <summary>
    /// The world must exist before the keys are written, and Restart must follow so that the models
    /// read them. signNum is the number of days already signed.
    /// </summary>
    static ProgressWorld SignedBefore(int signNum, string lastSign, string now)
    {
        var world = new ProgressWorld(DateTime.Parse(now, CultureInfo.InvariantCulture));
        world.Store.SetInt(SignModel.SignNumKey, signNum);
        PlayerPrefs.SetDateTime(SignModel.LastSignKey, DateTime.Parse(lastSign, CultureInfo.InvariantCulture));
        world.Restart();
        return world;
    }

    /// <summary>
    /// Calendar dates decide, not elapsed hours: two minutes across midnight open a day, twelve
    /// hours within one do not. With two days signed, CurrentDay is the zero-based next day, 2,
    /// while signing is open, and otherwise the last signed one, 1. A three-day gap still gives 2.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01 23:59:00", "2024-03-02 00:01:00", true, 2)]
    [InlineData("2024-03-01 08:00:00", "2024-03-01 20:00:00", false, 1)]
    [InlineData("2024-03-01 08:00:00", "2024-03-04 08:00:00", true, 2)]
    [InlineData("2024-03-05 08:00:00", "2024-03-01 08:00:00", false, 1)]
    public void A_sign_in_opens_on_every_later_calendar_day_and_never_on_a_clock_set_back(string lastSign, string now, bool canSign, int currentDay)
    {
        using var world = SignedBefore(2, lastSign, now);
        Assert.Equal(canSign, SignModel.Instance.CanSign);
        Assert.Equal(currentDay, SignModel.Instance.CurrentDay);
    }

    [Fact]
    public void A_fresh_install_can_sign_day_one()
    {
        using var world = new ProgressWorld();
        Assert.True(SignModel.Instance.CanSign);
        Assert.Equal(0, SignModel.Instance.CurrentDay);
        Assert.True(SignModel.Instance.CanAdSign);
    }

    [Fact]
    public void The_normal_sign_in_then_the_advert_pays_the_day_twice()
    {
        using var world = new ProgressWorld();
        world.Listen(UIEvents.UpdateSignRed);
        var sign = SignModel.Instance;
        Assert.Equal(0, sign.GetArardAndUplastSign());
        Assert.Equal(500m, PlayerModel.Instance.Coins);
        Assert.False(sign.CanSign);
        Assert.Equal(0, sign.CurrentDay);
        Assert.True(sign.CanAdSign);
        // The plain sign-in is refused with -1 the second time, though the advert for the same day
        // is still open.
        Assert.Equal(-1, sign.GetArardAndUplastSign());

        sign.AdSign();
        Assert.Equal(800m, PlayerModel.Instance.Coins);
        Assert.False(sign.CanAdSign);
        // The advert added 300 coins but no second day.
        Assert.Equal(1, sign.SignNum);
        Assert.Equal(2, world.Count(UIEvents.UpdateSignRed));
    }

    [Fact]
    public void The_advert_first_pays_double_and_counts_as_the_day()
    {
        using var world = new ProgressWorld();
        var sign = SignModel.Instance;
        sign.AdSign();
        // The advert alone reaches the same 800 as sign-in plus advert.
        Assert.Equal(800m, PlayerModel.Instance.Coins);
        Assert.Equal(1, sign.SignNum);
        Assert.False(sign.CanSign);
        Assert.False(sign.CanAdSign);
        world.Restart();
        Assert.False(SignModel.Instance.CanAdSign);
    }

    [Fact]
    public void The_second_day_never_offers_the_advert()
    {
        using var world = SignedBefore(1, "2024-02-29 10:00:00", "2024-03-01 10:00:00");
        // Even with true stored for day index 1, the advert must stay closed.
        PlayerPrefs.SetBool(SignModel.CanAdSignKey + "1", true);
        world.Restart();
        Assert.Equal(1, SignModel.Instance.CurrentDay);
        Assert.False(SignModel.Instance.CanAdSign);
    }

    [Fact]
    public void The_weapon_day_unlocks_and_celebrates_its_weapon_after_missed_days()
    {
        // Three signed days make index 3 next, the weapon day; the ten-day gap does not reset the
        // series.
        using var world = SignedBefore(3, "2024-02-20 10:00:00", "2024-03-01 10:00:00");
        world.Listen(UIEvents.WeaponUnLocked);
        Assert.Equal(SignModel.RewardWeapon, SignModel.Instance.GetArardAndUplastSign());
        Assert.False(EquipmentModel.Instance.GetWeaponByID(105)!.Locked);
        Assert.Equal(105, EquipmentModel.Instance.ShowUnlockWeaponID);
        Assert.Equal([(UIEvents.WeaponUnLocked, (object?)105)], world.Events);
    }

    [Fact]
    public void After_the_seventh_reward_the_series_is_over()
    {
        using var world = SignedBefore(6, "2024-02-29 10:00:00", "2024-03-01 10:00:00");
        Assert.Equal(SignModel.RewardDiamond, SignModel.Instance.GetArardAndUplastSign());
        Assert.Equal(150m, PlayerModel.Instance.Diamond);
        Assert.Equal(SignModel.SeriesOver, SignModel.Instance.CurrentDay);
        // Two days later the date alone would allow a sign-in, so the -1 results below come from
        // the finished series.
        world.Clock.Advance(TimeSpan.FromDays(2));
        world.Restart();
        Assert.Equal(-1, SignModel.Instance.GetArardAndUplastSign());
        Assert.Equal(-1, SignModel.Instance.AdSign());
        Assert.Equal(150m, PlayerModel.Instance.Diamond);
    }
}
