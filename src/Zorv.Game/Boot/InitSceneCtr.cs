using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Boot;

/// <summary>The start-up scene's controller: on "OpenStartView" it opens the loading screen towards the menu.</summary>
public sealed class InitSceneCtr : SceneCtr
{
    protected override void OnAwake() => Listen(UIEvents.OpenStartView, OpenStartView);

    /// <summary>To the menu, or straight into a level asked for on the command line.</summary>
    void OpenStartView(object? payload)
    {
        if (LevelLaunch.TryStartRequested()) return;
        UIMgr.Instance.ShowUI(UIMgr.LoadViewName)?.GetComponent<UIBase>()?.Show(SceneNames.MainMenu);
    }
}
