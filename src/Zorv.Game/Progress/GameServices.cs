using Zorv.Engine.Storage;
using Zorv.Game.Framework;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>
/// What the progress models run on: the key-value store, the data tables, the wall clock and the random
/// source. The program configures it once at start; each test configures its own with a memory store.
/// </summary>
public static class GameServices
{
    static IKeyValueStore? _store;

    public static IKeyValueStore Store => _store ?? throw new InvalidOperationException("The game's store has not been configured.");
    public static IClock Clock { get; private set; } = SystemClock.Shared;
    public static RandomSource Random { get; private set; } = new(0);

    /// <summary>Installs the services and forgets every process-wide instance, so each is built afresh from them on next use.</summary>
    public static void Configure(IKeyValueStore store, GameTables tables, IClock clock, RandomSource random)
    {
        SingletonRegistry.ResetAll();
        _store = store;
        GameTables.Current = tables;
        Clock = clock;
        Random = random;
    }

    /// <summary>Replaces the wall clock and keeps the rest: a run timed by its own frames replays the same from a seed.</summary>
    public static void UseClock(IClock clock) => Clock = clock;

    /// <summary>As above, with the tables read from a data folder.</summary>
    public static void Configure(IKeyValueStore store, string dataDirectory, IClock clock, RandomSource random) =>
        Configure(store, GameTables.Read(dataDirectory), clock, random);

    /// <summary>
    /// The program's set-up: the persistent store in the engine's save folder, the tables, the machine's
    /// clock and the engine's random source. The caller disposes the store when the game ends.
    /// </summary>
    public static SqliteKeyValueStore Open(GameEngine engine, GameTables tables)
    {
        var store = SqliteKeyValueStore.OpenInFolder(engine.SaveDirectory);
        Configure(store, tables, SystemClock.Shared, engine.Random);
        return store;
    }
}
