/*
 * Wins the third or fifth level and checks that a guide covers the results, lets the claim button
 * through but not the home button, and closes when the claim is pressed. Other outcomes must open
 * no guide. Earlier levels are passed directly on the game state, and in the guided cases their
 * waiting rewards are taken first, so that the last win supplies the one to claim.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The results screen's guide on the wins that reach the first level rewards.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ResultsGuideTests : BattleScreensFixture
{
    const string Claim = "PassLevel/BG/Progress/Well/getSliderReward";

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_win_that_reaches_a_reward_lights_its_claim_and_nothing_else_answers_until_it_is_pressed(int passedBefore)
    {
        for (int i = 0; i < passedBefore; i++) GameManagerState.Instance.PassCurrentLevel();
        while (LevelModel.Instance.CanGetLevelRewardConfig.Count > 0) LevelModel.Instance.GetReward();
        Ui(UIEvents.GameOver, new OverArgs { isWin = true, killNum = 4 });
        Seconds(1.8f);
        var guide = Assert.IsType<GuideView>(Top);
        var results = Assert.IsType<OverView>(guide.LastUI);
        Assert.Same(results.sliderClickPos, guide.target!.GameObject);
        Assert.False(results.FullScreenAdFollows);

        // Home lies outside the spotlight: the overlay takes the tap and the battle scene stays.
        Tap("PassLevel/BG/Buttons/btnBackToMain");
        Seconds(0.5f);
        Assert.Equal(Arena, SceneName);
        Assert.Same(guide, Top);

        // The claim lies in the spotlight, so this tap passes the overlay, closes the guide and
        // opens the reward window on top of the results.
        Tap(Claim);
        Frames(10);
        Assert.True(guide.IsDestroyed);
        Assert.IsType<RewardView>(Top);
        Tap("BG/btnSure");
        Frames(10);
        Assert.Same(results, Top);
        Assert.True(results.btnContinue!.Interactable);
        Assert.True(results.btnAdReward!.Interactable);
    }

    /// <summary>
    /// One passed level reaches no reward, and a loss after three passed levels leaves the count at
    /// three, so neither result reaches a new one.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Other_results_show_no_guide(int passedBefore, bool win)
    {
        for (int i = 0; i < passedBefore; i++) GameManagerState.Instance.PassCurrentLevel();
        Ui(UIEvents.GameOver, new OverArgs { isWin = win, killNum = 4 });
        Seconds(1.8f);
        Assert.IsType<OverView>(Top);
        Assert.False(UIMgr.Instance.IsShowViewName(GuideView.ViewName));
    }
}
