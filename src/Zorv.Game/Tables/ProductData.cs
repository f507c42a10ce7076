using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Shop products; a product's ID is its row position.</summary>
public sealed class ProductData(TableFile table) : BaseData(table)
{
    public const string File = "ProductData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("IsAdGet", CellKind.Text),
        ("AdCdTime", CellKind.Int),
        ("CurrencyType", CellKind.Int),
        ("CurrencyNum", CellKind.Text),
        ("ReceiveType", CellKind.Text),
        ("ReceiveNum", CellKind.Text),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public bool GetIsAdGet(string key) => GetBool(key, "IsAdGet");
    public int GetAdCdTime(string key) => GetInt(key, "AdCdTime");
    public int GetCurrencyType(string key) => GetInt(key, "CurrencyType");
    public string GetCurrencyNum(string key) => GetText(key, "CurrencyNum");
    public string GetReceiveType(string key) => GetText(key, "ReceiveType");
    public string GetReceiveNum(string key) => GetText(key, "ReceiveNum");
}
