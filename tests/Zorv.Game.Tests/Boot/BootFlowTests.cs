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
        using (var first = new BootRun(_saves, new DesktopDeviceHost()))
        {
            first.Until(() => first.TopScreen == PrivacyView.ViewName, 5, "showing the consent dialog");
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
        Assert.Empty(device.Calls);
    }

    [Fact]
    public void The_program_run_by_scripts_agrees_once_and_then_starts_straight_into_the_menu_and_its_sign_in()
    {
        int Run(params string[] lines)
        {
            GameState.Reset(new DesktopDeviceHost());
            string script = Path.Combine(_saves, "script.txt");
            File.WriteAllLines(script, lines);
            return Zorv.Desktop.Program.Main(["--headless", "--save-dir", _saves, "--script", script, "--log-level", "none"]);
        }

        Assert.Equal(0, Run("expect-screen PrivacyView", "click PrivacyView/BG/btnAgree", "expect-scene MainMenu", "expect-screen MenuView"));
        // The second run is greeted by the day's sign-in over the menu.
        Assert.Equal(0, Run("expect-scene MainMenu 2", "expect-screen SignView", "click SignView/BG/btnClose", "expect-screen MenuView"));
    }

    [Theory]
    [InlineData("expect-screen PrivacyView", 0)]
    [InlineData("expect-screen MenuView 0.2", ScriptRunner.FailureExitCode)]
    public void A_script_can_expect_the_top_screen(string line, int exitCode)
    {
        using var run = new BootRun(_saves, new DesktopDeviceHost());
        var script = ScriptRunner.Parse([line, "quit"], run.Engine);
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
        Log.Level = LogLevel.Info;
        Directory.Delete(_saves, recursive: true);
    }
}
