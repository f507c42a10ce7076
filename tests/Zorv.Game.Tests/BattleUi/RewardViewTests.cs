/*
 * Takes level rewards from the results through the reward window, and opens the preview of the
 * next reward on its own. ClaimAfter passes earlier levels, takes their rewards off the waiting
 * list, wins one more level and presses the claim, leaving the window on top and the results in
 * _results. Tests then collect, double by advert or go to the weapons page, and check the wallet
 * and the waiting list: a currency reward stays on the list until it is collected.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The level reward claimed from the results through the reward window, and the next-reward preview.</summary>
[Collection(GameStateCollection.Name)]
public sealed class RewardViewTests : BattleScreensFixture
{
    // The shipped rewards: 500 coins at 3 passed levels, 20 diamonds at 5, weapon 102 at 8.
    const string Claim = "PassLevel/BG/Progress/Well/getSliderReward";

    /// <summary>The results screen, beneath the tutorial's guide that lights its claim on the first rewards.</summary>
    OverView? _results;

    /// <summary>Wins the level that reaches the reward after <paramref name="passedBefore"/> levels and opens its window.</summary>
    RewardView ClaimAfter(int passedBefore)
    {
        for (int i = 0; i < passedBefore; i++) GameManagerState.Instance.PassCurrentLevel();
        // Rewards reached before are taken, so the one this win reaches is the one waiting.
        while (LevelModel.Instance.CanGetLevelRewardConfig.Count > 0) LevelModel.Instance.GetReward();
        // No kills are passed, so the win itself adds no coins and a change in the wallet comes
        // from the reward.
        Ui(UIEvents.GameOver, new OverArgs { isWin = true });
        Seconds(1.6f);
        // TopScreen gives the results even while the guide lies over them; Top would give the
        // guide.
        _results = Assert.IsType<OverView>(UIMgr.Instance.TopScreen);
        Tap(Claim);
        Frames(10);
        return Assert.IsType<RewardView>(Top);
    }

    /// <summary>
    /// paid is what the wallet gains: the advert row gets 2 x 500 = 1000. The window itself shows
    /// the single amount, so that row divides by 2 and expects X500.
    /// </summary>
    [Theory]
    [InlineData(2, "btnSure", CurrencyType.Coins, 500, "zorv_page014_btn003")]
    [InlineData(2, "btnAdReward", CurrencyType.Coins, 1000, "zorv_page014_btn0023")]
    [InlineData(4, "btnSure", CurrencyType.Diamond, 20, "zorv_page014_btn004")]
    public void A_reached_currency_reward_is_paid_by_the_window_once_and_leaves_the_waiting_list(int passedBefore, string button, CurrencyType currency, int paid, string analytics)
    {
        decimal before = Balance(currency);
        var window = ClaimAfter(passedBefore);
        Assert.Equal(currency == CurrencyType.Coins, window.CoinsGO!.ActiveSelf);
        Assert.False(window.btnQianWangWuqiKu!.GameObject.ActiveSelf);
        Assert.StartsWith("X" + (paid / (button == "btnAdReward" ? 2 : 1)).ToString(System.Globalization.CultureInfo.InvariantCulture), window.txtNum!.Text);
        // Opening the window does not take the reward off the list; collecting it does.
        Assert.Single(LevelModel.Instance.CanGetLevelRewardConfig);

        Tap("BG/" + button);
        Seconds(6f);
        Assert.True(window.IsDestroyed);
        Assert.Equal(before + paid, Balance(currency));
        Assert.Empty(LevelModel.Instance.CanGetLevelRewardConfig);
        Assert.Contains(analytics, Analytics);
        Assert.IsType<OverView>(Top);
    }

    static decimal Balance(CurrencyType currency) => currency == CurrencyType.Diamond ? Player.Diamond : Player.Coins;

    [Fact]
    public void On_the_third_level_next_and_the_triple_payout_wait_until_the_reached_reward_is_collected()
    {
        // The results' own btnAdReward triples the kill payout and is not the window's button of
        // the same name, which doubles the level reward.
        var window = ClaimAfter(2);
        var results = _results!;
        Assert.False(results.btnContinue!.Interactable);
        Assert.False(results.btnAdReward!.Interactable);
        Tap("BG/btnSure");
        Frames(10);
        Assert.True(results.btnContinue.Interactable);
        Assert.True(results.btnAdReward.Interactable);
    }

    /// <summary>
    /// A bare guide screen that keeps the arguments it is shown with. It has no code to close
    /// itself, so its removal must come from the claim.
    /// </summary>
    sealed class GuideStub : UIBase
    {
        public GuideArgs? Shown;

        public override void Show(object? obj) => Shown = obj as GuideArgs;
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void On_the_levels_that_reach_the_first_rewards_the_guide_leads_to_the_claim_and_goes_with_it(int passedBefore, bool guided)
    {
        // Registered before the win, so the results open this stub when they ask for the guide by
        // name.
        Engine.Resources.RegisterTemplate(UIMgr.TemplateFolder + UIMgr.GuideViewName, () =>
        {
            var node = new GameObject(UIMgr.GuideViewName);
            node.AddComponent<Zorv.Engine.UI.RectTransform>();
            node.AddComponent<GuideStub>();
            return node;
        });
        for (int i = 0; i < passedBefore; i++) GameManagerState.Instance.PassCurrentLevel();
        while (LevelModel.Instance.CanGetLevelRewardConfig.Count > 0) LevelModel.Instance.GetReward();
        Ui(UIEvents.GameOver, new OverArgs { isWin = true });
        var results = Screen<OverView>();
        Seconds(1.6f);
        if (!guided)
        {
            Assert.IsType<OverView>(Top);
            return;
        }
        var guide = Assert.IsType<GuideStub>(Top);
        Assert.Same(results.getSliderReward!.GameObject, guide.Shown!.tran);
        results.getSliderReward.OnClick.Invoke();
        Frames(10);
        Assert.True(guide.IsDestroyed);
        Assert.IsType<RewardView>(Top);
    }

    [Fact]
    public void A_doubling_advert_closed_early_pays_nothing_and_the_reward_can_still_be_collected_once()
    {
        decimal coins = Player.Coins;
        var window = ClaimAfter(2);
        Tap("BG/btnAdReward");
        // The advert gets 30 frames to open, since Showing holds a window only while one is on
        // screen.
        Frames(30);
        SDKMgr.Instance!.Network!.Showing!.CloseEarly();
        Seconds(6f);
        Assert.False(window.IsDestroyed);
        Assert.Equal(coins, Player.Coins);
        Assert.Single(LevelModel.Instance.CanGetLevelRewardConfig);

        // The cancelled advert leaves the plain reward, so collecting gives 500 and not 1000.
        Tap("BG/btnSure");
        Frames(10);
        Assert.Equal(coins + 500m, Player.Coins);
    }

    [Fact]
    public void Clicks_in_one_frame_and_during_the_opening_animation_pay_once()
    {
        // Two levels and the win make three, the first reward level, so no older reward needs
        // taking.
        for (int i = 0; i < 2; i++) GameManagerState.Instance.PassCurrentLevel();
        Ui(UIEvents.GameOver, new OverArgs { isWin = true });
        Seconds(1.6f);
        // Two claims in one frame open one window (and close the guide that lit the claim).
        var claim = Node(Claim).GetComponent<Zorv.Engine.UI.Button>()!;
        // The guide is left out of the count because the claim closes it. With a stack of 3 that
        // includes the guide, screens is 2, and one new window brings the stack back to 3; a
        // second window would make it 4.
        int screens = UIMgr.Instance.StackCount - (Top is GuideView ? 1 : 0);
        claim.OnClick.Invoke();
        claim.OnClick.Invoke();
        Frames(10);
        var window = Assert.IsType<RewardView>(Top);
        Assert.Equal(screens + 1, UIMgr.Instance.StackCount);

        decimal coins = Player.Coins;
        // Collect and double in the same frame, then taps while the panel still pops in.
        window.btnSure!.OnClick.Invoke();
        // The collect press comes first and wins; a doubling that also went through would give
        // more than 500. The six seconds below are long enough for an advert to have paid.
        window.btnAdReward!.OnClick.Invoke();
        window.btnSure.OnClick.Invoke();
        Frames(1);
        Seconds(6f);
        Assert.Equal(coins + 500m, Player.Coins);
        Assert.Empty(LevelModel.Instance.CanGetLevelRewardConfig);
    }

    [Fact]
    public void Tapping_collect_while_the_window_pops_in_pays_once()
    {
        decimal coins = Player.Coins;
        for (int i = 0; i < 2; i++) GameManagerState.Instance.PassCurrentLevel();
        Ui(UIEvents.GameOver, new OverArgs { isWin = true });
        Seconds(1.6f);
        Tap(Claim);
        // The claim's press takes 0.1 s; the window's panel then pops in for 0.2 s.
        Frames(5);
        Assert.IsType<RewardView>(Top);
        Tap("BG/btnSure", times: 3);
        Frames(10);
        Assert.Equal(coins + 500m, Player.Coins);
    }

    [Fact]
    public void A_weapon_reward_shows_the_unlocked_weapon_and_leads_to_the_weapons_page_without_paying()
    {
        // Read before ClaimAfter, so the last check also covers the 500-coin reward taken off the
        // list on the way: GetReward alone must put no coins in the wallet.
        decimal coins = Player.Coins;
        var window = ClaimAfter(7);
        string name = EquipmentModel.Instance.GetWeaponByID(102)!.EquipmentName;
        Assert.Equal(name, window.txtNum!.Text);
        Assert.True(window.GunGO!.GameObject.ActiveSelf);
        Assert.False(window.btnSure!.GameObject.ActiveSelf);
        Assert.False(window.btnAdReward!.GameObject.ActiveSelf);

        Tap("BG/btnQianWangWuqiKu");
        Until(() => SceneName == SceneNames.MainMenu, 400, "in the menu");
        // Index 1 makes the menu open on the weapons page.
        Assert.Equal(1, GameManagerState.Instance.m_BackViewIndex);
        Assert.Equal(coins, Player.Coins);
    }

    /// <summary>
    /// Stages left are the reward level minus the passed levels: 3 - 0 = 3, 3 - 1 = 2, 8 - 6 = 2.
    /// The first two rows lead to coins and show the chest, the last leads to a weapon and shows
    /// its name.
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.FONT_ENGLISH, 0, "Clear Lv 3 to unlock", "3 stages left", true)]
    [InlineData(LanguageModel.FONT_CHINESE, 1, "通关第3关解锁", "还剩2关", true)]
    [InlineData(LanguageModel.FONT_ENGLISH, 6, "Clear Lv 8 to unlock", "2 stages left", false)]
    public void The_preview_names_the_next_reward_the_level_that_unlocks_it_and_the_stages_left(string language, int passed, string target, string left, bool chest)
    {
        LanguageModel.Instance.SetLanguage(language);
        for (int i = 0; i < passed; i++) GameManagerState.Instance.PassCurrentLevel();
        while (LevelModel.Instance.CanGetLevelRewardConfig.Count > 0) LevelModel.Instance.GetReward();
        var view = (NextRewardView)UIMgr.Instance.ShowUI(NextRewardView.ViewName)!.GetComponent<UIBase>()!;
        Frames(2);
        Assert.Contains(target, view.txtNextRewardLevel!.Text);
        Assert.Contains(left, view.txtLevel!.Text);
        Assert.Equal(chest, view.Box!.ActiveSelf);
        Assert.Equal(!chest, view.txtWeaponName!.GameObject.ActiveSelf);
        Assert.Contains("zorv_page014", Analytics);

        Tap("BG/btnClose");
        Frames(30);
        Assert.True(view.IsDestroyed);
        Assert.Contains("zorv_page014_btn001", Analytics);
    }
}
