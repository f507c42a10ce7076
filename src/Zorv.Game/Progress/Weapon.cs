/*
 * Turns a row of the weapon table into attack, magazine, fire rate, reload and combat power, and
 * remembers the chosen skin. The constructor parses the row's formula cells once, and every later
 * statistic is evaluated from those parsed formulas for a given level and the current quality.
 * Results land in three sets of fields: current level, next level, and a trial level used for
 * previews. Level, quality and unlock changes run the base class first and then report to the task
 * model.
 */
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>A weapon: battle statistics from the growth formulas of its level, times its quality factor.</summary>
public sealed class Weapon : EquipmentBase
{
    public const int TaskUnlockWeapon = 9;
    public const int TaskUpLevelWeapon = 6;
    public const int TaskUpQualityWeapon = 7;

    public string weaponAttack_Math = "", magazineSize_Math = "", weaponFireRate_Math = "", reload_Math = "", shake_Math = "";
    public readonly MathfArgs weaponAttack_MathfArgs = new(), magazineSize_MathfArgs = new(), weaponFireRate_MathfArgs = new(), reload_MathfArgs = new();
    public readonly List<float> shake = [];

    public decimal WeaponAttack, NextLevelWeaponAttack, WeaponAttackTry;
    public int MagazineSize, NextLevelMagazineSize, MagazineSizeTry;
    public float WeaponFireRate, NextLevelWeaponFireRate, WeaponFireRateTry;
    public float Reload, NextLevelReload, ReloadTry;
    public int TrySelectSkinID;

    public int SelectSkinID { get; private set; }

    string SkinKey => "WeaponSelectSkin" + IdText;

    public Weapon(int id, WeaponData data) : base(id, data.GetInitQuality(id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
    {
        // A weapon with no stored choice starts on the skin of its initial quality: quality 1
        // gives skin 0.
        SelectSkinID = PlayerPrefs.GetInt(SkinKey, InitQuality - 1);
        InitSomeInfo(data);
        CacluUpLevelCoins();
        Value_WeaponInit(data);
    }

    /// <summary>
    /// Must run once per weapon, because the shake values are appended to the list. It ends with
    /// CacluCombat, which needs the formulas parsed above it.
    /// </summary>
    void Value_WeaponInit(WeaponData data)
    {
        string where = $"{WeaponData.File}, row {IdText}, column ";
        weaponAttack_Math = FormulaCell.Parse(data.GetValue_Attack_Math(IdText), weaponAttack_MathfArgs, where + "Value_Attack_Math");
        magazineSize_Math = FormulaCell.Parse(data.GetValue_MagazineSize_Math(IdText), magazineSize_MathfArgs, where + "Value_MagazineSize_Math");
        weaponFireRate_Math = FormulaCell.Parse(data.GetValue_FireRate_Math(IdText), weaponFireRate_MathfArgs, where + "Value_FireRate_Math");
        reload_Math = FormulaCell.Parse(data.GetValue_Reload_Math(IdText), reload_MathfArgs, where + "Value_Reload_Math");
        string[] items = data.GetValue_Shake_Math(IdText).Split(',');
        shake_Math = items[0];
        foreach (string item in items) shake.Add(FormulaCell.ParseFloat(item, where + "Value_Shake_Math"));
        CacluCombat();
    }

    /// <summary>
    /// Quality enters the formula here, but QualityMultiplier does not; callers apply that factor
    /// themselves.
    /// </summary>
    decimal AttackAt(int level) => MathModel.Instance.GetDecimalValue(weaponAttack_Math, weaponAttack_MathfArgs, level, Quality);
    /// <summary>
    /// The cast drops the fraction, so 30.9 gives 30 rounds.
    /// </summary>
    int MagazineAt(int level) => (int)MathModel.Instance.GetValue(magazineSize_Math, magazineSize_MathfArgs, level, Quality);
    float FireRateAt(int level) => MathModel.Instance.GetValue(weaponFireRate_Math, weaponFireRate_MathfArgs, level, Quality);
    float ReloadAt(int level) => MathModel.Instance.GetValue(reload_Math, reload_MathfArgs, level, Quality);

    public override void CacluCombat()
    {
        decimal f = QualityMultiplier;
        WeaponAttack = AttackAt(Level) * f;
        MagazineSize = MagazineAt(Level);
        WeaponFireRate = FireRateAt(Level);
        Reload = ReloadAt(Level);
        NextLevelWeaponAttack = AttackAt(Level + 1);
        NextLevelMagazineSize = MagazineAt(Level + 1);
        NextLevelWeaponFireRate = FireRateAt(Level + 1);
        NextLevelReload = ReloadAt(Level + 1);
        // WeaponAttack already carries the factor, so combat power carries it twice.
        Combat = CalcCombatMath(WeaponAttack, MagazineSize, WeaponFireRate, Reload) * f;
    }

    /// <summary>Damage of one magazine over the time to fire and reload it, truncated to a whole number.</summary>
    public static decimal CalcCombatMath(decimal attack, int size, float firerate, float roleadtime)
    {
        // With attack 10, size 30, fire rate 10 and reload 2, the time is 30 / 10 + 2 = 5 and the
        // result 10 * 30 / 5 = 60. Callers multiply by quality after the truncation, so their
        // combat power can have a fraction again. A fire rate of zero throws on the division.
        decimal time = size / Amount.FromFloat(firerate) + Amount.FromFloat(roleadtime);
        return decimal.Truncate(attack * size / time);
    }

    void TryStatsAt(int level)
    {
        WeaponAttackTry = AttackAt(level);
        MagazineSizeTry = MagazineAt(level);
        WeaponFireRateTry = FireRateAt(level);
        ReloadTry = ReloadAt(level);
    }

    public void UpdateTrySome(int level)
    {
        LevelTry = level;
        TryStatsAt(level);
        CombatTry = CalcCombatMath(WeaponAttackTry, MagazineSizeTry, WeaponFireRateTry, ReloadTry) * QualityMultiplier;
    }

    /// <summary>
    /// Overwrites the four trial statistics as a side effect but leaves LevelTry and CombatTry as
    /// they were; call UpdateTrySome to move all of them together.
    /// </summary>
    public decimal GetLevelCombat(int level)
    {
        TryStatsAt(level);
        return CalcCombatMath(WeaponAttackTry, MagazineSizeTry, WeaponFireRateTry, ReloadTry) * QualityMultiplier;
    }

    public decimal GetFinalAttack(int level) => AttackAt(level);

    public override void UpLevel()
    {
        base.UpLevel();
        TaskModel.Instance.UpLevelWeapon(1);
    }

    public override void UpQuality()
    {
        base.UpQuality();
        // Runs after the base raise so that Quality is already the new one; a raise to 3 selects
        // skin 2, replacing the player's earlier choice.
        SelectedSkin(Quality - 1);
        TaskModel.Instance.UpQuatilyWeapon(1);
    }

    public override void UnLocked()
    {
        // Keeps an already owned weapon from being reported to the tasks again.
        if (!Locked) return;
        base.UnLocked();
        TaskModel.Instance.UnLockedWeapon();
    }

    /// <summary>Chooses a skin the quality has opened; others are ignored.</summary>
    public void SelectedSkin(int id)
    {
        if (id < Quality) SelectSkinFromHierarchy(id);
    }

    /// <summary>
    /// Sets and stores the skin without comparing it to the quality; SelectedSkin makes that check
    /// first.
    /// </summary>
    public void SelectSkinFromHierarchy(int id)
    {
        SelectSkinID = id;
        PlayerPrefs.SetInt(SkinKey, id);
    }
}
