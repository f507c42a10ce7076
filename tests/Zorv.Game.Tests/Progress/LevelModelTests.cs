/*
 * Follows level progress and the rewards tied to it, using a reward table of three rows. PassLevel
 * moves the level on, queues coin and diamond rewards for collection, and hands a weapon reward
 * straight to EquipmentModel. Two saved flags per reward, one for reached and one for collected,
 * let a later run rebuild the queue. The remaining tests read enemy figures for the level being
 * played and the enemy catalogue with its introduction counters.
 */
using Zorv.Game.Framework.Combat;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class LevelModelTests : IDisposable
{
    // Rewards: coins at 5, a weapon at 6, diamonds at 8.
    static readonly string Rewards = DataFolder.Table(
        ("0", "ID=0&RewardLevelID=5&RewardType=0&RewardValue=500"),
        ("1", "ID=1&RewardLevelID=6&RewardType=2&RewardValue=104"),
        ("2", "ID=2&RewardLevelID=8&RewardType=1&RewardValue=20"));

    readonly ProgressWorld _world = new(null, ("LevelRewardData.txt", Rewards));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Passes the levels one at a time, so rewards on the way are met as in play. It does nothing
    /// when the level is already reached.
    /// </summary>
    static void PassTo(int level)
    {
        while (LevelModel.Instance.CurrentLevel < level) LevelModel.Instance.PassLevel();
    }

    [Fact]
    public void A_fresh_install_plays_level_one_which_weapon_100_can_win()
    {
        var model = LevelModel.Instance;
        Assert.Equal(0, model.CurrentLevel);
        // CurrentLevel counts passed levels, so the one being played is one higher: 0 passed means
        // level 1.
        model.CurrentLevelConfig.UpdateInfo(model.CurrentLevel + 1);
        var soldier = model.GetEnemyInfo(EnemyType.AK);
        decimal attack = EquipmentModel.Instance.CurrentWeapon.WeaponAttack;
        Assert.Equal(100, EquipmentModel.Instance.CurrentWeapon.ID);
        // A soldier must take between 3 and 5 hits from the starting weapon.
        Assert.InRange(soldier.HP / attack, 3m, 5m);
        Assert.Equal(model.CurrentLevelConfig.EnemyAttack, soldier.Damage);
        // An enemy type with no definition gives figures of zero and does not throw.
        Assert.Equal(0m, model.GetEnemyInfo((EnemyType)42).HP);
    }

    [Fact]
    public void Reaching_a_coin_reward_queues_it_and_moves_the_next_reward_on()
    {
        // Stops one level short, so the single PassLevel below is what reaches the reward at 5.
        PassTo(4);
        var model = LevelModel.Instance;
        Assert.Equal(0, model.NextLevelRewardConfig!.ID);
        model.PassLevel();

        Assert.Equal(5, model.CurrentLevel);
        Assert.Equal(5, PlayerPrefs.GetInt(LevelModel.CurrentLevelKey, 0));
        Assert.Equal([0], model.CanGetLevelRewardConfig.ConvertAll(r => r.ID));
        // The reached flag is set by passing the level, the collected flag only by GetReward; the
        // number at the end of the key is the reward ID.
        Assert.True(PlayerPrefs.GetBool("LevelRewardConfigIsCanGet0", false));
        Assert.Equal(1, model.NextLevelRewardConfig!.ID);

        model.GetReward();
        Assert.Empty(model.CanGetLevelRewardConfig);
        Assert.True(PlayerPrefs.GetBool("LevelRewardConfigIsGeted0", false));
    }

    [Fact]
    public void A_weapon_reward_unlocks_at_once_and_never_waits_for_collection()
    {
        PassTo(6);
        var weapon = EquipmentModel.Instance.GetWeaponByID(104)!;
        Assert.False(weapon.Locked);
        Assert.True(EquipmentModel.Instance.ShowUnlockWeaponEffect);
        Assert.Equal(104, EquipmentModel.Instance.ShowUnlockWeaponID);
        Assert.DoesNotContain(LevelModel.Instance.CanGetLevelRewardConfig, r => r.ID == 1);
        // A weapon reward sets both flags in the same pass, which keeps it out of the queue after
        // a restart too.
        Assert.True(PlayerPrefs.GetBool("LevelRewardConfigIsCanGet1", false));
        Assert.True(PlayerPrefs.GetBool("LevelRewardConfigIsGeted1", false));
    }

    [Fact]
    public void Reached_rewards_not_collected_come_back_after_a_restart_in_row_order()
    {
        PassTo(8);
        _world.Restart();
        var model = LevelModel.Instance;
        Assert.Equal(8, model.CurrentLevel);
        // The weapon reward, ID 1, was already taken at level 6, so only the coins and diamonds
        // return. Level 8 is the last row, so there is no next reward.
        Assert.Equal([0, 2], model.CanGetLevelRewardConfig.ConvertAll(r => r.ID));
        Assert.Null(model.NextLevelRewardConfig);
    }

    [Fact]
    public void Enemy_catalogue_lookups_and_introduction_counters()
    {
        var model = LevelModel.Instance;
        // -1 means that the type has no catalogue entry; otherwise the result is an index for
        // GetEnemyInfo, which answers an index out of range with an empty name.
        Assert.Equal(-1, model.ShowEnemyInfo(EnemyType.AK));
        int shield = model.ShowEnemyInfo(EnemyType.HuDun);
        Assert.True(shield >= 0);
        Assert.Equal("Shield Trooper", model.GetEnemyInfo(shield).enemyName);
        Assert.Equal("", model.GetEnemyInfo(99).enemyName);

        model.AddEnemyShowTime(EnemyType.HuDun);
        // AK has no catalogue entry, so its showing is not counted and it still reads 0 after the
        // restart.
        model.AddEnemyShowTime(EnemyType.AK);
        _world.Restart();
        Assert.Equal(1, LevelModel.Instance.GetEnemyShowTime(EnemyType.HuDun));
        Assert.Equal(0, LevelModel.Instance.GetEnemyShowTime(EnemyType.AK));
    }
}
