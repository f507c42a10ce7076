using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Level-progress rewards in increasing level order.</summary>
public sealed class LevelRewardData(TableFile table) : BaseData(table)
{
    public const string File = "LevelRewardData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("RewardLevelID", CellKind.Int),
        ("RewardType", CellKind.Int),
        ("RewardValue", CellKind.Text),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public int GetRewardLevelID(string key) => GetInt(key, "RewardLevelID");
    public int GetRewardType(string key) => GetInt(key, "RewardType");
    public string GetRewardValue(string key) => GetText(key, "RewardValue");
}
