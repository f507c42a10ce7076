using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The results screen's own guide on the level that reaches the first level reward.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ResultsGuideTests : BattleScreensFixture
{
    [Fact]
    public void The_third_win_lights_the_claim_holds_the_next_battle_back_and_then_lights_the_way_home()
    {
        for (int i = 0; i < 2; i++) GameManagerState.Instance.PassCurrentLevel();
        Ui(UIEvents.GameOver, new OverArgs { isWin = true, killNum = 4 });
        Frames(1);
        var view = Screen<OverView>();
        Seconds(1.8f);
        Assert.True(view.GuideShowing);
        Assert.Same(view.sliderClickPos, view.guideView!.target!.GameObject);
        Assert.False(view.FullScreenAdFollows);

        // The lit claim is the only thing that answers; the next battle stays held back.
        Tap("PassLevel/BG/Buttons/btnContinue");
        Tap("PassLevel/BG/Buttons/btnBackToMain");
        Frames(10);
        Assert.Equal(Arena, SceneName);
        decimal coins = Player.Coins;
        Tap("PassLevel/BG/Progress/Well/getSliderReward");
        Frames(10);
        Assert.True(Player.Coins > coins);
        Assert.Same(view.btnBackToMain!.GameObject, view.guideView.target!.GameObject);
        Assert.False(view.btnContinue!.Interactable);
        Frames(30);
        Tap("PassLevel/BG/Buttons/btnBackToMain");
        Until(() => SceneName == Zorv.Game.Framework.Scenes.SceneNames.MainMenu, 400, "in the menu");
    }

    [Fact]
    public void Other_levels_show_no_guide()
    {
        Ui(UIEvents.GameOver, new OverArgs { isWin = true, killNum = 4 });
        Frames(1);
        Seconds(1.8f);
        Assert.False(Screen<OverView>().GuideShowing);
    }
}
