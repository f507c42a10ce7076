/*
 * Tests the persistent game manager: how it comes up, what it resets on the way to the menu or a
 * battle, and when it stores the leave time. The constructor loads the start-up scene directly,
 * without the consent gate, and most tests then call UntilMenu to reach a settled menu. From there
 * they set state by hand, call the manager and read the result from the singletons. Those
 * singletons are shared across the process, so listeners added by a test are removed in a finally
 * block.
 */
using Zorv.Game.Boot;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Content.Screens;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Boot;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they work on the
/// same static instances.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GameManagerTests : GameFixture
{
    /// <summary>
    /// Scenes, screens and pooled objects are registered before the load that needs them. The
    /// single frame brings the manager to life, so Manager can be used from the first line of a
    /// test.
    /// </summary>
    public GameManagerTests()
    {
        BootScenes.Register(Engine.Scenes);
        ScreenTemplates.Register(Engine.Resources);
        PoolContent.Register(Engine.Resources);
        Engine.Scenes.LoadScene(SceneNames.StartUp);
        Frames(1);
    }

    static GameManager Manager => GameManager.Instacne!;
    static GameManagerState State => GameManagerState.Instance;

    /// <summary>
    /// Waits at most 120 frames, two seconds, and then asserts, so a stuck load fails here and not
    /// in a later step. If the menu is already active it steps just one frame.
    /// </summary>
    void UntilMenu()
    {
        for (int i = 0; i < 120 && Engine.Scenes.ActiveScene.Name != SceneNames.MainMenu; i++) Frames(1);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveScene.Name);
        // The menu opens its screen before its first frame.
        Frames(1);
    }

    /// <summary>
    /// Inactive objects are included, so a duplicate that was merely switched off would still be
    /// counted.
    /// </summary>
    int CountInPersistentScene<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in Engine.Scenes.PersistentScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found.Count;
    }

    [Fact]
    public void The_start_up_scene_makes_one_persistent_manager_per_run_and_goes_on_to_the_menu()
    {
        var first = Manager;
        Assert.Equal(SceneNames.StartUp, Engine.Scenes.NameAt(2));
        UntilMenu();
        // A new player's menu opens with the tutorial's overlay over it.
        var top = UIMgr.Instance.TopUI!;
        // When the tutorial's overlay is on top, the menu is the screen beneath it, reached
        // through LastUI.
        Assert.Equal(MenuSceneCtr.MenuViewName, (top.IsOverlay ? top.LastUI! : top).Name);

        // A later load of the start-up scene meets the live manager: its copies go at once.
        Engine.Scenes.LoadScene(SceneNames.StartUp);
        Frames(2);
        Assert.Same(first, GameManager.Instacne);
        Assert.Equal(1, CountInPersistentScene<GameManager>());
        Assert.Equal(1, CountInPersistentScene<Zorv.Game.Services.Sdk.SDKMgr>());
    }

    [Fact]
    public void Leaving_for_the_menu_during_a_weapon_trial_re_equips_the_owned_weapon()
    {
        UntilMenu();
        var equipment = EquipmentModel.Instance;
        var owned = equipment.CurrentWeapon;
        var trial = equipment.m_WeaponList.First(w => w.Locked);
        equipment.EquipTryWeapon(trial, 0);
        State.isUseAdWeapon = true;
        Assert.Same(trial, equipment.CurrentWeapon);
        // This flag and the stopped clock are set to the opposite of what is expected below, so
        // the assertions prove that LoadMainScene writes them.
        State.IsCanFuHuo = false;
        Engine.Time.Speed = 0f;

        Manager.LoadMainScene();
        Assert.Same(owned, equipment.CurrentWeapon);
        Assert.False(State.isUseAdWeapon);
        Assert.True(State.IsCanFuHuo);
        Assert.Equal(2, State.m_BackViewIndex);
        Assert.Equal(1f, Engine.Time.Speed);
        // The loading screen opened and the stack was cleared behind it.
        Assert.Equal(0, UIMgr.Instance.StackCount);
        // The loading screen is current although the stack is empty, so it does not count as a
        // stacked screen.
        Assert.Equal(UIMgr.LoadViewName, UIMgr.Instance.CurrentUI!.Name);
    }

    [Fact]
    public void The_forced_return_opens_the_equipment_page_three_seconds_later_and_keeps_the_menu_page()
    {
        UntilMenu();
        // A counter rather than a flag, so that a second dispatch would fail the test as well.
        int opened = 0;
        UIDispatcher.OnActionHandler onOpen = _ => opened++;
        UIDispatcher.Instance.AddEventListener(UIEvents.OpenEquipUi, onOpen);
        try
        {
            State.m_BackViewIndex = 1;
            Manager.LoadMainSceneForceClickBtn();
            // 170 frames are about 2.83 seconds, just short of the delay; the 15 after them bring
            // the total to 185, about 3.08 seconds.
            Frames(170);
            Assert.Equal(0, opened);
            Frames(15);
            Assert.Equal(1, opened);
            // LoadMainScene sets this index to 2, while the forced return leaves the 1 set above.
            Assert.Equal(1, State.m_BackViewIndex);
        }
        finally
        {
            UIDispatcher.Instance.RemoveEventListener(UIEvents.OpenEquipUi, onOpen);
        }
    }

    [Fact]
    public void Losing_focus_and_ending_the_program_store_the_leave_time()
    {
        UntilMenu();
        // The first menu pays the short absence and moves the leave time on with the payout.
        Assert.True(Store.HasKey(GameManagerState.OffLineTimeKey));
        // The key is deleted before each event, so finding it again means that this event wrote
        // it. Regaining focus must not write it.
        Store.DeleteKey(GameManagerState.OffLineTimeKey);
        Engine.SetFocus(false);
        Assert.True(Store.HasKey(GameManagerState.OffLineTimeKey));
        Store.DeleteKey(GameManagerState.OffLineTimeKey);
        Engine.SetFocus(true);
        Assert.False(Store.HasKey(GameManagerState.OffLineTimeKey));
        Engine.Shutdown();
        Assert.True(Store.HasKey(GameManagerState.OffLineTimeKey));
    }

    [Fact]
    public void The_first_menu_of_an_installation_is_reported_once()
    {
        var names = new List<object?>();
        SDKEventDispatcher.OnActionHandler record = names.Add;
        // Listening starts before the menu is reached, because the first arrival is the one that
        // reports.
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.HAIWAI_TONGJI, record);
        try
        {
            UntilMenu();
            Manager.LoadMainScene();
            // UntilMenu stops as soon as the active scene is the menu, so these frames give the
            // new load time to begin.
            Frames(2);
            UntilMenu();
            Assert.Equal(["First_MainUI_Enter"], names);
        }
        finally
        {
            SDKEventDispatcher.Instance.RemoveEventListener(SDKEvents.HAIWAI_TONGJI, record);
        }
    }

    [Fact]
    public void The_menu_shows_the_balances_as_short_numbers_and_follows_their_changes()
    {
        UntilMenu();
        var top = UIMgr.Instance.TopUI!;
        var menu = (Zorv.Game.MenuUi.MenuView)(top.IsOverlay ? top.LastUI! : top);
        Assert.True(menu.m_MainVew!.btnGame!.Interactable);
        // The amount is a difference: from 100 coins it adds 1,234,467, which makes exactly
        // 1,234,567, shown in millions with three decimals as 1.235M.
        PlayerModel.Instance.UseOrAddCurrency(false, 1234567m - PlayerModel.Instance.Coins, CurrencyType.Coins);
        Assert.Equal("1.235M", menu.txtCoins!.Text);
        Assert.Equal("1", menu.m_MainVew!.txtCurrentLevel!.Text);
    }

    /// <summary>
    /// The trial ends only when both flags are true; changing either one to false keeps the weapon
    /// equipped.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Only_a_refused_trial_from_the_results_screen_ends_the_trial_on_the_way_to_a_battle(bool isGameToGame, bool isCancelAD, bool trialGoesOn)
    {
        UntilMenu();
        var equipment = EquipmentModel.Instance;
        var trial = equipment.m_WeaponList.First(w => w.Locked);
        equipment.EquipTryWeapon(trial, 0);
        State.isUseAdWeapon = true;
        State.IsCanFuHuo = false;
        State.m_BackViewIndex = 2;

        // The load itself needs only a scene of the row's name.
        Engine.Scenes.Register(new SceneDefinition(State.CurrentMapID, _ => { }));
        Manager.LoadScene(isGameToGame, isCancelAD);
        Assert.Equal(trialGoesOn, State.isUseAdWeapon);
        // Compares by identity, so an ended trial must also have put a different weapon in the
        // player's hands.
        Assert.Equal(trialGoesOn, equipment.CurrentWeapon == trial);
        Assert.True(State.IsCanFuHuo);
        Assert.True(State.m_IsBattleScene);
        Assert.Equal(1, State.m_BackViewIndex);
    }

    [Fact]
    public void Real_frame_time_keeps_flowing_while_the_game_clock_stands_still()
    {
        // At speed 0 scaled time would not advance, yet the unscaled delta must still be one
        // frame, about 0.0167 seconds.
        Engine.Time.Speed = 0f;
        Frames(3);
        Assert.Equal(1f / 60f, TimeWJ.DeltaTimeNoScale, 1e-4f);
    }
}
