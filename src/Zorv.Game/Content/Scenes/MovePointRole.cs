namespace Zorv.Game.Content.Scenes;

/// <summary>What an enemy movement point is meant for; barrels may only be placed on barrel points.</summary>
public enum MovePointRole
{
    /// <summary>A point enemies walk through or stand on.</summary>
    Walk,
    /// <summary>An out-of-sight entry point where an enemy appears before walking in.</summary>
    Spawn,
    /// <summary>A spot kept clear of walking routes where an explosive barrel stands.</summary>
    Barrel,
}
