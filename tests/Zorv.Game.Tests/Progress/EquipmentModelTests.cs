/*
 * Covers the life of a weapon in the model: unlocking, levels, quality, skins, trials and what
 * survives a restart. Each test gets its own ProgressWorld with a small five-weapon table, changes
 * the model directly or through WeaponUpgrade, and reads the result from the weapon, the player or
 * the task list. To start from chosen balances or levels, a test writes them to the store and then
 * calls Restart, since the models read the store when a run begins.
 */
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class EquipmentModelTests : IDisposable
{
    /// <summary>
    /// Each tuple is starting quality, kind of unlock and its count, and ids run from 100 in row
    /// order. So 101 starts at quality 2 and opens at level 5, 102 opens at level 3, 103 needs two
    /// steps and 104 needs nine.
    /// </summary>
    readonly ProgressWorld _world = new(null, ("WeaponData.txt", WeaponFixture.Rows((1, 1, 0), (2, 1, 5), (1, 1, 3), (1, 5, 2), (4, 4, 9))));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Model and W look the singleton up on each use, so after a Restart they return the objects of
    /// the new run. A weapon kept in a local variable would still be the old one.
    /// </summary>
    static EquipmentModel Model => EquipmentModel.Instance;
    static Weapon W(int id) => Model.GetWeaponByID(id)!;

    [Fact]
    public void A_fresh_install_owns_and_carries_weapon_100_only()
    {
        Assert.Equal(5, Model.m_WeaponList.Count);
        Assert.Same(W(100), Model.CurrentWeapon);
        Assert.False(W(100).Locked);
        Assert.False(W(100).IsNew);
        Assert.True(W(100).Equiped);
        // Skin ids start at 0, so the selected skin is one below the quality: 0 at quality 1, and
        // 1 for weapon 101.
        Assert.All(Model.m_WeaponList.GetRange(1, 4), w => Assert.True(w.Locked && w.Level == 1 && w.SelectSkinID == w.Quality - 1));
        Assert.Equal(2, W(101).Quality);
        Assert.Null(Model.GetWeaponByID(105));
        _world.Restart();
        Assert.Same(W(100), Model.CurrentWeapon);
    }

    /// <summary>
    /// Combat power is attack times magazine, divided by the time to empty and reload it: 300 * 30
    /// / (30 / 10 + 2) = 1800. The attack of 300 already holds the quality factor of 1.5, and
    /// Combat applies it again for 2700. The two values of 200 are 300 / 1.5, without the factor.
    /// </summary>
    [Fact]
    public void Statistics_carry_the_quality_factor_and_combat_power_carries_it_twice()
    {
        var weapon = W(101);
        Assert.Equal(300m, weapon.WeaponAttack);
        Assert.Equal(30, weapon.MagazineSize);
        Assert.Equal(1800m, Weapon.CalcCombatMath(weapon.WeaponAttack, 30, 10f, 2f));
        Assert.Equal(2700m, weapon.Combat);
        Assert.Equal(200m, weapon.NextLevelWeaponAttack);
        Assert.Equal(200m, weapon.GetFinalAttack(50));
    }

    [Fact]
    public void Passing_levels_unlocks_every_level_weapon_reached_and_celebrates_the_last()
    {
        // Reading Model builds it before the listener is attached, so events from its first start
        // are not counted.
        Assert.NotNull(Model);
        _world.Listen(UIEvents.EquipmentRed);
        Model.UnlockedEquipByLevel(5);
        Assert.False(W(101).Locked);
        Assert.False(W(102).Locked);
        Assert.True(W(103).Locked);
        // The last one in list order is celebrated, not the one with the highest level: 102 opens
        // at 3 and 101 at 5, but 102 comes later.
        Assert.Equal(102, Model.ShowUnlockWeaponID);
        Assert.True(Model.ShowUnlockWeaponEffect);
        Assert.Equal(2, _world.Count(UIEvents.EquipmentRed));
        // Weapon 100's own unlock on the first run counts too.
        var unlockTask = TaskModel.Instance.m_Main_ListTask.Find(t => t.TaskType == 9)!;
        Assert.Equal(3m, unlockTask.CurCompeletedNum);

        // An owned weapon met again is not counted twice.
        Model.UnLockedEquipment(101);
        Assert.Equal(3m, unlockTask.CurCompeletedNum);
        Assert.Equal(2, _world.Count(UIEvents.EquipmentRed));
    }

    [Fact]
    public void Skins_open_with_quality_and_a_raise_selects_the_new_one()
    {
        var weapon = W(101);
        // Quality 2 opens skins 0 and 1, so SelectedSkin ignores 2 and keeps 1.
        // SelectSkinFromHierarchy takes the id without that check.
        weapon.SelectedSkin(2);
        Assert.Equal(1, weapon.SelectSkinID);
        weapon.SelectSkinFromHierarchy(2);
        Assert.Equal(2, weapon.SelectSkinID);

        var first = W(100);
        decimal combat = first.Combat;
        first.UpQuality();
        Assert.Equal(2, first.Quality);
        Assert.Equal(1, first.SelectSkinID);
        // LastLevel keeps the cap of the old quality, 10, and LastCombat the power before the
        // raise, so that both can be compared with the new values.
        Assert.Equal(10, first.LastLevel);
        Assert.Equal(combat, first.LastCombat);
        Assert.Equal(20, first.GetQualityLevel());
    }

    /// <summary>
    /// A normal raise costs 5 cards and 30 diamonds. A quick raise covers missing cards with
    /// diamonds: with 3 cards it takes 30 plus 20 for the two missing, so 50 is enough and 49 is
    /// refused. A refusal must leave both balances as they were.
    /// </summary>
    [Theory]
    // cards held, diamonds held, quick raise → raised, cards left, diamonds left
    [InlineData(5, 30, false, true, 0, 0)]
    [InlineData(3, 50, true, true, 0, 0)]
    [InlineData(3, 49, true, false, 3, 49)]
    [InlineData(3, 100, false, false, 3, 100)]
    [InlineData(9, 29, true, false, 9, 29)]
    public void A_quality_raise_spends_cards_and_diamonds_or_nothing(int cards, int diamonds, bool quick, bool raised, int cardsLeft, int diamondsLeft)
    {
        _world.Store.SetInt("PlayerModelWeaponCard", cards);
        _world.Store.SetString("PlayerModelDiamond", diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _world.Restart();
        var player = PlayerModel.Instance;

        Assert.Equal(raised, WeaponUpgrade.UpQuality(W(100), quick));
        Assert.Equal(raised ? 2 : 1, W(100).Quality);
        Assert.Equal(cardsLeft, player.WeaponCard);
        Assert.Equal(diamondsLeft, player.Diamond);
    }

    [Fact]
    public void A_level_raise_costs_its_price_in_coins()
    {
        // The price is 10 coins at level 1 and 20 at level 2, so the starting 200 coins drop to
        // 190.
        var weapon = W(100);
        Assert.Equal(10m, weapon.UpLevelCoins);
        Assert.True(WeaponUpgrade.UpLevel(weapon));
        Assert.Equal(2, weapon.Level);
        Assert.Equal(190m, PlayerModel.Instance.Coins);
        Assert.Equal(20m, weapon.UpLevelCoins);

        // One coin short of the next price. The level of 2 after the restart also shows that the
        // first raise was saved.
        _world.Store.SetString("PlayerModelCoins", "19");
        _world.Restart();
        Assert.False(WeaponUpgrade.UpLevel(W(100)));
        Assert.Equal(2, W(100).Level);
    }

    /// <summary>
    /// A full hundred still belongs to the step below, so 200 gives 100 and 201 gives 200. The
    /// lowest result is 100, even with no level passed.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(200, 100)]
    [InlineData(201, 200)]
    [InlineData(350, 300)]
    [InlineData(500, 400)]
    [InlineData(501, 500)]
    public void The_trial_level_steps_by_hundreds_of_passed_levels(int passed, int trialLevel) =>
        Assert.Equal(trialLevel, EquipmentModel.TryWeaponLevel(passed));

    [Fact]
    public void A_trial_carries_the_locked_weapon_for_one_battle_and_ending_it_restores_the_owned_one()
    {
        // The trial level comes from the passed levels, so 350 has to be in place before the trial
        // starts; it gives 300.
        _world.Store.SetInt(LevelModel.CurrentLevelKey, 350);
        _world.Restart();
        var trial = W(104);
        Model.EquipTryWeapon(trial, 3);
        // The test sets this flag itself after equipping, and TryWeaponEnd has to clear it.
        GameManagerState.Instance.isUseAdWeapon = true;

        Assert.Same(trial, Model.CurrentWeapon);
        Assert.True(trial.IsTryState);
        Assert.Equal(300, trial.LevelTry);
        Assert.Equal(3, trial.TrySelectSkinID);
        // The owned weapon waits in TempWeapon during the trial and is what TryWeaponEnd puts
        // back.
        Assert.Same(W(100), Model.TempWeapon);
        Assert.True(Model.CalculateLegendLock());

        Model.TryWeaponEnd();
        Assert.False(GameManagerState.Instance.isUseAdWeapon);
        Assert.Same(W(100), Model.CurrentWeapon);
        Assert.True(W(100).Equiped);
        Assert.False(trial.Equiped);
        Assert.False(trial.IsTryState);
        // The trial never replaced the saved id, so a later run still starts with the owned
        // weapon.
        Assert.Equal(100, PlayerModel.Instance.SavedUnlockWeapon);
    }

    [Fact]
    public void Equipping_an_owned_weapon_remembers_it_across_runs()
    {
        Model.UnLockedEquipment(102);
        Model.EquipWeapon(W(102), false);
        Assert.Equal(102, PlayerModel.Instance.SavedUnlockWeapon);
        _world.Restart();
        Assert.Equal(102, Model.CurrentWeapon.ID);
        Assert.False(W(100).Equiped);
    }

    /// <summary>
    /// Restart takes the place of the killed process: TryWeaponEnd is not called, so the owned
    /// weapon can only come back from the saved id, 102.
    /// </summary>
    [Fact]
    public void A_trial_cut_short_by_a_killed_process_gives_the_owned_weapon_back_on_the_next_run()
    {
        Model.UnLockedEquipment(102);
        Model.EquipWeapon(W(102), false);
        Model.EquipTryWeapon(W(104), 0);
        GameManagerState.Instance.isUseAdWeapon = true;
        _world.Restart();

        Assert.Same(W(102), Model.CurrentWeapon);
        Assert.True(W(102).Equiped);
        Assert.False(W(104).Equiped);
        Assert.True(W(104).Locked);
    }

    /// <summary>
    /// Calls before the last return false, and the restart in between shows that the count is
    /// saved. Weapon 104 takes eight calls, a restart and a ninth that unlocks it.
    /// </summary>
    [Theory]
    [InlineData(103, 2)]
    [InlineData(104, 9)]
    public void Adverts_and_fragments_unlock_their_weapon_at_its_count(int id, int needed)
    {
        for (int i = 1; i < needed; i++) Assert.False(Model.AddUnlockProgress(W(id)));
        _world.Restart();
        Assert.True(Model.AddUnlockProgress(W(id)));
        Assert.False(W(id).Locked);
        Assert.Equal(id, Model.ShowUnlockWeaponID);
        // Weapon 102 opens by level, so this kind of progress does not unlock it.
        Assert.False(Model.AddUnlockProgress(W(102)));
    }

    [Fact]
    public void A_newly_unlocked_weapon_inherits_the_best_level()
    {
        // Weapon 100 is raised first so that there is a level above 1 to inherit. InheritLevel
        // then lifts the newly unlocked 103 to 7 and clears the pending unlock effect.
        W(100).UpLevelTo(7);
        Model.UnLockedEquipment(103);
        Model.InheritLevel();
        Assert.Equal(7, W(103).Level);
        Assert.False(Model.ShowUnlockWeaponEffect);
    }
}
