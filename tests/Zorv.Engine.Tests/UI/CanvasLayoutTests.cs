/*
 * Checks how the canvas scales a 1080×1920 reference to the window and how rectangles inside it
 * get their places. The scaler tests resize the window, set a scaling rule and call Refresh, which
 * applies both without stepping a frame. The layout tests build nodes at the fixture's 540×960
 * window, where one unit is half a pixel, and compare units or window pixels with values worked
 * out by hand.
 */
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

public sealed class CanvasLayoutTests : UiFixture
{
    /// <summary>
    /// Match 0 takes the width ratio and 1 the height ratio: a 1080×2340 window gives 1080 / 1080 =
    /// 1 or 2340 / 1920 = 1.21875. The canvas size is then the window divided by that scale, about
    /// 886×1920 units in the second case.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(1080, 2340, 0f, 1f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(1280, 720, 1f, 0.375f)]
    public void Scaler_fits_the_reference_to_the_window(int width, int height, float match, float expected)
    {
        Engine.Screen.Resize(width, height);
        Root.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Canvas.Refresh();

        Assert.Equal(expected, Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width, height) / expected, Canvas.RectTransform.Size);
    }

    /// <summary>
    /// Expand takes the smaller of the two ratios: 1280×720 gives 1.185 by width and 0.375 by
    /// height, so 0.375.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1f)]
    [InlineData(1280, 720, 0.375f)]
    [InlineData(540, 960, 0.5f)]
    public void Expand_keeps_the_whole_reference_visible(int width, int height, float expected)
    {
        Engine.Screen.Resize(width, height);
        Root.GetComponent<CanvasScaler>()!.Mode = CanvasScaleMode.Expand;
        Canvas.Refresh();

        Assert.Equal(expected, Canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// At 1000×700 the canvas is 700 × 1080 / 1920 = 393.75 pixels wide with a scale of 700 / 1920
    /// = 0.3646, which leaves a bar of about 303 pixels on either side.
    /// </summary>
    [Theory]
    // Wider than 9:16: the canvas keeps the reference shape in the middle, the rest are bars.
    [InlineData(1000, 700, true, 0.3646f)]
    [InlineData(1920, 1080, true, 0.5625f)]
    // 9:16 or taller: the whole window, as without a limit.
    [InlineData(540, 960, false, 0.5f)]
    [InlineData(1080, 2340, false, 1f)]
    public void A_window_wider_than_the_portrait_letterboxes_the_canvas_and_its_bars_take_no_touches(int width, int height, bool bars, float scale)
    {
        var scaler = Root.GetComponent<CanvasScaler>()!;
        scaler.MaxAspect = 1080f / 1920f;
        Engine.Screen.Resize(width, height);
        Canvas.Refresh();
        var button = CountingButton(Root, "Wide", () => { });
        // The button covers the whole canvas, so a raycast that finds nothing must have fallen
        // outside the canvas.
        button.RectTransform().Stretch();
        Frames(1);

        Assert.Equal(bars, Canvas.IsLetterboxed);
        Assert.Equal(scale, Canvas.ScaleFactor, 3);
        float shown = Canvas.RectTransform.Size.X * Canvas.ScaleFactor;
        Assert.Equal(bars ? height * 1080f / 1920f : width, shown, 0);
        // The middle is the canvas's; a point on a bar (or the window's edge without bars) hits nothing only with bars.
        Assert.Same(button.GameObject, Engine.Ui.RaycastScreen(new Vector2(width / 2f, height / 2f)));
        Assert.Equal(bars, Engine.Ui.RaycastScreen(new Vector2(2f, height / 2f)) is null);
    }

    [Fact]
    public void Anchored_rectangles_follow_the_window_when_it_resizes()
    {
        var badge = Ui.Node(Root, "Badge").Place(new Vector2(1f, 1f), new Vector2(200f, 100f), new Vector2(-20f, -40f));
        Span<Vector3> corners = stackalloc Vector3[4];

        badge.GetWorldCorners(corners);
        // 540×960 is half the reference: top-right corner 10 px left of and 20 px below the window's.
        Assert.Equal(new Vector3(530f, 940f, 0f), corners[2]);
        // Corner 0 is the bottom left, with y growing upwards: (1060 - 200) / 2 = 430 and (1880 -
        // 100) / 2 = 890.
        Assert.Equal(new Vector3(430f, 890f, 0f), corners[0]);

        Engine.Screen.Resize(1080, 1920);
        Frames(1);
        badge.GetWorldCorners(corners);
        Assert.Equal(new Vector3(1060f, 1880f, 0f), corners[2]);
        Assert.Equal(new Vector2(-20f, -40f), badge.AnchoredPosition);
    }

    [Fact]
    public void Stretched_children_take_the_parent_size_minus_insets()
    {
        var panel = Ui.Node(Root, "Panel").Place(new Vector2(0.5f), new Vector2(800f, 600f));
        var inner = Ui.Node(panel.GameObject, "Inner").Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);

        // The insets leave 800 - 10 - 30 = 760 by 600 - 20 - 40 = 540. Unequal insets move the
        // centre by half their difference, (10 - 30) / 2 = -10 and (20 - 40) / 2 = -10. No frame
        // is stepped, so the size must follow the parent at once.
        Assert.Equal(new Vector2(760f, 540f), inner.Size);
        Assert.Equal(new Vector2(-10f, -10f), inner.AnchoredPosition);
        panel.SizeDelta = new Vector2(400f, 300f);
        Assert.Equal(new Vector2(360f, 240f), inner.Size);
    }

    [Fact]
    public void Moving_the_local_position_moves_the_anchored_position()
    {
        var node = Ui.Node(Root, "Message").Place(new Vector2(0.5f, 0f), new Vector2(300f, 80f));
        node.GameObject.LocalPosition += new Vector3(0f, 200f, 0f);

        Assert.Equal(new Vector2(0f, 200f), node.AnchoredPosition);
    }

    [Fact]
    public void A_new_child_of_a_corner_pivoted_parent_starts_at_its_anchors()
    {
        var bar = Ui.Node(Root, "Bar").Place(Vector2.Zero, new Vector2(520f, 48f), new Vector2(44f, 40f));
        var handle = Ui.Node(bar.GameObject, "Handle");
        handle.AnchorMin = new Vector2(0.25f, 0f);
        handle.AnchorMax = new Vector2(0.25f, 1f);

        Assert.Equal(Vector2.Zero, handle.AnchoredPosition);
        // The bar's bottom left corner is at (44, 40). A quarter of its 520 units is 130 and half
        // its height is 24, and the division by 2 turns units into pixels. A handle placed from
        // the parent's corner pivot instead of its own anchors would miss this point.
        Assert.Equal(new Vector3(44f + 130f, 40f + 24f, 0f) / 2f, handle.WorldCenter);
    }
}
