using Zorv.Engine.Tweens;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// Base of every screen: lifecycle hooks, button registration, the press and close animations and the
/// close path. A screen class that overrides Awake, Start or OnDestroy itself replaces the base step.
/// </summary>
public abstract partial class UIBase : Component
{
    /// <summary>A button callback receiving the node of the element that fired.</summary>
    public delegate void ButtonClick(GameObject node);
    /// <summary>As <see cref="ButtonClick"/>, with an integer chosen at registration (rows of like buttons).</summary>
    public delegate void BUttonClickInt(GameObject node, int index);

    const float PressSeconds = 0.1f;

    Action? _onPhoneClickBack;

    /// <summary>True while a press animation of this screen runs; clicks meanwhile are dropped.</summary>
    public bool clickAni { get; private set; }
    /// <summary>The screen that was current when this one opened.</summary>
    public UIBase? LastUI { get; internal set; }
    /// <summary>True for an overlay that lies over the screen beneath without replacing it (the tutorial guide).</summary>
    public virtual bool IsOverlay => false;
    /// <summary>True from the moment the screen starts to close: its buttons take no more presses.</summary>
    public bool IsClosing { get; private set; }
    /// <summary>Run by <see cref="Close"/> before the screen is destroyed.</summary>
    public Action? OnCloseAction { get; set; }

    protected override void Awake() => OnAwake();
    protected override void OnEnable() => OnBaseEnable();
    protected override void Start() => OnStart();

    protected override void OnDestroy()
    {
        UIMgr.Instance.RemoveView(this);
        BeforOnDestroy();
    }

    public virtual void OnAwake() { }
    public virtual void OnBaseEnable() { }
    /// <summary>Base: this screen becomes the back-key target.</summary>
    public virtual void OnStart() => RegisterPhoneClickBack();
    public virtual void BeforOnDestroy() { }
    /// <summary>Called by the opener right after opening, with a screen-specific payload.</summary>
    public virtual void Show(object? obj) { }
    /// <summary>Another screen opened over this one.</summary>
    public virtual void ViewOut() { }
    /// <summary>This screen is on top again because the one above it was destroyed.</summary>
    public virtual void ViewGoBack() { }
    public virtual void OnPhoneClickBack() { }

    /// <summary>Closes once: a second close (a button pressed again during the close animation) does nothing.</summary>
    public virtual void Close()
    {
        if (IsDestroyed) return;
        IsClosing = true;
        var next = OnCloseAction;
        OnCloseAction = null;
        next?.Invoke();
        Hide();
    }

    public void Hide() => GameObject.Destroy(GameObject);

    public UIBase? OpenUI(string uiName, GameObject? parent = null) =>
        UIMgr.Instance.ShowUI(uiName, parent)?.GetComponent<UIBase>();

    public void ShowMessage(string str) => UIDispatcher.Instance.Dispatch(UIEvents.Message, str);

    public void ShowUIMgrEvenPanel() => UIMgr.Instance.ShowUIPanelEvent();

    /// <summary>Plays a named sound effect; the set-up points it at the sound manager, which lies above the screens' base.</summary>
    public static Action<string>? ClickSoundPlayer { get; set; }

    public void PlayBtnClickSound(string soundName) => ClickSoundPlayer?.Invoke(soundName);

    public void RegisterPhoneClickBack() => UIMgr.Instance.RegisterPhoneClickBack(_onPhoneClickBack ??= OnPhoneClickBack);

    /// <summary>The press animation on real time (it plays while the game is paused), then the action.</summary>
    public void ClickScaleAni(GameObject _scale, Action? action)
    {
        if (clickAni || IsClosing) return;
        clickAni = true;
        Tween.ScaleTo(_scale, Vector3.Zero, PressSeconds)
            .SetEase(UIMgr.Instance.OnButtonClickScaleCurve)
            .SetRealTime()
            .OnComplete(() =>
            {
                clickAni = false;
                if (!IsClosing) action?.Invoke();
            });
    }

    /// <summary>Pops out the "BG" child with its own animation settings, then closes; closes at once without one.</summary>
    public void DoCloseAni()
    {
        if (IsClosing) return;
        IsClosing = true;
        var pop = GameObject.Find("BG")?.GetComponent<PopAnimation>();
        if (pop is null)
        {
            Close();
            return;
        }
        pop.PlayClose(Close);
    }
}
