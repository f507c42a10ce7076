/*
 * Combines two kinds of state for one piece of equipment: table values, which InitSomeInfo copies
 * in, and player progress, which the constructor restores from PlayerPrefs and the mutators write
 * back. Level and quality changes store the new number first, then recompute combat and the
 * upgrade cost. CacluCombat is empty here and leaves combat to overrides. InitSomeInfo has to run
 * before the cost, level cap or quality multiplier is asked for, because the formula and lists
 * behind them start empty.
 */
using System.Globalization;
using Zorv.Game.Framework.Data;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>What every piece of equipment has: identity, ownership, level, quality, unlock condition and upgrade cost.</summary>
public class EquipmentBase
{
    const string Prefix = "EquipmentBase";
    /// <summary>
    /// The last quality whose level cap GetQualityLevel takes from the table; from 5 upwards
    /// MaxLevel applies.
    /// </summary>
    public const int LegendQuality = 4;

    public readonly int ID;
    public string EquipmentName = "";
    public UnlockedType EqUnlockedType;
    public int EqUnlockedValue;
    public int InitQuality;
    public int MaxLevel = 500;
    public readonly List<decimal> QualityFactor = [];
    public decimal Combat;
    public decimal LastCombat;
    public int LastLevel;
    public string upLevelCoins_Math = "";
    public readonly MathfArgs upLevelCoins_MathfArgs = new();
    public decimal UpLevelCoins;
    public List<int> UnlockAttribute = [];
    public List<int> AdditiveAttribute = [];
    public List<int> QualityLevel = [];
    /// <summary>
    /// Both price arrays run parallel to QualityLevel, indexed by quality minus 1; a quality
    /// without a table entry keeps 0.
    /// </summary>
    public int[] UpQualityCard = [];
    public int[] UpQualityDiamond = [];
    /// <summary>
    /// Trial values live only in memory. After a restart EquipmentModel recognises an unfinished
    /// trial by a carried weapon that is still locked.
    /// </summary>
    public bool IsTryState;
    public decimal CombatTry;
    public int LevelTry;

    protected readonly string IdText;

    public bool Locked { get; private set; }
    public bool Equiped { get; private set; }
    public bool IsNew { get; private set; }
    public int Quality { get; private set; }
    public int Level { get; private set; }
    public int AdsCount { get; private set; }
    public int DebrisCount { get; private set; }

    protected EquipmentBase(int id, int initQuality)
    {
        ID = id;
        IdText = id.ToString(CultureInfo.InvariantCulture);
        InitQuality = initQuality;
        // The second arguments apply while nothing is stored: a new player's equipment is locked,
        // not carried, marked new, at level 1 and at the quality passed in.
        Locked = PlayerPrefs.GetBool(Key(nameof(Locked)), true);
        Equiped = PlayerPrefs.GetBool(Key(nameof(Equiped)), false);
        Quality = PlayerPrefs.GetInt(Key(nameof(Quality)), initQuality);
        Level = PlayerPrefs.GetInt(Key(nameof(Level)), 1);
        IsNew = PlayerPrefs.GetBool(Key(nameof(IsNew)), true);
        AdsCount = PlayerPrefs.GetInt(Key(nameof(AdsCount)), 0);
        DebrisCount = PlayerPrefs.GetInt(Key(nameof(DebrisCount)), 0);
    }

    /// <summary>
    /// Field Level of ID 100 is stored under "EquipmentBaseLevel100". Since callers pass nameof,
    /// renaming one of these properties changes its key and loses the saved value.
    /// </summary>
    string Key(string field) => Prefix + field + IdText;

    /// <summary>The multiplier of the current quality.</summary>
    public decimal QualityMultiplier
    {
        get
        {
            // Quality 1 reads entry 0. Checking the range first turns a short table row into an
            // error that names the row, not a bare index exception.
            if (Quality < 1 || Quality > QualityFactor.Count)
                throw new TableDataException($"{WeaponData.File}, row {IdText}, column QualityFactor: no factor for quality {Quality}");
            return QualityFactor[Quality - 1];
        }
    }

