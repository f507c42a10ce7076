using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Zorv.Engine;

/// <summary>
/// A line of diagnostic text built from numbers without allocating, drawn with the window library's own
/// font. Formatting writes into fixed buffers; only drawing touches the window library.
/// </summary>
internal sealed class DebugTextLine
{
    readonly char[] _chars = new char[128];
    readonly byte[] _utf8 = new byte[128 * 3 + 1];
    int _length;

    public DebugTextLine Clear()
    {
        _length = 0;
        return this;
    }

    public DebugTextLine Append(ReadOnlySpan<char> text)
    {
        int count = Math.Min(text.Length, _chars.Length - _length);
        text[..count].CopyTo(_chars.AsSpan(_length));
        _length += count;
        return this;
    }

    public DebugTextLine Append(int value)
    {
        if (value.TryFormat(_chars.AsSpan(_length), out int written, default, CultureInfo.InvariantCulture)) _length += written;
        return this;
    }

    public DebugTextLine Append(float value, string format)
    {
        if (value.TryFormat(_chars.AsSpan(_length), out int written, format, CultureInfo.InvariantCulture)) _length += written;
        return this;
    }

    public override string ToString() => new(_chars, 0, _length);

    public unsafe void Draw(int x, int y, int size, Color color)
    {
        int bytes = Encoding.UTF8.GetBytes(_chars.AsSpan(0, _length), _utf8);
        _utf8[bytes] = 0;
        fixed (byte* text = _utf8) Raylib.DrawText((sbyte*)text, x, y, size, color);
    }
}
