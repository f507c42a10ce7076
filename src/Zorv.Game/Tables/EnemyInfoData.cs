using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>The enemy catalogue, one row per elite kind.</summary>
public sealed class EnemyInfoData(TableFile table) : BaseData(table)
{
    public const string File = "EnemyInfoData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("EnemyName", CellKind.Text),
        ("EnemyDes", CellKind.Text),
        ("EnemyFristLevel", CellKind.Int),
        ("EnemyType", CellKind.Int),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public string GetEnemyName(string key) => GetText(key, "EnemyName");
    public string GetEnemyDes(string key) => GetText(key, "EnemyDes");
    public int GetEnemyFristLevel(string key) => GetInt(key, "EnemyFristLevel");
    public int GetEnemyType(string key) => GetInt(key, "EnemyType");
}
