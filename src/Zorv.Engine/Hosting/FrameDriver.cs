using System.Diagnostics;
using Zorv.Engine.Rendering;
using Zorv.Engine.Scripting;

namespace Zorv.Engine.Hosting;

/// <summary>
/// The frame both hosts share: script, input, update, draw (windowed only), end of frame; with timing and
/// allocation measured around the engine's own work.
/// </summary>
internal sealed class FrameDriver(GameEngine engine, HostOptions options)
{
    /// <summary>The exit code of a run whose output (statistics, a screenshot) could not be written.</summary>
    public const int OutputFailureExitCode = 1;

    readonly RenderContext _render = new();
    readonly long _ticksPerMs = Stopwatch.Frequency / 1000;

    /// <summary>Kept only when a statistics file was asked for.</summary>
    public FrameStats? Stats { get; } = options.StatsPath is null ? null : new FrameStats();
    public RenderContext Render => _render;

    /// <summary>True once the game, the script or the frame limit has asked to stop.</summary>
    public bool Finished => engine.QuitRequested || FrameLimitReached;

    bool FrameLimitReached => options.Frames > 0 && engine.Time.FrameCount >= options.Frames;

    /// <summary>One frame. <paramref name="readInput"/> writes real input when no script drives it;
    /// <paramref name="draw"/> draws (null headless) and may save a picture.</summary>
    public void RunFrame(float realDelta, Action? readInput, Action<RenderContext, string?>? draw)
    {
        string? screenshot = null;
        if (options.Script is { } script)
        {
            if (Stats is { } stats) script.Context.RestartStats ??= stats.Restart;
            script.Tick(realDelta);
            screenshot = script.Context.ScreenshotRequest;
        }
        else readInput?.Invoke();
        if (options.ScreenshotPath is not null && engine.Time.FrameCount + 1 == options.ScreenshotFrame) screenshot = options.ScreenshotPath;

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        engine.Update(realDelta);
        long updated = Stopwatch.GetTimestamp();
        _render.DrawCalls = 0;
        _render.Width = engine.Screen.Width;
        _render.Height = engine.Screen.Height;
        draw?.Invoke(_render, screenshot);
        long drawn = Stopwatch.GetTimestamp();
        engine.EndFrame();
        long ended = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // End-of-frame work (routines, destruction) counts as update time.
        float updateMs = (float)(updated - start + ended - drawn) / _ticksPerMs;
        float drawMs = (float)(drawn - updated) / _ticksPerMs;
        Stats?.Record(updateMs, drawMs, allocated, _render.DrawCalls);

        if (screenshot is not null && screenshot == options.ScreenshotPath) engine.Quit(0);
        if (options.Script is { IsFinished: true }) engine.Quit(0);
    }

    /// <summary>
    /// Program end: a script cut short fails, destruction hooks run, then the statistics file is written.
    /// Answers the exit code; an output that could not be written makes a successful run's code 1.
    /// </summary>
    public int Finish()
    {
        int code = engine.ExitCode;
        // A script passes only by running to its end (or its own quit): anything else ending the run fails it.
        if (code == 0 && options.Script is { IsFinished: false } script)
        {
            script.Abandon(FrameLimitReached ? $"--frames {options.Frames} ended the run before this line was done"
                : engine.QuitRequested ? "the program was asked to quit before this line was done"
                : "the window was closed before this line was done");
            code = ScriptRunner.FailureExitCode;
        }
        engine.Shutdown();
        if (Stats is not null && options.StatsPath is not null && !TryWriteStats(Stats, options.StatsPath) && code == 0) code = OutputFailureExitCode;
        return code;
    }

    bool TryWriteStats(FrameStats stats, string path)
    {
        try
        {
            stats.WriteJson(path, engine);
            Log.Info($"frame statistics written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the frame statistics to {path}: {e.Message}");
            return false;
        }
    }
}
