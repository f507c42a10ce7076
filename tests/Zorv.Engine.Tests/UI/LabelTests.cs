/*
 * Checks how a label lays out its text and that updating it allocates no managed memory. The
 * layout tests put a label in a box of fixed size, change wrapping or font limits and read the
 * result without stepping a frame, so a read must reflect the latest settings. The allocation
 * tests warm the label up, then compare the thread's allocated byte count before and after a loop.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

[Collection(ProcessWideCollection.Name)]
public sealed class LabelTests : UiFixture
{
    Label Box(string text, float width, float height, float size = 40f)
    {
        var label = Ui.Label(Root, "Label", text, size, Rgba.White);
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(width, height));
        return label;
    }

    [Fact]
    public void Long_text_wraps_to_the_rectangle_and_grows_in_height()
    {
        var label = Box("a line of text that will not fit in one row of this box", 400f, 600f);

        Assert.True(label.Lines.Count >= 2);
        Assert.True(label.PreferredSize.X <= 400f + 1f);
        // A line takes 1.2 times the font size, so two lines at size 40 are 96 units high.
        Assert.Equal(label.Lines.Count * 40f * 1.2f, label.PreferredSize.Y, 0);
        label.WordWrap = false;
        Assert.Single(label.Lines);
        Assert.True(label.PreferredSize.X > 400f);
    }

    [Fact]
    public void Shrink_to_fit_steps_the_size_down_until_the_text_fits_but_not_below_the_minimum()
    {
        var label = Box("COLLECT REWARD", 200f, 60f, size: 60f);
        label.WordWrap = false;
        label.ShrinkToFit = true;
        label.MinFontSize = 10f;

        Assert.InRange(label.PreferredSize.X, 0f, 200.5f);
        Assert.True(label.AppliedFontSize < 60f);

        // The minimum outranks the fit: the size stops at 50 instead of shrinking on towards the
        // 200-unit width.
        label.MinFontSize = 50f;
        Assert.Equal(50f, label.AppliedFontSize);
    }

    [Fact]
    public void Setting_the_same_text_again_allocates_nothing()
    {
        var label = Box("Coins 100", 400f, 100f);
        _ = label.Lines;
        Span<char> same = ['C', 'o', 'i', 'n', 's', ' ', '1', '0', '0'];
        // One update from a span runs before the count is taken, so first-use costs stay out of
        // the measurement.
        label.SetText(same);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            label.SetText(same);
            _ = label.PreferredSize;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Coins 100", label.Text);
    }

    [Fact]
    public void A_counter_that_changes_every_frame_allocates_nothing()
    {
        var label = Box("0", 400f, 100f);
        char[] digits = new char[8];
        void Show(int value)
        {
            // Formatting into one shared buffer keeps the test itself from allocating a string per
            // value.
            value.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
            label.SetText(digits.AsSpan(0, written));
            _ = label.PreferredSize;
        }
        // 0 to 19 shows all ten digits before measuring starts. The measured values have three
        // digits, so text longer than any in the warm-up must not allocate either.
        for (int i = 0; i < 20; i++) Show(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 100; i < 300; i++) Show(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
