/*
 * Plays one chain of screens in a single test, so each step starts from the state the last one
 * left. The base constructor has already opened a battle screen; from there raised events stand in
 * for the battle and taps for the player. The locals coins and cards hold the expected wallet and
 * grow inside the assertions, so a wrong payment fails at the step that made it.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>
/// Battle to battle to the menu with the battle's events raised by hand: a win tripled by an advert, the next
/// battle, a death revived by an advert, a loss, and home; the wallet checked at each step.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BattleLoopTests : BattleScreensFixture
{
    [Fact]
    public void Win_triple_next_battle_die_revive_lose_and_home()
    {
        var levels = LevelModel.Instance;
        levels.CurrentLevelConfig.KillRewardCoins = 12m;
        decimal coins = Player.Coins;
        int cards = Player.WeaponCard;

        Ui(UIEvents.GameOver, new OverArgs { isWin = true, killNum = 8, killEliteEnemyNum = 1 });
        Frames(1);
        Assert.Equal(1, levels.CurrentLevel);
        // Eight kills at 12 coins make 96 and the one elite makes one card; the advert below adds
        // twice that, 192 coins and 2 cards, for triple in all.
        Assert.Equal(coins += 96m, Player.Coins);
        Assert.Equal(cards += 1, Player.WeaponCard);
        Seconds(1.6f);
        Tap("PassLevel/BG/Buttons/btnAdReward");
        Seconds(6f);
        Assert.Equal(coins += 192m, Player.Coins);
        Assert.Equal(cards += 2, Player.WeaponCard);

        Tap("PassLevel/BG/Buttons/btnContinue");
        Until(() => SceneName == "Warehouse", 400, "in the next battle");
        Frames(2);
        // The loaded scene is only an arena, so the opening events have to be raised again by
        // hand.
        StartBattle();
        Assert.IsType<GameView>(Top);
        Assert.True(GameManagerState.Instance.IsCanFuHuo);

        int revived = 0;
        var offer = UIMgr.Instance.ShowUI(DieTimeView.ViewName)!.GetComponent<UIBase>()!;
        offer.Show(new DieTimeArgs
        {
            TryWeaponName = "M4A1", TryWeaponLevel = 100,
            AdSucceed = () => revived++,
            AdFail = () => Ui(UIEvents.GameOver, new OverArgs { isWin = false }),
        });
        Seconds(3f);
        Tap("All/BG/btnAd");
        Seconds(6f);
        Assert.Equal(1, revived);
        Assert.IsType<GameView>(Top);
        Assert.Equal(coins, Player.Coins);

        Ui(UIEvents.GameOver, new OverArgs { isWin = false, killNum = 3, killEliteEnemyNum = 0 });
        Frames(1);
        // A loss leaves the level at 1, and 3 kills at 12 pay 36; with no elite the card count
        // stays put.
        Assert.Equal(1, levels.CurrentLevel);
        Assert.Equal(coins += 36m, Player.Coins);
        Seconds(1.6f);
        Tap("GameOver/BG/btnMenu");
        Until(() => SceneName == SceneNames.MainMenu, 400, "in the menu");
        Assert.Equal(1, GameManagerState.Instance.m_BackViewIndex);
        Assert.Equal(coins, Player.Coins);
        Assert.Equal(cards, Player.WeaponCard);
    }
}
