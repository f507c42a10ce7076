/*
 * Drives buttons with script lines such as "click TestView/btnOk" and checks what reached them and
 * how the script ended. The constructor registers the pointer actions and builds a screen with two
 * buttons and a hidden node; their callbacks write to one shared log, whose order the tests
 * compare. Run parses lines and lets a headless host step the engine until the script ends with an
 * exit code. Tests that need a script already waiting tick it by hand first, then pass the same
 * script to the host.
 */
using Zorv.Engine.Hosting;
using Zorv.Engine.Scripting;
using Zorv.Engine.Tweens;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

public sealed class PointerScriptTests : UiFixture
{
    readonly List<string> _log = [];

    public PointerScriptTests()
    {
        PointerScriptCommand.RegisterActions();
        var screen = Ui.Fill(Root, "TestView");
        var ok = CountingButton(screen.GameObject, "btnOk", () => _log.Add("ok"));
        ok.RectTransform().Place(new Vector2(0.5f, 0.7f), new Vector2(300f, 120f));
        var hold = CountingButton(screen.GameObject, "btnHold", () => _log.Add("hold clicked"));
        hold.RectTransform().Place(new Vector2(0.5f, 0.3f), new Vector2(300f, 120f));
        // Logs the raw down and up beside the click, so the log shows that the click comes after
        // the release.
        var trigger = hold.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => _log.Add("down"));
        trigger.Add(EventTriggerType.PointerUp, _ => _log.Add("up"));
        Ui.Node(screen.GameObject, "Hidden").GameObject.SetActive(false);
    }

    int Run(params string[] lines) => new HeadlessHost().Run(Engine, new HostOptions { Script = ScriptRunner.Parse(lines, Engine) });

    [Fact]
    public void Click_press_and_release_act_on_nodes_by_path_from_the_screen()
    {
        int code = Run("click TestView/btnOk", "click TestView/btnOk", "press TestView/btnHold", "frames 5", "release TestView/btnHold");

        Assert.Equal(0, code);
        Assert.Equal(["ok", "ok", "down", "up", "hold clicked"], _log);
    }

    [Fact]
    public void A_covered_node_is_waited_for_until_the_timeout_then_gets_no_click_and_the_script_goes_on()
    {
        // The blocker lies over the button for the whole run. Half a second is 30 frames at 60 a
        // second, and the range leaves room for the extra frame line and a few frames of overhead.
        // Running out of time on a covered node still ends with code 0, unlike a node that is
        // missing.
        Ui.Blocker(Root, "Dialog");
        Assert.Equal(0, Run("click TestView/btnOk 0.5", "frames 1"));
        Assert.Empty(_log);
        Assert.InRange(Engine.Time.FrameCount, 30, 36);
    }

    /// <summary>
    /// A window that pops in: its panel grows from a fifth of its size with a fast start, so its corner button
    /// runs from under a finger put down at once. The click waits until the panel stands still.
    /// </summary>
    [Fact]
    public void A_click_issued_as_a_window_opens_lands_after_its_opening_animation_and_hits_the_button()
    {
        var window = Ui.Fill(Root, "PopView");
        var panel = Ui.Node(window.GameObject, "BG").Place(new Vector2(0.5f), new Vector2(1000f, 1800f));
        var corner = CountingButton(panel.GameObject, "btnClose", () => _log.Add($"closed at scale {panel.GameObject.LocalScale.X:0.00}"));
        corner.RectTransform().Place(new Vector2(0.95f, 0.95f), new Vector2(100f, 100f));
        // The button's anchor point lies 450 units right of and 810 above the panel's centre at
        // full size, but only 90 and 162 at the starting scale of 0.2, so a click aimed at the
        // first frame would miss it later.
        Tween.ScaleTo(panel.GameObject, Vector3.One, 0.25f).From(new Vector3(0.2f)).SetEase(Ease.OutQuad);

        Assert.Equal(0, Run("click PopView/BG/btnClose"));
        Assert.Equal(["closed at scale 1.00"], _log);
    }

    [Fact]
    public void A_node_that_goes_away_while_awaited_ends_its_line_untouched_and_the_script_goes_on()
    {
        var ok = Root.Find("TestView/btnOk")!;
        ok.GetComponent<Button>()!.Interactable = false;
        var script = ScriptRunner.Parse(["click TestView/btnOk", "click TestView/btnHold"], Engine);
        // These ticks bring the script into its wait for the disabled button. The node has to
        // vanish during that wait: one hidden from the start would fail the script.
        for (int i = 0; i < 10; i++) script.Tick(Frame);
        ok.SetActive(false);

        Assert.Equal(0, new HeadlessHost().Run(Engine, new HostOptions { Script = script }));
        Assert.Equal(["down", "up", "hold clicked"], _log);
    }

    [Fact]
    public void A_switched_off_button_is_clicked_once_it_takes_input_and_a_refusal_of_the_game_is_waited_out()
    {
        var ok = Root.Find("TestView/btnOk")!.GetComponent<Button>()!;
        ok.Interactable = false;
        int refusing = 20;
        // Counts down only when asked about this button: it refuses 20 times, from 20 down to 1,
        // then agrees at 0 and leaves -1. The final check below zero thus proves that the script
        // kept asking until it was let through.
        TouchReadiness.Refuses = node => node == ok.GameObject && refusing-- > 0;
        try
        {
            var script = ScriptRunner.Parse(["click TestView/btnOk"], Engine);
            for (int i = 0; i < 10; i++) script.Tick(Frame);
            ok.Interactable = true;
            Assert.Equal(0, new HeadlessHost().Run(Engine, new HostOptions { Script = script }));
        }
        finally
        {
            // The hook is static, so it would otherwise go on refusing in later tests.
            TouchReadiness.Refuses = null;
        }
        Assert.Equal(["ok"], _log);
        Assert.True(refusing < 0);
    }

    /// <summary>
    /// The three lines cover a missing node, an inactive one and a path whose first part does not
    /// exist. The short timeout keeps the wait brief, and the empty log shows that the click after
    /// the failed line did not run.
    /// </summary>
    [Theory]
    [InlineData("click TestView/btnMissing 0.1")]
    [InlineData("press TestView/Hidden 0.1")]
    [InlineData("release Nowhere/btnOk 0.1")]
    public void A_missing_or_hidden_node_fails_the_script(string line)
    {
        Assert.Equal(ScriptRunner.FailureExitCode, Run("frames 1", line, "click TestView/btnOk"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_node_that_appears_a_moment_later_is_waited_for()
    {
        var late = Ui.Node(Root, "Late");
        late.GameObject.SetActive(false);
        CountingButton(late.GameObject, "btnGo", () => _log.Add("go"));
        var script = ScriptRunner.Parse(["click Late/btnGo"], Engine);
        // Thirty ticks pass with the button's parent inactive; the line names no timeout, so the
        // default must outlast them.
        for (int i = 0; i < 30; i++) script.Tick(Frame);
        late.GameObject.SetActive(true);

        Assert.Equal(0, new HeadlessHost().Run(Engine, new HostOptions { Script = script }));
        Assert.Equal(["go"], _log);
    }
}
