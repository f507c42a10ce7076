/*
 * Checks how PlayerPrefs turns decimals, dates and booleans into stored text and back. Tests write
 * through PlayerPrefs and read the raw text from the world's store, or plant raw text and read it
 * through PlayerPrefs. The world must exist first, because it configures the store that the static
 * PlayerPrefs uses.
 */
using System.Globalization;
using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class PlayerPrefsTests : IDisposable
{
    readonly ProgressWorld _world = new();
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        // The culture is put back so that a test which switched it does not leak its formats into
        // later tests.
        CultureInfo.CurrentCulture = _culture;
        _world.Dispose();
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void Encodings_are_the_same_text_in_every_locale(string culture)
    {
        // These cultures differ in decimal separator and calendar, so a conversion that used the
        // current culture would store other text, such as "-1234,50" under de-DE.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        PlayerPrefs.SetDecimal("d", -1234.50m);
        PlayerPrefs.SetDecimal("w", 1250m);
        PlayerPrefs.SetDateTime("t", new DateTime(2024, 3, 1, 7, 5, 9));
        PlayerPrefs.SetBool("b", false);

        Assert.Equal("-1234.50", _world.Store.GetString("d", ""));
        Assert.Equal("1250", _world.Store.GetString("w", ""));
        Assert.Equal("03/01/2024 07:05:09", _world.Store.GetString("t", ""));
        Assert.Equal("false", _world.Store.GetString("b", ""));
        Assert.Equal("-1234.50", PlayerPrefs.GetDecimal("d", 0m).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(new DateTime(2024, 3, 1, 7, 5, 9), PlayerPrefs.GetDateTime("t", DateTime.MinValue));
    }

    [Fact]
    public void Absent_keys_read_as_the_default_and_booleans_only_from_the_text_true()
    {
        Assert.True(PlayerPrefs.GetBool("b", true));
        Assert.Equal(7.25m, PlayerPrefs.GetDecimal("d", 7.25m));
        _world.Store.SetString("b", "True");
        // The default true is ignored once the key exists, and "True" with a capital is not the
        // stored form "true".
        Assert.False(PlayerPrefs.GetBool("b", true));
        _world.Store.SetString("d", "1.50");
        // Bits 16 to 23 of the fourth element hold the decimal's scale; "1.50" must give 2, which
        // shows that the trailing zero survives.
        Assert.Equal(2, decimal.GetBits(PlayerPrefs.GetDecimal("d", 0m))[3] >> 16 & 0xFF);
    }

    [Theory]
    [InlineData("12,5")]
    [InlineData("1e3")]
    [InlineData("")]
    public void A_damaged_amount_falls_back_to_the_default(string stored)
    {
        _world.Store.SetString("PlayerModelCoins", stored);
        Assert.Equal(200m, PlayerPrefs.GetDecimal("PlayerModelCoins", 200m));
    }

    [Fact]
    public void A_damaged_date_falls_back_to_the_default()
    {
        // The stored form is "MM/dd/yyyy HH:mm:ss", so a year-first text without seconds does not
        // parse.
        _world.Store.SetString("OFF_LINE_TIME", "2024-03-01 12:00");
        var fallback = new DateTime(2020, 10, 20);
        Assert.Equal(fallback, PlayerPrefs.GetDateTime("OFF_LINE_TIME", fallback));
    }
}
