/*
 * Checks which control receives a press and when press and release add up to a click. Each test
 * stacks counting buttons, blockers or groups on one or two canvases, drives the single pointer
 * through the fixture's Tap and Pointer, and compares the click counts. Each Pointer call steps
 * one engine frame, so a tap is a held frame followed by a released one. Among siblings the one
 * created later lies on top, which makes creation order part of the setup.
 */
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

public sealed class PointerEventTests : UiFixture
{
    [Fact]
    public void A_tap_clicks_the_button_under_it_and_only_that_one()
    {
        int left = 0, right = 0;
        var a = CountingButton(Root, "Left", () => left++).RectTransform().Place(new Vector2(0.25f, 0.5f), new Vector2(300f, 200f));
        CountingButton(Root, "Right", () => right++).RectTransform().Place(new Vector2(0.75f, 0.5f), new Vector2(300f, 200f));

        Tap(CenterOf(a));
        // Hits neither button: both are 200 units, or 100 pixels, high around y = 480, so they
        // span y 430 to 530.
        Tap(new Vector2(270f, 100f));

        Assert.Equal((1, 0), (left, right));
    }

    [Fact]
    public void A_blocker_over_a_button_stops_the_click()
    {
        int clicks = 0;
        var button = CountingButton(Root, "Button", () => clicks++).RectTransform().Place(new Vector2(0.5f), new Vector2(300f, 200f));
        var blocker = Ui.Blocker(Root);

        Tap(CenterOf(button));
        Assert.Equal(0, clicks);

        // The blocker still covers the button; it merely stops taking part in hit tests, so the
        // same tap now reaches what lies beneath.
        blocker.RaycastTarget = false;
        Tap(CenterOf(button));
        Assert.Equal(1, clicks);
    }

    sealed class HoleFilter : Component, IHitFilter
    {
        public RectTransform? Hole { get; set; }

        /// <summary>
        /// Returning false makes the overlay decline the point, and the touch goes on to whatever
        /// is below. With no hole set, the whole overlay blocks.
        /// </summary>
        public bool IsHitValid(Vector2 worldPoint) => Hole is null || !Hole.ContainsWorldPoint(worldPoint);
    }

    [Fact]
    public void A_hit_filter_lets_touches_through_one_rectangle_only()
    {
        int inside = 0, outside = 0;
        var target = CountingButton(Root, "Target", () => inside++).RectTransform().Place(new Vector2(0.3f, 0.3f), new Vector2(200f, 200f));
        var other = CountingButton(Root, "Other", () => outside++).RectTransform().Place(new Vector2(0.7f, 0.7f), new Vector2(200f, 200f));
        var overlay = Ui.Blocker(Root, "Overlay");
        // Same anchor and size as the target button, so the hole covers it exactly, while the
        // other button stays under the blocking part.
        var hole = Ui.Node(overlay.GameObject, "Hole").Place(new Vector2(0.3f, 0.3f), new Vector2(200f, 200f));
        overlay.GameObject.AddComponent<HoleFilter>().Hole = hole;

        Tap(CenterOf(target));
        Tap(CenterOf(other));

        Assert.Equal((1, 0), (inside, outside));
    }

    [Fact]
    public void Higher_sort_order_canvases_are_hit_first_whatever_their_creation_order()
    {
        int back = 0, front = 0;
        // Created before the Back button, so a win for the popup on the first tap comes from its
        // sort order and not from being newer.
        var popup = Ui.Canvas("Popup", sortOrder: 10);
        CountingButton(popup.GameObject, "Front", () => front++).RectTransform().Stretch();
        CountingButton(Root, "Back", () => back++).RectTransform().Stretch();

        Tap(new Vector2(270f, 480f));
        // The root canvas's order lies between -1 and 10, so this puts the popup behind it and the
        // second tap lands on Back.
        popup.SortOrder = -1;
        Tap(new Vector2(270f, 480f));

        Assert.Equal((1, 1), (back, front));
    }

    [Fact]
    public void Switched_off_input_drops_touches_and_cancels_a_press_in_progress()
    {
        int clicks = 0;
        var button = CountingButton(Root, "Button", () => clicks++);
        var ui = Engine.Ui;
        var center = CenterOf(button.RectTransform());

        ui.InputEnabled = false;
        Tap(center);
        Pointer(center, true);
        Assert.False(button.IsPressed);

        ui.InputEnabled = true;
        // Lifts the pointer that was held while input was off, so the next line is a fresh press.
        Pointer(center, false);
        Pointer(center, true);
        Assert.True(button.IsPressed);
        // Switching off in mid-press cancels it at the next step. The release after switching on
        // again then has no press to complete, and the count stays 0.
        ui.InputEnabled = false;
        Pointer(center, true);
        Assert.False(button.IsPressed);
        ui.InputEnabled = true;
        Pointer(center, false);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_switched_off_blocks_but_does_not_click()
    {
        int back = 0, front = 0;
        CountingButton(Root, "Back", () => back++).RectTransform().Stretch();
        var button = CountingButton(Root, "Front", () => front++);
        button.Interactable = false;

        // The disabled button still takes the hit, so the tap does not fall through to the one
        // behind it.
        Tap(CenterOf(button.RectTransform()));

        Assert.Equal((0, 0), (back, front));
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void Releasing_off_the_button_cancels_the_click()
    {
        int clicks = 0;
        var button = CountingButton(Root, "Button", () => clicks++).RectTransform().Place(new Vector2(0.5f), new Vector2(200f, 200f));
        var center = CenterOf(button);

        Pointer(center, true);
        // The button covers 100×100 pixels around the window's centre, so (10, 10) is well outside
        // it.
        Pointer(new Vector2(10f, 10f), false);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Groups_can_let_touches_through_or_switch_their_controls_off()
    {
        int back = 0, front = 0;
        CountingButton(Root, "Back", () => back++).RectTransform().Stretch();
        var layer = Ui.Fill(Root, "Layer");
        CountingButton(layer.GameObject, "Front", () => front++).RectTransform().Stretch();
        var group = layer.GameObject.AddComponent<CanvasGroup>();
        var middle = new Vector2(270f, 480f);

        // The layer's button stops clicking but still absorbs the tap, so neither counter moves.
        group.Interactable = false;
        Tap(middle);
        // Now the whole layer is skipped in hit tests and the tap reaches Back, giving (1, 0).
        group.BlocksRaycasts = false;
        Tap(middle);

        Assert.Equal((1, 0), (back, front));
    }
}
