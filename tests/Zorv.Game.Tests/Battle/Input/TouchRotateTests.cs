/*
 * Checks how the touch layer turns finger input into looking, firing and slow motion. The
 * constructor builds a player whose body carries the yaw component and whose camera, further down
 * the same tree, carries the pitch component, then wires both into the TouchRotate taken from the
 * layer's template. Tests feed input one frame at a time through Pointer and let eased motion
 * settle with Frames. Arrive has to come before a drag can aim, since a press during the ride is
 * held back.
 */
using Zorv.Engine.UI;
using Zorv.Game.Battle.Input;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Battle.Input;

/// <summary>The touch layer over a player standing at a stop: drags turn the body and head, the ride holds touches back.</summary>
public sealed class TouchRotateTests : GameFixture
{
    readonly TouchRotate _touch;
    readonly MouseComponent _body, _head;
    readonly Zorv.Engine.Rendering.Camera _camera;
    readonly List<string> _events = [];

    public TouchRotateTests()
    {
        // Sensitivity scales the drag, so it is pinned to 1 for the degrees expected below to
        // hold.
        SetManager.Instance.Sensitivity = 1f;
        var player = new GameObject("Player");
        var cameraRoot = new GameObject("CameraRoot", player);
        _camera = new GameObject("Main Camera", cameraRoot).AddComponent<Zorv.Engine.Rendering.Camera>();
        _camera.FieldOfView = 60f;
        _head = (MouseComponent)_camera.GameObject.AddComponent(new MouseComponent { xy = RotationAxes.Y });
        _body = (MouseComponent)player.AddComponent(new MouseComponent { xy = RotationAxes.X });
        var canvas = Ui.Canvas("Canvas");
        var layer = TouchLayer.Template.Instantiate(canvas.GameObject);
        _touch = layer.Find(TouchLayer.TouchRotateName)!.GetComponent<TouchRotate>()!;
        _touch._playerBody = _body;
        _touch._playerHead = _head;
        _touch.m_CameraRoot = cameraRoot;
        _touch.PlayerCamera = _camera;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.OnTouchDown, _ => _events.Add("down"));
        Frames(1);
    }

    /// <summary>
    /// Runs one whole frame: the input frame is opened, the pointer set, and the step then lets the
    /// components read it.
    /// </summary>
    void Pointer(Vector2 at, bool held)
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(at, held);
        Engine.Step(Frame);
    }

    /// <summary>
    /// A payload of false reports the end of a ride, which frees the touch layer to aim.
    /// </summary>
    static void Arrive() => BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerMove, false);

    /// <summary>
    /// Maps the angle to a signed one, so a yaw of 320 reads as -40.
    /// </summary>
    static float Yaw(GameObject node)
    {
        float yaw = MathX.ToEuler(node.LocalRotation).Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }

    [Fact]
    public void A_drag_of_100_pixels_turns_the_body_40_degrees_and_no_further_than_60()
    {
        Arrive();
        var start = new Vector2(200f, 500f);
        Pointer(start, true);
        // Four steps of 25 pixels make 100, and 100 × 0.4 = 40 degrees.
        for (int i = 1; i <= 4; i++) Pointer(start + new Vector2(25f * i, 0f), true);
        // The body eases towards rotationX, so it gets 60 frames to catch up before its real yaw
        // is compared.
        Frames(60);
        Assert.Equal(40f, _body.rotationX, 2);
        Assert.Equal(40f, Yaw(_body.GameObject), 0);

        // Another 100 pixels would bring the yaw to 80; the limit holds it at 60.
        for (int i = 1; i <= 4; i++) Pointer(start + new Vector2(100f + 25f * i, 0f), true);
        Pointer(start + new Vector2(200f, 0f), false);
        Frames(60);
        Assert.Equal(60f, _body.rotationX, 2);
        Assert.Equal(60f, Yaw(_body.GameObject), 0);
    }

    [Fact]
    public void Aiming_with_drags_and_easing_the_look_allocate_nothing()
    {
        Arrive();
        var start = new Vector2(200f, 500f);
        void Drag()
        {
            Pointer(start, true);
            for (int i = 1; i <= 6; i++) Pointer(start + new Vector2(10f * i, -5f * i), true);
            Pointer(start + new Vector2(60f, -30f), false);
            Frames(30);
        }
        // The first drag is a warm-up that takes one-time costs such as JIT compilation, so the
        // measured one shows just what a repeated drag allocates.
        Drag();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Drag();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_drag_upward_pitches_the_head_up()
    {
        Arrive();
        var start = new Vector2(270f, 600f);
        Pointer(start, true);
        // Screen Y shrinks upward, so 80 pixels up give 80 × 0.4 = 32 degrees of pitch. The sine
        // of 32° is about 0.53, hence the bound of 0.5 on the forward vector.
        for (int i = 1; i <= 4; i++) Pointer(start - new Vector2(0f, 20f * i), true);
        Pointer(start - new Vector2(0f, 80f), false);
        Frames(60);

        Assert.Equal(32f, _head.rotationY, 2);
        Assert.True(_camera.GameObject.Forward.Y > 0.5f);
    }

    [Fact]
    public void A_press_during_the_ride_waits_and_aiming_starts_on_arrival_if_the_finger_is_still_down()
    {
        var at = new Vector2(270f, 480f);
        Pointer(at, true);
        Frames(5);
        // touchDown records the finger itself, while isDown and the "down" event mean that aiming
        // has begun.
        Assert.True(_touch.touchDown);
        Assert.False(_touch.isDown);
        Assert.Empty(_events);

        // No frame is stepped here: the arrival event itself starts the aiming.
        Arrive();
        Assert.True(_touch.isDown);
        Assert.Equal(["down"], _events);
        Pointer(at, false);
        Assert.False(_touch.isDown);
    }

    [Fact]
    public void Losing_focus_with_a_finger_down_lifts_it()
    {
        Arrive();
        Pointer(new Vector2(270f, 480f), true);
        Assert.True(_touch.isDown);

        // The pointer is never reported as released, so the lift has to come from the loss of
        // focus.
        Engine.SetFocus(false);
        Engine.Step(Frame);
        Assert.False(_touch.isDown);
        Assert.False(_touch.touchDown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_finger_holds_the_fire_button_in_two_control_play_only(bool oneControl)
    {
        SetManager.Instance.Shoot = oneControl;
        // The changed setting reaches the touch layer through this event, which also decides
        // whether the fire button shows.
        BattleDispatcher.Instance.Dispatch(BattleEvents.UpdateShoot);
        var clicks = new List<bool>();
        BattleDispatcher.Instance.AddEventListener(BattleEvents.WeaponShootClick, p => clicks.Add((bool)p!));
        Arrive();
        Frames(1);
        Assert.Equal(!oneControl, _touch.shootButton!.ActiveSelf);

        var at = new Vector2(200f, 400f);
        Pointer(at, true);
        // The second finger is held for two frames and lifted in the third. That gives one true
        // and one false, as the held frame in between raises no click, while the first finger
        // moves on 20 pixels a frame and keeps aiming.
        foreach (bool fire in new[] { true, true, false })
        {
            Engine.Input.BeginFrame();
            Engine.Input.SetPointer(at += new Vector2(20f, 0f), true);
            Engine.Input.SetSecondPointer(fire);
            Engine.Step(Frame);
        }

        Assert.Equal(oneControl ? [] : [true, false], clicks);
        Assert.True(_touch.isDown);
    }

    [Fact]
    public void A_second_kill_restarts_the_slow_motion_but_keeps_the_first_target_and_a_pause_holds_it()
    {
        Arrive();
        var first = new GameObject("First");
        var second = new GameObject("Second");
        BattleDispatcher.Instance.Dispatch(BattleEvents.CameraTracking, first);
        Assert.Equal(TouchRotate.SlowMotionSpeed, Engine.Time.Speed);
        // Half a second passes before the second kill. The 45 frames after it make 75 since the
        // first, more than the 50 a recovery takes, so slow motion still running proves the
        // restart.
        Frames(30);
        BattleDispatcher.Instance.Dispatch(BattleEvents.CameraTracking, second);
        Assert.Same(first, _touch.mask);
        Assert.Equal(TouchRotate.NormalPhysicsStep * TouchRotate.SlowMotionStepFactor, Engine.Time.FixedDeltaTime, 6);

        // The recovery takes 1/1.2 s of real time from the last kill.
        Frames(45);
        Assert.True(_touch.IsSlowMotion);
        GameManagerState.Instance.m_Paused = true;
        Frames(30);
        Assert.True(_touch.IsSlowMotion);
        GameManagerState.Instance.m_Paused = false;
        // One frame is enough although just 46 unpaused frames have passed since the kill: paused
        // time counts towards the recovery, and the pause merely holds back its end.
        Frames(1);
        Assert.False(_touch.IsSlowMotion);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.Equal(TouchRotate.NormalPhysicsStep, Engine.Time.FixedDeltaTime, 6);
    }
}
