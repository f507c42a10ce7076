using System.Globalization;

namespace Zorv.Game.Services.Sdk;

/// <summary>
/// The advert account and the local network's behaviour: unit ids, key, how often a load fills, how long it
/// takes, and how long each kind plays. Read from "ads.txt" in the save folder, then from the --ads option;
/// both use "name=value" pairs (lines in the file, commas on the command line).
/// </summary>
public sealed record AdSettings
{
    public const string FileName = "ads.txt";
    const string HexDigits = "0123456789abcdef";

    /// <summary>Share of loads that get an advert, 0..1.</summary>
    public float FillRate { get; init; } = 1f;
    /// <summary>Seconds a load takes before it fills or fails.</summary>
    public float LoadLatency { get; init; } = 0.5f;
    public float RewardedSeconds { get; init; } = 5f;
    public float FullScreenSeconds { get; init; } = 3f;
    public string InterstitialUnitId { get; init; } = "a0d51c3e9b7f2468";
    public string RewardedUnitId { get; init; } = "5e8b2c71f0a94d36";
    public string SdkKey { get; init; } = "ZorvLocalAdvertNetworkKey" + new string('0', 61);

    /// <summary>The names a setting can be given by, as the file and the option write them.</summary>
    public static readonly string[] Names = ["fill", "latency", "rewarded-seconds", "full-seconds", "interstitial-unit", "rewarded-unit", "sdk-key"];

    /// <summary>The settings with the pairs applied, or null and the first problem.</summary>
    public AdSettings? With(IEnumerable<string> pairs, out string? problem)
    {
        var settings = this;
        foreach (string raw in pairs)
        {
            string pair = raw.Trim();
            if (pair.Length == 0 || pair.StartsWith('#')) continue;
            int eq = pair.IndexOf('=');
            if (eq <= 0)
            {
                problem = $"'{pair}' is not name=value";
                return null;
            }
            string name = pair[..eq].Trim();
            string value = pair[(eq + 1)..].Trim();
            settings = settings.With(name, value, out problem);
            if (settings is null) return null;
        }
        problem = null;
        return settings;
    }

    /// <summary>Applies the comma-separated pairs of the --ads option.</summary>
    public AdSettings? WithOption(string option, out string? problem) => With(option.Split(','), out problem);

    /// <summary>The defaults with the save folder's file applied; a file that cannot be read or used gives one log line and the defaults.</summary>
    public static AdSettings Load(string saveDirectory)
    {
        var defaults = new AdSettings();
        string path = Path.Combine(saveDirectory, FileName);
        if (Directory.Exists(path))
        {
            Log.Warning($"advert settings {path} is a folder; using the defaults");
            return defaults;
        }
        if (!File.Exists(path)) return defaults;
        try
        {
            var read = defaults.With(File.ReadAllLines(path), out string? problem);
            if (read is not null) return read;
            Log.Warning($"advert settings {path}: {problem}; using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"advert settings {path} cannot be read ({e.Message}); using the defaults");
        }
        return defaults;
    }

    AdSettings? With(string name, string value, out string? problem)
    {
        problem = null;
        switch (name)
        {
            case "fill":
                if (Number(value, 0f, 1f) is { } fill) return this with { FillRate = fill };
                break;
            case "latency":
                if (Number(value, 0f, 60f) is { } latency) return this with { LoadLatency = latency };
                break;
            case "rewarded-seconds":
                if (Number(value, 0.5f, 60f) is { } rewarded) return this with { RewardedSeconds = rewarded };
                break;
            case "full-seconds":
                if (Number(value, 0.5f, 60f) is { } full) return this with { FullScreenSeconds = full };
                break;
            case "interstitial-unit":
                if (IsUnitId(value)) return this with { InterstitialUnitId = value };
                problem = $"interstitial-unit must be 16 lowercase hexadecimal characters, not '{value}'";
                return null;
            case "rewarded-unit":
                if (IsUnitId(value)) return this with { RewardedUnitId = value };
                problem = $"rewarded-unit must be 16 lowercase hexadecimal characters, not '{value}'";
                return null;
            case "sdk-key":
                if (value.Length == 86 && value.All(char.IsAsciiLetterOrDigit)) return this with { SdkKey = value };
                problem = "sdk-key must be 86 letters and digits";
                return null;
            default:
                problem = $"unknown setting '{name}' (known: {string.Join(", ", Names)})";
                return null;
        }
        problem = $"{name} must be a number in its range, not '{value}'";
        return null;
    }

    static float? Number(string text, float min, float max) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= min && v <= max ? v : null;

    static bool IsUnitId(string text) => text.Length == 16 && text.All(c => HexDigits.Contains(c));
}
