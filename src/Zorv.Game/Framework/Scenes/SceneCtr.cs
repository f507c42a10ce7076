using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Framework.Scenes;

/// <summary>
/// A scene's controller: on creation it makes the scene's message canvas and hands the scene's interface
/// layers to the screen manager. Scenes set the fields when they build the controller.
/// </summary>
public class SceneCtr : Component
{
    public Canvas? m_Canvas;
    public GameObject? m_UIHide;
    public GameObject? m_UIActive;
    public GameObject? m_UIFirst;
    /// <summary>The interface camera node; moved to the top level of the scene.</summary>
    public GameObject? UICamera;
    /// <summary>Template of the message canvas (floating messages and the loading screen).</summary>
    public Template? MessageCavas;

    readonly List<(string Key, UIDispatcher.OnActionHandler Handler)> _listening = [];

    protected override void Awake()
    {
        UICamera?.SetParent(null);
        var messageCanvas = MessageCavas?.Instantiate();
        UIMgr.Instance.SetCanvas(m_Canvas, m_UIHide, m_UIActive, m_UIFirst, messageCanvas);
        OnAwake();
    }

    protected override void Start() => OnStart();

    protected override void OnDestroy()
    {
        foreach (var (key, handler) in _listening) UIDispatcher.Instance.RemoveEventListener(key, handler);
        _listening.Clear();
    }

    /// <summary>Listens to a UI event until the controller is destroyed.</summary>
    protected void Listen(string key, UIDispatcher.OnActionHandler handler)
    {
        UIDispatcher.Instance.AddEventListener(key, handler);
        _listening.Add((key, handler));
    }

    /// <summary>The scene's input-event object, handed over when the scene is built; a controller that switches input off keeps it.</summary>
    protected internal virtual void TakeInputSwitch(GameObject eventSystem) { }

    protected virtual void OnAwake() { }
    protected virtual void OnStart() { }
}
