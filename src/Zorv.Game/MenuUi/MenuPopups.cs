using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The windows the main menu queues when it is entered, each with the rule that says whether it is due and
/// the payload it is opened with. The menu queues the offline earnings first (they are asked for by their
/// own event), then every due window here by its order, then the tutorial guides; the screen manager
/// shows them one after another, each as the one before it closes. A window whose template the game does
/// not have is never queued.
/// </summary>
public sealed class MenuPopups : Singleton<MenuPopups>
{
    /// <summary>Places in the queue; windows of equal order keep the order they were registered in.</summary>
    public const int SignOrder = 100, OfferOrder = 200, RatingOrder = 300;

    readonly List<MenuPopup> _popups = [];

    public MenuPopups()
    {
        // The daily sign-in greets the first menu of a run, except the very first run after installation.
        Register(MainVew.SignViewName, SignOrder, entry =>
            entry.FirstOfRun && !PlayerModel.Instance.IsFristOpen && Rewards.SignView.ShouldShow());
    }

    public IReadOnlyList<MenuPopup> Popups => _popups;

    /// <summary>
    /// Adds a window to the menu's start-up queue, or replaces the rule of a window already registered.
    /// <paramref name="isDue"/> is asked at each entry to the menu; <paramref name="payload"/> (optional)
    /// builds what the window's Show receives.
    /// </summary>
    public void Register(string viewName, int order, Func<MenuEntry, bool> isDue, Func<object?>? payload = null)
    {
        _popups.RemoveAll(p => p.ViewName == viewName);
        int at = _popups.FindIndex(p => p.Order > order);
        var popup = new MenuPopup(viewName, order, isDue, payload);
        if (at < 0) _popups.Add(popup);
        else _popups.Insert(at, popup);
    }

    /// <summary>Queues, in order, every registered window that is due now and that the game has.</summary>
    public void QueueDue(MenuEntry entry)
    {
        var resources = GameEngine.Current.Resources;
        foreach (var popup in _popups)
            if (resources.Contains(UIMgr.TemplateFolder + popup.ViewName) && popup.IsDue(entry))
                Queue(popup.ViewName, popup.Payload?.Invoke());
    }

    /// <summary>Puts a window at the end of the screen manager's queue of pop-ups.</summary>
    public static void Queue(string viewName, object? payload = null) =>
        UIDispatcher.Instance.Dispatch(UIMgr.Const_AddUIPanelEvent, new UIMgrPanelEvent(viewName, payload));
}

/// <summary>A start-up window: its template name, its place in the queue, when it is due and its payload.</summary>
public sealed record MenuPopup(string ViewName, int Order, Func<MenuEntry, bool> IsDue, Func<object?>? Payload);

/// <summary>What a start-up rule knows about this entry to the menu.</summary>
/// <param name="FirstOfRun">The first menu since the program started (not a return from a battle).</param>
public readonly record struct MenuEntry(bool FirstOfRun);
