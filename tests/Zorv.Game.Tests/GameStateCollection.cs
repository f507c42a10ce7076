namespace Zorv.Game.Tests;

/// <summary>
/// Tests that build an engine or touch the game's process-wide instances (models, managers, dispatchers,
/// the installed tables) run one at a time, after the parallel ones. Pure rule tests stay outside it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
