/*
 * Builds the level, reward and enemy lists from the tables in its constructor and keeps the stored
 * count of passed levels. PassLevel raises the count and marks the rewards it reaches; weapon
 * rewards are collected on the spot, while others wait in CanGetLevelRewardConfig until GetReward
 * takes the front one. GameManagerState calls PassLevel first in an atomic step, then hands the
 * new count to tasks, map choice and weapon unlocks. Enemy lookups search the catalogue, except
 * that health and damage come from CurrentLevelConfig.
 */
using System.Globalization;
using Zorv.Game.Framework;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Data;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>How far the player has come, the level scaling, the level-progress rewards and the enemy catalogue.</summary>
public sealed class LevelModel : Singleton<LevelModel>
{
    public const string CurrentLevelKey = "CurrentLevel_CurrentLevel";

    public readonly List<LevelConfig> List = [];
    public readonly List<LevelRewardConfig> listRewardConfig = [];
    /// <summary>
    /// Reached but uncollected rewards. The constructor refills it in table order from the stored
    /// flags, and PassLevel appends to the end.
    /// </summary>
    public readonly List<LevelRewardConfig> CanGetLevelRewardConfig = [];
    public readonly List<Enemy> EnemyList = [];

    /// <summary>
    /// Counts passed levels, so it is 0 for a new player and the level to be played next is this
    /// plus 1.
    /// </summary>
    public int CurrentLevel { get; private set; }
    /// <summary>
    /// Set once to the first table row; passing a level does not replace it.
    /// </summary>
    public LevelConfig CurrentLevelConfig { get; }
    public LevelRewardConfig? NextLevelRewardConfig { get; private set; }

    public LevelModel()
    {
        CurrentLevel = PlayerPrefs.GetInt(CurrentLevelKey, 0);

        var levels = GameTables.Current.Levels;
        for (int i = 0; i < levels.GetDataNum(); i++)
        {
            string key = Key(i);
            var config = new LevelConfig { Where = $"{LevelData.File}, row {key}" };
            config.Init(levels.GetKillRewardCoins(key), levels.GetEnemyMoveCD(key), levels.GetEnemyMoveRangeValue(key),
                levels.GetEnemyAttackCD(key), levels.GetEnemyAttackRangeValue(key), levels.GetEnemyHP(key), levels.GetEnemyAttack(key));
            config.InitEliteEnemy(levels.GetRPGHP(key), levels.GetRPGAttack(key), levels.GetBoomHP(key), levels.GetBoomAttack(key),
                levels.GetMedicalHP(key), levels.GetMedicalAttack(key), levels.GetGrenadeHP(key), levels.GetGrenadeAttack(key),
                levels.GetShieldHP(key), levels.GetShieldAttack(key), levels.GetEliteEnemyNum(key));
            List.Add(config);
        }
        // Has to precede the List[0] below, so that an empty table is reported by file name.
        if (List.Count == 0) throw new TableDataException($"{LevelData.File}: the table has no rows");
        CurrentLevelConfig = List[0];

        var rewards = GameTables.Current.LevelRewards;
        for (int k = 0; k < rewards.GetDataNum(); k++)
        {
            string key = Key(k);
            var reward = new LevelRewardConfig();
            reward.Init(k, rewards.GetRewardLevelID(key), rewards.GetRewardType(key), rewards.GetRewardValue(key));
            listRewardConfig.Add(reward);
            if (reward.IsCanGet && !reward.IsGeted) CanGetLevelRewardConfig.Add(reward);
            // Takes the first row strictly above the count, which relies on rows sorted by level:
            // with 5 levels passed and rewards at 3, 5 and 10, it picks 10. It stays null when
            // none lies ahead.
            if (NextLevelRewardConfig is null && CurrentLevel < reward.RewardLevelID) NextLevelRewardConfig = reward;
        }

        var enemies = GameTables.Current.Enemies;
        for (int j = 0; j < enemies.GetDataNum(); j++)
        {
            string key = Key(j);
            EnemyList.Add(new Enemy(j)
            {
                EnemyName = enemies.GetEnemyName(key),
                EnemyDes = enemies.GetEnemyDes(key),
                FristLevel = enemies.GetEnemyFristLevel(key),
                EEnemyType = (EnemyType)enemies.GetEnemyType(key),
            });
        }
    }

