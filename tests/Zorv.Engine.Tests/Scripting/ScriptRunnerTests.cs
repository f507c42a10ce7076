/*
 * Runs small text scripts against a headless engine and checks parsing, timing, exit codes and
 * simulated input. The constructor registers and loads the EngineCheck scene, so that name is the
 * one an expect-scene line can find. ScriptRunner.Parse turns lines into a script and throws on a
 * bad one; HeadlessHost.Run then steps the engine until the script, a quit or a frame limit ends
 * the run, and returns the exit code. Quitter and InputProbe are components that act or record
 * from inside the run, where the test method itself has no turn.
 */
using Zorv.Engine.Hosting;
using Zorv.Engine.Scripting;

namespace Zorv.Engine.Tests.Scripting;

/// <summary>
/// Shares a collection with the other tests that touch process-wide state, because one test here
/// opens and closes the static log file.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class ScriptRunnerTests : EngineFixture
{
    public ScriptRunnerTests()
    {
        Engine.Scenes.Register(EngineCheckScene.Create());
        Engine.Scenes.LoadScene(EngineCheckScene.Name);
    }

    /// <summary>
    /// Parsing happens while the options are built, so a bad line throws before the host starts.
    /// </summary>
    int RunScript(params string[] lines) =>
        new HeadlessHost().Run(Engine, new HostOptions { Script = ScriptRunner.Parse(lines, Engine) });

    [Theory]
    [InlineData("jump 3", "script line 1: unknown action 'jump'")]
    [InlineData("wait", "script line 1: 'wait' takes 1 argument(s)")]
    [InlineData("frames x", "script line 1: 'x' is not a whole number")]
    [InlineData("key Hyper", "script line 1: unknown key 'Hyper'")]
    [InlineData("drag 1", "script line 1: 'drag' takes 2 to 3 arguments")]
    [InlineData("expect-scene", "script line 1: 'expect-scene' takes 1 to 2 arguments")]
    [InlineData("expect-scene Menu soon", "script line 1: 'soon' is not a number")]
    public void A_bad_line_is_refused_before_anything_runs(string line, string message)
    {
        var error = Assert.Throws<ScriptParseException>(() => ScriptRunner.Parse([line], Engine));
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_line_numbers_are_the_files()
    {
        var error = Assert.Throws<ScriptParseException>(() => ScriptRunner.Parse(["# a comment", "", "frames 2", "fly"], Engine));
        Assert.StartsWith("script line 4:", error.Message);
    }

    [Fact]
    public void Waits_and_frames_advance_time_and_the_script_end_quits_with_0()
    {
        int code = RunScript("frames 10", "wait 1", "expect-scene EngineCheck");
        Assert.Equal(0, code);
        // 10 frames plus 1 second at 60 frames per second make 70; the range leaves room for the
        // frames in which the script moves on and quits.
        Assert.InRange(Engine.Time.FrameCount, 70, 72);
    }

    [Fact]
    public void A_failed_expectation_ends_the_run_with_code_3()
    {
        int code = RunScript("expect-scene MainMenu 0.5", "frames 1000");
        Assert.Equal(ScriptRunner.FailureExitCode, code);
        // The 0.5 second timeout is 30 frames. A count near 1000 would mean the line after the
        // failed expectation still ran.
        Assert.InRange(Engine.Time.FrameCount, 30, 33);
    }

    [Theory]
    [InlineData(ScriptRunner.FailureExitCode, "frames 5", "expect-scene MainMenu 100")]
    [InlineData(ScriptRunner.FailureExitCode, "frames 5", "wait 10", "quit")]
    [InlineData(0, "frames 5", "expect-scene EngineCheck 100")]
    [InlineData(0, "frames 30")]
    public void A_frame_limit_that_cuts_a_script_short_fails_it_and_names_the_waiting_line(int exitCode, params string[] lines)
    {
        string logFolder = Directory.CreateTempSubdirectory("zorv-script-log-").FullName;
        Log.OpenFile(logFolder);
        try
        {
            int code = new HeadlessHost().Run(Engine, new HostOptions { Frames = 30, Script = ScriptRunner.Parse(lines, Engine) });
            // The log is closed before it is read, and closed again in the finally block in case
            // the run throws, so the folder can be deleted.
            Log.Close();
            Assert.Equal(exitCode, code);
            string log = File.ReadAllText(System.IO.Path.Combine(logFolder, Log.FileName));
            if (exitCode == 0) Assert.DoesNotContain("script line", log);
            else Assert.Contains($"script line 2 ({lines[1]}): --frames 30 ended the run before this line was done", log);
        }
        finally
        {
            Log.Close();
            Directory.Delete(logFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData(ScriptRunner.FailureExitCode, "frames 5", "expect-scene MainMenu 100")]
    [InlineData(0, "frames 5", "quit", "expect-scene MainMenu 100")]
    public void A_quit_from_outside_the_script_fails_a_waiting_line_and_the_scripts_own_quit_does_not(int exitCode, params string[] lines)
    {
        var quitter = new GameObject("quitter");
        quitter.DontDestroyOnLoad();
        quitter.AddComponent<Quitter>();
        Assert.Equal(exitCode, RunScript(lines));
    }

    /// <summary>Asks the engine to quit at frame 20, as a signal handler or the game would.</summary>
    public sealed class Quitter : Component
    {
        protected override void Update()
        {
            if (Time.FrameCount == 20) Engine.Quit(0);
        }
    }

    [Fact]
    public void Keys_are_held_for_one_frame_and_drags_move_a_pressed_finger()
    {
        var script = ScriptRunner.Parse(["key Escape", "drag 540 0 0.5", "quit"], Engine);
        var seen = new List<string>();
        var probeObject = new GameObject("probe");
        probeObject.DontDestroyOnLoad();
        var probe = probeObject.AddComponent<InputProbe>();
        probe.Seen = seen;
        new HeadlessHost().Run(Engine, new HostOptions { Script = script });

        // Counting exactly one of each event catches a key or press that is reported again on
        // later frames.
        Assert.Equal(1, seen.Count(s => s == "escape down"));
        Assert.Equal(1, seen.Count(s => s == "pointer down"));
        Assert.Equal(1, seen.Count(s => s == "pointer up"));
        // 540 reference units are half the width: from the centre to the right edge of a 540-pixel screen.
        Assert.Equal(540f, probe.LastHeldPosition.X, 1);
    }

    public sealed class InputProbe : Component
    {
        public List<string> Seen { get; set; } = [];
        public Vector2 LastHeldPosition { get; private set; }

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) Seen.Add("escape down");
            if (Input.PointerDown) Seen.Add("pointer down");
            if (Input.PointerUp) Seen.Add("pointer up");
            // Overwritten on each held frame, so after the run it holds the last position before
            // the finger was lifted, which is the end of the drag.
            if (Input.PointerHeld) LastHeldPosition = Input.PointerPosition;
        }
    }
}
