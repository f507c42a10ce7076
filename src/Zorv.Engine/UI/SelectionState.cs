namespace Zorv.Engine.UI;

/// <summary>How a control looks: at rest, under the pointer, held down, or switched off.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
