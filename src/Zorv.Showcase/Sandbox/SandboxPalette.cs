/*
 * Keeps the yard's colours together, so that SandboxLevel's meshes and glass and SandboxScene's
 * marker draw on one set.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Showcase.Sandbox;

/// <summary>The few colours of the test yard.</summary>
internal static class SandboxPalette
{
    public static readonly Rgba TileLight = Rgba.Hex("#B9B2A3");
    public static readonly Rgba TileDark = Rgba.Hex("#A39C8D");
    public static readonly Rgba Curb = Rgba.Hex("#7C766C");
    public static readonly Rgba Wall = Rgba.Hex("#C9BFA8");
    public static readonly Rgba WallTrim = Rgba.Hex("#8E8572");
    public static readonly Rgba Crate = Rgba.Hex("#A8743F");
    public static readonly Rgba CrateFrame = Rgba.Hex("#6E4724");
    public static readonly Rgba Metal = Rgba.Hex("#4A4F57");
    /// <summary>
    /// The last value is alpha, 70 of 255 or about 27 percent; it needs the transparent blend that
    /// the glass material sets.
    /// </summary>
    public static readonly Rgba Glass = new(170, 215, 240, 70);
    public static readonly Rgba Ground = Rgba.Hex("#8E8A70");
    public static readonly Rgba Building = Rgba.Hex("#A9A08C");
    public static readonly Rgba BuildingDark = Rgba.Hex("#857C6C");
    public static readonly Rgba Marker = Rgba.Hex("#FFC53D");
}
