/*
 * Gives typed access to the level scaling table, where a cell is either a formula kept as text or
 * a plain whole number. The getters return formulas unparsed; LevelConfig splits them and
 * evaluates them for a level. Columns declares the same names and kinds for DataCheck, so a column
 * changed in a getter must be changed there too.
 */
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Level scaling formulas; row "0" serves every level.</summary>
public sealed class LevelData(TableFile table) : BaseData(table)
{
    /// <summary>
    /// Also the default of LevelConfig.Where, so it appears in parse errors as well as serving as
    /// the lookup name in GameTables.
    /// </summary>
    public const string File = "LevelData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("KillRewardCoins", CellKind.Text),
        ("EnemyMoveCD", CellKind.Text),
        ("EnemyMoveRangeValue", CellKind.Text),
        ("EnemyAttackCD", CellKind.Text),
        ("EnemyAttackRangeValue", CellKind.Text),
        ("EnemyHP", CellKind.Text),
        ("EnemyAttack", CellKind.Int),
        ("RPGHP", CellKind.Text),
        ("RPGAttack", CellKind.Int),
        ("BoomHP", CellKind.Text),
        ("BoomAttack", CellKind.Int),
        ("MedicalHP", CellKind.Text),
        ("MedicalAttack", CellKind.Int),
        ("GrenadeHP", CellKind.Text),
        ("GrenadeAttack", CellKind.Int),
        ("ShieldHP", CellKind.Text),
        ("ShieldAttack", CellKind.Int),
        ("EliteEnemyNum", CellKind.Text),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    /// <summary>
    /// Returns the whole cell, such as "1,5,2,0,0", not a coin amount; FormulaCell.Parse takes it
    /// apart.
    /// </summary>
    public string GetKillRewardCoins(string key) => GetText(key, "KillRewardCoins");
    public string GetEnemyMoveCD(string key) => GetText(key, "EnemyMoveCD");
    public string GetEnemyMoveRangeValue(string key) => GetText(key, "EnemyMoveRangeValue");
    public string GetEnemyAttackCD(string key) => GetText(key, "EnemyAttackCD");
    public string GetEnemyAttackRangeValue(string key) => GetText(key, "EnemyAttackRangeValue");
    public string GetEnemyHP(string key) => GetText(key, "EnemyHP");
    /// <summary>
    /// An int, not a formula: the attack columns hold one value that serves every level the row is
    /// used for.
    /// </summary>
    public int GetEnemyAttack(string key) => GetInt(key, "EnemyAttack");
    /// <summary>
    /// From here each enemy kind has a formula for hit points and a plain int for attack, in the
    /// order LevelConfig.InitEliteEnemy takes them.
    /// </summary>
    public string GetRPGHP(string key) => GetText(key, "RPGHP");
    public int GetRPGAttack(string key) => GetInt(key, "RPGAttack");
    public string GetBoomHP(string key) => GetText(key, "BoomHP");
    public int GetBoomAttack(string key) => GetInt(key, "BoomAttack");
    public string GetMedicalHP(string key) => GetText(key, "MedicalHP");
    public int GetMedicalAttack(string key) => GetInt(key, "MedicalAttack");
    public string GetGrenadeHP(string key) => GetText(key, "GrenadeHP");
    public int GetGrenadeAttack(string key) => GetInt(key, "GrenadeAttack");
    public string GetShieldHP(string key) => GetText(key, "ShieldHP");
    public int GetShieldAttack(string key) => GetInt(key, "ShieldAttack");
    /// <summary>
    /// Text although it describes a count, because the number comes from a formula and is cut to a
    /// whole number only after evaluation.
    /// </summary>
    public string GetEliteEnemyNum(string key) => GetText(key, "EliteEnemyNum");
}
