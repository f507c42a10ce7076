namespace Zorv.Engine.Text;

/// <summary>
/// Sets a styled text in a box: breaks lines at spaces (or between CJK characters, or anywhere when a word
/// is wider than the box), then aligns the lines. All sizes are pixels; buffers are reused between builds.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> _lines = [];
    readonly List<PlacedGlyph> _glyphs = [];
    float[] _advances = new float[64];
    float[] _sizes = new float[64];
    FontFace[] _faces = new FontFace[64];
    StyledText? _text;

    public IReadOnlyList<TextLine> Lines => _lines;
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }
    internal List<PlacedGlyph> Glyphs => _glyphs;

    /// <param name="pixelSize">The text's own size in pixels.</param>
    /// <param name="tagScale">Pixels per reference unit, for &lt;size=N&gt; tags.</param>
    /// <param name="wrapWidth">Line width limit in pixels; infinity for no wrapping.</param>
    public void Build(StyledText text, FontStyle style, float pixelSize, float tagScale, float wrapWidth,
        float boxWidth, float boxHeight, TextAlignment alignment, float lineSpacing = 1f)
    {
        _lines.Clear();
        _glyphs.Clear();
        _text = text;
        Measure(text, style, pixelSize, tagScale);
        BreakLines(text, wrapWidth, pixelSize, lineSpacing);
        Place(text, boxWidth, boxHeight, alignment);
    }

    void Measure(StyledText text, FontStyle style, float pixelSize, float tagScale)
    {
        int n = text.Count;
        if (_advances.Length < n)
        {
            int grown = Math.Max(n, _advances.Length * 2);
            Array.Resize(ref _advances, grown);
            Array.Resize(ref _sizes, grown);
            Array.Resize(ref _faces, grown);
        }
        for (int i = 0; i < n; i++)
        {
            float tag = text.SizeAt(i);
            float size = tag > 0f ? tag * tagScale : pixelSize;
            var font = FontLibrary.Get(style, size);
            int codepoint = text.CodepointAt(i);
            _advances[i] = codepoint == '\n' ? 0f : font.GlyphFor(codepoint, out _faces[i]).Advance;
            if (codepoint == '\n') _faces[i] = font.FaceFor(' ');
            _sizes[i] = font.PixelSize;
        }
    }

    void BreakLines(StyledText text, float wrapWidth, float pixelSize, float lineSpacing)
    {
        int n = text.Count;
        int start = 0, lastBreak = -1;
        float x = 0f;
        for (int i = 0; i < n; i++)
        {
            int c = text.CodepointAt(i);
            if (c == '\n')
            {
                EndLine(start, i, pixelSize, lineSpacing);
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            if (c == ' ')
            {
                // A space may hang past the edge: it is where the line breaks, never what overflows.
                x += _advances[i];
                lastBreak = i;
                continue;
            }
            if (TextFont.IsCjk(c) && i > start) lastBreak = i - 1;
            if (x + _advances[i] > wrapWidth && i > start)
            {
                if (lastBreak >= start)
                {
                    int end = text.CodepointAt(lastBreak) == ' ' ? lastBreak : lastBreak + 1;
                    EndLine(start, end, pixelSize, lineSpacing);
                    start = lastBreak + 1;
                }
                else
                {
                    EndLine(start, i, pixelSize, lineSpacing);
                    start = i;
                }
                lastBreak = -1;
                x = 0f;
                for (int j = start; j < i; j++) x += _advances[j];
            }
            x += _advances[i];
            if (TextFont.IsCjk(c)) lastBreak = i;
        }
        EndLine(start, n, pixelSize, lineSpacing);
    }

    void EndLine(int start, int end, float pixelSize, float lineSpacing)
    {
        float width = 0f, maxSize = 0f;
        for (int i = start; i < end; i++)
        {
            width += _advances[i];
            maxSize = Math.Max(maxSize, _sizes[i]);
        }
        // Trailing spaces take no room when aligning.
        for (int i = end - 1; i >= start && _text!.CodepointAt(i) == ' '; i--) width -= _advances[i];
        if (maxSize == 0f) maxSize = pixelSize;
        _lines.Add(new TextLine(start, end, width, maxSize * 1.2f * lineSpacing, maxSize));
    }

    void Place(StyledText text, float boxWidth, float boxHeight, TextAlignment alignment)
    {
        float total = 0f, widest = 0f;
        foreach (var line in _lines)
        {
            total += line.Height;
            widest = Math.Max(widest, line.Width);
        }
        Width = widest;
        Height = total;
        int vertical = (int)alignment / 3, horizontal = (int)alignment % 3;
        float y = vertical switch { 0 => 0f, 1 => (boxHeight - total) / 2f, _ => boxHeight - total };
        foreach (var line in _lines)
        {
            float x = horizontal switch { 0 => 0f, 1 => (boxWidth - line.Width) / 2f, _ => boxWidth - line.Width };
            // Glyph tops are measured from the top of their own face's line: every face sits on the line's baseline.
            float lineTop = y + (line.Height - line.MaxSize) / 2f;
            float baseline = 0f;
            for (int i = line.Start; i < line.End; i++) baseline = Math.Max(baseline, _faces[i].Baseline);
            for (int i = line.Start; i < line.End; i++)
            {
                float shift = baseline - _faces[i].Baseline;
                _glyphs.Add(new PlacedGlyph { Codepoint = text.CodepointAt(i), X = x, Y = lineTop + shift, Face = _faces[i], Color = text.ColorAt(i) });
                x += _advances[i];
            }
            y += line.Height;
        }
    }
}
