namespace Zorv.Engine.Text;

/// <summary>
/// The faces a text of one style and pixel size is set in: the main face, and the CJK face for the
/// characters the main one lacks (or for every CJK character, which Latin fonts never carry well).
/// </summary>
public sealed class TextFont
{
    readonly FontFace _main;
    readonly FontFace? _fallback;

    internal TextFont(FontFace main, FontFace? fallback)
    {
        _main = main;
        _fallback = fallback;
    }

    public int PixelSize => _main.PixelSize;
    /// <summary>Distance between baselines at spacing 1, in pixels.</summary>
    public float LineHeight => _main.PixelSize * 1.2f;
    public bool HasFallback => _fallback is not null;
    public string Name => _fallback is null ? _main.Name : _main.Name + " + " + _fallback.Name;

    /// <summary>The face that draws a code point.</summary>
    internal FontFace FaceFor(int codepoint)
    {
        if (_fallback is null) return _main;
        if (IsCjk(codepoint)) return _fallback;
        return _main.Has(codepoint) || !_fallback.Has(codepoint) ? _main : _fallback;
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
