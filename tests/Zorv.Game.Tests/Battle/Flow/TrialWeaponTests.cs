/*
 * Checks which weapon is offered for trial: one of the locked weapons, or one of a fixed range of
 * IDs once none is locked. Both tests compare a pool of IDs with what Picks draws from the shared
 * EquipmentModel.Instance.
 */
using Zorv.Game.Battle.Flow;
using Zorv.Game.Progress;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Battle.Flow;

public sealed class TrialWeaponTests : GameFixture
{
    /// <summary>
    /// Duplicates vanish in the set, so with enough draws it equals the whole pool; the fixed seed
    /// repeats the same draws on each run.
    /// </summary>
    static HashSet<int> Picks(int draws)
    {
        var random = new RandomSource(5);
        var picked = new HashSet<int>();
        for (int i = 0; i < draws; i++) picked.Add(TrialWeapon.Pick(EquipmentModel.Instance, random).m_TryWeaponID);
        return picked;
    }

    [Fact]
    public void The_trial_is_one_of_the_locked_weapons_and_at_the_trial_level()
    {
        var equipment = EquipmentModel.Instance;
        var locked = equipment.m_WeaponList.Where(w => w.Locked).Select(w => w.ID).ToHashSet();
        Assert.NotEmpty(locked);

        Assert.Equal(locked, Picks(400));
        var trial = TrialWeapon.Pick(equipment, new RandomSource(1));
        Assert.Equal(equipment.TryWeaponLevel(), trial.m_TryWeaponLevel);
        Assert.Equal(trial.m_TryWeaponLevel, equipment.GetWeaponByID(trial.m_TryWeaponID)!.LevelTry);
        Assert.Equal(equipment.GetWeaponByID(trial.m_TryWeaponID)!.EquipmentName, trial.m_TryWeaponName);
    }

    [Fact]
    public void With_every_weapon_owned_the_trial_is_one_of_101_to_109()
    {
        foreach (var weapon in EquipmentModel.Instance.m_WeaponList)
            if (weapon.Locked) EquipmentModel.Instance.UnLockedEquipment(weapon.ID);

        // The second argument of Range is a count, so this is 101 to 109.
        Assert.Equal(Enumerable.Range(101, 9).ToHashSet(), Picks(400));
    }
}
