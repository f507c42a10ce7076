/*
 * Tracks one level reward through two flags that PlayerPrefs keeps under its row number.
 * LevelModel calls Init while loading, SetCanGet when the level is reached and GetReward on
 * collection. Collecting a weapon reward also unlocks the weapon through EquipmentModel.
 */
using System.Globalization;
using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Progress;

/// <summary>A level-progress reward: pending, then reached (<see cref="IsCanGet"/>), then collected (<see cref="IsGeted"/>).</summary>
public sealed class LevelRewardConfig
{
    public const int RewardCoins = 0;
    public const int RewardDiamond = 1;
    public const int RewardWeapon = 2;

    public int ID;
    public int RewardLevelID;
    public int RewardType;
    public string RewardValue = "";
    public bool IsCanGet;
    public bool IsGeted;

    string CanGetKey => "LevelRewardConfigIsCanGet" + ID.ToString(CultureInfo.InvariantCulture);
    string GetedKey => "LevelRewardConfigIsGeted" + ID.ToString(CultureInfo.InvariantCulture);

    public void Init(int id, int rewardLevelID, int rewardType, string rewardValue)
    {
        // Must be set before the flags are read, because both keys end in it: row 3 loads
        // "LevelRewardConfigIsCanGet3".
        ID = id;
        RewardLevelID = rewardLevelID;
        RewardType = rewardType;
        RewardValue = rewardValue;
        IsCanGet = PlayerPrefs.GetBool(CanGetKey, false);
        IsGeted = PlayerPrefs.GetBool(GetedKey, false);
    }

    public void SetCanGet()
    {
        IsCanGet = true;
        PlayerPrefs.SetBool(CanGetKey, true);
    }

    /// <summary>Marks the reward collected; a weapon reward is unlocked here, currency is paid by the reward window.</summary>
    public void GetReward()
    {
        IsGeted = true;
        PlayerPrefs.SetBool(GetedKey, true);
        // Only for this type is RewardValue parsed, as a weapon ID; an ID that matches no weapon
        // unlocks nothing.
        if (RewardType == RewardWeapon)
            EquipmentModel.Instance.UnLockedEquipment(int.Parse(RewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }
}
