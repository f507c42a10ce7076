namespace Zorv.Engine.Tests;

/// <summary>A fresh engine whose failing hooks fail the test; frames of 1/60 s.</summary>
public abstract class EngineFixture : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected EngineFixture()
    {
        Log.ToConsole = false;
        Engine = new GameEngine(seed: 1) { RethrowExceptions = true };
    }

    protected GameEngine Engine { get; }

    protected void Frames(int count) => Engine.StepFrames(count, Frame);

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
