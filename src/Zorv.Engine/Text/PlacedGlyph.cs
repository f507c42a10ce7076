using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Text;

/// <summary>A character placed by a layout: pen position in pixels from the box's top-left (y down).</summary>
internal struct PlacedGlyph
{
    public int Codepoint;
    public float X;
    public float Y;
    public FontFace Face;
    public Rgba? Color;
}
