using Zorv.Game.Framework;

namespace Zorv.Game.Services.Device;

/// <summary>The device's language code (asked once and cached) and the mapping of platform language names.</summary>
public sealed partial class SystemUtils : Singleton<SystemUtils>
{
    string m_systemLanguage = "";

    /// <summary>Where the device language comes from; the device bridge replaces it. Null or empty means unknown.</summary>
    public Func<string?> SystemLanguageSource { get; set; } = Services.Device.AndroidUtils.GetSystemLanguage;

    public string GetSystemLanguage()
    {
        if (m_systemLanguage.Length == 0)
        {
            string? answer = SystemLanguageSource();
            m_systemLanguage = string.IsNullOrEmpty(answer) || answer == "iv" ? "en" : answer;
        }
        return m_systemLanguage;
    }

    static readonly (string Test, string Code)[] LanguageTests =
    [
        ("zh-Hans", "zh"), ("zh-Hant", "zh-tw"), ("en", "en"), ("ja", "ja"),
        ("ko", "ko"), ("ms", "ms"), ("th", "th"), ("vi", "vi"),
    ];

    /// <summary>The first test the identifier passes, in order; "en" when none does.</summary>
    public static string IOSLanguage(string la)
    {
        foreach (var (test, code) in LanguageTests)
            if (la.Contains(test, StringComparison.Ordinal)) return code;
        return "en";
    }
}
