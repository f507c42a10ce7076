/*
 * Opens the settings over a finished battle and checks that leaving them, by resume or by home,
 * neither pays again nor loses anything. Finish ends the battle and waits for the cog,
 * OpenSettings presses it and checks the paused state, and ButtonStates turns the buttons into one
 * string to compare before and after. Wallet values are read after Finish, so the battle's own
 * payout is already in them.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The settings opened from the results through the cog: the results step aside and come back untouched.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ResultsSettingsTests : BattleScreensFixture
{
    /// <summary>
    /// Ends the battle with 5 kills at 12 coins and one elite. The cog is still hidden one frame
    /// after the event and shows 1.6 seconds later, so callers get the view only once it can be
    /// pressed.
    /// </summary>
    OverView Finish(bool won)
    {
        LevelModel.Instance.CurrentLevelConfig.KillRewardCoins = 12m;
        Ui(UIEvents.GameOver, new OverArgs { isWin = won, killNum = 5, killEliteEnemyNum = 1 });
        Frames(1);
        var view = Screen<OverView>();
        Assert.False(view.btnSet!.GameObject.ActiveInHierarchy);
        Seconds(1.6f);
        Assert.True(view.btnSet.GameObject.ActiveInHierarchy);
        return view;
    }

    /// <summary>Every button of the results with whether it shows and takes presses.</summary>
    static string ButtonStates(OverView view)
    {
        // Inactive buttons are included, so one that wrongly appears or disappears changes the
        // string too.
        var buttons = new List<Button>();
        view.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        return string.Join(", ", buttons.Select(b => $"{b.GameObject.Name} {b.GameObject.ActiveInHierarchy} {b.Interactable}"));
    }

    /// <summary>
    /// The results are deactivated, not destroyed, which lets the same object come back on resume.
    /// The game clock stops as well, so leaving the settings has to restart it.
    /// </summary>
    SetView OpenSettings(OverView results)
    {
        Tap("btnSet");
        Frames(20);
        var settings = Assert.IsType<SetView>(Top);
        Assert.Equal(SetView.ResultsName, settings.GameObject.Name);
        Assert.False(results.GameObject.ActiveSelf);
        Assert.Equal(0f, Engine.Time.Speed);
        Assert.True(GameManagerState.Instance.m_Paused);
        return settings;
    }

    /// <summary>
    /// The settings close through a different resume button after a win than after a loss.
    /// </summary>
    [Theory]
    [InlineData(true, "BG/btnResume2")]
    [InlineData(false, "BG/btnResume")]
    public void Resume_brings_the_results_back_as_they_were_without_a_second_payout(bool won, string resume)
    {
        var results = Finish(won);
        int level = LevelModel.Instance.CurrentLevel;
        decimal coins = Player.Coins;
        int cards = Player.WeaponCard;
        string buttons = ButtonStates(results);
        string shown = results.txtCoins[0].Text;

        var settings = OpenSettings(results);
        Tap(resume);
        Frames(30);
        Assert.True(settings.IsDestroyed);
        Assert.Same(results, Top);
        Assert.True(results.GameObject.ActiveSelf);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.False(GameManagerState.Instance.m_Paused);
        Assert.Equal(buttons, ButtonStates(results));
        Assert.Equal(shown, results.txtCoins[0].Text);
        Assert.Equal((level, coins, cards), (LevelModel.Instance.CurrentLevel, Player.Coins, Player.WeaponCard));

        // The results still work after their return: home leaves for the menu once, paying nothing more.
        Tap(won ? "PassLevel/BG/Buttons/btnBackToMain" : "GameOver/BG/btnMenu");
        Until(() => SceneName == SceneNames.MainMenu, 400, "in the menu");
        Assert.Equal((coins, cards), (Player.Coins, Player.WeaponCard));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_in_the_settings_goes_to_the_menu_with_the_wallet_as_the_results_left_it(bool won)
    {
        var results = Finish(won);
        decimal coins = Player.Coins;
        int cards = Player.WeaponCard;
        OpenSettings(results);
        Tap("BG/btnMenu");
        Until(() => SceneName == SceneNames.MainMenu, 400, "in the menu");
        // Home leaves from a stopped clock, so speed and pause flag must be reset on this way out
        // too.
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.False(GameManagerState.Instance.m_Paused);
        Assert.Equal((coins, cards), (Player.Coins, Player.WeaponCard));
    }
}
