using Zorv.Game.Boot;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Services.Device;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Boot;

/// <summary>
/// The screens of a first run that wait (for the player's consent, for the bar to fill, for a choice in the menu)
/// make no garbage per frame, on a real save folder whose store would answer a query with allocations.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class IdleScreenTests : IDisposable
{
    readonly string _saves = Directory.CreateTempSubdirectory("zorv-idle-").FullName;

    static long AllocatedOver(BootRun run, int frames) => Garbage.Over(() => run.Frames(frames));

    [Fact]
    public void The_consent_dialog_the_loading_screen_and_the_menu_wait_without_allocating()
    {
        using var run = new BootRun(_saves, new DesktopDeviceHost());
        run.Until(() => run.TopScreen == PrivacyView.ViewName, 5, "showing the consent dialog");
        // The dialog's pop-in ends after 0.2 s; its finished tween fills the tween pool's list once.
        run.Frames(30);
        Assert.Equal(0, AllocatedOver(run, 120));
        Assert.Equal(SceneNames.PrivacyGate, run.Scene);

        // The bar fills by 2 % a frame, so the loading screen stays for at least 50 frames.
        run.Tap("BG/btnAgree");
        run.Until(() => run.TopScreen == UIMgr.LoadViewName, 30, "showing the loading screen");
        run.Frames(2);
        Assert.Equal(0, AllocatedOver(run, 20));
        Assert.Equal(UIMgr.LoadViewName, run.TopScreen);

        run.Until(() => run.Scene == SceneNames.MainMenu && run.TopScreen == MenuSceneCtr.MenuViewName, 300, "in the menu");
        run.Frames(30);
        Assert.Equal(0, AllocatedOver(run, 120));
    }

    public void Dispose()
    {
        GameState.Reset(new DesktopDeviceHost());
        Directory.Delete(_saves, recursive: true);
    }
}
