namespace Zorv.Game.Framework.Events;

/// <summary>The dispatcher for screen and currency events.</summary>
public sealed class UIDispatcher : DispatcherBase<UIDispatcher, object, object>
{
}
