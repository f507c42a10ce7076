/*
 * Checks how a font file is chosen for Latin and for Chinese text, first on fixed match strings,
 * then on the fonts of the machine running the tests. ReadMatch judges one line of path, face
 * index and languages; Find does a real lookup; FontLibrary's font picks a face per character.
 */
using Zorv.Engine.Text;

namespace Zorv.Engine.Tests.Text;

/// <summary>
/// The locale test changes environment variables, which belong to the whole process.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class FontLocatorTests
{
    const string Latin = "/fonts/DejaVuSans.ttf|0|aa|af|de|en|fr";
    const string Cjk = "/fonts/NotoSansCJK-Regular.ttc|2|aa|en|ja|ko|zh-cn|zh-tw";

    [Theory]
    [InlineData(Latin, false, "/fonts/DejaVuSans.ttf")]
    [InlineData(Cjk, false, null)]
    [InlineData(Cjk, true, "/fonts/NotoSansCJK-Regular.ttc")]
    [InlineData(Latin, true, null)]
    [InlineData("/fonts/DejaVuSans.pcf|0|en", false, null)]
    [InlineData("/fonts/DejaVuSans.ttf|0", false, null)]
    public void A_match_is_taken_only_for_the_face_it_is_asked_for(string output, bool cjk, string? expected)
    {
        // The callback accepts whatever it is given, so the outcome rests on the match text and
        // the cjk flag alone.
        var found = FontLocator.ReadMatch(output, cjk, _ => true);

        Assert.Equal(expected, found?.Path);
        if (expected is not null) Assert.Equal(cjk ? 2 : 0, found!.Value.Index);
    }

    [Fact]
    public void A_Chinese_locale_leaves_the_main_face_Latin_and_the_fallback_Chinese()
    {
        var saved = (Environment.GetEnvironmentVariable("LANG"), Environment.GetEnvironmentVariable("LC_ALL"));
        try
        {
            // LC_ALL overrides LANG, so both are set to make the Chinese locale certain.
            Environment.SetEnvironmentVariable("LANG", "zh_CN.UTF-8");
            Environment.SetEnvironmentVariable("LC_ALL", "zh_CN.UTF-8");
            var main = FontLocator.Find(FontStyle.Regular, cjk: false);
            var bold = FontLocator.Find(FontStyle.Bold, cjk: false);
            var cjk = FontLocator.Find(FontStyle.Regular, cjk: true);

            Assert.NotNull(main);
            Assert.DoesNotContain("CJK", main.Value.Path, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("CJK", bold!.Value.Path, StringComparison.OrdinalIgnoreCase);
            // Without a Chinese font cjk is null and this still passes; a Latin font, however,
            // must be installed.
            Assert.NotEqual(main.Value.Path, cjk?.Path);
        }
        finally
        {
            // A variable that was not set was saved as null, and setting null removes it again.
            Environment.SetEnvironmentVariable("LANG", saved.Item1);
            Environment.SetEnvironmentVariable("LC_ALL", saved.Item2);
        }
    }

    [Fact]
    public void Latin_letters_and_spaces_stay_in_the_main_face_beside_Chinese_ones()
    {
        var font = FontLibrary.Get(FontStyle.Regular, 20f);
        var latin = font.FaceFor('A');

        Assert.Same(latin, font.FaceFor(' '));
        Assert.Same(latin, font.FaceFor('7'));
        // Checked only where a fallback face was found, since otherwise there is no second face to
        // compare.
        if (font.HasFallback) Assert.NotSame(latin, font.FaceFor('分'));
        Assert.True(font.MeasureWidth("A B") > font.MeasureWidth("AB"));
    }
}
