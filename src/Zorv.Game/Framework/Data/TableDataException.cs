namespace Zorv.Game.Framework.Data;

/// <summary>A shipped table is wrong: a missing row or column, a cell that does not parse, a list too short.</summary>
public sealed class TableDataException(string message) : Exception(message)
{
}
