/*
 * Packs a colour into four bytes and offers hex parsing, tinting, fading and blending on it, plus
 * a float vector with channels in 0..1. Each operation returns a new value. The float paths bring
 * their result into 0..255 before the cast to byte.
 */
using System.Globalization;

namespace Zorv.Engine.UI;

/// <summary>An 8-bit-per-channel colour with straight alpha, as the interface draws it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Rgba color)
    {
        // Set first, so a failed parse leaves opaque white in the out value.
        color = White;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length != 6 && text.Length != 8) return false;
        if (!uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value)) return false;
        // Six digits carry no alpha, so they move up a byte and 255 fills the gap: 336699 becomes
        // 336699FF, and both forms unpack alike.
        if (text.Length == 6) value = (value << 8) | 0xFF;
        color = new Rgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Rgba Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a #RRGGBB colour.");

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 127.5 and so 128, while 1.5 stops at 255.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };

    /// <summary>Channel-wise product, the way a tint colours a picture.</summary>
    public Rgba Multiply(Rgba other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public Rgba ScaleAlpha(float factor) => this with { A = (byte)Math.Clamp(MathF.Round(A * factor), 0f, 255f) };

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>
    /// Relies on Lerp having clamped t; outside 0..1 the sum could leave the byte range.
    /// </summary>
    static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);

    public Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
