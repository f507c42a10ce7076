/*
 * Reads the weapon table through BaseData's lookups, one column per getter, with the row chosen by
 * the key the caller passes. That key is the weapon ID, not the row position as in the task
 * tables, so a plain row index has to be raised by 100 before it is used here. Columns lists the
 * same names with their kinds, and a getter must use the lookup that fits the kind given there.
 */
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Weapons keyed by weapon ID, 100 + row position.</summary>
public sealed class WeaponData(TableFile table) : BaseData(table)
{
    public const string File = "WeaponData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("ShootType", CellKind.Int),
        ("WeaponName", CellKind.Text),
        ("Kind", CellKind.Text),
        ("Value_Attack_Math", CellKind.Text),
        ("Value_MagazineSize_Math", CellKind.Text),
        ("Value_FireRate_Math", CellKind.Text),
        ("Value_Reload_Math", CellKind.Text),
        ("Value_Shake_Math", CellKind.Text),
        ("Coin_UpLevel", CellKind.Text),
        ("InitQuality", CellKind.Int),
        ("QualityLevel", CellKind.Text),
        ("UpQualityCurrency", CellKind.Text),
        ("QualityFactor", CellKind.Text),
        ("UnlockType", CellKind.Int),
        ("UnlockValue", CellKind.Int),
        ("AdditiveAttribute", CellKind.Text),
        ("UnlockAttribute", CellKind.Text),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public int GetShootType(string key) => GetInt(key, "ShootType");
    public string GetWeaponName(string key) => GetText(key, "WeaponName");
    /// <summary>The weapon kind the row is made as: its model, looks and fire settings.</summary>
    public string GetKind(string key) => GetText(key, "Kind");
    /// <summary>
    /// The Value_ columns are declared as Text, so they are handed out as strings, and any parsing,
    /// with any failure in it, falls to the caller.
    /// </summary>
    public string GetValue_Attack_Math(string key) => GetText(key, "Value_Attack_Math");
    public string GetValue_MagazineSize_Math(string key) => GetText(key, "Value_MagazineSize_Math");
    public string GetValue_FireRate_Math(string key) => GetText(key, "Value_FireRate_Math");
    public string GetValue_Reload_Math(string key) => GetText(key, "Value_Reload_Math");
    public string GetValue_Shake_Math(string key) => GetText(key, "Value_Shake_Math");
    public string GetCoin_UpLevel(string key) => GetText(key, "Coin_UpLevel");
    public int GetInitQuality(string key) => GetInt(key, "InitQuality");
    public string GetQualityLevel(string key) => GetText(key, "QualityLevel");
    public string GetUpQualityCurrency(string key) => GetText(key, "UpQualityCurrency");
    public string GetQualityFactor(string key) => GetText(key, "QualityFactor");
    public int GetUnlockType(string key) => GetInt(key, "UnlockType");
    /// <summary>
    /// Returned as an int, so an unlock amount must stay within that range, unlike the upgrade cost
    /// in Coin_UpLevel, which is text.
    /// </summary>
    public int GetUnlockValue(string key) => GetInt(key, "UnlockValue");
    public string GetAdditiveAttribute(string key) => GetText(key, "AdditiveAttribute");
    public string GetUnlockAttribute(string key) => GetText(key, "UnlockAttribute");
}
