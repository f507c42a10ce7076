/*
 * Checks how StyledText.Read splits marked-up text into plain characters and a colour and size for
 * each. Positions passed to ColorAt and SizeAt count the characters left after tags are removed,
 * not those of the source.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.Text;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.Text;

public sealed class StyledTextTests
{
    /// <summary>
    /// A tag with a bad colour stays as text, yet its closing tag is still removed; a colour left
    /// open is read as a tag all the same.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#FF0000>b</color>c", "abc")]
    [InlineData("<size=60>big</size> small", "big small")]
    [InlineData("<color=#zzzzzz>x</color>", "<color=#zzzzzz>x")]
    [InlineData("1 < 2 and <b>", "1 < 2 and <b>")]
    [InlineData("open <color=#00FF00>never closed", "open never closed")]
    public void Tags_are_read_and_anything_else_stays_literal(string source, string plain)
    {
        var styled = new StyledText();
        styled.Read(source, richText: true);
        Assert.Equal(plain, styled.ToString());
    }

    [Fact]
    public void Colours_and_sizes_nest_and_close_in_order()
    {
        var styled = new StyledText();
        styled.Read("a<color=#112233>b<color=#445566>c</color>d</color><size=30>e</size>", richText: true);

        Assert.Null(styled.ColorAt(0));
        Assert.Equal(new Rgba(0x11, 0x22, 0x33), styled.ColorAt(1));
        Assert.Equal(new Rgba(0x44, 0x55, 0x66), styled.ColorAt(2));
        Assert.Equal(new Rgba(0x11, 0x22, 0x33), styled.ColorAt(3));
        // The plain text is "abcde", so 3 is d and 4 is e. A size of 0 means that no size tag
        // applies.
        Assert.Equal((0f, 30f), (styled.SizeAt(3), styled.SizeAt(4)));
    }

    [Fact]
    public void Without_rich_text_tags_are_characters()
    {
        var styled = new StyledText();
        styled.Read("<color=#FF0000>x</color>", richText: false);
        Assert.Equal("<color=#FF0000>x</color>", styled.ToString());
    }
}
