namespace Zorv.Game.Framework.Data;

/// <summary>What a table cell must parse as for the data check.</summary>
public enum CellKind
{
    Text,
    Int,
}
