/*
 * Checks the analytics event names of the domestic and overseas sets, both the constant ones and
 * those built from a number or a weapon. One test reads the constants by reflection, so a newly
 * added constant is checked without touching the test. The other runs a table of calls with the
 * exact name expected, where null means the call must give no name.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Tests.Analytics;

public sealed partial class AnalyticsEventsTests
{
    /// <summary>
    /// Only public const strings count: IsLiteral leaves out static readonly fields and properties.
    /// GetFields doesn't look into nested types, so constants placed in one would go unchecked.
    /// </summary>
    static List<string> Constants(Type type) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!)];

    /// <summary>
    /// Three digits each for page and button, anchored at both ends: zorv_page014_btn005 passes,
    /// while a fourth digit or a further suffix fails.
    /// </summary>
    [GeneratedRegex(@"^zorv_page\d{3}(_btn\d{3})?$")]
    private static partial Regex PageName();

    [Fact]
    public void Every_name_is_spelled_once_and_page_names_follow_the_page_scheme()
    {
        var domestic = Constants(typeof(AnalyticsEvents.Domestic));
        var overseas = Constants(typeof(AnalyticsEvents.Overseas));
        // Both sets are joined before duplicates are removed, so a name repeated within one set or
        // shared by the two makes the distinct count smaller than the sum.
        Assert.Equal(domestic.Count + overseas.Count, domestic.Concat(overseas).Distinct().Count());
        // Constants without the zorv prefix are left out, as the page scheme doesn't bind them.
        Assert.All(domestic.Where(name => name.StartsWith("zorv", StringComparison.Ordinal)), name => Assert.Matches(PageName(), name));
        // A page's own name must stop after its number, so the button part allowed above is
        // refused here.
        Assert.All(AnalyticsEvents.Domestic.Pages, page => Assert.Matches(@"^zorv_page\d{3}$", page.Name));
        // The detail panel's level-up is counted apart from every button of the screens.
        Assert.DoesNotContain(AnalyticsEvents.Domestic.DetailLevelUp(AnalyticsEvents.Domestic.WeaponDetail), domestic);
    }

    /// <summary>
    /// Rows on either side of a limit pin the counting. IntoLevel adds one to its argument, so 29
    /// gives level30 and 30 gives null. In the overseas set CompleteLevel keeps its number, so 50
    /// gives Lv50, but FailLevel adds one, so 49 gives Lv50 and 50 gives null.
    /// </summary>
    public static TheoryData<string, string?, string?> Built => new()
    {
        { "Domestic.LevelRewardCollected(2, doubledWhileMoreWait: false)", AnalyticsEvents.Domestic.LevelRewardCollected(2, doubledWhileMoreWait: false), "zorv_page014_btn005" },
        { "Domestic.LevelRewardCollected(2, doubledWhileMoreWait: true)", AnalyticsEvents.Domestic.LevelRewardCollected(2, doubledWhileMoreWait: true), "zorv_page014_btn0023" },
        { "Domestic.IntoLevel(0)", AnalyticsEvents.Domestic.IntoLevel(0), "zorv_into_level1" },
        { "Domestic.IntoLevel(29)", AnalyticsEvents.Domestic.IntoLevel(29), "zorv_into_level30" },
        { "Domestic.IntoLevel(30)", AnalyticsEvents.Domestic.IntoLevel(30), null },
        { "Domestic.DieLevel(30)", AnalyticsEvents.Domestic.DieLevel(30), null },
        { "Domestic.SignInDay(0)", AnalyticsEvents.Domestic.SignInDay(0), "zorv_page013_btn002" },
        { "Domestic.DailyTaskReward(3)", AnalyticsEvents.Domestic.DailyTaskReward(3), "zorv_page023_btn004" },
        { "Domestic.TimedTaskStart(7)", AnalyticsEvents.Domestic.TimedTaskStart(7), "zorv_page012_TaskStart_7" },
        { "Domestic.WeaponChoose('Bow')", AnalyticsEvents.Domestic.WeaponChoose("Bow"), "Weapon_Choose_Hoyt_HRX" },
        { "Domestic.WeaponLevelUp('Desert Eagle')", AnalyticsEvents.Domestic.WeaponLevelUp("Desert Eagle"), "Weapon_Lvup_Desert_Eagle" },
        { "Domestic.LegendTryAdvert('Gloves')", AnalyticsEvents.Domestic.LegendTryAdvert("Gloves"), "Main_Legend_Try_AD_Infinity_Gauntlet" },
        { "Overseas.WeaponLevelUp('Desert Eagle')", AnalyticsEvents.Overseas.WeaponLevelUp("Desert Eagle"), "Weapon_lvup_Desert" },
        { "Overseas.WeaponEquip('AK47')", AnalyticsEvents.Overseas.WeaponEquip("AK47"), "Weapon_Equip_AK47" },
        { "Overseas.LevelRewardGet(4)", AnalyticsEvents.Overseas.LevelRewardGet(4), "LevelReward_4_Get" },
        { "Overseas.CompleteLevel(50)", AnalyticsEvents.Overseas.CompleteLevel(50), "Game_Complete_Lv50" },
        { "Overseas.CompleteLevel(51)", AnalyticsEvents.Overseas.CompleteLevel(51), null },
        { "Overseas.FailLevel(49)", AnalyticsEvents.Overseas.FailLevel(49), "Game_Fail_Lv50" },
        { "Overseas.FailLevel(50)", AnalyticsEvents.Overseas.FailLevel(50), null },
    };

    /// <summary>
    /// The call's text serves only the failure message, which shows a null on either side as "no
    /// name".
    /// </summary>
    [Theory]
    [MemberData(nameof(Built))]
    public void Numbered_and_weapon_names_are_built_with_their_limits(string call, string? built, string? expected) =>
        Assert.True(expected == built, $"{call}: expected {expected ?? "no name"}, built {built ?? "no name"}");
}
