using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>The seven sign-in days, keyed "0" to "6".</summary>
public sealed class SignData(TableFile table) : BaseData(table)
{
    public const string File = "SignData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("RewardType", CellKind.Int),
        ("RewardValue", CellKind.Int),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public int GetRewardType(string key) => GetInt(key, "RewardType");
    public int GetRewardValue(string key) => GetInt(key, "RewardValue");
}
