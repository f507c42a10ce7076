using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Interface texts by numeric ID.</summary>
public sealed class LanguageConfigData(TableFile table) : BaseData(table)
{
    public const string File = "LanguageConfigData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("Chinens", CellKind.Text),
        ("English", CellKind.Text),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public string GetChinens(string key) => GetText(key, "Chinens");
    public string GetEnglish(string key) => GetText(key, "English");
}
