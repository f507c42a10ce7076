using Zorv.Engine.Scripting;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Services.Device;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Boot;

[Collection(GameStateCollection.Name)]
public sealed class BootFlowTests : IDisposable
{
    readonly string _saves = Directory.CreateTempSubdirectory("zorv-boot-").FullName;

    [Fact]
    public void A_fresh_save_waits_at_the_gate_until_Agree_and_the_next_run_skips_the_gate()
    {
        // The block ends the first run and disposes its engine before the second run opens the
        // same folder.
        using (var first = new BootRun(_saves, new DesktopDeviceHost()))
        {
            first.Until(() => first.TopScreen == PrivacyView.ViewName, 5, "showing the consent dialog");
            // 120 frames are two seconds at BootRun's 1/60 s, time enough for a gate that opened
            // by itself to be noticed.
            first.Frames(120);
            Assert.Equal(SceneNames.PrivacyGate, first.Scene);

            // Declining keeps the gate closed and the dialog on offer.
            first.Tap("BG/btnDecline");
            first.Frames(30);
            Assert.Equal(SceneNames.PrivacyGate, first.Scene);
            Assert.Equal(PrivacyView.ViewName, first.TopScreen);
            Assert.True(UIMgr.Instance.TopUI!.GameObject.Find("BG/txtDeclined")!.ActiveSelf);
            Assert.False(SystemUtils.HasConsent);

            first.Tap("BG/btnAgree");
            first.Until(() => first.Scene == SceneNames.StartUp, 30, "in the start-up scene");
            first.Until(() => first.TopScreen == UIMgr.LoadViewName, 5, "showing the loading screen");
        }

        // The menu itself is reached in the scripted runs below; here only the gate is in question.
        var device = new RecordingDeviceHost();
        using var second = new BootRun(_saves, device);
        second.Until(() => second.Scene == SceneNames.StartUp, 5, "past the gate");
        // The recording host notes the requests made of it, so an empty list shows that the stored
        // consent alone opened the gate.
        Assert.Empty(device.Calls);
    }

    [Fact]
    public void The_program_run_by_scripts_agrees_once_and_then_starts_straight_into_the_menu_and_its_sign_in()
    {
        Assert.Equal(0, Script(_saves, "expect-screen PrivacyView", "click PrivacyView/BG/btnAgree", "expect-scene MainMenu", "expect-screen MenuView"));
        // The second run is greeted by the day's sign-in over the menu.
        Assert.Equal(0, Script(_saves, "expect-scene MainMenu 2", "expect-screen SignView", "click SignView/BG/btnClose", "expect-screen MenuView"));
    }

    /// <summary>The program itself, headless, playing a script on a save folder; its exit code.</summary>
    static int Script(string saves, params string[] lines)
    {
        GameState.Reset(new DesktopDeviceHost());
        string script = Path.Combine(saves, "script.txt");
        Directory.CreateDirectory(saves);
        File.WriteAllLines(script, lines);
        return Zorv.Desktop.Program.Main(["--headless", "--save-dir", saves, "--script", script, "--log-level", "none"]);
    }

    [Fact]
    public void On_a_fresh_save_a_script_follows_the_guide_into_the_first_battle_and_a_press_outside_its_light_does_nothing()
    {
        const string start = "click MenuView/" + Zorv.Game.MenuUi.MenuView.StartButtonPath;
        string[] menu = ["click PrivacyView/BG/btnAgree", "expect-screen MenuView", "expect-screen GuideView"];
        // Straight to the start button: the guide over the menu takes the press, so no battle loads.
        Assert.Equal(ScriptRunner.FailureExitCode, Script(Path.Combine(_saves, "straight"), [.. menu, start, "expect-scene Warehouse 5"]));
        // The weapons tab, the first weapon's level-up, the hub tab, then the start button: each click waits
        // until its control is lit and standing still, so the script needs no pauses.
        Assert.Equal(0, Script(Path.Combine(_saves, "guided"),
        [
            .. menu, "click MenuView/Bottom/Tabs/btn1",
            "click MenuView/Pager/Content/Page1/List/Viewport/Content/Row/UnLocked/btnUpLevel",
            "click MenuView/Bottom/Tabs/btn2", start, "expect-scene Warehouse 20",
        ]));
    }

    [Theory]
    [InlineData("expect-screen PrivacyView", 0)]
    [InlineData("expect-screen MenuView 0.2", ScriptRunner.FailureExitCode)]
    public void A_script_can_expect_the_top_screen(string line, int exitCode)
    {
        using var run = new BootRun(_saves, new DesktopDeviceHost());
        var script = ScriptRunner.Parse([line, "quit"], run.Engine);
        // The cap of 60 passes, one second of game time, makes a script that never quits fail the
        // next assertion instead of hanging.
        for (int i = 0; i < 60 && !run.Engine.QuitRequested; i++)
        {
            script.Tick(1f / 60f);
            run.Frames(1);
        }
        Assert.True(run.Engine.QuitRequested);
        Assert.Equal(exitCode, run.Engine.ExitCode);
    }

    public void Dispose()
    {
        GameState.Reset(new DesktopDeviceHost());
        // The scripted runs pass a log level of none; the level is static and would otherwise stay
        // so for later tests.
        Log.Level = LogLevel.Info;
        Directory.Delete(_saves, recursive: true);
    }
}
