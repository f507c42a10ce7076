/*
 * Restores balances, guide flags and the remembered weapons from PlayerPrefs, and stores changes
 * to them as they happen. The int and float overloads of UseOrAddCurrency convert their amount and
 * meet in one switch, where coins and diamonds stay decimal while stamina and cards go through
 * Whole. Added coins are also reported to TaskModel, and UIDispatcher announces coin, diamond and
 * weapon card changes made there. The first-click flags, advert type, scene method and last guide
 * number are held in memory only.
 */
using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>The wallet and the player-wide flags. Every balance change goes through <see cref="UseOrAddCurrency(bool, decimal, CurrencyType)"/>.</summary>
public sealed class PlayerModel : Singleton<PlayerModel>
{
    /// <summary>
    /// Keys are this prefix plus the property name, such as "PlayerModelCoins", so renaming a
    /// property loses its saved value.
    /// </summary>
    const string Prefix = "PlayerModel";

    public decimal Coins { get; private set; }
    public decimal Diamond { get; private set; }
    public int Stamina { get; private set; }
    public int WeaponCard { get; private set; }
    public int ArmorCard { get; private set; }
    public bool IsFristOpen { get; }
    public bool isExceed100 { get; private set; }
    public bool Guided1 { get; private set; }
    public bool Guided2 { get; private set; }
    public bool GuideRewardTask1 { get; private set; }
    public bool GuideRewardTask2 { get; private set; }
    public bool GuideWeaponUp { get; private set; }
    public bool GuideReward { get; private set; }
    public bool GuideShootModeSelect { get; private set; }
    public bool FirstClickChangeShootMode { get; private set; }
    public bool FirstClickAndDone { get; private set; }
    public int SavedUnlockWeapon { get; private set; }
    public int LegendTryWeapon { get; private set; }
    public bool Rate { get; private set; }
    public int RewardOrFullAd { get; private set; }
    public int LoadSceneMethod { get; private set; }
    public int _guideID { get; private set; }

    public PlayerModel()
    {
        var init = InitData.InitCondig;
        string key = InitData.InitKey;
        // The table's start values count only while no balance is stored; later edits to the table
        // do not reach a player who has one.
        Coins = PlayerPrefs.GetDecimal(Prefix + nameof(Coins), init.GetCoins(key));
        Diamond = PlayerPrefs.GetDecimal(Prefix + nameof(Diamond), init.GetDiamond(key));
        WeaponCard = PlayerPrefs.GetInt(Prefix + nameof(WeaponCard), init.GetWeapon(key));
        ArmorCard = PlayerPrefs.GetInt(Prefix + nameof(ArmorCard), init.GetArmor(key));
        Stamina = PlayerPrefs.GetInt(Prefix + nameof(Stamina), 0);

        IsFristOpen = PlayerPrefs.GetBool(Prefix + nameof(IsFristOpen), true);
        // Cleared in the store right after being read, so the property stays true for the whole
        // first run and is false from the second on.
        PlayerPrefs.SetBool(Prefix + nameof(IsFristOpen), false);

        Guided1 = Flag(nameof(Guided1));
        Guided2 = Flag(nameof(Guided2));
        GuideRewardTask1 = Flag(nameof(GuideRewardTask1));
        GuideRewardTask2 = Flag(nameof(GuideRewardTask2));
        GuideWeaponUp = Flag(nameof(GuideWeaponUp));
        GuideReward = Flag(nameof(GuideReward));
        GuideShootModeSelect = Flag(nameof(GuideShootModeSelect));

        // Derived from the balance, not stored, so it has to be worked out again on loading.
        isExceed100 = Coins >= 100m;
        // The fallback 100 equals EquipmentModel.FirstWeaponID, the weapon every player owns.
        SavedUnlockWeapon = PlayerPrefs.GetInt(Prefix + nameof(SavedUnlockWeapon), 100);
        LegendTryWeapon = PlayerPrefs.GetInt(Prefix + nameof(LegendTryWeapon), 0);
        Rate = Flag(nameof(Rate));
    }

    static bool Flag(string name) => PlayerPrefs.GetBool(Prefix + name, false);

    /// <summary>
    /// Returns true so that a caller can store the flag and set its property in one expression. No
    /// method here sets a flag back to false.
    /// </summary>
    static bool SetFlag(string name)
    {
        PlayerPrefs.SetBool(Prefix + name, true);
        return true;
    }

    /// <summary>
    /// The cast selects the decimal overload; without it the call would resolve to this same method
    /// and recurse without end.
    /// </summary>
    public bool UseOrAddCurrency(bool isUse, int amount, CurrencyType type) => UseOrAddCurrency(isUse, (decimal)amount, type);

    /// <summary>
    /// C# has no implicit conversion from float to decimal, so the amount is converted explicitly.
    /// </summary>
    public bool UseOrAddCurrency(bool isUse, float amount, CurrencyType type) => UseOrAddCurrency(isUse, Amount.FromFloat(amount), type);

