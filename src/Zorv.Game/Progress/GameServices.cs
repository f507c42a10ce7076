using Zorv.Engine.Storage;
using Zorv.Game.Framework.Data;
using Zorv.Game.Framework;
using Zorv.Game.Services.Device;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>
/// What the progress models run on: the key-value store, the data folder, the wall clock and the random
/// source. The program configures it once at start; each test configures its own with a memory store.
/// </summary>
public static class GameServices
{
    static IKeyValueStore? _store;
    static string? _dataDirectory;

    public static IKeyValueStore Store => _store ?? throw new InvalidOperationException("The game's store has not been configured.");
    public static string DataDirectory => _dataDirectory ?? throw new InvalidOperationException("The game's data folder has not been configured.");
    public static IClock Clock { get; private set; } = SystemClock.Shared;
    public static RandomSource Random { get; private set; } = new(0);
    public static bool IsConfigured => _store is not null && _dataDirectory is not null;

    /// <summary>Installs the services and forgets every model, so each is built afresh from them on next use.</summary>
    public static void Configure(IKeyValueStore store, string dataDirectory, IClock clock, RandomSource random)
    {
        _store = store;
        _dataDirectory = dataDirectory;
        Clock = clock;
        Random = random;
        ResetModels();
    }

    /// <summary>
    /// The program's set-up: the persistent store in the engine's save folder, its data folder, the machine's
    /// clock and the engine's random source. The caller disposes the store when the game ends.
    /// </summary>
    public static SqliteKeyValueStore Open(GameEngine engine)
    {
        var store = SqliteKeyValueStore.OpenInFolder(engine.SaveDirectory);
        Configure(store, engine.DataDirectory, SystemClock.Shared, engine.Random);
        return store;
    }

    /// <summary>Drops every model singleton and the game manager's state.</summary>
    public static void ResetModels()
    {
        PlayerModel.ResetInstance();
        EquipmentModel.ResetInstance();
        TaskModel.ResetInstance();
        SignModel.ResetInstance();
        ProductModel.ResetInstance();
        SetManager.ResetInstance();
        LevelModel.ResetInstance();
        LanguageModel.ResetInstance();
        MathModel.ResetInstance();
        SystemUtils.ResetInstance();
        GameManagerState.ResetInstance();
        InitData.Reset();
    }
}
