/*
 * Pins down the arithmetic behind the game's tables: growth formulas chosen by a text key,
 * conversion from float to decimal amounts, parsing of formula cells, and two display helpers.
 * Formula arguments travel in a MathfArgs, which FormulaCell.Parse fills from a cell and MathModel
 * reads. Bad keys, short cells and results that are not finite must all end in a
 * TableDataException.
 */
using Zorv.Game.Framework.Data;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.Tables;

[Collection(GameStateCollection.Name)]
public sealed class MathModelTests
{
    static MathfArgs Args(float a1, float a2, float a3, float a4)
    {
        var args = new MathfArgs();
        args.Init(a1, a2, a3, a4);
        return args;
    }

    /// <summary>
    /// The first row, for example, is 100 × 1.1^2 + 0 = 121 at level 2. Results are compared to
    /// three decimals, since they are floats.
    /// </summary>
    [Theory]
    [InlineData("1", 100f, 1.1f, 0f, 0f, 2, 121f)]
    [InlineData("2", 3f, 2f, 1f, 0f, 4, 49f)]
    [InlineData("3", 1f, 1f, 3f, 0.5f, 8, 2.5f)]
    [InlineData("4", 1f, 10f, 1f, 0f, 5, 3f)]
    public void Each_formula_key_computes_its_growth(string key, float a1, float a2, float a3, float a4, int level, float expected)
    {
        Assert.Equal(expected, MathModel.Instance.GetValue(key, Args(a1, a2, a3, a4), level, 1), 3);
    }

    [Fact]
    public void Whole_values_round_after_seven_significant_digits_with_halves_away_from_zero()
    {
        Assert.Equal(121m, MathModel.Instance.GetDecimalValue("1", Args(100f, 1.1f, 0f, 0f), 2, 1));
        // 2.5 gives 3 and not 2, because halves go away from zero; .NET's default rounding would
        // go to the even 2.
        Assert.Equal(3m, Amount.WholeFromFloat(2.5f));
        Assert.Equal(-3m, Amount.WholeFromFloat(-2.5f));
        // 7 significant digits first: 0.49999997 becomes 0.5000000 and then rounds up.
        Assert.Equal(1m, Amount.WholeFromFloat(0.49999997f));
        // FromFloat keeps the fraction but cuts the float's noise: seven digits of 123456.78 are
        // 123456.8.
        Assert.Equal(123456.8m, Amount.FromFloat(123456.78f));
        // ToLong drops the fraction, so -7.9 becomes -7, unlike the rounding of WholeFromFloat.
        Assert.Equal(-7L, Amount.ToLong(-7.9m));
    }

    [Fact]
    public void Unknown_keys_and_values_that_are_not_finite_are_data_errors()
    {
        Assert.Throws<TableDataException>(() => MathModel.Instance.GetValue("5", Args(1, 1, 1, 1), 1, 1));
        // A first argument of 0 makes this formula's result not finite, which a decimal cannot
        // hold.
        Assert.Throws<TableDataException>(() => MathModel.Instance.GetDecimalValue("4", Args(0, 1, 0, 0), 1, 1));
    }

    [Fact]
    public void A_formula_cell_uses_its_first_five_items()
    {
        var args = new MathfArgs();
        // The first item is the key and the next four are the arguments; the sixth, 99, is
        // ignored. Four items are too few, and the error then starts with the place passed in.
        Assert.Equal("1", FormulaCell.Parse("1,100,1.1,0,0,99", args, "here"));
        Assert.Equal((100f, 1.1f, 0f, 0f), (args.arg1, args.arg2, args.arg3, args.arg4));
        var error = Assert.Throws<TableDataException>(() => FormulaCell.Parse("1,100,1.1,0", args, "LevelData.txt, row 0, column EnemyHP"));
        Assert.StartsWith("LevelData.txt, row 0, column EnemyHP:", error.Message);
    }

    /// <summary>
    /// The negative row tells cutting from flooring, which would give -2.4; 9.999 tells it from
    /// rounding, which would give 10.
    /// </summary>
    [Theory]
    [InlineData(2.37f, 1, 2.3f)]
    [InlineData(-2.37f, 1, -2.3f)]
    [InlineData(9.999f, 2, 9.99f)]
    public void ToDotEnd_truncates_toward_zero(float value, int decimals, float expected) =>
        Assert.Equal(expected, UtilTools.ToDotEnd(value, decimals), 5);

    /// <summary>
    /// 3725 = 1 × 3600 + 2 × 60 + 5. Hours are not padded, and stay as 0 below one hour.
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(59, "0:00:59")]
    [InlineData(14400, "4:00:00")]
    public void ToHMSecond_pads_minutes_and_seconds(int seconds, string expected) =>
        Assert.Equal(expected, UtilTools.ToHMSecond(seconds));
}