    static string Key(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>One more level passed: stored, and the rewards of the new count reached (weapons collected at once).</summary>
    public void PassLevel()
    {
        // Raised before the loop so rewards are compared with the new count: going from 4 to 5
        // reaches those at level 5. Because the count moves by one, the equality test skips no
        // level.
        CurrentLevel++;
        PlayerPrefs.SetInt(CurrentLevelKey, CurrentLevel);
        for (int i = 0; i < listRewardConfig.Count; i++)
        {
            var reward = listRewardConfig[i];
            if (reward.RewardLevelID != CurrentLevel) continue;
            reward.SetCanGet();
            // A weapon reward unlocks its weapon here and never enters the waiting list.
            if (reward.RewardType == LevelRewardConfig.RewardWeapon) reward.GetReward();
            else CanGetLevelRewardConfig.Add(reward);
            // The successor is chosen by table position, not by level, so this too needs sorted
            // rows; after the last row there is none.
            NextLevelRewardConfig = i + 1 < listRewardConfig.Count ? listRewardConfig[i + 1] : null;
        }
    }

    /// <summary>Collects the oldest reached reward; callers offer it only while one is waiting.</summary>
    public void GetReward()
    {
        if (CanGetLevelRewardConfig.Count == 0) throw new InvalidOperationException("No level reward is waiting to be collected.");
        // The collected flag and any weapon unlock are stored together. The entry leaves the list
        // only after that succeeds, so an exception keeps it waiting.
        PlayerPrefs.Atomic(CanGetLevelRewardConfig[0].GetReward);
        CanGetLevelRewardConfig.RemoveAt(0);
    }

    /// <summary>
    /// The first row of a type stands for the whole type; its three callers turn a missing one into
    /// -1, 0 or no action.
    /// </summary>
    Enemy? FirstOfType(EnemyType type)
    {
        foreach (var enemy in EnemyList)
            if (enemy.EEnemyType == type) return enemy;
        return null;
    }

    /// <summary>
    /// Enemies are created with numbers from 0, so absence is reported as -1.
    /// </summary>
    public int ShowEnemyInfo(EnemyType type) => FirstOfType(type)?.ID ?? -1;

    public int GetEnemyShowTime(EnemyType type) => FirstOfType(type)?.ShowTime ?? 0;

    public void AddEnemyShowTime(EnemyType type) => FirstOfType(type)?.AddShowTime();

    /// <summary>Health and damage of a new enemy of a type at the current level statistics.</summary>
    public AiInfoArgs GetEnemyInfo(EnemyType type)
    {
        // Handgun and AK enemies share the basic figures, and a type without a case below gets 0
        // health and 0 damage, not an exception.
        var c = CurrentLevelConfig;
        var info = new AiInfoArgs();
        (info.HP, info.Damage) = type switch
        {
            EnemyType.HandGun or EnemyType.AK => (c.EnemyHP, c.EnemyAttack),
            EnemyType.Boom => (c.BoomHP, c.BoomAttack),
            EnemyType.Grenade => (c.GrenadeHP, c.GrenadeAttack),
            EnemyType.HuDun => (c.ShieldHP, c.ShieldAttack),
            EnemyType.YiLiao => (c.MedicalHP, c.MedicalAttack),
            EnemyType.RPG => (c.EnemyRPGHP, c.RPGAttack),
            _ => (0m, 0),
        };
        return info;
    }

    /// <summary>Name and description of a catalogue row; empty when there is none.</summary>
    public AiInfoArgs GetEnemyInfo(int enemyID)
    {
        var info = new AiInfoArgs();
        foreach (var enemy in EnemyList)
        {
            if (enemy.ID != enemyID) continue;
            info.enemyName = enemy.EnemyName;
            info.enemyDes = enemy.EnemyDes;
            break;
        }
        return info;
    }
}
