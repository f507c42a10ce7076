namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Every English lettering picture the screens load by name, with the words it says. The names are the
/// screens' own (short pinyin abbreviations and a few plain words); the words are what an English player reads.
/// </summary>
public static class LetteringTable
{
    public static readonly Lettering[] All =
    [
        // Loading screen.
        new("Load_Logo", "ZORV STRIKE", LetteringTone.Gold),
        // Battle screen: aiming hints, reload label, level clear, kill banners.
        new("font_hdmz", "SLIDE TO AIM", LetteringTone.White),
        new("font_sssj", "RELEASE TO SHOOT", LetteringTone.White),
        new("Click to shoot1", "TAP TO SHOOT", LetteringTone.White),
        new("font_reloading", "RELOADING", LetteringTone.White),
        new("font_tgcg", "LEVEL CLEAR", LetteringTone.Gold),
        new("font_headshot", "HEADSHOT", LetteringTone.Red),
        new("font_grenadekill", "GRENADE KILL", LetteringTone.Gold),
        // Revive offer.
        new("Fight Back", "FIGHT BACK", LetteringTone.White),
        new("btn_tiaoguo", "SKIP", LetteringTone.White),
        // Rewards.
        new("font_gxhd", "CONGRATULATIONS", LetteringTone.Gold),
        new("font_fblq", "DOUBLE CLAIM", LetteringTone.White),
        new("font_lq_blue", "CLAIM", LetteringTone.White),
        new("font_qwwqk", "GO TO ARMORY", LetteringTone.White),
        new("font_xygjl", "NEXT REWARD", LetteringTone.Gold),
        new("font_zdl", "KEEP FIGHTING", LetteringTone.White),
        // Results.
        new("font_sl", "VICTORY", LetteringTone.Gold),
        new("font_sb", "DEFEAT", LetteringTone.Red),
        new("Home", "HOME", LetteringTone.White),
        new("Next", "NEXT", LetteringTone.White),
        new("Tribble Claim", "TRIPLE CLAIM", LetteringTone.White),
        new("RESUME", "RESUME", LetteringTone.White),
        new("Upgrade", "UPGRADE", LetteringTone.White),
        new("shengji", "UPGRADE", LetteringTone.Green),
        new("reward", "REWARD", LetteringTone.Green),
        // Weapon offers.
        new("font_sywq", "TRY WEAPON", LetteringTone.White),
        new("PowerFulWeapon", "POWERFUL WEAPON", LetteringTone.Gold),
        new("chuanshuo", "LEGENDARY", LetteringTone.Gold),
        // Named by language texts 3000 to 3011 in both languages: main menu, weapon rows, settings, task tabs.
        new("font_start", "START", LetteringTone.White, "开始游戏"),
        new("font_upgrade", "UPGRADE", LetteringTone.White, "升级"),
        new("font_try", "TRY", LetteringTone.White, "试用"),
        new("font_equip", "EQUIP", LetteringTone.White, "装备"),
        new("font_reset", "RESET", LetteringTone.White, "重置"),
        new("font_shoot_touch", "TAP TO SHOOT", LetteringTone.White, "瞄准射击"),
        new("font_shoot_button", "FIRE BUTTON", LetteringTone.White, "按键射击"),
        new("font_on", "ON", LetteringTone.Green, "开"),
        new("font_off", "OFF", LetteringTone.Red, "关"),
        new("font_daily", "DAILY", LetteringTone.White, "每日"),
        new("font_main", "MAIN", LetteringTone.White, "主线"),
        new("font_bounty", "BOUNTY", LetteringTone.Gold, "悬赏"),
        // Settings and pause.
        new("CONTINUE", "CONTINUE", LetteringTone.White),
        new("Pause", "PAUSE", LetteringTone.Gold),
        // Tasks, timed tasks, sign-in and offline earnings.
        new("font_lq", "CLAIM", LetteringTone.White),
        new("font_ks", "START", LetteringTone.White),
        new("font_qd", "SIGN IN", LetteringTone.White),
        new("font_lq_green", "CLAIM", LetteringTone.White),
        new("font_zclq", "CLAIM AGAIN", LetteringTone.White),
        new("font_ylq", "CLAIMED", LetteringTone.White),
        new("font_sswq", "EPIC WEAPON", LetteringTone.Gold),
        new("font_lxsj", "OFFLINE TIME", LetteringTone.Gold),
        new("font_hdsy", "EARNINGS", LetteringTone.Gold),
    ];
}
