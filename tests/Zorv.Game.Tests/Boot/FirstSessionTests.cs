/*
 * Plays two program runs over one save folder and one hand-moved clock, so what the second run
 * pays depends on what the first one stored. Each run lives in its own using block, and the first
 * is disposed before the clock moves on. Inside a run the test taps nodes by path, steps frames
 * until the game has reacted, then compares the live wallet with a local tuple holding the
 * expected balance. Each payment moves that tuple on, so the steps form a chain and cannot be
 * reordered. The analytics rows are read once both runs have ended.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Services.Device;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tests.Analytics;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Battle.Flow;
using Zorv.Game.Tests.Framework;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Boot;

/// <summary>
/// A new player's first two runs of the real game, headless, by node path: the consent, the tutorial's guide
/// through the first weapon upgrade to the start, the first battle won and tripled by an advert, home and the
/// advert task collected; the next morning the offline earnings and the sign-in. The wallet is checked at each
/// step and the analytics file at the end.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FirstSessionTests : IDisposable
{
    /// <summary>
    /// BootRun.Tap resolves paths from the top screen's root, so these two work only while the menu
    /// is that screen, with or without the guide over it.
    /// </summary>
    const string Hub = "Pager/Content/MainVew/";
    const string FirstWeaponRow = "Pager/Content/Page1/List/Viewport/Content/Row";

    readonly string _saves = Directory.CreateTempSubdirectory("zorv-first-session-").FullName;
    /// <summary>
    /// Both runs share this clock. Noon plus the twenty hours added between them gives 08:00 on the
    /// following day.
    /// </summary>
    readonly ManualClock _clock = new(new DateTime(2024, 3, 1, 12, 0, 0));

    public void Dispose()
    {
        GameState.Reset(new DesktopDeviceHost());
        Directory.Delete(_saves, recursive: true);
    }

    /// <summary>
    /// Read anew on each use, because each BootRun resets the game state and a held reference could
    /// belong to the earlier run.
    /// </summary>
    static PlayerModel Player => PlayerModel.Instance;
    /// <summary>
    /// Comparing the three balances as one value means a step that also touches a currency it
    /// should leave alone fails too.
    /// </summary>
    static (decimal Coins, decimal Diamonds, int Cards) Wallet => (Player.Coins, Player.Diamond, Player.WeaponCard);

    /// <summary>The wallet keeps whole coins.</summary>
    static decimal Whole(decimal coins) => Math.Round(coins, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The tap itself steps two frames, so the default lets 32 frames pass, a little over half a
    /// second, before the caller looks at the result.
    /// </summary>
    static void Press(BootRun run, string path, int frames = 30)
    {
        run.Tap(path);
        run.Frames(frames);
    }

    [Fact]
    public void A_new_player_is_guided_through_the_first_upgrade_wins_the_first_battle_collects_a_task_and_next_morning_the_offline_earnings_and_the_sign_in()
    {
        // Short adverts that fill at once, from the save folder's settings as a player would set them.
        File.WriteAllText(Path.Combine(_saves, AdSettings.FileName), "fill=1\nlatency=0\nrewarded-seconds=1\n");
        // The settings are on disk before the run is created, so the game finds them whenever it
        // reads them.
        using (var run = new BootRun(_saves, new DesktopDeviceHost(), _clock))
        {
            run.Until(() => run.TopScreen == PrivacyView.ViewName, 5, "showing the consent dialog");
            run.Tap("BG/btnAgree");
            // TopScreen looks through an overlay, so this holds although the guide already covers
            // the menu.
            run.Until(() => run.TopScreen == "MenuView", 400, "in the menu");
            var wallet = Wallet;
            var start = InitData.InitCondig;
            Assert.Equal((start.GetCoins(InitData.InitKey), start.GetDiamond(InitData.InitKey), start.GetWeapon(InitData.InitKey)), wallet);

            // The menu lies under the guide, lit over the weapons tab: the start button does not answer yet.
            var guide = Assert.IsType<GuideView>(UIMgr.Instance.TopUI);
            // The press lands on the button's position but the overlay takes it; staying in the
            // menu scene is the proof.
            Press(run, MenuView.StartButtonPath);
            Assert.Equal(SceneNames.MainMenu, run.Scene);
            Press(run, "Bottom/Tabs/btn1", 60);
            var row = UIMgr.Instance.TopScreen!.GameObject.Find(FirstWeaponRow)!.GetComponent<ItemWeapon>()!;
            // The guide has moved its light to this row's level-up button, which is what lets the
            // next press through.
            Assert.Same(row.btnUpLevel!.GameObject, guide.target!.GameObject);
            var weapon = row.m_Weapon!;
            Assert.Same(EquipmentModel.Instance.CurrentWeapon, weapon);
            int level = weapon.Level;
            // Level and price are read before the press, since the upgrade is charged at the price
            // of the old level.
            decimal price = weapon.UpLevelCoins;
            Press(run, FirstWeaponRow + "/UnLocked/btnUpLevel");
            Assert.Equal(level + 1, weapon.Level);
            // The assignment inside the assertion yields the new expected wallet and keeps it for
            // the next step.
            Assert.Equal(wallet = (wallet.Coins - price, wallet.Diamonds, wallet.Cards), Wallet);
            Press(run, "Bottom/Tabs/btn2", 60);
            Assert.Same(UIMgr.Instance.TopScreen!.GameObject.Find(MenuView.StartButtonPath), guide.target!.GameObject);

            run.Tap(MenuView.StartButtonPath);
            run.Frames(10);
            Assert.True(guide.IsDestroyed);
            Assert.True(Player.Guided1 && Player.Guided2);
            run.Until(() => run.Battle is not null, 400, "in the first battle");
            run.Frames(2);
            // Read before the fight, so it is the reward of the level being played even if winning
            // changes the current level.
            decimal killReward = LevelModel.Instance.CurrentLevelConfig.KillRewardCoins;
            var won = new BattleBot(run, run.Battle!).Play(60 * 60);
            // A null result fails here just like a loss, which is why the result can be used
            // without a null check below.
            Assert.True(won?.isWin, "the first level was not won");
            run.Frames(1);
            Assert.Equal(OverView.ViewName, run.TopScreen);
            decimal paid = killReward * won!.killNum;
            // With a kill reward of 2.5 and 3 kills, 7.5 is paid, and 100 coins become 107.5, kept
            // as 108. Each elite kill adds one weapon card.
            Assert.Equal(wallet = (Whole(wallet.Coins + paid), wallet.Diamonds, wallet.Cards + won.killEliteEnemyNum), Wallet);

            run.Frames(100);
            run.Tap("PassLevel/BG/Buttons/btnAdReward");
            // The advert lasts one second and the wait allows 300 frames, five seconds. It ends on
            // the first rise in coins, so the cards must have arrived by then as well.
            run.Until(() => Player.Coins > wallet.Coins, 5 * 60, "paid by the advert");
            // The advert adds twice the amount already paid, making three times in total. In the
            // example above, 108 plus 15 gives 123.
            Assert.Equal(wallet = (Whole(wallet.Coins + 2m * paid), wallet.Diamonds, wallet.Cards + 2 * won.killEliteEnemyNum), Wallet);

            run.Frames(30);
            run.Tap("PassLevel/BG/Buttons/btnBackToMain");
            // TopUI is checked here rather than TopScreen, because TopScreen would name the menu
            // even with a guide lying over it.
            run.Until(() => run.Scene == SceneNames.MainMenu && UIMgr.Instance.TopUI is MenuView, 600, "back in the menu, with no guide over it");
            Assert.Equal(wallet, Wallet);

            // The advert on the results finished the daily task of one advert.
            Press(run, Hub + "btnTask");
            var tasks = Assert.IsType<TaskView>(UIMgr.Instance.TopUI);
            Assert.Equal(TaskView.Daily, tasks.CurrentTab);
            var video = TaskModel.Instance.GetDayTaskByIndex(0)!;
            Assert.True(video.CompleteAndNoGeted());
            // Type 1 pays diamonds, as the wallet check after the claim shows.
            Assert.Equal(1, video.RewardType);
            Press(run, "BG/DayList/Viewport/Content/ItemTask/btnGetGift");
            Assert.Equal(RewardView.ViewName, run.TopScreen);
            Press(run, "BG/btnSure");
            Assert.True(video.CurTaskGetGift);
            Assert.Equal(wallet = (wallet.Coins, wallet.Diamonds + video.RewardNumInitVlaue(), wallet.Cards), Wallet);
        }

        // The program ended at noon; the player is back at eight the next morning.
        _clock.Advance(TimeSpan.FromHours(20));
        using (var run = new BootRun(_saves, new DesktopDeviceHost(), _clock))
        {
            run.Until(() => run.TopScreen == OfflineView.ViewName, 400, "greeted by the offline earnings");
            var wallet = Wallet;
            // The expected sum is worked out for the capped time, not for the full twenty hours
            // away.
            decimal earned = Amount.Round(GameManagerState.Instance.GetOfflineCoinsForTime(GameManagerState.OfflineCapSeconds));
            Assert.True(earned > 0m);
            Press(run, "BG/btnClose");
            // The earnings are already rounded, so they are added without Whole.
            Assert.Equal(wallet = (wallet.Coins + earned, wallet.Diamonds, wallet.Cards), Wallet);

            run.Until(() => run.TopScreen == SignView.ViewName, 60, "greeted by the day's sign-in");
            Press(run, "BG/btnSgin");
            Assert.Equal(1, SignModel.Instance.SignNum);
            run.Until(() => run.TopScreen == "MenuView", 60, "back on the menu");
            // The first day's reward.
            Assert.Equal((wallet.Coins + 300m, wallet.Diamonds, wallet.Cards), Wallet);
        }

        var rows = AnalyticsFolder.Rows(Path.Combine(_saves, AnalyticsDatabase.FileName));
        // Distinct keeps the order of first appearance, so index 0 is the run whose rows come
        // first.
        var runs = rows.ConvertAll(row => row.Run).Distinct().ToList();
        Assert.Equal(2, runs.Count);
        List<string> Names(string run) => rows.Where(row => row.Run == run).Select(row => row.Name).ToList();
        AssertInOrder(
            ["zorv_page001", "Weapon_Lvup_" + WeaponPictures.DisplayName(EquipmentModel.Instance.m_WeaponList[0].EquipmentName), "zorv_page001",
             "zorv_page001_btn001", "zorv_into_level1", "zorv_page004", "Game_Complete_Lv1", "zorv_page004_btn001",
             "zorv_page004_btn002", "zorv_page001", "zorv_page023", "zorv_page023_btn004"],
            Names(runs[0]));
        AssertInOrder(["zorv_page021", "zorv_page021_btn002", "zorv_page013", "zorv_page013_btn002"], Names(runs[1]));
        Assert.DoesNotContain(rows, row => row.Name.StartsWith("Game_CompleteUI", StringComparison.Ordinal));
    }

    /// <summary>Each expected name appears, in this order, among the stored ones (others may come between).</summary>
    static void AssertInOrder(IReadOnlyList<string> expected, IReadOnlyList<string> stored)
    {
        // Counts the expected names matched so far. Expecting a, b, a against stored a, x, b, a
        // reaches 3; against a, b it stops at 2, and a repeated name needs its own occurrence.
        int at = 0;
        foreach (string name in stored)
            if (at < expected.Count && name == expected[at]) at++;
        // The message is built even when the assertion holds, so the index is guarded for the case
        // where every name was matched.
        Assert.True(at == expected.Count, $"'{(at < expected.Count ? expected[at] : "")}' missing after the first {at} of the expected names; stored: {string.Join(", ", stored)}");
    }
}
