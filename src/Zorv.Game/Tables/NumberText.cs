using System.Globalization;

namespace Zorv.Game.Tables;

/// <summary>The short number text: four significant digits and a magnitude suffix from 1000 up.</summary>
public static class NumberText
{
    // "ee" sits two orders above "dd", not three.
    static readonly (decimal Threshold, string Suffix)[] Rows =
    [
        (1e26m, "ee"), (1e24m, "dd"), (1e21m, "cc"), (1e18m, "bb"), (1e15m, "aa"),
        (1e12m, "T"), (1e9m, "B"), (1e6m, "M"), (1e3m, "K"),
    ];

    /// <summary>The suffixes in the order a text's ending is tested.</summary>
    public static readonly string[] Suffixes = ["K", "M", "B", "T", "aa", "bb", "cc", "dd", "ee"];

    static readonly string[] DecimalFormats = ["F0", "F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9"];

    public static string ExchangeNumber(decimal coin, int fixNum = 2, string? ConnectStr = null, int forward = 0)
    {
        string text = Short(coin, fixNum);
        if (string.IsNullOrEmpty(ConnectStr)) return text;
        return forward != 0 ? text + ConnectStr : ConnectStr + text;
    }

    static string Short(decimal coin, int fixNum)
    {
        foreach (var (threshold, suffix) in Rows)
        {
            if (threshold > coin) continue;
            decimal q = coin / threshold;
            int decimals = q < 10m ? fixNum + 1 : q < 100m ? fixNum : 1;
            return Fixed(q, decimals) + suffix;
        }
        return Fixed(coin, 0);
    }

    static string Fixed(decimal value, int decimals)
    {
        decimal rounded = decimal.Round(value, decimals, MidpointRounding.AwayFromZero);
        if (rounded == 0m) rounded = 0m; // no "-0" for small negatives
        string format = decimals < DecimalFormats.Length ? DecimalFormats[decimals] : "F" + decimals.ToString(CultureInfo.InvariantCulture);
        return rounded.ToString(format, CultureInfo.InvariantCulture);
    }
}
