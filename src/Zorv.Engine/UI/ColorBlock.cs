using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>The tints a control's graphic takes in each state (multiplied into its colour).</summary>
public readonly record struct ColorBlock(Rgba Normal, Rgba Highlighted, Rgba Pressed, Rgba Disabled)
{
    public static readonly ColorBlock Default = new(
        Rgba.White,
        new Rgba(245, 245, 245),
        new Rgba(200, 200, 200),
        new Rgba(200, 200, 200, 128));

    public Rgba For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
