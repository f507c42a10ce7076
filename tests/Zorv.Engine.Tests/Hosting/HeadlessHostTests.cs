/*
 * Runs the engine through the headless host and checks the frame count, the exit code and the JSON
 * statistics left behind, then reads the text of the check view. The fixture supplies a fresh
 * engine that rethrows exceptions from hooks, so a failing hook fails the test.
 */
using Zorv.Engine.Hosting;

namespace Zorv.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : EngineFixture
{
    [Fact]
    public void The_engine_check_scene_runs_steady_frames_without_allocating_and_writes_its_statistics()
    {
        Engine.Scenes.Register(EngineCheckScene.Create());
        Engine.Scenes.LoadScene(EngineCheckScene.Name);
        string stats = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zorv-stats-{Guid.NewGuid():N}.json");
        try
        {
            int code = new HeadlessHost().Run(Engine, new HostOptions { Frames = 300, StatsPath = stats });
            Assert.Equal(0, code);
            Assert.Equal(300, Engine.Time.FrameCount);
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(stats));
            var root = json.RootElement;
            Assert.Equal(300, root.GetProperty("frames").GetInt32());
            // A maximum of zero is stricter than an average: not one measured frame may allocate.
            Assert.Equal(0, root.GetProperty("allocatedBytesPerFrame").GetProperty("max").GetDouble());
            Assert.True(root.GetProperty("updateMs").GetProperty("p50").GetDouble() >= 0);
        }
        finally
        {
            File.Delete(stats);
        }
    }

    /// <summary>
    /// With no script the run itself succeeds, so the failed write decides the code, 1. In the
    /// second case the scene expectation fails first, and its code must survive the failed write.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1)]
    [InlineData(new[] { "expect-scene Elsewhere 0.1" }, Zorv.Engine.Scripting.ScriptRunner.FailureExitCode)]
    public void Statistics_that_cannot_be_written_make_a_successful_run_exit_with_1_and_keep_an_earlier_failure(string[] script, int exitCode)
    {
        if (!OperatingSystem.IsLinux()) return;
        var options = new HostOptions { Frames = 30, StatsPath = "/dev/full", Script = Zorv.Engine.Scripting.ScriptRunner.Parse(script, Engine) };
        Assert.Equal(exitCode, new HeadlessHost().Run(Engine, options));
    }

    [Fact]
    public void The_check_view_shows_the_clocks_and_the_pointer()
    {
        var view = new GameObject("check").AddComponent<EngineCheckView>();
        Engine.Input.SetPointer(new Vector2(12, 34), held: true);
        Engine.Time.Speed = 0.5f;
        // 60 frames of 1/60 s make 1.00 s of real time, and speed 0.5 halves that to 0.50 s of
        // game time.
        Frames(60);
        string text = view.Describe();
        Assert.Contains("frame 60", text);
        Assert.Contains("game time 0.50 s", text);
        Assert.Contains("real time 1.00 s", text);
        Assert.Contains("pointer 12, 34  (down)", text);
    }
}
