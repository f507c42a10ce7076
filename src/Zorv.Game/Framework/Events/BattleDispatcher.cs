namespace Zorv.Game.Framework.Events;

/// <summary>The dispatcher for the battle's gameplay events.</summary>
public sealed class BattleDispatcher : DispatcherBase<BattleDispatcher, object, object>
{
}
