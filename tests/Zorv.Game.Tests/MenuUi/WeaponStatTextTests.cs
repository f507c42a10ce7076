/*
 * Checks the texts that show a weapon statistic with its change after an upgrade. A change follows
 * the current value between the colour marks, and an unchanged value stands alone without them.
 */
using Zorv.Game.MenuUi;

namespace Zorv.Game.Tests.MenuUi;

public sealed class WeaponStatTextTests
{
    const string G = WeaponStatText.Green, E = WeaponStatText.End;

    [Theory]
    [InlineData(9400, 9520, "9400" + G + "+120" + E)]
    [InlineData(9400, 9400, "9400")]
    [InlineData(12000, 12600, "12.00K" + G + "+600" + E)]
    public void Power_below_ten_thousand_is_whole_and_above_it_short(int current, int next, string text) =>
        Assert.Equal(text, WeaponStatText.PowerGain(current, next));

    /// <summary>
    /// Both rates are cut to one decimal first: 7.25 and 7.31 become 7.2 and 7.3, a gain of 0.1,
    /// while 7.29 also becomes 7.2 and shows none.
    /// </summary>
    [Theory]
    [InlineData(7.25f, 7.31f, "7.2" + G + "+0.1" + E)]
    [InlineData(7.25f, 7.29f, "7.2")]
    public void The_fire_rate_is_truncated_before_its_gain_is_taken(float current, float next, string text) =>
        Assert.Equal(text, WeaponStatText.RateGain(current, next));

    /// <summary>
    /// The drop is still wrapped in the green marks, and no plus is put before it.
    /// </summary>
    [Theory]
    [InlineData(2.05f, 1.95f, "2" + G + "-0.1" + E)]
    [InlineData(1.6f, 1.6f, "1.6")]
    public void A_shorter_reload_shows_its_own_minus_sign(float current, float next, string text) =>
        Assert.Equal(text, WeaponStatText.ReloadGain(current, next));

    [Theory]
    [InlineData(30, 31, "30" + G + "+1" + E)]
    [InlineData(30, 30, "30")]
    public void The_magazine_shows_its_gain_in_rounds(int current, int next, string text) =>
        Assert.Equal(text, WeaponStatText.MagazineGain(current, next));
}
