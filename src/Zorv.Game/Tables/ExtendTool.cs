using System.Globalization;

namespace Zorv.Game.Tables;

/// <summary>Reading a short number text back, for counters that animate from one shown value to the next.</summary>
public static class ExtendTool
{
    /// <summary>The text a counter shows for an amount; screens write it into their text widget.</summary>
    public static string FormatCoin(decimal coin, int fixNum = 2, string? ConnectStr = null, int forward = 0) =>
        NumberText.ExchangeNumber(coin, fixNum, ConnectStr, forward);

    /// <summary>The first suffix the text ends with, in the order K, M, B, T, aa … ee; empty when none.</summary>
    public static string GetUnit(string value)
    {
        foreach (string suffix in NumberText.Suffixes)
            if (value.EndsWith(suffix, StringComparison.Ordinal)) return suffix;
        return "";
    }

    /// <summary>The number in front of the suffix; the suffix's magnitude is not applied ("1.23K" gives 1.23).</summary>
    public static float FormatUnitToFolat(string value)
    {
        string number = value[..^GetUnit(value).Length];
        return float.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>The whole text as an int; 0 when it is not one.</summary>
    public static int FormatUnitToInit(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
