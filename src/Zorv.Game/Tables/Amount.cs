using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Conversions between floats and decimal amounts as the economy uses them.</summary>
public static class Amount
{
    /// <summary>The float rounded to 7 significant digits; a value that is not finite is a data error.</summary>
    public static decimal FromFloat(float value)
    {
        if (!float.IsFinite(value) || MathF.Abs(value) >= 7.9e28f) throw new TableDataException($"the value {value} cannot be an amount");
        return (decimal)value;
    }

    /// <summary>Nearest whole number, halves away from zero.</summary>
    public static decimal Round(decimal value) => decimal.Round(value, 0, MidpointRounding.AwayFromZero);

    public static decimal WholeFromFloat(float value) => Round(FromFloat(value));

    /// <summary>Truncation toward zero.</summary>
    public static long ToLong(decimal value) => decimal.ToInt64(decimal.Truncate(value));

    /// <summary>The whole amount as a 32-bit int, clamped to the int range for display.</summary>
    public static int ToDisplayInt(decimal value)
    {
        decimal whole = Round(value);
        return whole > int.MaxValue ? int.MaxValue : whole < int.MinValue ? int.MinValue : (int)whole;
    }
}
