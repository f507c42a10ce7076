using System.Globalization;

namespace Zorv.Game.Services.Analytics;

/// <summary>
/// Every analytics name the screens raise, so each is spelled once. <see cref="Domestic"/> names go on
/// "GUONEI_TONGJI" and reach the recorder; <see cref="Overseas"/> names go on "HAIWAI_TONGJI", raised at
/// the same moments but heard by nothing in this build (<see cref="AnalyticsChannel"/> raises both).
/// Names that end in a number or a weapon are built by the methods, with their limits.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>Level events stop once this many levels are passed.</summary>
    public const int LevelEventsBelow = 30;

    /// <summary>The weapon as the events name it: a few display names have their own spelling.</summary>
    public static string WeaponName(string displayName) => displayName switch
    {
        "Desert Eagle" => "Desert_Eagle",
        "Bow" => "Hoyt_HRX",
        "Gloves" => "Infinity_Gauntlet",
        _ => displayName,
    };

    /// <summary>The spelling of the level-up (overseas) and detail-panel equip events, which shorten "Desert Eagle".</summary>
    public static string WeaponShortName(string displayName) => displayName == "Desert Eagle" ? "Desert" : WeaponName(displayName);

    static string Numbered(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    public static class Domestic
    {
        public const string MainHub = "zorv_page001";
        public const string MainHubStart = "zorv_page001_btn001";
        public const string MainHubSettings = "zorv_page001_btn002";
        public const string TabHub = "zorv_page008";
        public const string TabFour = "zorv_page010";
        public const string CoinsAdvert = "zorv_page024_btn001";
        public const string DiamondsAdvert = "zorv_page025_btn001";
        public const string ExchangeClose = "zorv_page024_btn002";
        public const string LevelRewardPreview = "zorv_page014";
        public const string LevelRewardPreviewClose = "zorv_page014_btn001";
        public const string LevelRewardPreviewBack = "zorv_page014_btn002";
        public const string TryWeapon = "zorv_page003";
        public const string TryWeaponAdvert = "zorv_page003_btn001";
        public const string TryWeaponNoThanks = "zorv_page003_btn002";
        public const string LevelComplete = "zorv_page004";
        public const string LevelCompleteDouble = "zorv_page004_btn001";
        public const string LevelCompleteNext = "zorv_page004_btn002";
        public const string LevelFailed = "zorv_page005";
        public const string LevelFailedAdvertWeapon = "zorv_page005_btn001";
        public const string LevelFailedMenu = "zorv_page005_btn002";
        public const string Revive = "zorv_page007";
        public const string ReviveAdvert = "zorv_page007_btn001";
        public const string ReviveMenu = "zorv_page007_btn002";
        public const string Settings = "zorv_page011";
        public const string SettingsMusic = "zorv_page011_btn001";
        public const string SettingsResume = "zorv_page011_btn002";
        public const string SettingsSensitivity = "zorv_page011_btn003";
        public const string SettingsReset = "zorv_page011_btn004";
        public const string SettingsClosedLowSensitivity = "zorv_page011_btn005";
        public const string SettingsClosedHighSensitivity = "zorv_page011_btn006";
        public const string SettingsOneControl = "Setting_One_Control";
        public const string SettingsTwoControl = "Setting_Two_Control";
        public const string TimedTasks = "zorv_page012";
        public const string SignIn = "zorv_page013";
        public const string SignInClose = "zorv_page013_btn001";
        public const string SignInDouble = "zorv_page013_btn009";
        public const string OfflineEarnings = "zorv_page021";
        public const string OfflineEarningsDouble = "zorv_page021_btn001";
        public const string OfflineEarningsTake = "zorv_page021_btn002";
        public const string MainTasks = "zorv_page022";
        public const string DailyTasks = "zorv_page023";
        /// <summary>The weapon detail panel's name, never sent alone: its level-up appends "_btn001" (<see cref="DetailLevelUp"/>).</summary>
        public const string WeaponDetail = "zorv_page009";

        /// <summary>The shown pages in the order of the screens, the steps of the report's page funnel.</summary>
        public static readonly IReadOnlyList<(string Name, string Screen)> Pages =
        [
            (MainHub, "main hub"), (LevelRewardPreview, "level reward"), (TryWeapon, "try-weapon offer"),
            (LevelComplete, "level complete"), (LevelFailed, "level failed"), (Revive, "revive"), (Settings, "settings"),
            (TimedTasks, "timed tasks"), (SignIn, "sign-in"), (OfflineEarnings, "offline earnings"),
            (MainTasks, "main tasks"), (DailyTasks, "daily tasks"),
        ];

        /// <summary>A level reward collected at row position <paramref name="rewardId"/>; one doubled while more wait has its own name.</summary>
        public static string LevelRewardCollected(int rewardId, bool doubledWhileMoreWait) =>
            Numbered("zorv_page014_btn00", doubledWhileMoreWait ? 23 : rewardId + 3);

        public static string TimedTaskStart(int taskId) => Numbered("zorv_page012_TaskStart_", taskId);
        public static string TimedTaskReward(int taskId) => Numbered("zorv_page012_TaskGetReward_", taskId);
        public static string SignInDay(int currentDay) => Numbered("zorv_page013_btn00", currentDay + 2);
        public static string DailyTaskReward(int taskId) => Numbered("zorv_page023_btn00", taskId + 1);
        public static string WeaponChoose(string displayName) => "Weapon_Choose_" + WeaponName(displayName);
        public static string WeaponLevelUp(string displayName) => "Weapon_Lvup_" + WeaponName(displayName);
        public static string WeaponTryAdvert(string displayName) => "Weapon_Try_AD_" + WeaponName(displayName);
        public static string WeaponUnlock(string displayName) => "Weapon_Unlock_" + WeaponName(displayName);
        /// <summary>The detail panel's level-up button: the panel's own event name with "_btn001".</summary>
        public static string DetailLevelUp(string panelEventName) => panelEventName + "_btn001";
        public static string LegendTryAdvert(string displayName) => "Main_Legend_Try_AD_" + WeaponName(displayName);
        /// <summary>"Game_Complete_Lv" with the new level, on both channels; null past level 50.</summary>
        public static string? CompleteLevel(int newCurrentLevel) => Overseas.CompleteLevel(newCurrentLevel);

        /// <summary>The battle of level <paramref name="currentLevel"/> (0-based) starts; null once 30 levels are passed.</summary>
        public static string? IntoLevel(int currentLevel) =>
            currentLevel < LevelEventsBelow ? Numbered("zorv_into_level", currentLevel + 1) : null;

        /// <summary>The player died in level <paramref name="currentLevel"/>; null once 30 levels are passed.</summary>
        public static string? DieLevel(int currentLevel) =>
            currentLevel < LevelEventsBelow ? Numbered("zorv_die_level", currentLevel + 1) : null;
    }

    public static class Overseas
    {
        public const string FirstMainUiEnter = "First_MainUI_Enter";
        public const string StartGameClick = "Startgame_Click";
        public const string WeaponUiEnter = "Weapon_UI_Enter";
        public const string WeaponTryShow = "Game_WeaponTry_Show";
        public const string WeaponTryAdvert = "Game_WeaponTry_AD";
        public const string WeaponTryAdvertFinish = "Game_WeaponTry_ADFinish";
        public const string CompleteUiShow = "Game_CompleteUI_Show";
        public const string CompleteUiAdvert = "Game_CompleteUI_AD";
        public const string CompleteUiAdvertFinish = "Game_CompleteUI_ADFinish";
        public const string FailUiShow = "Game_FailUI_Show";
        public const string FailUiAdvert = "Game_FailUI_AD";
        public const string FailUiAdvertFinish = "Game_FailUI_ADFinish";
        public const string RewardUiShow = "Reward_UI_Show";
        public const string RewardUiAdvert = "Reward_UI_AD";
        public const string RewardUiAdvertFinish = "Reward_UI_ADFinish";
        public const string RewardUiGet = "Reward_UI_Get";
        public const string OfflineRewardShow = "OfflineReward_Show";
        public const string OfflineRewardAdvert = "OfflineReward_AD";
        public const string OfflineRewardAdvertFinish = "OfflineReward_ADFinish";
        public const string OfflineRewardGet = "OfflineReward_Get";
        public const string SignShow = "Sign_Show";
        public const string SignRewardGet = "Sign_Reward_Get";
        public const string SignRewardAdvert = "Sign_Reward_AD";
        public const string SignRewardAdvertFinish = "Sign_Reward_ADFinish";
        public const string BountyUiEnter = "Bounty_UI_Enter";
        public const string BountyMissionStart = "Bounty_Mission_Start";
        public const string BountyMissionReward = "Bounty_Mission_Reward";
        public const string ReviveShow = "Revive_Show";
        public const string ReviveAdvert = "Revive_AD";
        public const string ReviveAdvertFinish = "Revive_ADFinish";
        public const string RateShow = "Rate_Show";
        public const string RateSuccess = "Rate_Success";
        public const string RateFail = "Rate_Fail";
        public const string RateCancel = "Rate_Cancel";
        /// <summary>A rewarded advert was asked for while none was loaded.</summary>
        public const string AdvertFalse = "AD_False";

        public const int CompleteLevelUpTo = 50;
        public const int FailLevelUpToPassed = 49;

        public static string LevelRewardGet(int rewardId) => "LevelReward_" + rewardId.ToString(CultureInfo.InvariantCulture) + "_Get";
        public static string WeaponUnlock(string displayName) => Domestic.WeaponUnlock(displayName);
        public static string WeaponEquip(string displayName) => "Weapon_Equip_" + WeaponShortName(displayName);
        public static string WeaponLevelUp(string displayName) => "Weapon_lvup_" + WeaponShortName(displayName);

        /// <summary>"Game_Complete_Lv" with the new level; null past level 50.</summary>
        public static string? CompleteLevel(int newCurrentLevel) =>
            newCurrentLevel <= CompleteLevelUpTo ? Numbered("Game_Complete_Lv", newCurrentLevel) : null;

        /// <summary>"Game_Fail_Lv" with the level played (1-based); null once more than 49 levels are passed.</summary>
        public static string? FailLevel(int currentLevel) =>
            currentLevel <= FailLevelUpToPassed ? Numbered("Game_Fail_Lv", currentLevel + 1) : null;
    }
}
