namespace Zorv.Engine.Text;

/// <summary>
/// One line of text as coverage, one byte a pixel, top row first: what a picture painter needs to draw
/// lettering with its own fill, outline and shadow. Works without a window (glyphs are rasterised on the CPU).
/// </summary>
public sealed class TextMask
{
    TextMask(int width, int height, byte[] coverage, bool complete)
    {
        Width = width;
        Height = height;
        Coverage = coverage;
        IsComplete = complete;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Coverage { get; }
    /// <summary>False when some glyph had no outline to rasterise (no font file was found on the machine).</summary>
    public bool IsComplete { get; }

    public byte At(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height ? (byte)0 : Coverage[y * Width + x];

    /// <summary>The text on one line, with <paramref name="margin"/> empty pixels on every side.</summary>
    public static TextMask Render(string text, FontStyle style, float pixelSize, int margin = 0)
    {
        var font = FontLibrary.Get(style, pixelSize);
        int width = Math.Max(1, (int)MathF.Ceiling(font.MeasureWidth(text)) + margin * 2);
        int height = font.PixelSize + margin * 2;
        byte[] coverage = new byte[width * height];
        bool complete = true;
        float pen = margin;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = TextFont.CodepointAt(text, ref i);
            var glyph = font.GlyphFor(codepoint, out var face);
            complete &= face.CopyCoverage(codepoint, coverage, width, (int)MathF.Round(pen + glyph.OffsetX), margin + (int)MathF.Round(glyph.OffsetY));
            pen += glyph.Advance;
        }
        return new TextMask(width, height, coverage, complete);
    }
}
