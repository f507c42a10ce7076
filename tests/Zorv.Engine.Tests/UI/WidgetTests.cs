/*
 * Checks three separate widgets: a slider driven by the pointer, a grid that positions its
 * children, and an event trigger that reports pointer events. Each test builds its widget under
 * the fixture's root canvas, steps frames through pointer input or Frames, and compares values,
 * positions or the order of events with figures worked out by hand.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

public sealed class WidgetTests : UiFixture
{
    [Fact]
    public void A_slider_follows_the_pointer_and_reports_clamped_whole_values()
    {
        var body = Ui.Image(Root, "Slider", Rgba.White);
        body.RectTransform.Place(new Vector2(0.5f), new Vector2(800f, 60f));
        var fill = Ui.Image(body.GameObject, "Fill", Rgba.Black).RectTransform;
        var slider = body.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider spans window x 70..470.
        Pointer(new Vector2(190f, 480f), true);
        // (190 - 70) / 400 = 0.3 of the range 0 to 10, which is 3.
        Assert.Equal(3f, slider.Value);
        Pointer(new Vector2(600f, 480f), true);
        Pointer(new Vector2(600f, 480f), false);

        Assert.Equal(10f, slider.Value);
        // The pointer at x = 600 is past the slider's end, so the value clamps to 10. Releasing
        // there changes nothing and must not report a second 10.
        Assert.Equal([3f, 10f], values);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
    }

    [Fact]
    public void A_grid_places_children_in_rows_from_the_top_left_and_fits_its_height()
    {
        var grid = Ui.Node(Root, "Grid").Place(new Vector2(0f, 1f), new Vector2(700f, 100f));
        var layout = grid.GameObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(200f, 100f);
        layout.Spacing = new Vector2(20f, 10f);
        layout.Padding = new Vector4(10f, 0f, 10f, 5f);
        layout.FitHeight = true;
        var cells = new RectTransform[7];
        for (int i = 0; i < cells.Length; i++) cells[i] = Ui.Node(grid.GameObject, "Cell" + i);
        // An inactive child takes no slot, so the rows become 0, 2, 3 and 4, 5, 6.
        cells[1].GameObject.SetActive(false);

        // Positions are read after a frame has run, which gives the grid its chance to lay out the
        // children.
        Frames(1);

        // 680 wide inside the padding: three 200-wide columns with 20 between.
        Assert.Equal(new Vector2(110f, -55f), cells[0].AnchoredPosition);
        // The second slot is one cell and one gap further right: 110 + 200 + 20 = 330.
        Assert.Equal(new Vector2(330f, -55f), cells[2].AnchoredPosition);
        // First cell of the second row: 5 of top padding, 100 + 10 for the row above and half a
        // cell make 165 below the top.
        Assert.Equal(new Vector2(110f, -165f), cells[4].AnchoredPosition);
        Assert.Equal(5f + 2 * 100f + 10f, grid.Size.Y);
    }

    [Fact]
    public void An_event_trigger_forwards_each_kind_to_its_listeners()
    {
        var image = Ui.Image(Root, "Area", Rgba.White);
        var trigger = image.GameObject.AddComponent<EventTrigger>();
        var seen = new List<EventTriggerType>();
        // The loop variable is new in each pass, so each listener records its own kind.
        foreach (var type in Enum.GetValues<EventTriggerType>()) trigger.Add(type, _ => seen.Add(type));
        var center = CenterOf(image.RectTransform);

        // Starts the pointer outside the area, so that entering it is seen as an event of its own.
        Pointer(new Vector2(5f, 5f), false);
        Drag(center, center + new Vector2(15f, 0f), steps: 3);
        Pointer(new Vector2(5f, 5f), false);

        // Three moves of 5 pixels give one BeginDrag and two Drags. The click still arrives after
        // the drag, since the same node handles both press and drag; in a scroll list the drag
        // goes to the list and the button's click is dropped.
        Assert.Equal(
            [EventTriggerType.PointerEnter, EventTriggerType.PointerDown, EventTriggerType.BeginDrag, EventTriggerType.Drag,
             EventTriggerType.Drag, EventTriggerType.PointerUp, EventTriggerType.PointerClick, EventTriggerType.EndDrag, EventTriggerType.PointerExit],
            seen);
    }
}
