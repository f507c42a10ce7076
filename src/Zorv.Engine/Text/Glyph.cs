using Raylib_cs;

namespace Zorv.Engine.Text;

/// <summary>One character's metrics in pixels at its face's size, and where it lies in the face's atlas.</summary>
internal struct Glyph
{
    public float Advance;
    /// <summary>From the pen position to the bitmap's left edge.</summary>
    public float OffsetX;
    /// <summary>From the top of the line to the bitmap's top edge.</summary>
    public float OffsetY;
    public int Width;
    public int Height;
    public Rectangle Source;
    /// <summary>Position in the face's list of raster data (for rebuilding the atlas).</summary>
    public int RasterIndex;
}
