using System.Buffers.Binary;

namespace Zorv.Engine.Text;

/// <summary>
/// The vertical metrics the rasteriser sizes a font by: it fits ascender-to-descender into the pixel size,
/// so fonts with tall line metrics (CJK ones) come out small unless the size is corrected with these.
/// </summary>
internal readonly record struct FontMetrics(float Ascent, float Descent, float UnitsPerEm)
{
    public static readonly FontMetrics Fallback = new(0.8f, -0.2f, 1f);

    /// <summary>Em size over the height the rasteriser fits into the pixel size.</summary>
    public float EmRatio => UnitsPerEm / (Ascent - Descent);

    /// <summary>Distance from the top of the line to the baseline, as a share of the pixel size.</summary>
    public float BaselineRatio => Ascent / (Ascent - Descent);

    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return Fallback;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (int t = 0; t < tables; t++)
        {
            int record = 12 + 16 * t;
            if (record + 16 > font.Length) return Fallback;
            var tag = font.Slice(record, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 8 > font.Length) return Fallback;
        float units = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        float ascent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        float descent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        return units > 0 && ascent > descent ? new FontMetrics(ascent, descent, units) : Fallback;
    }
}
