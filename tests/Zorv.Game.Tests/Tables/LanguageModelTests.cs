/*
 * Covers text lookup by language and the choice of a language code from the device. LanguageModel
 * needs SetLanguage before a lookup, and one test relies on that call being absent. SystemUtils
 * maps platform names to codes and asks its source for the device language, keeping the answer.
 * The world field sets up the shared game state for each test and is disposed after it.
 */
using Zorv.Game.Services.Device;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Tables;

[Collection(GameStateCollection.Name)]
public sealed class LanguageModelTests : IDisposable
{
    readonly ProgressWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Texts_come_from_the_current_language_and_absent_ids_keep_the_element_text()
    {
        var language = LanguageModel.Instance;
        language.SetLanguage(LanguageModel.FONT_ENGLISH);
        Assert.Equal("Not enough coins", language.GetStrById(1000));
        Assert.Equal("Next reward: level 12", language.Format(2010, 12));
        // An absent id gives null here, and TextOrDefault turns that into the caller's text, so an
        // element keeps what it already shows.
        Assert.Null(language.GetStrById(123456));
        Assert.Equal("editor text", language.TextOrDefault(123456, "editor text"));

        language.SetLanguage(LanguageModel.FONT_CHINESE);
        Assert.Equal("金币不足", language.GetStrById(1000));
    }

    [Fact]
    public void A_lookup_before_a_language_is_set_fails_loudly()
    {
        Assert.Throws<InvalidOperationException>(() => LanguageModel.Instance.GetStrById(1000));
    }

    /// <summary>
    /// Chinese is split by script, Hans to zh and Hant to zh-tw; other names lose their region, and
    /// an unsupported language such as fr-FR falls back to en.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans-CN", "zh")]
    [InlineData("zh-Hant-HK", "zh-tw")]
    [InlineData("en-GB", "en")]
    [InlineData("ja-JP", "ja")]
    [InlineData("vi-VN", "vi")]
    [InlineData("fr-FR", "en")]
    public void Platform_language_names_map_to_codes(string name, string code) =>
        Assert.Equal(code, SystemUtils.IOSLanguage(name));

    /// <summary>
    /// The rows with null and "" show that a missing answer becomes en. That fallback is kept too:
    /// the source is asked once even when it had nothing to say.
    /// </summary>
    [Theory]
    [InlineData(null, "en")]
    [InlineData("", "en")]
    [InlineData("de", "de")]
    public void The_device_language_is_asked_once(string? answer, string expected)
    {
        int asked = 0;
        var utils = SystemUtils.Instance;
        utils.SystemLanguageSource = () => { asked++; return answer; };
        Assert.Equal(expected, utils.GetSystemLanguage());
        Assert.Equal(expected, utils.GetSystemLanguage());
        Assert.Equal(1, asked);
    }
}
