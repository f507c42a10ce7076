/*
 * Boots the whole game headless and checks what a battle does from the menu's Play button, or a
 * requested level, to its end. A test drives a BootRun to the battle scene, takes the
 * BattleManager from the scene's roots, then dispatches battle events by hand, lets BattleBot play
 * with a scripted finger, or leaves the player idle. Outcomes are read from game state and from
 * listeners on the static dispatchers, so a listener has to be added before the step whose event
 * it records. Dispatchers, settings and tables are process-wide, which is why the class belongs to
 * a shared test collection.
 */
using Zorv.Game.Battle;
using Zorv.Game.Battle.Flow;
using Zorv.Game.Boot;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Services.Device;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Boot;

namespace Zorv.Game.Tests.Battle.Flow;

/// <summary>The real game, headless: from the menu's Play into the level's battle scene and back.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BattleFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's saves; Dispose
    /// removes the folder.
    /// </summary>
    readonly string _saves = Directory.CreateTempSubdirectory("zorv-battle-").FullName;

    /// <summary>
    /// Passes the consent dialog first, because the menu appears after it is accepted. The caller
    /// owns the returned run and must dispose it.
    /// </summary>
    BootRun ToMenu()
    {
        var run = new BootRun(_saves, new DesktopDeviceHost());
        run.Until(() => run.TopScreen == "PrivacyView", 5, "showing the consent dialog");
        run.Tap("BG/btnAgree");
        run.Until(() => run.TopScreen == "MenuView", 400, "in the menu");
        // These battles are not about the tutorial.
        run.PassTutorial();
        return run;
    }

    /// <summary>
    /// Looks at the root objects of the active scene, not at their children. Null means no battle
    /// is present, which tests use both to wait for a battle and to prove that it is gone.
    /// </summary>
    static BattleManager? Manager(BootRun run)
    {
        foreach (var root in run.Engine.Scenes.ActiveScene.Roots)
            if (root.GetComponent<BattleManager>() is { } manager) return manager;
        return null;
    }

    [Fact]
    public void Play_loads_the_levels_scene_and_the_player_rides_to_the_first_stop_then_Escape_pauses_and_Home_returns_to_the_menu()
    {
        using var run = ToMenu();
        var arrivals = new List<bool>();
        // Added before Play is tapped; otherwise the departure event could be raised before anyone
        // listens.
        BattleDispatcher.Instance.AddEventListener(BattleEvents.PlayerMove, p => arrivals.Add((bool)p!));
        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");

        var manager = Manager(run)!;
        // The pattern is also false while the move component is null, so this one wait covers both
        // its creation and the end of the ride.
        run.Until(() => manager.m_MoveComponent is { m_Move: false }, 20 * 60, "at the first stop");
        // Y is an index into the path's ListPoint, not a coordinate; the same number later selects
        // the marker the player must stand on.
        int stop = manager.layout.PlayerMovePoints[0].Y;
        Assert.Equal(stop, manager.m_MoveComponent!.m_PathMover!.m_CurrentIndex);
        // The event carries true on setting off and false on arriving, and one ride raises exactly
        // that pair.
        Assert.Equal([true, false], arrivals);
        var marker = manager.m_PlayerPath[manager.layout.playerPathId].ListPoint[stop];
        Assert.InRange(Vector3.Distance(marker.Position, manager.Player!.Position), 0f, 0.2f);
        // Every slot of the first round has its enemy.
        Assert.Equal(manager.layout.Slots[0].Count, manager.layout.EnemyNum[0] - manager.Book!.needSpawnEnemyNum[0]);

        // Escape pauses the battle; its Home button leaves for the menu.
        run.Engine.Input.BeginFrame();
        // The key is down for one frame and up in the next, each change following its own
        // BeginFrame, so the game sees one complete press.
        run.Engine.Input.SetKey(Key.Escape, true);
        run.Frames(1);
        run.Engine.Input.BeginFrame();
        run.Engine.Input.SetKey(Key.Escape, false);
        run.Frames(1);
        // Pausing works by stopping the game clock.
        Assert.Equal(0f, run.Engine.Time.Speed);
        run.Tap("Pause/BG/btnHome");
        run.Until(() => run.Scene == SceneNames.MainMenu, 400, "back in the menu");
    }

    /// <summary>
    /// Announces a death through the dispatcher without damaging the enemy, so the test decides the
    /// slot, the kind of damage and the enemy type that get counted.
    /// </summary>
    static void Kill(GameObject enemy, int slot, DamageType kind, EnemyType type = EnemyType.AK) =>
        BattleDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, new EnemyDieArgs { m_DieGo = enemy, OnRoundIndex = slot, m_DamageType = kind, m_EnemyType = type });

    [Fact]
    public void Killing_the_rounds_enemies_rides_the_player_to_the_end_point_and_wins_with_the_counts()
    {
        using var run = ToMenu();
        var over = new List<OverArgs>();
        var passed = new List<string>();
        UIDispatcher.Instance.AddEventListener(UIEvents.GameOver, p => over.Add((OverArgs)p!));
        // Counts how often the level is reported as passed, to show that it happens once and not
        // before the last enemy dies.
        UIDispatcher.Instance.AddEventListener(UIEvents.PassLevel, _ => passed.Add("passed"));
        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");
        var manager = Manager(run)!;
        run.Until(() => manager.m_MoveComponent is { m_Move: false }, 20 * 60, "at the first stop");

        // Two shots and one miss are announced without a weapon, to be found again in the final
        // result.
        BattleDispatcher.Instance.Dispatch(BattleEvents.Shoot);
        BattleDispatcher.Instance.Dispatch(BattleEvents.Shoot);
        BattleDispatcher.Instance.Dispatch(BattleEvents.NullShootNum);
        // Copies the game objects out first, since the manager's list is emptied by the deaths
        // that follow.
        var enemies = manager.enemyList.ConvertAll(e => e.GameObject);
        Assert.Equal(manager.layout.Slots[0].Count, enemies.Count);
        Kill(enemies[0], 0, DamageType.ShootHead);
        Assert.Empty(passed);
        Kill(enemies[1], 1, DamageType.LiuDan, EnemyType.Grenade);
        // No frame runs between the kill and this check, so the pass is raised inside the dispatch
        // of the last death.
        Assert.Equal(["passed"], passed);
        Assert.Empty(manager.enemyList);

        // Two seconds of banner, then the ride to the end point; the level is won on arrival.
        run.Until(() => over.Count > 0, 20 * 60, "at the end point");
        var end = manager.m_PlayerPath[manager.layout.playerPathId].ListPoint[manager.layout.endPoint];
        Assert.InRange(Vector3.Distance(end.Position, manager.Player!.Position), 0f, 0.2f);
        var result = Assert.Single(over);
        Assert.True(result.isWin);
        // Two Shoot events, one miss, one ShootHead kill, one LiuDan kill, two kills in total, and
        // one elite among the AK and Grenade types killed.
        Assert.Equal((2, 1, 1, 1, 2, 1), (result.shootNum, result.nullShootNum, result.shootHeadNum, result.liudanNum, result.killNum, result.killEliteEnemyNum));
        Assert.Equal(manager.Trial!.m_TryWeaponID, result.tryWeaponID);
    }

    /// <summary>
    /// Records the arguments it is shown with and draws nothing, so the test can call the offer's
    /// callbacks itself.
    /// </summary>
    sealed class DeathScreen : UIBase
    {
        /// <summary>
        /// Static because the screen is instantiated from a template and the test holds no
        /// reference to it. The value outlives a test, so it must be cleared before use.
        /// </summary>
        public static DieTimeArgs? Shown;

        public override void Show(object? obj) => Shown = (DieTimeArgs)obj!;
    }

    [Fact]
    public void A_death_offers_one_revive_with_the_trial_weapon_and_the_next_death_ends_the_level()
    {
        using var run = ToMenu();
        DeathScreen.Shown = null;
        // Registered under the path the battle opens its revive screen from, and before the battle
        // starts, so that this screen appears there.
        run.Engine.Resources.RegisterTemplate(UIMgr.TemplateFolder + BattleManager.DieTimeViewName, () =>
        {
            var screen = new GameObject(BattleManager.DieTimeViewName);
            screen.AddComponent<RectTransform>();
            screen.AddComponent<DeathScreen>();
            return screen;
        });
        var over = new List<OverArgs>();
        var deaths = new List<bool>();
        UIDispatcher.Instance.AddEventListener(UIEvents.GameOver, p => over.Add((OverArgs)p!));
        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");
        var manager = Manager(run)!;
        run.Frames(2);
        // Hears both the test's own dispatch of true and the false that a revive sends back.
        BattleDispatcher.Instance.AddEventListener(BattleEvents.PlayerDie, p => deaths.Add((bool)p!));

        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, true);
        var offer = DeathScreen.Shown!;
        Assert.Equal(manager.Trial!.m_TryWeaponID, offer.TryWeaponID);
        Assert.Empty(over);

        // Plays the part of a watched advert: the callback arms the trial weapon and uses up the
        // one revive.
        offer.AdSucceed!();
        Assert.True(GameManagerState.Instance.isUseAdWeapon);
        Assert.False(GameManagerState.Instance.IsCanFuHuo);
        Assert.Equal(offer.TryWeaponID, GameManagerState.Instance.CurrentWeaponID);
        // The false is the revive: this event also tells listeners that the player is alive again.
        Assert.Equal([true, false], deaths);

        // Cleared so that a value found afterwards could come from a second offer and not from the
        // first.
        DeathScreen.Shown = null;
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, true);
        Assert.Null(DeathScreen.Shown);
        Assert.False(Assert.Single(over).isWin);
    }

    [Fact]
    public void Dying_offers_the_revive_and_letting_its_countdown_run_out_loses_the_level()
    {
        using var run = ToMenu();
        var over = new List<OverArgs>();
        UIDispatcher.Instance.AddEventListener(UIEvents.GameOver, p => over.Add((OverArgs)p!));
        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");
        run.Frames(2);

        // False does not mean a death, so neither a result nor the end of the level may follow
        // from it.
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, false);
        Assert.Empty(over);
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, true);
        Assert.Equal(Zorv.Game.BattleUi.DieTimeView.ViewName, run.TopScreen);
        // Nobody touches the dialog, so its own countdown has to raise GameOver.
        run.Until(() => over.Count == 1, 12 * 60, "lost after the revive offer's countdown");
        Assert.False(over[0].isWin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scripted_finger_wins_level_one_by_aiming_at_the_enemies_and_firing(bool oneControl)
    {
        using var run = ToMenu();
        // Has to be set before Play, because the bot reads the control mode once at its start.
        SetManager.Instance.Shoot = oneControl;
        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");
        var bot = new BattleBot(run, Manager(run)!);

        // At most 3600 frames; the bot returns null if they run out, which the next check tells
        // apart from a defeat.
        var result = bot.Play(60 * 60);
        Assert.NotNull(result);
        Assert.True(result.isWin, $"lost after {bot.Shots} shots: {result.killNum} kills");
        Assert.Equal(2, result.killNum);
        // Two kills need at least two shots. The bot counts one per press and release, during
        // which a weapon may fire several rounds, hence the allowance of ten.
        Assert.InRange(result.shootNum, 2, bot.Shots * 10);
    }

    [Theory]
    // Levels 2 to 5 play the warehouse, the street, the dock and the rooftop.
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_scripted_finger_clears_every_round_of_a_longer_level_stop_by_stop(int level)
    {
        // Does not go through ToMenu: a requested level leads from the consent dialog straight
        // into battle.
        using var run = new BootRun(_saves, new DesktopDeviceHost());
        LevelLaunch.RequestedLevel = level;
        run.Until(() => run.TopScreen == "PrivacyView", 5, "showing the consent dialog");
        run.Tap("BG/btnAgree");
        // Waits for the manager and not for a scene name, since the levels play in different
        // scenes.
        run.Until(() => Manager(run) is not null, 600, "in the battle");
        var manager = Manager(run)!;
        var stops = new List<int>();
        BattleDispatcher.Instance.AddEventListener(BattleEvents.PlayerMove, p =>
        {
            // Departures carry true and are skipped; on arrival the path index tells which point
            // was reached.
            if (p is false) stops.Add(manager.m_MoveComponent!.m_PathMover!.m_CurrentIndex);
        });

        var result = new BattleBot(run, manager).Play(180 * 60);
        Assert.NotNull(result);
        Assert.True(result.isWin, $"lost with {result.killNum} kills at stops {string.Join(",", stops)}");
        Assert.Equal(manager.layout.TotalEnemies, result.killNum);
        // The recorded arrivals must be the layout's stops in order, without repeats or gaps,
        // followed by the end point.
        Assert.Equal([.. manager.layout.PlayerMovePoints.Select(p => p.Y), manager.layout.endPoint], stops);
    }

    /// <summary>
    /// Levels 30 and 31 lie on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void Starting_a_level_is_reported_for_the_first_thirty_levels_only(int level, bool reported)
    {
        using var run = new BootRun(_saves, new DesktopDeviceHost());
        LevelLaunch.RequestedLevel = level;
        var names = new List<string>();
        // Added before the consent is given, so events sent while the battle is starting are
        // caught too.
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.GUONEI_TONGJI, p => names.Add((string)p!));
        run.Until(() => run.TopScreen == "PrivacyView", 5, "showing the consent dialog");
        run.Tap("BG/btnAgree");
        run.Until(() => Manager(run) is not null, 600, "in the battle");
        run.Frames(2);

        Assert.Equal(reported, names.Contains($"zorv_into_level{level}"));
        // Rejects a report under another level's number. For level 31, together with the check
        // above, it means that no such report was sent at all.
        Assert.DoesNotContain(names, n => n.StartsWith("zorv_into_level", StringComparison.Ordinal) && n != $"zorv_into_level{level}");
    }

    [Fact]
    public void The_same_seed_and_finger_give_the_same_shots_kills_and_frames()
    {
        (int, int, int, int, int) Once()
        {
            using var run = ToMenu();
            run.Tap(MenuView.StartButtonPath);
            run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");
            var result = new BattleBot(run, Manager(run)!).Play(60 * 60)!;
            // The frame count is part of the result, so a difference in timing fails the test even
            // if the shots and kills agree.
            return (result.shootNum, result.nullShootNum, result.shootHeadNum, result.killNum, run.Engine.Time.FrameCount);
        }

        var first = Once();
        // The first run is already disposed when Once returns. Emptying the folder makes the
        // second start from the same blank saves, consent dialog included.
        Directory.Delete(_saves, recursive: true);
        Directory.CreateDirectory(_saves);
        Assert.Equal(first, Once());
    }

    [Fact]
    public void A_single_shot_weapon_fires_on_release_and_a_press_while_the_shot_waits_disarms_without_aiming()
    {
        using var run = ToMenu();
        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");
        var manager = Manager(run)!;
        // Waits for the weapon as well as the stop, because the steps below read its fields.
        run.Until(() => manager.m_MoveComponent is { m_Move: false } && manager.m_RoleComponent?.CurrentWeapon is not null, 20 * 60, "armed at the first stop");
        var touch = manager.m_TouchRotate!;
        var weapon = manager.m_RoleComponent!.CurrentWeapon!;
        Assert.Equal(FireMode.Semi, weapon.fireMode);
        var aims = new List<bool>();
        BattleDispatcher.Instance.AddEventListener(BattleEvents.CurrentWeaponAim, p => aims.Add((bool)p!));
        int shots = 0;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.Shoot, _ => shots++);
        // The finger stays on one point, so presses and releases are tested without any drag
        // turning the view.
        var centre = new Vector2(270f, 480f);
        void Finger(bool held)
        {
            run.Engine.Input.BeginFrame();
            run.Engine.Input.SetPointer(centre, held);
            run.Frames(1);
        }

        // The weapon is not ready: the shot armed by the release waits.
        weapon.nextFireTime = run.Engine.Time.Time + 100f;
        // The press aims and the release arms the shot. With the next fire time 100 seconds away
        // it stays armed.
        Finger(true);
        Finger(false);
        Assert.True(touch.isShoot);
        Assert.Equal([true], aims);
        // A press while a shot is waiting cancels it and raises no second aim event, so the list
        // still holds a single true.
        Finger(true);
        Assert.False(touch.isShoot);
        Assert.Equal([true], aims);
        Finger(false);
        Assert.True(touch.isShoot);

        // Lets the weapon fire again; the shot armed by the last release then goes off once and
        // disarms the trigger.
        weapon.nextFireTime = 0f;
        run.Frames(2);
        Assert.Equal(1, shots);
        Assert.False(touch.isShoot);
    }

    [Fact]
    public void A_player_who_stands_still_loses_the_level()
    {
        using var run = ToMenu();
        OverArgs? over = null;
        UIDispatcher.Instance.AddEventListener(UIEvents.GameOver, p => over = (OverArgs)p!);
        run.Tap(MenuView.StartButtonPath);
        // A death opens the revive offer first, so the limit has to outlast both the enemies' fire
        // and the offer's countdown.
        run.Until(() => over is not null, 90 * 60, "the level over");
        Assert.False(over!.isWin);
        Assert.Equal(0, over.killNum);
    }

    /// <summary>
    /// In the first case the bad number is 99 in the second group, which the message locates as
    /// slot 1 counted from zero.
    /// </summary>
    [Theory]
    [InlineData("AI_Point", "10,12;11,99", "MapData.txt, row 0, column AI_Point: round 0, slot 1: point 99 is not in scene Warehouse")]
    [InlineData("PathID", "7", "MapData.txt, row 0, column PathID: path 7 is not in scene Warehouse")]
    [InlineData("Key", "missing", "MapData.txt, row missing: there is no such row")]
    public void A_map_row_that_reaches_a_battle_unchecked_sends_the_game_back_to_the_menu_with_one_located_line(string column, string value, string line)
    {
        using var run = ToMenu();
        // Changed after the menu is reached, in the loaded state, so the bad value first matters
        // when the battle reads it.
        if (column == "Key") GameManagerState.Instance.CurrentKey = value;
        else GameTables.Current.File(MapData.File).Rows["0"][column] = value;
        // Lies inside the saves folder, so Dispose removes the log too.
        string logs = Directory.CreateDirectory(Path.Combine(_saves, "log")).FullName;
        Log.OpenFile(logs);
        try
        {
            run.Tap(MenuView.StartButtonPath);
            run.Until(() => run.Scene == "Warehouse", 400, "in the battle scene");
            // Nothing is tapped here: the battle scene loads, finds the bad row and leaves on its
            // own.
            run.Until(() => run.Scene == SceneNames.MainMenu, 400, "back in the menu");
        }
        finally
        {
            // Closed even when a wait fails, so that the file can be read below and its folder
            // deleted.
            Log.Close();
        }
        Assert.Null(Manager(run));
        var errors = File.ReadAllLines(Path.Combine(logs, Log.FileName)).Where(l => l.Contains("ERROR") && l.Contains("MapData.txt")).ToList();
        // Cuts off whatever the log writes before the message, so the comparison does not depend
        // on that prefix.
        Assert.Equal($"the battle cannot start: {line}", Assert.Single(errors)[(errors[0].IndexOf("the battle", StringComparison.Ordinal))..]);
    }

    [Fact]
    public void Play_on_a_row_naming_a_scene_the_game_lacks_stays_in_the_working_menu()
    {
        using var run = ToMenu();
        string scene = GameManagerState.Instance.CurrentMapID;
        GameManagerState.Instance.CurrentMapID = "Nowhere";
        run.Tap(MenuView.StartButtonPath);
        // Gives a wrongly started scene change time to show.
        run.Frames(60);
        Assert.Equal(SceneNames.MainMenu, run.Scene);
        Assert.Equal("MenuView", run.TopScreen);

        // Restoring the name and playing again proves that the refused attempt left the menu
        // usable.
        GameManagerState.Instance.CurrentMapID = scene;
        run.Tap(MenuView.StartButtonPath);
        run.Until(() => run.Scene == scene, 400, "in the battle scene");
    }

    /// <summary>
    /// Runs after the test method has returned, when its run has already been disposed by the using
    /// declaration.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(_saves, recursive: true);
    }
}
