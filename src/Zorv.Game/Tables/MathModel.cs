using Zorv.Game.Framework;
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>The growth formulas of the data tables, by key, computed in single precision.</summary>
public sealed class MathModel : Singleton<MathModel>
{
    public delegate float Formula(MathfArgs ma, int level, int quality);

    public readonly Dictionary<string, Formula> Math_Dic;

    public MathModel()
    {
        Math_Dic = new Dictionary<string, Formula>(StringComparer.Ordinal)
        {
            ["1"] = Math1,
            ["2"] = Math2,
            ["3"] = Math3,
            ["4"] = Math4,
        };
    }

    /// <summary>arg1 × arg2^level + arg3.</summary>
    public static float Math1(MathfArgs ma, int level, int quality) => ma.arg1 * MathF.Pow(ma.arg2, level) + ma.arg3;

    /// <summary>arg1 × level^arg2 + arg3.</summary>
    public static float Math2(MathfArgs ma, int level, int quality) => ma.arg1 * MathF.Pow(level, ma.arg2) + ma.arg3;

    /// <summary>log base arg3 of (arg2 + arg1 × level), plus arg4.</summary>
    public static float Math3(MathfArgs ma, int level, int quality) => MathF.Log(ma.arg2 + ma.arg1 * level) / MathF.Log(ma.arg3) + ma.arg4;

    /// <summary>arg2 / (arg3 × level + arg4) + arg1.</summary>
    public static float Math4(MathfArgs ma, int level, int quality) => ma.arg2 / (ma.arg3 * level + ma.arg4) + ma.arg1;

    public static bool IsKey(string mathKey) => mathKey is "1" or "2" or "3" or "4";

    public float GetValue(string mathKey, MathfArgs ma, int level, int quality)
    {
        if (!Math_Dic.TryGetValue(mathKey, out var formula)) throw new TableDataException($"formula key '{mathKey}' is not one of 1 to 4");
        return formula(ma, level, quality);
    }

    /// <summary>The formula's value as a whole amount (7 significant digits, then halves away from zero).</summary>
    public decimal GetDecimalValue(string mathKey, MathfArgs ma, int level, int quality) =>
        Amount.WholeFromFloat(GetValue(mathKey, ma, level, quality));
}
