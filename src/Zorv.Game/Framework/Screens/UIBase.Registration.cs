using Zorv.Engine.UI;

namespace Zorv.Game.Framework.Screens;

// Button registration: each operation wraps the callback so it receives the node of the given element.
public abstract partial class UIBase
{
    /// <summary>Adds a click listener; listeners accumulate, so registering twice calls twice.</summary>
    public void RegBtnClick(Button button, ButtonClick bc)
    {
        var node = button.GameObject;
        button.OnClick.AddListener(() => bc(node));
    }

    public void RegBtnClick(Button button, BUttonClickInt bc, int i)
    {
        var node = button.GameObject;
        button.OnClick.AddListener(() => bc(node, i));
    }

    public void RegEventTriggerOnEnter(Component button, ButtonClick bc) => AddTrigger(button, EventTriggerType.PointerEnter, bc);
    public void RegEventTriggerOnClick(Component button, ButtonClick bc) => AddTrigger(button, EventTriggerType.PointerClick, bc);
    public void RegEventTriggerOnDown(Component button, ButtonClick bc) => AddTrigger(button, EventTriggerType.PointerDown, bc);
    public void RegEventTriggerOnUp(Component button, ButtonClick bc) => AddTrigger(button, EventTriggerType.PointerUp, bc);
    public void RegEventTriggerOnExit(Component button, ButtonClick bc) => AddTrigger(button, EventTriggerType.PointerExit, bc);

    public void RegPointOnDown(Component button, ButtonClick bc) => SetPointer(button, bc, static (p, c) => p.pointerDown = c);
    public void RegPointOnUp(Component button, ButtonClick bc) => SetPointer(button, bc, static (p, c) => p.pointerUp = c);
    public void RegPointOnExit(Component button, ButtonClick bc) => SetPointer(button, bc, static (p, c) => p.pointerExit = c);

    /// <summary>An entry on the element's event trigger (added when it has none).</summary>
    static void AddTrigger(Component button, EventTriggerType type, ButtonClick bc)
    {
        var node = button.GameObject;
        var trigger = node.GetComponent<EventTrigger>() ?? node.AddComponent<EventTrigger>();
        trigger.Add(type, _ => bc(node));
    }

    /// <summary>Only a button that carries a <see cref="UIPointer"/> takes pointer callbacks.</summary>
    static void SetPointer(Component button, ButtonClick bc, Action<UIPointer, ButtonClick> assign)
    {
        var pointer = button.GameObject.GetComponent<UIPointer>();
        if (pointer is null) return;
        pointer.trans = button.GameObject;
        assign(pointer, bc);
    }
}
