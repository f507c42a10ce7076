/*
 * Checks where TextLayout breaks lines and where it puts the glyphs in a box. Wrap widths are
 * measured from the same font and size that Lay uses, so the tests hold for whichever font the
 * machine provides.
 */
using Zorv.Engine.Text;

namespace Zorv.Engine.Tests.Text;

[Collection(ProcessWideCollection.Name)]
public sealed class TextLayoutTests
{
    /// <summary>
    /// The box value serves as both width and height; wrapWidth is separate, so alignment can be
    /// tested without wrapping.
    /// </summary>
    static TextLayout Lay(string text, float wrapWidth, TextAlignment alignment = TextAlignment.UpperLeft, float box = 400f)
    {
        var styled = new StyledText();
        styled.Read(text, richText: true);
        var layout = new TextLayout();
        layout.Build(styled, FontStyle.Regular, 20f, 1f, wrapWidth, box, box, alignment);
        return layout;
    }

    /// <summary>
    /// Start and End index the text without its tags and End is exclusive, so this fits only
    /// sources that contain no tags.
    /// </summary>
    static string LineText(string text, TextLine line) => text[line.Start..line.End];

    [Fact]
    public void Lines_break_at_spaces_within_the_width()
    {
        var font = FontLibrary.Get(FontStyle.Regular, 20f);
        const string text = "alpha beta gamma delta";
        float twoWords = Math.Max(font.MeasureWidth("alpha beta"), font.MeasureWidth("gamma delta"));
        var layout = Lay(text, twoWords + 1f);

        // The space at the break belongs to neither line: the first covers 0 to 10 and the second
        // starts at 11.
        Assert.Equal(["alpha beta", "gamma delta"], layout.Lines.Select(l => LineText(text, l)));
        Assert.True(layout.Width <= twoWords + 1f);
    }

    [Fact]
    public void A_word_wider_than_the_box_breaks_inside_and_newlines_always_break()
    {
        var font = FontLibrary.Get(FontStyle.Regular, 20f);
        var layout = Lay("abcdefghij\nk", font.MeasureWidth("abcde") + 0.5f);

        // Ten letters at five per line give two lines, and the newline puts k on a third.
        Assert.Equal(3, layout.Lines.Count);
        Assert.Equal((0, 5), (layout.Lines[0].Start, layout.Lines[0].End));
        Assert.Equal((5, 10), (layout.Lines[1].Start, layout.Lines[1].End));
    }

    [Fact]
    public void Chinese_text_breaks_between_characters()
    {
        var font = FontLibrary.Get(FontStyle.Regular, 20f);
        const string text = "勋章或钻石不足";
        var layout = Lay(text, font.MeasureWidth("勋章或") + 0.5f);

        // There are no spaces to break at, so seven characters at three per line give 3, 3 and 1.
        Assert.Equal(["勋章或", "钻石不", "足"], layout.Lines.Select(l => LineText(text, l)));
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlignment.LowerRight, 1f, 1f)]
    public void Alignment_places_the_block_in_the_box(TextAlignment alignment, float fx, float fy)
    {
        var layout = Lay("hi", float.PositiveInfinity, alignment, box: 400f);
        var first = layout.Glyphs[0];
        // The factor is the share of free space before the text: a layout 20 wide in the box of
        // 400 starts at 0, 190 or 380.
        Assert.Equal((400f - layout.Width) * fx, first.X, 2);
        var line = layout.Lines[0];
        Assert.Equal((400f - layout.Height) * fy + (line.Height - line.MaxSize) / 2f, first.Y, 2);
    }
}
