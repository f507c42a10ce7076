using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Text;

/// <summary>
/// A text as code points with a colour and size per character, read from the tags
/// &lt;color=#RRGGBB&gt;...&lt;/color&gt; and &lt;size=N&gt;...&lt;/size&gt;. Unknown or malformed tags stay as
/// literal text. Buffers are reused, so re-reading a text allocates nothing once they are large enough.
/// </summary>
public sealed class StyledText
{
    const int MaxDepth = 16;

    int[] _codepoints = new int[64];
    Rgba[] _colors = new Rgba[64];
    bool[] _colored = new bool[64];
    float[] _sizes = new float[64];
    readonly Rgba[] _colorStack = new Rgba[MaxDepth];
    readonly float[] _sizeStack = new float[MaxDepth];

    public int Count { get; private set; }

    public int CodepointAt(int index) => _codepoints[index];
    /// <summary>The tag colour of a character, or null for the text's own colour.</summary>
    public Rgba? ColorAt(int index) => _colored[index] ? _colors[index] : null;
    /// <summary>The tag size of a character in reference units, or 0 for the text's own size.</summary>
    public float SizeAt(int index) => _sizes[index];

    public void Read(ReadOnlySpan<char> text, bool richText)
    {
        Count = 0;
        int colorDepth = 0, sizeDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (richText && text[i] == '<' && TryTag(text, i, ref colorDepth, ref sizeDepth, out int end))
            {
                i = end;
                continue;
            }
            int codepoint = TextFont.CodepointAt(text, ref i);
            if (codepoint == '\r') continue;
            Add(codepoint, colorDepth > 0 ? _colorStack[colorDepth - 1] : null, sizeDepth > 0 ? _sizeStack[sizeDepth - 1] : 0f);
        }
    }

    /// <summary>Reads one tag starting at '&lt;'; <paramref name="end"/> is the index of its '&gt;'.</summary>
    bool TryTag(ReadOnlySpan<char> text, int start, ref int colorDepth, ref int sizeDepth, out int end)
    {
        end = text[start..].IndexOf('>');
        if (end < 0) return false;
        end += start;
        var tag = text[(start + 1)..end];
        if (tag.SequenceEqual("/color")) return Pop(ref colorDepth);
        if (tag.SequenceEqual("/size")) return Pop(ref sizeDepth);
        if (tag.StartsWith("color=") && colorDepth < MaxDepth && Rgba.TryParseHex(tag[6..].Trim('"'), out var color))
        {
            _colorStack[colorDepth++] = color;
            return true;
        }
        if (tag.StartsWith("size=") && sizeDepth < MaxDepth
            && float.TryParse(tag[5..].Trim('"'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size) && size > 0f)
        {
            _sizeStack[sizeDepth++] = size;
            return true;
        }
        return false;
    }

    static bool Pop(ref int depth)
    {
        if (depth > 0) depth--;
        return true;
    }

    void Add(int codepoint, Rgba? color, float size)
    {
        if (Count == _codepoints.Length)
        {
            int grown = Count * 2;
            Array.Resize(ref _codepoints, grown);
            Array.Resize(ref _colors, grown);
            Array.Resize(ref _colored, grown);
            Array.Resize(ref _sizes, grown);
        }
        _codepoints[Count] = codepoint;
        _colored[Count] = color.HasValue;
        _colors[Count] = color ?? default;
        _sizes[Count] = size;
        Count++;
    }

    /// <summary>The characters without tags (what a player reads).</summary>
    public override string ToString()
    {
        var builder = new System.Text.StringBuilder(Count);
        for (int i = 0; i < Count; i++) builder.Append(char.ConvertFromUtf32(_codepoints[i]));
        return builder.ToString();
    }
}
