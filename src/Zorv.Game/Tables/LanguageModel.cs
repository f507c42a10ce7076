using System.Globalization;
using Zorv.Game.Framework;

namespace Zorv.Game.Tables;

/// <summary>Interface texts by numeric ID in the current language ("English" or "Chinese").</summary>
public sealed class LanguageModel : Singleton<LanguageModel>
{
    public const string FONT_ENGLISH = "English";
    public const string FONT_CHINESE = "Chinese";

    public readonly LanguageConfigData m_LanguageConfigData;
    public readonly Dictionary<string, Func<int, string?>> Dic;
    string key = "";

    public LanguageModel()
    {
        m_LanguageConfigData = GameTables.Current.Language;
        Dic = new Dictionary<string, Func<int, string?>>(StringComparer.Ordinal)
        {
            [FONT_CHINESE] = GetChinese,
            [FONT_ENGLISH] = GetEnglish,
        };
    }

    public string KEY => key;

    /// <summary>
    /// The language the game manager sets when it is created: English, unless the program was asked for another
    /// (the desktop's <c>--language</c>, for players and for checking the Chinese texts).
    /// </summary>
    public static string StartLanguage { get; set; } = FONT_ENGLISH;

    public void SetLanguage(string str) => key = str;

    /// <summary>The text of an ID in the current language; none when the table has no such row.</summary>
    public string? GetStrById(int id)
    {
        if (!Dic.TryGetValue(key, out var lookup)) throw new InvalidOperationException($"No language has been set (key '{key}').");
        return lookup(id);
    }

    public string? GetChinese(int id) => Row(id) is { } row ? m_LanguageConfigData.GetChinens(row) : null;

    public string? GetEnglish(int id) => Row(id) is { } row ? m_LanguageConfigData.GetEnglish(row) : null;

    /// <summary>What a text element shows: the looked-up text, or its own text when the ID has none.</summary>
    public string TextOrDefault(int id, string editorText) => GetStrById(id) is { Length: > 0 } text ? text : editorText;

    /// <summary>The text of an ID used as a format with arguments (culture-independent).</summary>
    public string Format(int id, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, GetStrById(id) ?? "", args);

    string? Row(int id)
    {
        string rowKey = id.ToString(CultureInfo.InvariantCulture);
        return m_LanguageConfigData.HasKey(rowKey) ? rowKey : null;
    }
}
