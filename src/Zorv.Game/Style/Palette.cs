
/*
 * Gives the widget builders one shared set of colours, fixed when the type initialises; StyleKit,
 * ButtonLook and AdWindow read them by name, so an edit here recolours each piece that uses the
 * field.
 */
namespace Zorv.Game.Style;

/// <summary>
/// The game's colours: a bright sky-blue world, cream panels with navy ink, orange for the main action,
/// blue for the second one, and one fixed colour per currency so a player knows them at a glance.
/// </summary>
public static class Palette
{
    public static readonly Rgba SkyTop = new(64, 140, 255);
    public static readonly Rgba SkyBottom = new(24, 46, 120);

    public static readonly Rgba Panel = new(255, 248, 236);
    public static readonly Rgba PanelInset = new(240, 230, 212);
    public static readonly Rgba PanelDark = new(22, 32, 64, 225);
    public static readonly Rgba PanelShadow = new(8, 14, 40, 90);
    public static readonly Rgba Overlay = new(8, 12, 30, 170);
    /// <summary>
    /// Same tint as Overlay with alpha 200 instead of 170, so more of the screen beneath is hidden.
    /// </summary>
    public static readonly Rgba SpotlightVeil = new(8, 12, 30, 200);

    public static readonly Rgba Ink = new(31, 42, 68);
    public static readonly Rgba InkMuted = new(104, 114, 140);
    public static readonly Rgba TextOnDark = new(255, 255, 255);
    public static readonly Rgba TextOnDarkMuted = new(186, 200, 230);

    public static readonly Rgba Primary = new(255, 159, 28);
    public static readonly Rgba PrimaryLip = new(204, 102, 0);
    /// <summary>
    /// Also outlines the advert window's title, so it isn't tied to buttons alone.
    /// </summary>
    public static readonly Rgba PrimaryOutline = new(170, 84, 0);
    public static readonly Rgba Secondary = new(61, 139, 255);
    public static readonly Rgba SecondaryLip = new(30, 86, 190);
    public static readonly Rgba SecondaryOutline = new(22, 64, 150);
    /// <summary>
    /// ButtonLook swaps this trio in for face, lip and label while a button is disabled, and clears
    /// the label's outline.
    /// </summary>
    public static readonly Rgba Disabled = new(197, 203, 214);
    public static readonly Rgba DisabledLip = new(150, 158, 174);
    public static readonly Rgba DisabledText = new(244, 246, 249);

    public static readonly Rgba Success = new(60, 203, 90);
    /// <summary>
    /// SuccessButton passes this as both lip and text outline, so changing it alters both.
    /// </summary>
    public static readonly Rgba SuccessLip = new(34, 146, 60);
    /// <summary>
    /// CloseButton pairs this face with a literal lip and outline in StyleKit; a new hue here needs
    /// those changed too.
    /// </summary>
    public static readonly Rgba Danger = new(255, 59, 78);
    public static readonly Rgba Warning = new(255, 210, 63);

    public static readonly Rgba Coin = new(255, 200, 61);
    public static readonly Rgba CoinDark = new(214, 140, 10);
    public static readonly Rgba Diamond = new(56, 214, 245);
    public static readonly Rgba DiamondDark = new(20, 140, 200);
    public static readonly Rgba Card = new(181, 123, 255);
    public static readonly Rgba CardDark = new(112, 64, 196);

    /// <summary>
    /// Stays visible as a 6-unit rim, because ProgressBar insets its fill by that much.
    /// </summary>
    public static readonly Rgba BarTrack = new(16, 24, 52, 200);
}
