using Zorv.Game.Framework;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>All weapons, the one carried, the owned one to return to after a trial, and the unlock rules.</summary>
public sealed class EquipmentModel : Singleton<EquipmentModel>
{
    public const int FirstWeaponID = 100;

    public readonly List<Weapon> m_WeaponList = [];
    public readonly List<Armor> m_ArmorList = [];

    public Weapon CurrentWeapon { get; private set; }
    public Weapon? TempWeapon { get; private set; }
    public bool ShowUnlockWeaponEffect { get; set; }
    public int ShowUnlockWeaponID { get; private set; }

    public EquipmentModel()
    {
        var data = GameTables.Current.Weapons;
        Weapon? current = null;
        for (int i = 0; i < data.GetDataNum(); i++)
        {
            var weapon = new Weapon(FirstWeaponID + i, data);
            m_WeaponList.Add(weapon);
            if (i == 0 && weapon.Locked)
            {
                weapon.UnLocked();
                weapon.UpdateNew();
                if (!weapon.Equiped) weapon.EquipedOrUnEq(true);
            }
            if (weapon.Equiped) current = weapon;
        }
        if (m_WeaponList.Count == 0) throw new Zorv.Game.Framework.Data.TableDataException($"{WeaponData.File}: the table has no weapons");
        CurrentWeapon = current is { Locked: false } ? current : RecoverOwnedWeapon(current);
    }

    /// <summary>
    /// A run that ended without closing its trial (the process was killed) leaves a locked weapon carried:
    /// the player gets the owned weapon they last carried back instead of keeping the trial for good.
    /// </summary>
    Weapon RecoverOwnedWeapon(Weapon? carried)
    {
        carried?.EquipedOrUnEq(false);
        var saved = GetWeaponByID(PlayerModel.Instance.SavedUnlockWeapon);
        var owned = saved is { Locked: false } ? saved : m_WeaponList[0];
        owned.EquipedOrUnEq(true);
        return owned;
    }

    public Weapon? GetWeaponByID(int id)
    {
        foreach (var weapon in m_WeaponList)
            if (weapon.ID == id) return weapon;
        return null;
    }

    public void SetShowUnlockWeaponEffect(int id, bool isShow)
    {
        ShowUnlockWeaponID = id;
        ShowUnlockWeaponEffect = isShow;
    }

    public void UnLockedEquipment(int id)
    {
        var weapon = GetWeaponByID(id);
        if (weapon is null) return;
        weapon.UnLocked();
        SetShowUnlockWeaponEffect(id, true);
    }

    /// <summary>Unlocks every locked level-unlock weapon the new count of passed levels has reached; the last is celebrated.</summary>
    public void UnlockedEquipByLevel(int level)
    {
        foreach (var weapon in m_WeaponList)
        {
            if (!weapon.Locked || weapon.EqUnlockedType != UnlockedType.PassLevel || weapon.EqUnlockedValue > level) continue;
            weapon.UnLocked();
            SetShowUnlockWeaponEffect(weapon.ID, true);
        }
    }

    /// <summary>
    /// One rewarded advert watched for a locked weapon: a step towards its advert or fragment unlock, and the
    /// unlock itself once the count reaches the weapon's value. Returns whether it is now owned.
    /// </summary>
    public bool AddUnlockProgress(Weapon weapon)
    {
        if (!weapon.Locked) return true;
        int count;
        switch (weapon.EqUnlockedType)
        {
            case UnlockedType.AdvCount:
                weapon.UpAdsCount();
                count = weapon.AdsCount;
                break;
            case UnlockedType.Debris:
                weapon.UpDebrisCount();
                count = weapon.DebrisCount;
                break;
            default:
                return false;
        }
        if (count >= weapon.EqUnlockedValue) UnLockedEquipment(weapon.ID);
        return !weapon.Locked;
    }

    public void EquipWeapon(Weapon weapon, bool isTry) => PlayerPrefs.Atomic(() => Equip(weapon, isTry));

    void Equip(Weapon weapon, bool isTry)
    {
        GameManagerState.Instance.isUseAdWeapon = false;
        CurrentWeapon.EquipedOrUnEq(false);
        CurrentWeapon.IsTryState = false;
        CurrentWeapon = weapon;
        weapon.EquipedOrUnEq(true);
        if (!isTry && !weapon.Locked)
        {
            PlayerModel.Instance.SavePlayerWeapon(weapon.ID);
            TempWeapon = weapon;
        }
    }

    public void EquipTryWeapon(Weapon weapon, int selectSkin)
    {
        TryWeaponEnd();
        weapon.IsTryState = true;
        weapon.EquipedOrUnEq(true);
        weapon.UpdateTrySome(TryWeaponLevel());
        weapon.TrySelectSkinID = selectSkin;
        if (!CurrentWeapon.Locked) TempWeapon = CurrentWeapon;
        EquipWeapon(weapon, true);
        // Trying the weapon already carried: EquipWeapon cleared its mark as the previous weapon.
        weapon.IsTryState = true;
    }

    /// <summary>Ends a running trial and carries the owned weapon again.</summary>
    public void TryWeaponEnd()
    {
        foreach (var weapon in m_WeaponList) weapon.IsTryState = false;
        var state = GameManagerState.Instance;
        if (!state.isUseAdWeapon) return;
        state.gameToGameTryAdWeapon = false;
        state.isUseAdWeapon = false;
        CurrentWeapon.EquipedOrUnEq(false);
        var saved = GetWeaponByID(PlayerModel.Instance.SavedUnlockWeapon) ?? m_WeaponList[0];
        CurrentWeapon = saved;
        EquipWeapon(TempWeapon ?? saved, true);
    }

    /// <summary>The level a trial weapon fights at, by hundreds of passed levels.</summary>
    public static int TryWeaponLevel(int passedLevels) => passedLevels switch
    {
        <= 200 => 100,
        <= 300 => 200,
        <= 400 => 300,
        <= 500 => 400,
        _ => 500,
    };

    public int TryWeaponLevel() => TryWeaponLevel(LevelModel.Instance.CurrentLevel);

    public decimal TryWeaponCombat(Weapon weapon, int level) => weapon.GetLevelCombat(level);

    public bool CalculateLegendLock()
    {
        foreach (var weapon in m_WeaponList)
            if (weapon.Locked && weapon.Quality == EquipmentBase.LegendQuality) return true;
        return false;
    }

    public bool IsRed()
    {
        decimal coins = PlayerModel.Instance.Coins;
        foreach (var weapon in m_WeaponList)
            if (!weapon.Locked && (weapon.UpLevelCoins <= coins || weapon.IsNew)) return true;
        return false;
    }

    /// <summary>A newly unlocked weapon inherits the highest level among all weapons (the first of equals).</summary>
    public void InheritLevel()
    {
        if (!ShowUnlockWeaponEffect) return;
        var target = GetWeaponByID(ShowUnlockWeaponID);
        if (target is not null)
        {
            var best = m_WeaponList[0];
            foreach (var weapon in m_WeaponList)
                if (weapon.Level > best.Level) best = weapon;
            target.UpLevelTo(best.Level);
        }
        ShowUnlockWeaponEffect = false;
    }
}
