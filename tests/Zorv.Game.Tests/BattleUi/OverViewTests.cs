/*
 * Raises the game-over event in a battle and checks what the results screen pays, records, shows
 * and starts next. Tests call Finish, which fixes the coins per kill and returns the screen one
 * frame after the event, and wait 1.6 seconds for the buttons before pressing one. Wallet, level
 * and weapon state live in shared singletons, so balances are read before Finish and compared as
 * differences, and the class joins a collection whose tests do not run in parallel.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The results screen through its buttons, with the wallet checked after each step.</summary>
[Collection(GameStateCollection.Name)]
public sealed class OverViewTests : BattleScreensFixture
{
    /// <summary>
    /// Ends the battle with a known price per kill, so a payout is kills times killReward: 8 kills
    /// at 12 give 96 coins. The price goes into the current level's config before the event,
    /// because a win moves CurrentLevel on.
    /// </summary>
    OverView Finish(bool won, int kills, int elites, decimal killReward = 12m)
    {
        LevelModel.Instance.CurrentLevelConfig.KillRewardCoins = killReward;
        Ui(UIEvents.GameOver, new OverArgs { isWin = won, killNum = kills, killEliteEnemyNum = elites });
        Frames(1);
        return Screen<OverView>();
    }

    [Fact]
    public void A_win_records_the_level_and_pays_the_kills_and_the_advert_pays_twice_more_once()
    {
        int level = LevelModel.Instance.CurrentLevel;
        decimal coins = Player.Coins;
        int cards = Player.WeaponCard;
        var view = Finish(won: true, kills: 8, elites: 2);
        Assert.Equal(level + 1, LevelModel.Instance.CurrentLevel);
        Assert.Equal(coins + 96m, Player.Coins);
        Assert.Equal(cards + 2, Player.WeaponCard);
        // Just the whole part of the shown number is compared, so decimals after a point do not
        // matter.
        Assert.Equal("96", view.txtCoins[0].Text.Split('.')[0]);

        Seconds(1.6f);
        Tap("PassLevel/BG/Buttons/btnAdReward", times: 2);
        // Six seconds let the advert run to its end. It adds twice the first payout, 2 x 96 = 192
        // coins and 2 x 2 = 4 cards, and the second tap adds nothing.
        Seconds(6f);
        Assert.Equal(coins + 96m + 192m, Player.Coins);
        Assert.Equal(cards + 6, Player.WeaponCard);
        Assert.False(view.btnAdReward!.GameObject.ActiveSelf);
        Assert.False(view.FullScreenAdFollows);
        Assert.Contains("Game_CompleteUI_ADFinish", Analytics);
    }

    [Fact]
    public void A_triple_advert_closed_early_pays_nothing_more()
    {
        decimal coins = Player.Coins;
        Finish(won: true, kills: 8, elites: 0);
        Seconds(1.6f);
        Tap("PassLevel/BG/Buttons/btnAdReward");
        Frames(30);
        SDKMgr.Instance!.Network!.Showing!.CloseEarly();
        Seconds(6f);
        Assert.Equal(coins + 96m, Player.Coins);
    }

    [Fact]
    public void A_loss_pays_its_kills_keeps_the_level_and_hides_cards_when_no_elite_fell()
    {
        int level = LevelModel.Instance.CurrentLevel;
        decimal coins = Player.Coins;
        var view = Finish(won: false, kills: 3, elites: 0);
        Assert.Equal(level, LevelModel.Instance.CurrentLevel);
        Assert.Equal(coins + 36m, Player.Coins);
        Assert.All(view.txtCard, text => Assert.False(text.GameObject.Parent!.ActiveSelf));
        Assert.True(view.GameOver!.ActiveSelf);
        Assert.False(view.PassLevel!.ActiveSelf);
        Assert.True(EquipmentModel.Instance.GetWeaponByID(view.TrialWeaponID)!.Locked);
    }

    [Fact]
    public void With_every_weapon_unlocked_the_trial_weapon_is_one_of_101_to_109()
    {
        // With no locked weapon left to offer, the choice must still give a valid id; both ends of
        // the range count as valid.
        foreach (var weapon in EquipmentModel.Instance.m_WeaponList) weapon.UnLocked();
        var view = Finish(won: false, kills: 0, elites: 0);
        Assert.InRange(view.TrialWeaponID, 101, 109);
    }

    [Fact]
    public void The_trial_replay_marks_the_next_battle_as_played_with_that_weapon()
    {
        decimal coins = Player.Coins;
        int cards = Player.WeaponCard;
        var view = Finish(won: false, kills: 1, elites: 1);
        Seconds(1.6f);
        Tap("GameOver/BG/btnAdWeapon");
        Seconds(6f);
        var state = GameManagerState.Instance;
        Assert.True(state.isUseAdWeapon);
        Assert.True(state.gameToGameTryAdWeapon);
        Assert.Equal(view.TrialWeaponID, state.gameToGameTryWeaponID);
        // The trial advert is rewarded with the weapon alone: the wallet gains just the one kill
        // and the one elite.
        Assert.Equal(coins + 12m, Player.Coins);
        Assert.Equal(cards + 1, Player.WeaponCard);
    }

    /// <summary>
    /// payouts is the total in units of the 96-coin kill reward: 3 for the triple advert (96 + 192
    /// = 288), 1 where the button adds nothing. It also tells two outcomes apart: the triple advert
    /// stays on the results and starts no load, while the other buttons start exactly one.
    /// </summary>
    [Theory]
    [InlineData(true, "btnAdReward", 3)]
    [InlineData(true, "btnContinue", 1)]
    [InlineData(true, "btnBackToMain", 1)]
    [InlineData(false, "btnAdWeapon", 1)]
    [InlineData(false, "btnMenu", 1)]
    [InlineData(false, "restartBtn", 1)]
    public void A_button_pressed_twice_in_one_frame_pays_and_leaves_once(bool won, string button, int payouts)
    {
        int loads = 0;
        UIDispatcher.Instance.AddEventListener(UIEvents.LoadViewShow, _ => loads++);
        decimal coins = Player.Coins;
        var view = Finish(won, kills: 8, elites: 0);
        Seconds(1.6f);
        var target = button switch
        {
            "btnAdReward" => view.btnAdReward,
            "btnContinue" => view.btnContinue,
            "btnBackToMain" => view.btnBackToMain,
            "btnAdWeapon" => view.btnAdWeapon,
            "btnMenu" => view.btnMenu,
            _ => view.restartBtn,
        };
        Assert.True(target!.GameObject.ActiveInHierarchy);
        // Both presses come with no frame between them, so the first must block the second at
        // once, not on the next update.
        target.OnClick.Invoke();
        target.OnClick.Invoke();
        Seconds(8f);
        Assert.Equal(coins + 96m * payouts, Player.Coins);
        Assert.Equal(payouts == 1 ? 1 : 0, loads);
    }

    [Fact]
    public void Two_taps_on_next_start_one_load()
    {
        int loads = 0;
        UIDispatcher.Instance.AddEventListener(UIEvents.LoadViewShow, _ => loads++);
        Finish(won: true, kills: 1, elites: 0);
        Seconds(1.6f);
        Tap("PassLevel/BG/Buttons/btnContinue", times: 2);
        Frames(10);
        Assert.Equal(1, loads);
        Assert.True(GameManagerState.Instance.m_IsBattleScene);
    }

    // The shipped rewards: 500 coins at 3 passed levels, 20 diamonds at 5, weapon 102 at 8.
    [Theory]
    [InlineData(0, 3f, 5f, "2 stages to unlock", false)]
    [InlineData(2, 2f, 2f, "Claim", true)]
    [InlineData(3, 1f, 2f, "1 stages to unlock", false)]
    [InlineData(7, 2f, 2f, "Claim", true)]
    public void The_progress_bar_counts_the_levels_toward_the_next_reward(int passedBefore, float value, float max, string caption, bool claim)
    {
        for (int i = 0; i < passedBefore; i++) GameManagerState.Instance.PassCurrentLevel();
        var view = Finish(won: true, kills: 0, elites: 0);
        // The win adds one level, so 0 passed before becomes 1 and 3 - 1 = 2 stages remain, shown
        // as 3 of 5. With 3 before it becomes 4, and 5 - 4 = 1 remains, shown as 1 of 2. A reached
        // reward fills the bar and shows the claim button.
        Assert.Equal((value, max), view.Progress);
        Assert.Equal(caption, view.sliderTips_text!.Text);
        Assert.Equal(claim, view.getSliderReward!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_level_that_reaches_a_weapon_reward_unlocks_it_at_once()
    {
        // Seven levels are passed without a results screen; the win is the eighth, and the weapon
        // is unlocked with no press on the claim.
        for (int i = 0; i < 7; i++) GameManagerState.Instance.PassCurrentLevel();
        Finish(won: true, kills: 0, elites: 0);
        Assert.False(EquipmentModel.Instance.GetWeaponByID(102)!.Locked);
    }

    [Fact]
    public void Leaving_the_results_shows_a_full_screen_advert_once_the_gap_since_the_last_advert_is_over()
    {
        // Zero ends the wait between adverts, so leaving is allowed to show one.
        SDKMgr.fullAdCd = 0f;
        Finish(won: false, kills: 0, elites: 0);
        Seconds(1.6f);
        Tap("GameOver/BG/restartBtn");
        Frames(10);
        var window = SDKMgr.Instance!.Network!.Showing;
        Assert.Equal(AdKind.FullScreen, window?.Kind);
        Assert.Equal(1, Player.RewardOrFullAd);
    }

    [Fact]
    public void No_full_screen_advert_follows_within_the_gap()
    {
        Finish(won: false, kills: 0, elites: 0);
        Seconds(1.6f);
        Tap("GameOver/BG/restartBtn");
        Frames(10);
        Assert.Null(SDKMgr.Instance!.Network!.Showing);
    }
}
