using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Boot;

/// <summary>
/// The menu scene's controller: opens the main menu under its own node, stops menu input while loading, and
/// runs the tutorial overlay: the first guide request opens it on the top layer, later ones re-target it, a
/// close request closes it. The pages lock their own scrolling while it shows.
/// </summary>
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
    /// <summary>The open tutorial overlay, or none.</summary>
    public UIBase? m_GuideView { get; private set; }

    protected internal override void TakeInputSwitch(GameObject eventSystem) => go_EventSystem = eventSystem;

    protected override void OnAwake()
    {
        Listen(UIEvents.LoadViewShow, LoadViewShow);
        Listen(UIEvents.GuideViewShow, GuideViewShow);
        Listen(UIEvents.GuideViewClose, GuideViewClose);
        Listen(UIEvents.GuideControl, GuideControl);
    }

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

    // The overlay announces itself however it was opened (also from the pop-up queue), so a request finds it.
    void GuideViewShow(object? payload) => m_GuideView = payload is UIBase { Name: UIMgr.GuideViewName } guide ? guide : null;

    void GuideViewClose(object? payload)
    {
        if (payload == m_GuideView) m_GuideView = null;
    }

    void GuideControl(object? payload)
    {
        if (payload is not GuideArgs args) return;
        if (args.isClose)
        {
            if (m_GuideView is { IsDestroyed: false } open) open.Close();
            m_GuideView = null;
            return;
        }
        if (m_GuideView is null or { IsDestroyed: true }) m_GuideView = UIMgr.Instance.ShowUI(UIMgr.GuideViewName)?.GetComponent<UIBase>();
        m_GuideView?.Show(args);
    }

    /// <summary>The player's music and sound switches, then one of the menu tracks drawn at random.</summary>
    static void StartMusic() => AudioManger.Instance.ApplySettings();

    static IEnumerator<Wait?> MusicWhenReady(Task sounds)
    {
        yield return Wait.Until(() => sounds.IsCompleted);
        StartMusic();
    }
}
