namespace Zorv.Game.Battle.Flow;

/// <summary>A map row the battle cannot play; the message names the file, the row and the column.</summary>
public sealed class MapRowException(string message) : Exception(message);
