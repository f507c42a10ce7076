using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// Opens screens by name on the current scene's interface layers, keeps them on a stack, tells the covered
/// screen when it is covered and uncovered, routes the back key, shows floating messages and runs the queue
/// of pending pop-ups. It outlives scenes: each scene hands it its layers.
/// </summary>
public sealed class UIMgr : Singleton<UIMgr>, IDisposable
{
    public const string Const_AddUIPanelEvent = UIEvents.Const_AddUIPanelEvent;
    public const string LoadViewName = "LoadView";
    public const string GuideViewName = "GuideView";
    /// <summary>Screen templates lie under this resource folder.</summary>
    public const string TemplateFolder = "UI/";
    const string MessagePoolName = "ItemMessage";

    /// <summary>Press curve of button clicks: 0 → 0.2 at the half → 0, flat tangents.</summary>
    readonly EaseCurve m_OnButtonClickScaleCurve;
    readonly Queue<UIMgrPanelEvent> ShowViewName = new();
    /// <summary>Opened screens, the most recent last.</summary>
    readonly List<UIBase> m_UIStack = [];
    readonly UIDispatcher.OnActionHandler _addPanelEvent;
    readonly UIDispatcher.OnActionHandler _showMessage;
    readonly Action _showNext;

    /// <summary>The current back-key handler; empty until a screen starts.</summary>
    public Action? phoneClickBack;

    // The main canvas and the hidden layer are kept as the scene hands them over; no screen goes there.
    Canvas? m_Canvas;
    GameObject? m_UIHide;
    GameObject? m_UIActive;
    GameObject? m_UIFirst;
    GameObject? m_MessageCavas;
    UIBase? m_CurrentUI;

