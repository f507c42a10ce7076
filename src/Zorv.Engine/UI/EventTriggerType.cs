namespace Zorv.Engine.UI;

/// <summary>The pointer notifications an <see cref="EventTrigger"/> can forward.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
