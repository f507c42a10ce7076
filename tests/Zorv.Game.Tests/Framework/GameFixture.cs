using Zorv.Engine.Storage;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.Framework;

/// <summary>A fresh engine and fresh process-wide game state for each test; frames of 1/60 s.</summary>
[Collection(GameStateCollection.Name)]
public abstract class GameFixture : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected GameFixture()
    {
        Log.ToConsole = false;
        ResetGameState();
        Engine = new GameEngine(seed: 1, saveDirectory: SaveFolder) { RethrowExceptions = true };
        GameServices.Configure(Store, Engine.DataDirectory, SystemClock.Shared, new RandomSource(1));
    }

    /// <summary>The test's own stored progress, in memory.</summary>
    protected MemoryKeyValueStore Store { get; } = new();

    protected GameEngine Engine { get; }
    /// <summary>The test's own save folder (the analytics file goes there), removed afterwards.</summary>
    protected string SaveFolder { get; } = Directory.CreateTempSubdirectory("zorv-game-test-").FullName;
    protected RecordingDeviceHost Device { get; } = new();

    protected void Frames(int count) => Engine.StepFrames(count, Frame);

    protected void ResetGameState() => GameState.Reset(Device);

    public void Dispose()
    {
        Engine.Dispose();
        ResetGameState();
        Directory.Delete(SaveFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
