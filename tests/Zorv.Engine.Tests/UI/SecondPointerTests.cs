/*
 * Checks that two pointers are tracked apart, so one can hold a control while the other drags. The
 * constructor lays a fire control over a full-screen view, has both append their events with the
 * pointer id to one log, and gives the second pointer its fixed place. Tests feed both pointers
 * frame by frame through Step, or through a script, and compare the log in order.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.Hosting;
using Zorv.Engine.Scripting;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

/// <summary>The second finger: a fire control held by pointer 1 while pointer 0 drags over the view.</summary>
public sealed class SecondPointerTests : UiFixture
{
    readonly List<string> _log = [];
    readonly RectTransform _fire;

    public SecondPointerTests()
    {
        var view = Ui.Blocker(Root, "View");
        var drags = view.GameObject.AddComponent<EventTrigger>();
        drags.Add(EventTriggerType.PointerDown, d => _log.Add($"view down {d.PointerId}"));
        drags.Add(EventTriggerType.PointerUp, d => _log.Add($"view up {d.PointerId}"));
        view.GameObject.AddComponent<DragCounter>().Log = _log;
        // Created after the view, so it lies on top and receives a press at its centre.
        _fire = Ui.Image(Root, "Fire", Rgba.White).RectTransform.Place(new Vector2(0.8f, 0.2f), new Vector2(160f, 160f));
        var fire = _fire.GameObject.AddComponent<EventTrigger>();
        fire.Add(EventTriggerType.PointerDown, d => _log.Add($"fire down {d.PointerId}"));
        fire.Add(EventTriggerType.PointerUp, d => _log.Add($"fire up {d.PointerId}"));
        // The second pointer has no position of its own in Step; it presses here. The pixel is
        // worked out once, so it would not follow a later move of the control.
        Engine.Input.SecondPointerHome = CenterOf(_fire);
    }

    sealed class DragCounter : Component, IDragHandler
    {
        public List<string> Log = [];
        int _drags;

        public void OnDrag(PointerEventData eventData)
        {
            // Logs the first drag event and drops the rest, so the expected log does not depend on
            // how many moves are made.
            if (_drags++ == 0) Log.Add($"view drag {eventData.PointerId}");
        }
    }

    void Step(bool first, Vector2 at, bool second)
    {
        // Same order as the fixture's Pointer: open the input frame, set both pointers, then step
        // the engine so that the events go out.
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(at, first);
        Engine.Input.SetSecondPointer(second);
        Engine.Step(Frame);
    }

    [Fact]
    public void The_fire_control_stays_held_by_the_second_finger_while_the_first_drags_and_lets_go()
    {
        var start = new Vector2(270f, 480f);
        Step(true, start, false);
        Step(true, start, true);
        for (int i = 1; i <= 5; i++) Step(true, start + new Vector2(10f * i, 0f), true);
        // The second finger lifts one frame before the first, which puts "fire up 1" ahead of
        // "view up 0".
        Step(true, start + new Vector2(60f, 0f), false);
        Step(false, start + new Vector2(60f, 0f), false);

        Assert.Equal(["view down 0", "fire down 1", "view drag 0", "fire up 1", "view up 0"], _log);
    }

    [Fact]
    public void Without_a_fire_control_to_hold_the_second_finger_stays_up()
    {
        // With no home position, a request to hold the second pointer is ignored: it is not
        // reported as held and no control hears of it.
        Engine.Input.SecondPointerHome = null;
        Step(false, new Vector2(270f, 480f), true);

        Assert.False(Engine.Input.GetPointerHeld(InputState.SecondPointer));
        Assert.Empty(_log);
    }

    [Fact]
    public void Losing_focus_lifts_every_finger_and_the_controls_hear_it()
    {
        var at = new Vector2(270f, 480f);
        Step(true, at, true);
        // No pointer is released by hand. Losing focus lifts both, and the next step delivers the
        // up events, so no control stays stuck in its pressed state.
        Engine.SetFocus(false);
        Engine.Step(Frame);

        Assert.False(Engine.Input.GetPointerHeld(0));
        Assert.False(Engine.Input.GetPointerHeld(InputState.SecondPointer));
        Assert.Equal(["view down 0", "fire down 1", "view up 0", "fire up 1"], _log);
    }

    [Fact]
    public void A_script_holds_the_fire_control_through_a_drag()
    {
        SecondFingerCommand.RegisterActions();
        int code = new HeadlessHost().Run(Engine, new HostOptions { Script = ScriptRunner.Parse(["fire-down", "drag 200 0 0.2", "fire-up", "frames 2"], Engine) });

        Assert.Equal(0, code);
        // The drag line presses and releases pointer 0 by itself, and fire-up follows it, so the
        // view's release comes before the fire control's.
        Assert.Equal(["view down 0", "fire down 1", "view drag 0", "view up 0", "fire up 1"], _log);
    }
}
