using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Boot;

/// <summary>A battle scene's controller: opens the battle screen when the battle asks, and steps aside while loading.</summary>
public sealed class BattleSceneCtr : SceneCtr
{
    public const string GameViewName = "GameView";

    /// <summary>Where the battle manager places the touch controls.</summary>
    public GameObject? InputControlParent;

    protected override void OnAwake()
    {
        Listen(UIEvents.OpenGameView, OpenGameView);
        Listen(UIEvents.LoadViewShow, LoadViewShow);
    }

    /// <summary>Escape leaves the battle for the menu until a battle screen takes the back key.</summary>
    protected override void OnStart() => UIMgr.Instance.RegisterPhoneClickBack(LeaveForMenu);

    static void LeaveForMenu() => GameManager.Instacne?.LoadMainScene();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelLaunch.EndRequested();
    }

    void OpenGameView(object? payload) => UIMgr.Instance.ShowUI(GameViewName);

    void LoadViewShow(object? payload) => GameObject.SetActive(false);
}
