/*
 * Checks how coin amounts become short texts with a magnitude suffix and how such texts are read
 * back. ExchangeNumber writes the text, with an optional connector; GetUnit and FormatUnitToFolat
 * take it apart into suffix and number. The way back is lossy, as digits beyond the fourth are
 * gone and the number is not scaled up again.
 */
using System.Globalization;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.Tables;

public sealed class NumberTextTests
{
    /// <summary>
    /// Below 1000 the amount is rounded to a whole number, and negative amounts get no suffix.
    /// 12345 is 12.345K and rounds its half up to 12.35K. The suffix is chosen before rounding, so
    /// 999999 prints as 1000.0K and not as 1.000M. The last row is the largest decimal.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("999.5", "1000")]
    [InlineData("-0.4", "0")]
    [InlineData("-1500", "-1500")]
    [InlineData("1000", "1.000K")]
    [InlineData("1234", "1.234K")]
    [InlineData("12345", "12.35K")]
    [InlineData("123456", "123.5K")]
    [InlineData("999999", "1000.0K")]
    [InlineData("1500000", "1.500M")]
    [InlineData("2500000000000000", "2.500aa")]
    [InlineData("50000000000000000000000000", "50.00dd")]
    [InlineData("100000000000000000000000000", "1.000ee")]
    [InlineData("79228162514264337593543950335", "792.3ee")]
    public void Amounts_print_with_four_significant_digits_and_a_suffix(string amount, string expected)
    {
        decimal coin = decimal.Parse(amount, CultureInfo.InvariantCulture);
        Assert.Equal(expected, NumberText.ExchangeNumber(coin, 2, null, 0));
    }

    [Fact]
    public void The_connector_goes_before_unless_forward_is_set()
    {
        Assert.Equal("X2.000K", NumberText.ExchangeNumber(2000m, 2, "X", 0));
        Assert.Equal("2.000KX", NumberText.ExchangeNumber(2000m, 2, "X", 1));
    }

    [Fact]
    public void The_text_is_the_same_in_every_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a comma as the decimal mark and a point between thousands, so code
            // that used the current culture would print 12,35K.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("12.35K", ExtendTool.FormatCoin(12345m));
            Assert.Equal(1.23f, ExtendTool.FormatUnitToFolat("1.23K"));
        }
        finally
        {
            // Put back even after a failed check, since the culture belongs to the thread and
            // would leak into later tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The number comes back as written: 1.23K reads as 1.23, not 1230, so a caller needs GetUnit
    /// as well to know the size. Without a suffix the unit is empty, not null.
    /// </summary>
    [Theory]
    [InlineData("1.23K", "K", 1.23f)]
    [InlineData("50.00dd", "dd", 50f)]
    [InlineData("792.3ee", "ee", 792.3f)]
    [InlineData("999", "", 999f)]
    public void A_short_text_reads_back_without_its_magnitude(string text, string unit, float number)
    {
        Assert.Equal(unit, ExtendTool.GetUnit(text));
        Assert.Equal(number, ExtendTool.FormatUnitToFolat(text));
    }

    /// <summary>
    /// A suffix is not understood here, and text that is not a whole number gives 0 instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("1.23K", 0)]
    public void FormatUnitToInit_reads_the_whole_text_or_gives_zero(string text, int expected) =>
        Assert.Equal(expected, ExtendTool.FormatUnitToInit(text));
}