    public UIMgr()
    {
        m_OnButtonClickScaleCurve = new EaseCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.2f), new Keyframe(1f, 0f));
        _addPanelEvent = AddUIPanelEvent;
        _showMessage = ShowMessage;
        _showNext = ShowUIPanelEvent;
        UIDispatcher.Instance.AddEventListener(Const_AddUIPanelEvent, _addPanelEvent);
        UIDispatcher.Instance.AddEventListener(UIEvents.Message, _showMessage);
    }

    public EaseCurve OnButtonClickScaleCurve => m_OnButtonClickScaleCurve;
    /// <summary>The most recently opened screen; a close never resets it.</summary>
    public UIBase? CurrentUI => m_CurrentUI;
    public int ShowViewCount => ShowViewName.Count;
    public int StackCount => m_UIStack.Count;
    /// <summary>The screen on top of the stack, or null.</summary>
    public UIBase? TopUI => m_UIStack.Count > 0 ? m_UIStack[^1] : null;
    /// <summary>The screen on top; under an overlay on top (the tutorial's guide), the screen it lies over.</summary>
    public UIBase? TopScreen => TopUI is { IsOverlay: true } && m_UIStack.Count > 1 ? m_UIStack[^2] : TopUI;

    /// <summary>The scene's interface layers, handed over by its controller when it is created.</summary>
    public void SetCanvas(Canvas? canvas, GameObject? uIHide, GameObject? uIActive, GameObject? uIFirst, GameObject? MessageCavas)
    {
        m_Canvas = canvas;
        m_UIHide = uIHide;
        m_UIActive = uIActive;
        m_UIFirst = uIFirst;
        m_MessageCavas = MessageCavas;
    }

    /// <summary>Opens the screen "UI/" + name and pushes it; null (and a log line) when there is no such template.</summary>
    public GameObject? ShowUI(string uiName, GameObject? tparent = null)
    {
        if (uiName == LoadViewName) tparent = m_MessageCavas;
        else if (uiName == GuideViewName) tparent = m_UIFirst;
        tparent ??= m_UIActive;

        var template = GameEngine.Current.Resources.Load<Template>(TemplateFolder + uiName);
        if (template is null)
        {
            Log.Error("Resources no ui:" + uiName);
            return null;
        }

        var instance = template.Instantiate(tparent);
        instance.Name = uiName;
        instance.SetParent(tparent, worldPositionStays: false);
        instance.LocalPosition = Vector3.Zero;
        instance.LocalRotation = Quaternion.Identity;
        instance.LocalScale = Vector3.One;
        instance.SetActive(true);
        Log.Info($"screen opened: {uiName}");

        var screen = instance.GetComponent<UIBase>();
        if (screen is null) return instance;
        if (IsLive(TopUI)) TopUI!.ViewOut();
        m_UIStack.Add(screen);
        screen.LastUI = m_CurrentUI;
        m_CurrentUI = screen;
        ForgetClosedScreens(screen);
        return instance;
    }

    /// <summary>
    /// Each screen remembers the one opened before it; the first closed one in that chain is forgotten, so the
    /// chain never holds screens of past scenes and everything they reach (a leak of one scene per load).
    /// </summary>
    static void ForgetClosedScreens(UIBase newest)
    {
        for (var screen = newest; screen.LastUI is { } before; screen = before)
        {
            if (IsLive(before)) continue;
            screen.LastUI = null;
            return;
        }
    }

    /// <summary>
    /// Takes a destroyed screen off the stack (screens call it from their destruction). When it was on top,
    /// the new top gets the back key and is told it is back; a screen closed under another (a queued pop-up
    /// whose successor opened as it closed) just leaves, so the stack never keeps a dead screen over a live one.
    /// </summary>
    public void RemoveView(UIBase screen)
    {
        int at = m_UIStack.LastIndexOf(screen);
        if (at < 0) return;
        m_UIStack.RemoveAt(at);
        if (at != m_UIStack.Count || m_UIStack.Count == 0 || !IsLive(m_UIStack[^1])) return;
        var top = m_UIStack[^1];
        top.RegisterPhoneClickBack();
        top.ViewGoBack();
    }

    /// <summary>Forgets the stack without touching the screens (a scene change destroys them).</summary>
    public void ClearStack() => m_UIStack.Clear();

    public bool IsShowViewName(string viewName)
    {
        foreach (var panel in ShowViewName)
            if (string.Equals(panel.m_ViewName, viewName, StringComparison.Ordinal)) return true;
        return false;
    }

    public void AddUIPanelEvent(object? p)
    {
        if (p is UIMgrPanelEvent panel) ShowViewName.Enqueue(panel);
    }

    /// <summary>
    /// Opens the head of the queue; closing it opens the next one. A queued name without a template is
    /// dropped and the next one tried, so one missing window never holds up the rest.
    /// </summary>
    public void ShowUIPanelEvent()
    {
        while (ShowViewName.Count > 0)
        {
            var head = ShowViewName.Peek();
            var screen = ShowUI(head.m_ViewName)?.GetComponent<UIBase>();
            if (screen is not null)
            {
                screen.Show(head.m_Obj);
                screen.OnCloseAction = _showNext;
            }
            ShowViewName.Dequeue();
            if (screen is not null) return;
        }
    }

    /// <summary>A floating message on the message canvas, from the "ItemMessage" pool.</summary>
    public void ShowMessage(object? p)
    {
        var go = PoolManager.Instance.GetObject(MessagePoolName);
        if (go is null) return;
        go.SetParent(m_MessageCavas, worldPositionStays: false);
        go.LocalScale = Vector3.One;
        go.GetComponent<ItemMessage>()?.Show(p as string ?? p?.ToString() ?? "");
    }

    int _backKeyClaimedFrame = -10;

    /// <summary>Something drawn over every screen (an advert) takes the back key this frame; the screens get it
    /// again one frame after the last claim, whichever of the two looks at the key first.</summary>
    public void ClaimBackKey() => _backKeyClaimedFrame = GameEngine.Current.Time.FrameCount;

    /// <summary>Every frame: the back key (Escape) goes to the current back-key target.</summary>
    public void OnUpdate()
    {
        var engine = GameEngine.Current;
        if (engine.Time.FrameCount - _backKeyClaimedFrame <= 1) return;
        if (engine.Input.GetKeyDown(Key.Escape)) phoneClickBack?.Invoke();
    }

    public void RegisterPhoneClickBack(Action? action) => phoneClickBack = action;

    /// <summary>Screens taller than 9:16 match the reference width, others its height.</summary>
    public static void SetUICanvasScale(CanvasScaler mCanvas)
    {
        var screen = GameEngine.Current.Screen;
        float aspect = (float)screen.Width / screen.Height;
        mCanvas.MatchWidthOrHeight = aspect < 0.5625f ? 0f : 1f;
    }

    public void Dispose()
    {
        ClearStack();
        UIDispatcher.Instance.RemoveEventListener(Const_AddUIPanelEvent, _addPanelEvent);
        UIDispatcher.Instance.RemoveEventListener(UIEvents.Message, _showMessage);
    }

    // A screen whose destruction is only asked for still counts, as it is still on screen this frame.
    static bool IsLive(UIBase? screen) => screen is not null && !screen.IsDestroyed;
}
