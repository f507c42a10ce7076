using System.Globalization;

namespace Zorv.Game.Tables;

/// <summary>Small text and number helpers of the screens and the day-scoped keys.</summary>
public static class UtilTools
{
    /// <summary>Truncates toward zero to num decimals (2.37 with 1 gives 2.3, −2.37 gives −2.3).</summary>
    public static float ToDotEnd(float temp, int num)
    {
        int f = 1;
        for (int i = 0; i < num; i++) f *= 10;
        return (int)(temp * f) / (float)f;
    }

    /// <summary>h:mm:ss with the hours unpadded (3725 gives 1:02:05).</summary>
    public static string ToHMSecond(int value)
    {
        Span<char> text = stackalloc char[HMSecondMaxLength];
        return new string(text[..WriteHMSecond(value, text)]);
    }

    /// <summary>The longest text of <see cref="WriteHMSecond"/>.</summary>
    public const int HMSecondMaxLength = 16;

    /// <summary>Writes h:mm:ss into a buffer without allocating, for countdowns redrawn every second; answers the length.</summary>
    public static int WriteHMSecond(int value, Span<char> destination)
    {
        value = Math.Max(0, value);
        int h = value / 3600;
        int m = (value - 3600 * h) / 60;
        int s = value - 3600 * h - 60 * m;
        h.TryFormat(destination, out int n, default, CultureInfo.InvariantCulture);
        destination[n++] = ':';
        destination[n++] = (char)('0' + m / 10);
        destination[n++] = (char)('0' + m % 10);
        destination[n++] = ':';
        destination[n++] = (char)('0' + s / 10);
        destination[n++] = (char)('0' + s % 10);
        return n;
    }

    /// <summary>The date as "yyyy-MM-dd".</summary>
    public static string ToTimeYYYYMMDD(DateTime t) => t.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