    /// <summary>Reads name, unlock condition, quality factors, upgrade cost and quality-raise prices from the row.</summary>
    protected void InitSomeInfo(WeaponData data)
    {
        string where = $"{WeaponData.File}, row {IdText}";
        EquipmentName = data.GetWeaponName(IdText);
        EqUnlockedType = (UnlockedType)data.GetUnlockType(IdText);
        EqUnlockedValue = data.GetUnlockValue(IdText);
        // Appends, unlike the lists below, which are replaced, so InitSomeInfo is meant to run
        // once per object.
        foreach (string item in data.GetQualityFactor(IdText).Split(','))
            QualityFactor.Add(FormulaCell.ParseDecimal(item, where + ", column QualityFactor"));
        upLevelCoins_Math = FormulaCell.Parse(data.GetCoin_UpLevel(IdText), upLevelCoins_MathfArgs, where + ", column Coin_UpLevel");

        UnlockAttribute = FormulaCell.ParseIntList(data.GetUnlockAttribute(IdText), where + ", column UnlockAttribute");
        AdditiveAttribute = FormulaCell.ParseIntList(data.GetAdditiveAttribute(IdText), where + ", column AdditiveAttribute");
        QualityLevel = FormulaCell.ParseIntList(data.GetQualityLevel(IdText), where + ", column QualityLevel");
        UpQualityCard = new int[QualityLevel.Count];
        UpQualityDiamond = new int[QualityLevel.Count];
        string[] entries = data.GetUpQualityCurrency(IdText).Split('|');
        // Fewer entries than qualities are accepted and leave the remaining prices at 0; more
        // would run past the arrays.
        if (entries.Length > QualityLevel.Count)
            throw new TableDataException($"{where}, column UpQualityCurrency: {entries.Length} entries for {QualityLevel.Count} qualities");
        for (int j = 0; j < entries.Length; j++)
        {
            var pair = FormulaCell.ParseIntList(entries[j], where + ", column UpQualityCurrency");
            if (pair.Count < 2) throw new TableDataException($"{where}, column UpQualityCurrency: entry '{entries[j]}' needs cards and diamonds");
            UpQualityCard[j] = pair[0];
            UpQualityDiamond[j] = pair[1];
        }
    }

    /// <summary>The level cap of the current quality; above the legendary quality the overall cap.</summary>
    public int GetQualityLevel() => Quality <= LegendQuality ? QualityLevel[Quality - 1] : MaxLevel;

    /// <summary>
    /// Evaluates the formula for the present Level and Quality and caches the result, which is not
    /// stored; it has to run again after either changes.
    /// </summary>
    public void CacluUpLevelCoins() =>
        UpLevelCoins = MathModel.Instance.GetDecimalValue(upLevelCoins_Math, upLevelCoins_MathfArgs, Level, Quality);

    /// <summary>
    /// Called once the new level or quality is set but before UpLevelCoins is refreshed, so an
    /// override can rely on the former and not on the price.
    /// </summary>
    public virtual void CacluCombat() { }

    public virtual void UpLevel()
    {
        SetLevel(Level + 1);
    }

    /// <summary>
    /// Jumps straight to the given level without passing through UpLevel, so an override of that
    /// method does not run.
    /// </summary>
    public void UpLevelTo(int level) => SetLevel(level);

    void SetLevel(int level)
    {
        Level = level;
        PlayerPrefs.SetInt(Key(nameof(Level)), Level);
        CacluCombat();
        CacluUpLevelCoins();
    }

    public virtual void UpQuality()
    {
        // Both snapshots must be taken before Quality rises. LastLevel receives the old quality's
        // level cap, not the level itself: with caps 100 and 200, leaving quality 1 records 100.
        LastCombat = Combat;
        LastLevel = QualityLevel[Quality - 1];
        Quality++;
        PlayerPrefs.SetInt(Key(nameof(Quality)), Quality);
        CacluCombat();
        CacluUpLevelCoins();
    }

    /// <summary>Makes the weapon owned; an owned weapon stays as it is, so no unlock is counted twice.</summary>
    public virtual void UnLocked()
    {
        if (!Locked) return;
        Locked = false;
        PlayerPrefs.SetBool(Key(nameof(Locked)), false);
        // Reached only on the change from locked to owned, after the flag is stored.
        UIDispatcher.Instance.Dispatch(UIEvents.EquipmentRed);
    }

    public void UpdateNew()
    {
        if (!IsNew) return;
        IsNew = false;
        PlayerPrefs.SetBool(Key(nameof(IsNew)), false);
    }

    /// <summary>
    /// The increment comes before the write, so a count of 2 is stored as 3 and AddUnlockProgress
    /// reads the same 3 afterwards.
    /// </summary>
    public void UpAdsCount() => PlayerPrefs.SetInt(Key(nameof(AdsCount)), ++AdsCount);

    public void UpDebrisCount() => PlayerPrefs.SetInt(Key(nameof(DebrisCount)), ++DebrisCount);

    /// <summary>
    /// Touches this item alone; EquipmentModel clears the mark of the weapon carried before.
    /// </summary>
    public void EquipedOrUnEq(bool isEq)
    {
        Equiped = isEq;
        PlayerPrefs.SetBool(Key(nameof(Equiped)), isEq);
    }
}
