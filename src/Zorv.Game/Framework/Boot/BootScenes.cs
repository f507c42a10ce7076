using Zorv.Game.Content.Screens;
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Framework.Boot;

/// <summary>The scenes of the boot flow: the privacy gate, the menu and the start-up scene (third in the build list).</summary>
public static class BootScenes
{
    /// <summary>
    /// In a window the menu's load waits, off the game thread, for <paramref name="soundsReady"/> (the menu
    /// starts its music at once), so the loading screen keeps drawing instead of the first menu frame
    /// stalling. Headless frames do not follow the clock, so there the wait stays inside the frame.
    /// </summary>
    public static void Register(SceneManager scenes, Task? soundsReady = null)
    {
        var engine = Zorv.Engine.Engine.Current;
        scenes.Register(new SceneDefinition(SceneNames.PrivacyGate, BuildPrivacyGate));
        scenes.Register(new SceneDefinition(SceneNames.MainMenu, (scene, _) => BuildMainMenu(scene), soundsReady is null ? null : _ =>
        {
            if (!engine.IsHeadless) soundsReady.Wait();
            return null;
        }));
        scenes.Register(new SceneDefinition(SceneNames.StartUp, BuildStartUp));
        if (scenes.IndexOf(SceneNames.StartUp) != SceneNames.StartUpBuildIndex)
            throw new InvalidOperationException($"the start-up scene must be number {SceneNames.StartUpBuildIndex} of the build list");
    }

    /// <summary>Waits for consent; the dialog opens on this scene's interface.</summary>
    static void BuildPrivacyGate(Scene scene)
    {
        var controller = SceneLayers.Build(new SceneCtr());
        ScreenLook.SceneBackdrop(controller.m_Canvas!.GameObject);
        new GameObject("StartLoading").AddComponent<StartLoading>();
    }

    /// <summary>The persistent managers are made here once per run; then the loading screen takes the game to the menu.</summary>
    static void BuildStartUp(Scene scene)
    {
        SceneLayers.Build(new InitSceneCtr());
        var manager = new GameObject("GameManager");
        manager.AddComponent<TimeWJ>();
        manager.AddComponent<GameManager>();
        new GameObject("SDKMgr").AddComponent<SDKMgr>();
    }

    static void BuildMainMenu(Scene scene) => SceneLayers.Build(new MenuSceneCtr(), underCanvas: true);
}