    /// <summary>Spends (false when the balance is short, nothing changed) or adds; stores and announces the balance.</summary>
    public bool UseOrAddCurrency(bool isUse, decimal amount, CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Coins:
                if (isUse)
                {
                    // Spending the exact balance is allowed: 50 out of 50 leaves 0. The return
                    // comes before anything is changed or stored.
                    if (Coins < amount) return false;
                    Coins -= amount;
                }
                else
                {
                    Coins += amount;
                    // Only income counts towards the coin tasks; spending does not reduce it.
                    TaskModel.Instance.GetCoins(amount);
                }
                // Rounded before the threshold test, the write and the event, so all three work
                // from the same balance.
                Coins = Amount.Round(Coins);
                isExceed100 = Coins >= 100m;
                PlayerPrefs.SetDecimal(Prefix + nameof(Coins), Coins);
                UIDispatcher.Instance.Dispatch(UIEvents.UpdatePlayerCoins);
                return true;
            case CurrencyType.Diamond:
                // Only spending can fail; an addition skips the balance check.
                if (isUse && Diamond < amount) return false;
                Diamond = isUse ? Diamond - amount : Diamond + amount;
                PlayerPrefs.SetDecimal(Prefix + nameof(Diamond), Diamond);
                UIDispatcher.Instance.Dispatch(UIEvents.UpdatePlayerDiamond);
                return true;
            case CurrencyType.Stamina:
                // On failure the out value is dropped and the stored balance stays. Unlike coins,
                // stamina is saved without a UI event.
                if (!Whole(isUse, amount, Stamina, out int stamina)) return false;
                Stamina = stamina;
                PlayerPrefs.SetInt(Prefix + nameof(Stamina), Stamina);
                return true;
            case CurrencyType.WeaponCard:
                if (!Whole(isUse, amount, WeaponCard, out int cards)) return false;
                WeaponCard = cards;
                PlayerPrefs.SetInt(Prefix + nameof(WeaponCard), WeaponCard);
                UIDispatcher.Instance.Dispatch(UIEvents.UpdatePlayerWeaponCard);
                return true;
            case CurrencyType.ArmorCard:
                if (!Whole(isUse, amount, ArmorCard, out int armor)) return false;
                ArmorCard = armor;
                PlayerPrefs.SetInt(Prefix + nameof(ArmorCard), ArmorCard);
                return true;
            default:
                return true;
        }
    }

    static bool Whole(bool isUse, decimal amount, int balance, out int result)
    {
        // Drops the fraction towards zero: spending 2.9 from 5 takes 2 and leaves 3, and 0.9 costs
        // nothing. An amount outside the int range throws an OverflowException in the cast.
        int a = (int)decimal.Truncate(amount);
        if (isUse && balance < a)
        {
            // An out parameter needs a value on each path, so a refused spend hands back the
            // unchanged balance.
            result = balance;
            return false;
        }
        result = isUse ? balance - a : balance + a;
        return true;
    }

    /// <summary>Offline earnings paid at start-up, before any screen shows the balance.</summary>
    public void AddOfflineCoins(decimal num)
    {
        // Changes the balance directly and sends no coin event. GameManagerState passes an amount
        // it has already rounded, and the coins count towards tasks like other income.
        Coins += num;
        TaskModel.Instance.GetCoins(num);
        PlayerPrefs.SetDecimal(Prefix + nameof(Coins), Coins);
    }

    public void UpdateGuide(int guideid)
    {
        // Steps 1 to 7 each set one lasting flag, and repeating a step is harmless; any other
        // number only updates _guideID.
        switch (guideid)
        {
            case 1: Guided1 = SetFlag(nameof(Guided1)); break;
            case 2: Guided2 = SetFlag(nameof(Guided2)); break;
            case 3: GuideRewardTask1 = SetFlag(nameof(GuideRewardTask1)); break;
            case 4: GuideRewardTask2 = SetFlag(nameof(GuideRewardTask2)); break;
            case 5: GuideWeaponUp = SetFlag(nameof(GuideWeaponUp)); break;
            case 6: GuideReward = SetFlag(nameof(GuideReward)); break;
            case 7: GuideShootModeSelect = SetFlag(nameof(GuideShootModeSelect)); break;
        }
        // Not stored, so it is 0 again after a restart even though the flags above survive.
        _guideID = guideid;
    }

    /// <summary>
    /// Kept in memory only, so the flag starts as false each time the model is built.
    /// </summary>
    public void UpdateFirstClick() => FirstClickChangeShootMode = true;

    public void UpdateFirstClickAndDown() => FirstClickAndDone = true;

    public void SavePlayerWeapon(int weaponID)
    {
        // EquipmentModel calls this only for an owned weapon equipped outside a trial, so the ID
        // names a weapon the player can return to when a trial ends.
        SavedUnlockWeapon = weaponID;
        PlayerPrefs.SetInt(Prefix + nameof(SavedUnlockWeapon), weaponID);
    }

    /// <summary>
    /// Stored at once, so the last ID given survives a restart; until the first call the value is
    /// 0.
    /// </summary>
    public void SaveUsedLegendWeaponID(int weaponID)
    {
        LegendTryWeapon = weaponID;
        PlayerPrefs.SetInt(Prefix + nameof(LegendTryWeapon), weaponID);
    }

    public void RateSetBool() => Rate = SetFlag(nameof(Rate));

    public void SetAdType(int type) => RewardOrFullAd = type;

    public void LoadSceneSetMethod(int method) => LoadSceneMethod = method;
}
