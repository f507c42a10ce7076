/*
 * Turns a seven-character "#RRGGBB" word into three bytes and back, so parsing what ToString
 * writes gives an equal value.
 */
using System.Globalization;

namespace Zorv.Game.Content.Scenes;

/// <summary>An opaque colour of a scene file, written "#RRGGBB".</summary>
public readonly record struct SceneColor(byte R, byte G, byte B)
{
    public static bool TryParse(string text, out SceneColor color)
    {
        color = default;
        if (text.Length != 7 || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb)) return false;
        // For "#8FA7BF" the shifts and byte casts keep 8F, A7 and BF.
        color = new SceneColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";
}
