using Zorv.Engine.UI;

namespace Zorv.Game.Style;

/// <summary>
/// The look of a styled button in each state: the face and its lip in the button's colours, the lip half
/// sunk while pressed, and greyed out with a soft label when switched off.
/// </summary>
public sealed class ButtonLook : Component
{
    Button? _button;
    Image? _face;
    Label? _label;

    public Rgba Face { get; set; } = Palette.Primary;
    public Rgba Lip { get; set; } = Palette.PrimaryLip;
    public Rgba TextOutline { get; set; } = Palette.PrimaryOutline;

    internal void Bind(Button button, Image face, Label? label)
    {
        _button = button;
        _face = face;
        _label = label;
        button.Colors = new ColorBlock(Rgba.White, new Rgba(255, 255, 255), new Rgba(226, 226, 226), Rgba.White);
        button.StateChanged.AddListener(Apply);
        Apply(button.State);
    }

    protected override void OnEnable()
    {
        if (_button is not null) Apply(_button.State);
    }

    void Apply(SelectionState state)
    {
        if (_face is null) return;
        bool disabled = state == SelectionState.Disabled;
        _face.Color = disabled ? Palette.Disabled : Face;
        _face.ShadowColor = disabled ? Palette.DisabledLip : Lip;
        _face.ShadowOffset = new Vector2(0f, state == SelectionState.Pressed ? -StyleMetrics.ButtonLip / 2f : -StyleMetrics.ButtonLip);
        if (_label is null) return;
        _label.Color = disabled ? Palette.DisabledText : Palette.TextOnDark;
        _label.OutlineColor = disabled ? Rgba.Clear : TextOutline;
    }
}
