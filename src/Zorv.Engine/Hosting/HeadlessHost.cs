namespace Zorv.Engine.Hosting;

/// <summary>No window, GPU or audio: fixed 1/60 s frames as fast as the CPU allows.</summary>
public sealed class HeadlessHost : IHost
{
    public const float FrameSeconds = 1f / 60f;

    public int Run(GameEngine engine, HostOptions options)
    {
        if (options.ScreenshotPath is not null)
            throw new InvalidOperationException("A screenshot needs a window: leave out --headless.");
        engine.IsHeadless = true;
        // Frames here take no real time: a load waits for its preparation so it takes the same frames every run.
        engine.Scenes.WaitsForPreparation = true;
        var driver = new FrameDriver(engine, options);
        while (!driver.Finished) driver.RunFrame(FrameSeconds, null, null);
        return driver.Finish();
    }
}
