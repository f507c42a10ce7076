namespace Zorv.Game.Framework.Screens;

/// <summary>A queued pop-up: the screen's template name and the payload handed to its Show.</summary>
public sealed class UIMgrPanelEvent(string viewName, object? obj = null)
{
    public string m_ViewName { get; } = viewName;
    public object? m_Obj { get; } = obj;
}
