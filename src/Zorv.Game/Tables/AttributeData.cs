/*
 * Gives typed access to the attribute table: each getter passes a row key and a fixed column name
 * to BaseData, and Columns states the kind of each of those columns, so a new getter needs an
 * entry there too.
 */
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Innate attributes, looked up by attribute ID.</summary>
public sealed class AttributeData(TableFile table) : BaseData(table)
{
    public const string File = "AttributeData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("AttributeType", CellKind.Int),
        ("AttributeValue", CellKind.Text),
        ("AttributeIconName", CellKind.Text),
        ("AttributeName", CellKind.Text),
        ("AttributeDes", CellKind.Text),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public int GetAttributeType(string key) => GetInt(key, "AttributeType");
    /// <summary>
    /// Stays text because its number format depends on AttributeType; DataCheck.CheckAttributes
    /// holds the mapping.
    /// </summary>
    public string GetAttributeValue(string key) => GetText(key, "AttributeValue");
    public string GetAttributeIconName(string key) => GetText(key, "AttributeIconName");
    public string GetAttributeName(string key) => GetText(key, "AttributeName");
    public string GetAttributeDes(string key) => GetText(key, "AttributeDes");
}
