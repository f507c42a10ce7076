using Zorv.Game.Battle.Flow;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Services.Device;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tests.Battle.Flow;
using Zorv.Game.Tests.Boot;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>
/// The real game from the menu and back, played through its screens by node path: a won first level tripled
/// by an advert, the next level, a death revived by an advert, a second death that loses, the loss's results
/// and home. The wallet is checked after every step that may change it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FullLoopTests : IDisposable
{
    readonly string _saves = Directory.CreateTempSubdirectory("zorv-loop-").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    static void Kill(BattleManager manager)
    {
        var player = manager.m_RoleComponent!;
        player.ApplyDamage(player.HP + 1m, null, Vector3.Zero, player.GameObject.Position, null, DamageType.Normal, false, RoleTeam.AI);
    }

    /// <summary>The wallet keeps whole coins.</summary>
    static decimal Whole(decimal coins) => Math.Round(coins, MidpointRounding.AwayFromZero);

    [Fact]
    public void Menu_battle_win_tripled_next_battle_death_revive_loss_results_and_home()
    {
        // Short adverts that fill at once, from the save folder's settings as a player would set them.
        File.WriteAllText(Path.Combine(_saves, AdSettings.FileName), "fill=1\nlatency=0\nrewarded-seconds=1\n");
        using var run = new BootRun(_saves, new DesktopDeviceHost());
        run.Until(() => run.TopScreen == "PrivacyView", 5, "showing the consent dialog");
        run.Tap("BG/btnAgree");
        run.Until(() => run.TopScreen == "MenuView", 400, "in the menu");
        // The loop is not about the tutorial (the guide tests follow a new player's first steps).
        run.PassTutorial();
        var player = PlayerModel.Instance;
        var levels = LevelModel.Instance;
        decimal coins = player.Coins;
        int cards = player.WeaponCard;

        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Battle is not null, 400, "in the first battle");
        // The battle evaluates the level's statistics when it starts.
        run.Frames(2);
        decimal killReward = levels.CurrentLevelConfig.KillRewardCoins;
        var won = new BattleBot(run, run.Battle!).Play(60 * 60);
        Assert.True(won?.isWin, "the first level was not won");
        run.Frames(1);
        Assert.Equal(OverView.ViewName, run.TopScreen);
        Assert.Equal(1, levels.CurrentLevel);
        Assert.Equal(coins = Whole(coins + killReward * won!.killNum), player.Coins);
        Assert.Equal(cards += won.killEliteEnemyNum, player.WeaponCard);
        Assert.True(won.killNum > 0);

        run.Frames(100);
        run.Tap("PassLevel/BG/Buttons/btnAdReward");
        run.Until(() => SDKMgr.Instance!.Network!.Showing is not null, 30, "showing the advert");
        Assert.Equal(0f, run.Engine.Time.Speed);
        run.Until(() => player.Coins > coins, 3 * 60, "paid by the advert");
        Assert.Equal(coins = Whole(coins + 2m * killReward * won.killNum), player.Coins);
        Assert.Equal(cards += 2 * won.killEliteEnemyNum, player.WeaponCard);
        Assert.Equal(1f, run.Engine.Time.Speed);

        run.Tap("PassLevel/BG/Buttons/btnContinue");
        run.Until(() => run.TopScreen == GameView.ViewName && run.Battle is not null, 600, "in the next battle");
        var manager = run.Battle!;
        int kills = 0;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, _ => kills++);
        run.Frames(2);
        decimal lossReward = levels.CurrentLevelConfig.KillRewardCoins;
        var bot = new BattleBot(run, manager);
        for (int i = 0; i < 40 && kills == 0; i++) bot.Play(60);
        Assert.True(kills > 0, "nothing killed in the second battle");
        Kill(manager);
        Assert.Equal(DieTimeView.ViewName, run.TopScreen);
        run.Frames(3 * 60);
        run.Tap("All/BG/btnAd");
        run.Until(() => run.TopScreen == GameView.ViewName, 3 * 60, "revived");
        Assert.True(GameManagerState.Instance.isUseAdWeapon);
        Assert.Equal(manager.m_RoleComponent!.MaxHP, manager.m_RoleComponent.HP);
        Assert.Equal((coins, cards), (player.Coins, player.WeaponCard));

        // The second death loses at once: one revive a level.
        Kill(manager);
        run.Frames(1);
        Assert.Equal(OverView.ViewName, run.TopScreen);
        var loss = (OverView)Zorv.Game.Framework.Screens.UIMgr.Instance.TopUI!;
        Assert.True(loss.GameOver!.ActiveSelf);
        Assert.Equal(1, levels.CurrentLevel);
        Assert.Equal(coins = Whole(coins + lossReward * kills), player.Coins);
        // A loss pays the elite kills' cards too.
        Assert.Equal(cards += manager.killEliteEnemyNum, player.WeaponCard);

        run.Frames(100);
        run.Tap("GameOver/BG/btnMenu");
        run.Until(() => run.Scene == SceneNames.MainMenu && run.TopScreen == "MenuView", 600, "back in the menu");
        Assert.Equal((coins, cards), (player.Coins, player.WeaponCard));
    }
}
