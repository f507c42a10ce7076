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
        int h = value / 3600;
        int m = (value - 3600 * h) / 60;
        int s = value - 3600 * h - 60 * m;
        return string.Create(CultureInfo.InvariantCulture, $"{h}:{m:00}:{s:00}");
    }

    /// <summary>The date as "yyyy-MM-dd".</summary>
    public static string ToTimeYYYYMMDD(DateTime t) => t.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
