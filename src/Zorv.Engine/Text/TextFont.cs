namespace Zorv.Engine.Text;

/// <summary>
/// The faces a text of one style and pixel size is set in: the main face, and the CJK face for the
/// characters the main one lacks (or for every CJK character, which Latin fonts never carry well).
/// </summary>
public sealed class TextFont
{
    readonly FontFace _main;
    readonly Func<FontFace?> _loadFallback;
    FontFace? _fallback;
    bool _fallbackTried;

    /// <param name="loadFallback">Makes the CJK face the first time a text needs it (the files are large).</param>
    internal TextFont(FontFace main, Func<FontFace?> loadFallback)
    {
        _main = main;
        _loadFallback = loadFallback;
    }

    public int PixelSize => _main.PixelSize;
    public bool HasFallback => Fallback is not null;
    public string Name => Fallback is null ? _main.Name : _main.Name + " + " + Fallback.Name;

    FontFace? Fallback
    {
        get
        {
            if (!_fallbackTried)
            {
                _fallbackTried = true;
                _fallback = _loadFallback();
            }
            return _fallback;
        }
    }

    /// <summary>The face that draws a code point.</summary>
    internal FontFace FaceFor(int codepoint)
    {
        if (IsCjk(codepoint)) return Fallback ?? _main;
        if (_main.Has(codepoint)) return _main;
        var fallback = Fallback;
        return fallback is not null && fallback.Has(codepoint) ? fallback : _main;
    }

    internal Glyph GlyphFor(int codepoint, out FontFace face)
    {
        face = FaceFor(codepoint);
        return face.Get(codepoint);
    }

    /// <summary>Width in pixels of a line of plain text (no wrapping, no tags).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = CodepointAt(text, ref i);
            width += GlyphFor(codepoint, out _).Advance;
        }
        return width;
    }

    /// <summary>Ideographs, kana, Hangul and CJK punctuation.</summary>
    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FA1F;

    /// <summary>The code point at i, stepping i over a surrogate pair.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            int codepoint = char.ConvertToUtf32(c, text[i + 1]);
            i++;
            return codepoint;
        }
        return c;
    }

    internal void ReleaseGpu()
    {
        _main.ReleaseGpu();
        _fallback?.ReleaseGpu();
    }
}
