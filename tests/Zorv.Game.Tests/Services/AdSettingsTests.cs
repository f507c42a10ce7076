/*
 * Checks how AdSettings is read from an option string and from a file in the save folder, and how
 * each reports bad input. WithOption returns null and names the problem, whereas Load falls back
 * to the defaults without throwing. The file tests work in their own temporary folder and delete
 * it in a finally block, so a failed assertion leaves nothing behind.
 */
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Tests.Services;

/// <summary>The advert settings as the --ads option and the save folder's file give them.</summary>
public sealed class AdSettingsTests
{
    [Fact]
    public void The_option_sets_fill_and_latency_over_the_defaults()
    {
        // The blank after the comma is accepted, and a setting that is not named keeps its
        // default.
        var settings = new AdSettings().WithOption("fill=0.7, latency=1.5", out string? problem)!;
        Assert.Null(problem);
        Assert.Equal(0.7f, settings.FillRate);
        Assert.Equal(1.5f, settings.LoadLatency);
        Assert.Equal(new AdSettings().RewardedUnitId, settings.RewardedUnitId);
    }

    [Theory]
    [InlineData("fill=1.5", "fill")]
    [InlineData("fill=abc", "fill")]
    [InlineData("latency=-1", "latency")]
    [InlineData("speed=2", "unknown setting 'speed'")]
    [InlineData("fill", "not name=value")]
    [InlineData("rewarded-unit=ABCDEF0123456789", "16 lowercase hexadecimal")]
    [InlineData("sdk-key=short", "86 letters")]
    public void A_bad_pair_is_refused_with_what_is_wrong(string option, string expected)
    {
        Assert.Null(new AdSettings().WithOption(option, out string? problem));
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void The_default_account_values_have_the_account_formats()
    {
        var settings = new AdSettings();
        // Feeds the defaults back through the option's format checks; equality with the result
        // shows that they pass and are stored unchanged.
        var same = settings.WithOption($"interstitial-unit={settings.InterstitialUnitId},rewarded-unit={settings.RewardedUnitId},sdk-key={settings.SdkKey}", out _);
        Assert.Equal(settings, same);
    }

    /// <summary>
    /// Comment and blank lines are skipped. One bad line discards the whole file: in the second
    /// case the valid fill=0.25 is dropped and the default 1 stands.
    /// </summary>
    [Theory]
    [InlineData("# local network\nfill=0.25\n\nlatency=3\n", 0.25f, 3f)]
    [InlineData("fill=0.25\nlatency=oops\n", 1f, 0.5f)]
    [InlineData("\u0000\u0001binary", 1f, 0.5f)]
    public void The_save_folders_file_is_read_and_a_bad_one_gives_the_defaults(string text, float fill, float latency)
    {
        var folder = Directory.CreateTempSubdirectory("zorv-ads-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, AdSettings.FileName), text);
            var settings = AdSettings.Load(folder.FullName);
            Assert.Equal(fill, settings.FillRate);
            Assert.Equal(latency, settings.LoadLatency);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_gives_the_defaults()
    {
        var folder = Directory.CreateTempSubdirectory("zorv-ads-");
        try
        {
            // A folder under the file's name makes the path exist but not readable as a file.
            Directory.CreateDirectory(Path.Combine(folder.FullName, AdSettings.FileName));
            Assert.Equal(new AdSettings(), AdSettings.Load(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
