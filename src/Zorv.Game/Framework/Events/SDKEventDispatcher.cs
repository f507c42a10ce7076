namespace Zorv.Game.Framework.Events;

/// <summary>The dispatcher for analytics events.</summary>
public sealed class SDKEventDispatcher : DispatcherBase<SDKEventDispatcher, object, object>
{
}
