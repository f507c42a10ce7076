using Zorv.Game.Boot;
using Zorv.Game.Content.Screens;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Content.Scenes;

/// <summary>The scenes of the boot flow: the privacy gate, the menu and the start-up scene (third in the build list).</summary>
public static class BootScenes
{
    /// <param name="soundsReady">Done once the game's sounds are made; the menu's music waits for it.</param>
    public static void Register(SceneManager scenes, Task? soundsReady = null)
    {
        scenes.Register(new SceneDefinition(SceneNames.PrivacyGate, BuildPrivacyGate));
        scenes.Register(new SceneDefinition(SceneNames.MainMenu, _ => SceneLayers.Build(new MenuSceneCtr { SoundsReady = soundsReady }, underCanvas: true)));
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
}
