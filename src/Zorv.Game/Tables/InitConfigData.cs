/*
 * Gives typed access to the start-value table by pairing each column name with an int or text
 * getter. Columns declares the same names and kinds for DataCheck, so a renamed column or changed
 * kind must be altered in both places.
 */
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Start values and timed-task settings; a single row keyed "0".</summary>
public sealed class InitConfigData(TableFile table) : BaseData(table)
{
    /// <summary>
    /// GameTables stores the file under this exact name, and its lookup is case-sensitive.
    /// </summary>
    public const string File = "InitConfigData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("Coins", CellKind.Int),
        ("Diamond", CellKind.Int),
        ("Weapon", CellKind.Int),
        ("Armor", CellKind.Int),
        ("RewardLevelStar", CellKind.Int),
        ("TimeTaskID", CellKind.Text),
        ("TimeTaskStar", CellKind.Text),
        ("TimeTaskLevel", CellKind.Text),
        ("Offline", CellKind.Text),
    ];

    /// <summary>
    /// The key selects the row, so callers pass "0" here and to the getters below.
    /// </summary>
    public int GetID(string key) => GetInt(key, "ID");
    public int GetCoins(string key) => GetInt(key, "Coins");
    public int GetDiamond(string key) => GetInt(key, "Diamond");
    public int GetWeapon(string key) => GetInt(key, "Weapon");
    public int GetArmor(string key) => GetInt(key, "Armor");
    public int GetRewardLevelStar(string key) => GetInt(key, "RewardLevelStar");
    /// <summary>
    /// This and the three getters below return the cell's text unparsed; splitting it or turning it
    /// into numbers is left to the caller.
    /// </summary>
    public string GetTimeTaskID(string key) => GetText(key, "TimeTaskID");
    public string GetTimeTaskStar(string key) => GetText(key, "TimeTaskStar");
    public string GetTimeTaskLevel(string key) => GetText(key, "TimeTaskLevel");
    public string GetOffline(string key) => GetText(key, "Offline");
}
