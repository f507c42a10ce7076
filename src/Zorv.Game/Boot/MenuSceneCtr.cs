using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Boot;

/// <summary>The menu scene's controller: opens the main menu under its own node and stops menu input while loading.</summary>
public sealed class MenuSceneCtr : SceneCtr
{
    public const string MenuViewName = "MenuView";
    const string FirstStartKey = "First_StartGame";

    /// <summary>Scene nodes handed to the main menu.</summary>
    public List<GameObject> MenuViewSome = [];
    /// <summary>The scene's input-event object, switched off while a load runs.</summary>
    public GameObject? go_EventSystem;

    /// <summary>Done once the game's sounds can be played (none: they can).</summary>
    public Task? SoundsReady;

    public UIBase? m_MenuView { get; private set; }

    protected internal override void TakeInputSwitch(GameObject eventSystem) => go_EventSystem = eventSystem;

    protected override void OnAwake() => Listen(UIEvents.LoadViewShow, LoadViewShow);

    protected override void OnStart()
    {
        Time.Speed = 1f;
        m_MenuView = UIMgr.Instance.ShowUI(MenuViewName, GameObject)?.GetComponent<UIBase>();
        m_MenuView?.Show(MenuViewSome);
        // In a window the menu shows at once and its music follows when the sounds are loaded; headless, the
        // silent device needs only the clips' lengths, which are there from the start.
        if (SoundsReady is null || SoundsReady.IsCompleted || Engine.IsHeadless) StartMusic();
        else StartRoutine(MusicWhenReady(SoundsReady));
        if (PlayerPrefs.GetInt(FirstStartKey, 0) == 0)
        {
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.FirstMainUiEnter);
            PlayerPrefs.SetInt(FirstStartKey, 1);
        }
    }

    void LoadViewShow(object? payload) => go_EventSystem?.SetActive(false);

    /// <summary>The player's music and sound switches, then one of the menu tracks drawn at random.</summary>
    static void StartMusic() => AudioManger.Instance.ApplySettings();

    static IEnumerator<Wait?> MusicWhenReady(Task sounds)
    {
        yield return Wait.Until(() => sounds.IsCompleted);
        StartMusic();
    }
}
