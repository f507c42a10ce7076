/*
 * Checks scrolling by drag, fling and spring-back, touch clipping, and lists that reuse their
 * rows. VerticalList builds the viewport and content that the vertical tests share; they move it
 * with simulated pointers and read the content's anchored position. Pointer positions are window
 * pixels while layout is in units, two to a pixel, so a drag of 100 pixels moves the content 200
 * units. Tests that expect exact positions switch inertia off, since coasting would add to the
 * drag.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

public sealed class ScrollTests : UiFixture
{
    /// <summary>A 600×800 viewport (300×400 window pixels) centred on screen over 2000 units of content, at the top.</summary>
    (ScrollRect Scroll, RectTransform Content) VerticalList(ScrollMovement movement)
    {
        var view = Ui.Image(Root, "List", new Rgba(20, 20, 20));
        view.RectTransform.Place(new Vector2(0.5f), new Vector2(600f, 800f));
        view.GameObject.AddComponent<RectMask>();
        var content = Ui.Node(view.GameObject, "Content");
        // Anchors and pivot sit on the top edge, so an anchored Y of 0 shows the top and grows as
        // the content moves up. It ends at 2000 - 800 = 1200. The width delta of 0 keeps the
        // content as wide as the viewport.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 2000f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Movement = movement;
        return (scroll, content);
    }

    /// <summary>
    /// The centre of the 540×960 window in pixels, which lies inside the viewports built here.
    /// </summary>
    static readonly Vector2 Middle = new(270f, 480f);

    [Fact]
    public void Dragging_moves_the_content_and_a_clamped_list_stops_at_its_ends()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Clamped);
        scroll.Inertia = false;

        Drag(Middle, Middle - new Vector2(0f, 100f));
        Assert.Equal(200f, content.AnchoredPosition.Y, 1); // 100 window pixels up = 200 units
        // The normalized position is 1 at the top and 0 at the bottom, so 200 of 1200 units down
        // gives about 0.833.
        Assert.Equal(1f - 200f / 1200f, scroll.VerticalNormalizedPosition, 3);

        // Pulls back 600 units where only 200 are left, so the clamp has to stop the content at 0.
        Drag(Middle, Middle + new Vector2(0f, 300f));
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 0f;
        Drag(Middle, Middle - new Vector2(0f, 300f));
        Assert.Equal(1200f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_released_fling_coasts_on_and_slows_to_a_stop()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Clamped);

        // Few steps make the drag fast, so the list still has speed when it is released.
        Drag(Middle, Middle - new Vector2(0f, 120f), steps: 4);
        float released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0f);
        Frames(30);
        float coasted = content.AnchoredPosition.Y;
        Frames(300);

        Assert.True(coasted > released + 50f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The lower bound shows that the list never ended up behind where it had coasted to, and
        // the upper one is the end of the content.
        Assert.InRange(content.AnchoredPosition.Y, coasted, 1200f);
    }

    [Fact]
    public void Dragging_and_coasting_allocate_nothing()
    {
        var (_, content) = VerticalList(ScrollMovement.Elastic);
        for (int i = 0; i < 5; i++) CountingButton(content.GameObject, "Row" + i, () => { }).RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(600f, 180f), new Vector2(0f, -200f * i));
        // A first drag outside the measurement lets one-time allocations happen, such as compiling
        // methods and growing buffers. The buttons lie under the pointer, so finding and pressing
        // them is measured too.
        Drag(Middle, Middle - new Vector2(0f, 50f));
        Frames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Drag(Middle, Middle - new Vector2(0f, 150f), steps: 6);
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_elastic_list_pulled_past_its_top_springs_back()
    {
        var (scroll, content) = VerticalList(ScrollMovement.Elastic);
        scroll.Inertia = false;

        // Steps the pointer by hand because the pull must be read while the finger is still down:
        // ten moves of 20 pixels make 400 units.
        Pointer(Middle, true);
        for (int i = 1; i <= 10; i++) Pointer(Middle + new Vector2(0f, 20f * i), true);
        float pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -400f, -10f); // follows, but less than the 400 units dragged
        Pointer(Middle + new Vector2(0f, 200f), false);
        Frames(60);

        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Dragging_a_list_through_a_button_does_not_click_it_but_a_tap_does()
    {
        var (_, content) = VerticalList(ScrollMovement.Clamped);
        int clicks = 0;
        var button = CountingButton(content.GameObject, "Row", () => clicks++).RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(600f, 300f), new Vector2(0f, -100f));
        var center = CenterOf(button);

        // Moves the list by 120 units, enough to count as a drag and not a click. The row moves
        // along, so the tap below asks for its centre again.
        Drag(center, center - new Vector2(0f, 60f));
        Assert.Equal(0, clicks);
        Tap(CenterOf(button));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Touches_outside_the_viewport_do_not_reach_clipped_content()
    {
        var (_, content) = VerticalList(ScrollMovement.Clamped);
        int clicks = 0;
        // The row lies below the viewport's bottom edge (clipped away).
        var row = CountingButton(content.GameObject, "Hidden", () => clicks++).RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(600f, 200f), new Vector2(0f, -1000f));

        // The row's centre is 1100 units below the content's top, past the 800 the viewport shows,
        // but still about 130 pixels above the window's bottom edge. The tap therefore lands in
        // the window, and clipping alone must stop it.
        Tap(CenterOf(row));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_recycling_list_builds_only_visible_rows_and_binds_what_scrolls_in()
    {
        var (scroll, _) = VerticalList(ScrollMovement.Clamped);
        scroll.Inertia = false;
        var list = scroll.GameObject.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        // Row and spacing make a step of 200 units, which the counts and drags below are built on.
        list.RowSize = 188f;
        list.Spacing = 12f;
        list.Padding = 0f;
        var bound = new List<int>();
        list.CreateRow = parent => Ui.Image(parent, "Row", Rgba.White).GameObject;
        list.BindRow = (_, index) => bound.Add(index);

        // The row callbacks and sizes are set before this call, which builds and binds the first
        // rows without waiting for a frame.
        list.SetCount(100);
        Assert.Equal(5, list.BuiltRows); // 800 / 200 visible, plus the one entering
        Assert.Equal([0, 1, 2, 3, 4], bound);

        bound.Clear();
        list.ScrollTo(50);
        Frames(1);
        // Sorted, because the order in which reused rows are bound again does not matter.
        Assert.Equal([50, 51, 52, 53, 54], bound.Order());
        Assert.NotNull(list.RowFor(52));
        Assert.Null(list.RowFor(3));

        bound.Clear();
        Drag(Middle, Middle - new Vector2(0f, 100f)); // 200 units: one row on
        // Row 50 has left at the top and 55 has come in, so one bind is enough and the number of
        // built rows stays at five.
        Assert.Equal([55], bound);
        Assert.Equal(5, list.BuiltRows);
    }

    [Fact]
    public void A_list_keeping_every_row_binds_each_once_and_scrolling_binds_nothing()
    {
        var (scroll, _) = VerticalList(ScrollMovement.Clamped);
        scroll.Inertia = false;
        var list = scroll.GameObject.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        list.KeepsEveryRow = true;
        var bound = new List<int>();
        list.CreateRow = parent => Ui.Image(parent, "Row", Rgba.White).GameObject;
        list.BindRow = (_, index) => bound.Add(index);
        list.SetCount(12);
        Assert.Equal(12, list.BuiltRows);
        Assert.Equal(Enumerable.Range(0, 12), bound);

        // Cleared after the first binding, so anything logged from here on would come from
        // scrolling. RefreshRows then binds the twelve rows again on request.
        bound.Clear();
        list.ScrollTo(8);
        Drag(Middle, Middle + new Vector2(0f, 100f));
        Frames(2);
        Assert.Empty(bound);
        Assert.NotNull(list.RowFor(0));
        list.RefreshRows();
        Assert.Equal(12, bound.Count);
    }

    [Fact]
    public void A_horizontal_recycling_list_runs_left_to_right()
    {
        var view = Ui.Image(Root, "Strip", Rgba.White);
        view.RectTransform.Place(new Vector2(0.5f), new Vector2(1000f, 300f));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = Ui.Node(view.GameObject, "Content");
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.Movement = ScrollMovement.Clamped;
        var list = view.GameObject.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        list.RowSize = 240f;
        list.Spacing = 10f;
        list.Padding = 0f;
        list.CreateRow = parent => Ui.Image(parent, "Card", Rgba.White).GameObject;
        list.SetCount(20);

        var first = list.RowFor(0)!.RectTransform();
        var second = list.RowFor(1)!.RectTransform();
        Assert.True(second.WorldCenter.X > first.WorldCenter.X);

        // Cards are 240 + 10 = 250 units apart. After 500 units card 0, which ends at 240, is out
        // of view and card 2 starts at the left edge.
        Drag(Middle, Middle - new Vector2(250f, 0f)); // 500 units: two cards to the left
        Assert.Null(list.RowFor(0));
        Assert.NotNull(list.RowFor(2));
        // The content is 20 × 240 + 19 × 10 = 4990 units wide and the viewport 1000, which leaves
        // 3990 to scroll, so 500 gives about 0.125. Horizontally 0 is the start, while a vertical
        // list starts at 1.
        Assert.Equal(500f / (20 * 240f + 19 * 10f - 1000f), scroll.HorizontalNormalizedPosition, 3);
    }
}
