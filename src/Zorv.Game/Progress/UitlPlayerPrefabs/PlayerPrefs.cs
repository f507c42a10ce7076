using System.Globalization;

namespace Zorv.Game.Progress.UitlPlayerPrefabs;

/// <summary>
/// The game's only gateway to its stored progress. Ints, floats and texts pass through; decimal amounts,
/// booleans and date-times are text in fixed culture-independent forms that older saves must keep reading.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>Month/day/four-digit year, 24-hour time to the second.</summary>
    public const string DateTimeFormat = "MM/dd/yyyy HH:mm:ss";
    const NumberStyles DecimalStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    static Zorv.Engine.Storage.IKeyValueStore Store => GameServices.Store;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Flush() => Store.Save();
    /// <summary>Stores every set of the action together, so a change of several keys is never left half done.</summary>
    public static void Atomic(Action action) => Store.Batch(action);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Plain notation, "." before the fraction, the scale kept (1.50 stays "1.50").</summary>
    public static string FormatDecimal(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseDecimal(string text, out decimal value) =>
        decimal.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out value);

    public static void SetDecimal(string key, decimal value) => SetString(key, FormatDecimal(value));

    /// <summary>A stored text that is not an amount is a damaged value: the default stands in and the key is logged.</summary>
    public static decimal GetDecimal(string key, decimal defaultValue)
    {
        string text = GetString(key, FormatDecimal(defaultValue));
        if (TryParseDecimal(text, out decimal value)) return value;
        Log.Warning($"Stored value '{key}' is not an amount ('{text}'); using {FormatDecimal(defaultValue)}.");
        return defaultValue;
    }

    public static void SetBool(string key, bool value) => SetString(key, value ? "true" : "false");

    public static bool GetBool(string key, bool defaultValue) => GetString(key, defaultValue ? "true" : "false") == "true";

    public static string FormatDateTime(DateTime value) => value.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    public static void SetDateTime(string key, DateTime value) => SetString(key, FormatDateTime(value));

    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        string text = GetString(key, FormatDateTime(defaultValue));
        if (DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)) return value;
        Log.Warning($"Stored value '{key}' is not a date-time ('{text}'); using {FormatDateTime(defaultValue)}.");
        return defaultValue;
    }
}
