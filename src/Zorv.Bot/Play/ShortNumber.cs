using System.Globalization;
using Zorv.Game.Tables;

namespace Zorv.Bot.Play;

/// <summary>Reads back an amount as the screens print it ("1,234", "12.5K", "3.004M"), as a player reads it.</summary>
internal static class ShortNumber
{
    public static bool TryParse(string? text, out decimal value)
    {
        value = 0m;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string s = StripTags(text).Replace(",", "", StringComparison.Ordinal).Trim();
        decimal scale = 1m;
        for (int i = NumberText.Suffixes.Length - 1; i >= 0; i--)
        {
            if (!s.EndsWith(NumberText.Suffixes[i], StringComparison.Ordinal)) continue;
            s = s[..^NumberText.Suffixes[i].Length];
            for (int k = 0; k <= i; k++) scale *= 1000m;
            break;
        }
        if (!decimal.TryParse(s, NumberStyles.Number, CultureInfo.InvariantCulture, out decimal number)) return false;
        value = number * scale;
        return true;
    }

    /// <summary>Colour and size tags ("&lt;color=#FF0000&gt;3&lt;/color&gt;") are how a text looks, not what it says.</summary>
    static string StripTags(string text)
    {
        var plain = new System.Text.StringBuilder(text.Length);
        bool inTag = false;
        foreach (char c in text)
        {
            if (c == '<') inTag = true;
            else if (c == '>') inTag = false;
            else if (!inTag) plain.Append(c);
        }
        return plain.ToString();
    }
}
