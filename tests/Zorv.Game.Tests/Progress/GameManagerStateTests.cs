/*
 * Checks how the game state manager ties the other models together: choosing the map row, passing
 * a level, starting up, and preparing the load of a battle or the menu. The tables must be loaded
 * before a map row is selected, which tests do with LoadStartupTables or Start. Trials span two
 * singletons, since EquipmentModel holds the weapon and the manager holds the flag, so the tests
 * set both and check both.
 */
using Zorv.Game.Progress;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Data;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameManagerStateTests : IDisposable
{
    /// <summary>
    /// Twenty map rows, with keys 0 to 19.
    /// </summary>
    readonly ProgressWorld _world = new(null, ("MapData.txt", MapFixture.Rows(20)));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Levels 0 to 19 use their own row. From 20 on the 15 rows 4 to 18 repeat, as 4 + (level - 20)
    /// % 15: level 34 gives 18, 35 starts again at 4, and 51 gives 4 + 31 % 15 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(19, "19")]
    [InlineData(20, "4")]
    [InlineData(34, "18")]
    [InlineData(35, "4")]
    [InlineData(51, "5")]
    public void Levels_past_the_map_table_cycle_through_rows_4_to_18(int level, string key)
    {
        var state = GameManagerState.Instance;
        state.LoadStartupTables();
        state.SelectMapRow(level);
        Assert.Equal(key, state.CurrentKey);
        Assert.Equal("Map" + key, state.CurrentMapID);
    }

    [Fact]
    public void Passing_a_level_moves_every_model_on_and_picks_the_next_map_row()
    {
        var state = GameManagerState.Instance;
        state.LoadStartupTables();
        // Starting from level 0, two passes leave the level at 2, and the selected row is already
        // the one for the battle that comes next.
        for (int i = 0; i < 2; i++) state.PassCurrentLevel();

        Assert.Equal(2, LevelModel.Instance.CurrentLevel);
        Assert.Equal("2", state.CurrentKey);
        // Weapon 101 unlocks by passing level 2; the daily "pass levels" task counts both.
        Assert.False(EquipmentModel.Instance.GetWeaponByID(101)!.Locked);
        Assert.Equal(101, EquipmentModel.Instance.ShowUnlockWeaponID);
        var passTask = TaskModel.Instance.m_Day_ListTask.Find(t => t.TaskType == 4)!;
        Assert.Equal(2m, passTask.CurCompeletedNum);
    }

    [Fact]
    public void Start_up_picks_the_row_of_the_saved_level_and_sets_the_language()
    {
        // Level 23 is past the table, so it maps to 4 + 3 = 7.
        _world.Store.SetInt(LevelModel.CurrentLevelKey, 23);
        _world.Restart();
        var state = GameManagerState.Instance;
        state.Start(10f);
        Assert.Equal("7", state.CurrentKey);
        Assert.Equal(LanguageModel.FONT_ENGLISH, LanguageModel.Instance.KEY);
        // Starting at time 10 holds the first trial offer back for 120 seconds, so it is refused
        // at 129 and allowed at 131.
        Assert.False(state.ShowRewardGun(129f));
        Assert.True(state.ShowRewardGun(131f));
    }

    /// <summary>
    /// The trial ends only when both flags are true. A declined advert outside a battle-to-battle
    /// load, or such a load without declining, keeps weapon 106.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Loading_the_next_battle_ends_a_trial_only_when_its_advert_was_declined(bool gameToGame, bool cancelAd, bool trialKept)
    {
        var state = GameManagerState.Instance;
        EquipmentModel.Instance.EquipTryWeapon(EquipmentModel.Instance.GetWeaponByID(106)!, 2);
        state.isUseAdWeapon = true;
        // Set to false beforehand so that the check below proves the load turns it on again,
        // whether or not the trial is kept.
        state.IsCanFuHuo = false;

        state.PrepareBattleLoad(gameToGame, cancelAd);

        Assert.Equal(trialKept, state.isUseAdWeapon);
        Assert.Equal(trialKept ? 106 : 100, EquipmentModel.Instance.CurrentWeapon.ID);
        Assert.True(state.IsCanFuHuo);
        Assert.Equal(1, state.m_BackViewIndex);
    }

    [Fact]
    public void Going_back_to_the_menu_ends_the_trial_and_chooses_the_menu_page()
    {
        var state = GameManagerState.Instance;
        EquipmentModel.Instance.EquipTryWeapon(EquipmentModel.Instance.GetWeaponByID(106)!, 2);
        state.isUseAdWeapon = true;
        state.PrepareMenuLoad(keepPage: false);
        Assert.False(state.isUseAdWeapon);
        Assert.Equal(100, EquipmentModel.Instance.CurrentWeapon.ID);
        // With keepPage false the menu opens on page 2, while a battle load leaves the index at 1.
        Assert.Equal(2, state.m_BackViewIndex);
        Assert.False(state.m_IsBattleScene);
    }

    [Fact]
    public void A_trial_offer_shows_at_most_once_per_120_seconds_and_never_during_a_trial()
    {
        var state = GameManagerState.Instance;
        // The offer shown at 121 blocks the next one until 241, so 200 is refused. At 1000 the
        // wait is long over and only the running trial refuses it.
        state.nextShowRewardGun = 120f;
        Assert.False(state.ShowRewardGun(100f));
        Assert.True(state.ShowRewardGun(121f));
        Assert.False(state.ShowRewardGun(200f));
        state.isUseAdWeapon = true;
        Assert.False(state.ShowRewardGun(1000f));
    }
}
