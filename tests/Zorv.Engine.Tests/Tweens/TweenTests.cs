/*
 * Checks easing curves and the tweens that move, scale, fade and resize objects over time. Tweens
 * start when created and advance only as frames are stepped, at 60 per second, so 30 frames are
 * half a second. Where a test waits for an end it usually steps a frame or more beyond the exact
 * count, so that rounding in the summed frame times cannot leave the tween just short.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.Tweens;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.Tweens;

public sealed class TweenTests : EngineFixture
{
    /// <summary>
    /// Starts and ends at 0, so a tween eased with it goes a fifth of the way to its target and
    /// returns to where it began.
    /// </summary>
    static readonly EaseCurve PressCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.2f), new Keyframe(1f, 0f));

    /// <summary>
    /// Halfway between two keys flat tangents give the midpoint, (0 + 0.2) / 2 = 0.1. Past the last
    /// key the curve holds that key's value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.1f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(0.75f, 0.1f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void Keyed_curve_interpolates_between_flat_tangents(float time, float expected) =>
        Assert.Equal(expected, PressCurve.Evaluate(time), 4);

    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void A_yoyo_loop_goes_there_and_back_and_ends_where_its_last_leg_ends()
    {
        var node = new GameObject("Node");
        bool done = false;
        Tween.LocalMoveX(node, 100f, 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(() => done = true);

        Frames(30);
        Assert.Equal(100f, node.LocalPosition.X, 0);
        // 45 frames are halfway through the second leg, so the node is on its way back.
        Frames(15);
        Assert.Equal(50f, node.LocalPosition.X, 0);
        // 61 frames in total, one past the two legs of 30. The last leg runs backwards, so the
        // node rests at 0, not at the target.
        Frames(16);
        Assert.True(done);
        Assert.Equal(0f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Curve_tangents_shape_the_segment()
    {
        var straight = new EaseCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        // Both curves join the same two points and differ only in slope. A cubic starting at slope
        // 3 and ending flat is at about 0.66 at time 0.3, well above the straight line's 0.3.
        var steep = new EaseCurve(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        Assert.Equal(0.3f, straight.Evaluate(0.3f), 4);
        Assert.True(steep.Evaluate(0.3f) > 0.5f);
    }

    [Fact]
    public void Real_time_press_animation_completes_while_the_game_clock_is_stopped()
    {
        var button = new GameObject("Button");
        var paused = new GameObject("Paused");
        bool done = false;
        Engine.Time.Speed = 0f;

        Tween.ScaleTo(button, Vector3.Zero, 0.1f).SetEase(PressCurve).SetRealTime().OnComplete(() => done = true);
        Tween.ScaleTo(paused, Vector3.Zero, 0.1f);
        Engine.StepFrames(3, 1f / 60f);
        // 3 frames are 0.05 s, half the duration, where the curve is at 0.2: 1 + (0 - 1) * 0.2 =
        // 0.8.
        Assert.Equal(0.8f, button.LocalScale.X, 2);
        Engine.StepFrames(4, 1f / 60f);

        Assert.True(done);
        Assert.Equal(Vector3.One, button.LocalScale);
        // The paused tween has no SetRealTime, so at speed 0 it has not moved, although more than
        // its 0.1 s has passed in real time.
        Assert.Equal(Vector3.One, paused.LocalScale);
    }

    [Fact]
    public void Game_time_tweens_follow_the_clock_speed_and_wait_out_their_delay()
    {
        var node = new GameObject("Node");
        Engine.Time.Speed = 0.5f;
        Tween.LocalMoveY(node, 200f, 0.5f).SetDelay(0.25f);

        Frames(30); // 0.25 s of game time: the delay
        Assert.Equal(0f, node.LocalPosition.Y, 3);
        // At half speed 30 frames are 0.25 s of game time, half of the 0.5 s move, so y is 100 of
        // 200.
        Frames(30);
        Assert.Equal(100f, node.LocalPosition.Y, 1);
        Frames(30);
        Assert.Equal(200f, node.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_sequence_runs_steps_in_order_and_joined_steps_together()
    {
        var node = new GameObject("Node");
        var log = new List<string>();
        // Timeline: move and scale from 0 to 0.5 s, pause until 1 s, callback, second move until
        // 1.5 s. Join starts together with the step appended before it.
        Tween.Sequence()
            .Append(Tween.LocalMoveX(node, 100f, 0.5f).OnComplete(() => log.Add("moved")))
            .Join(Tween.ScaleTo(node, 2f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("called"))
            .Append(Tween.LocalMoveY(node, 50f, 0.5f))
            .OnComplete(() => log.Add("done"));

        Frames(15);
        Assert.Equal(50f, node.LocalPosition.X, 1);
        Assert.Equal(1.5f, node.LocalScale.X, 2);
        // 59 frames in total, one short of the callback at 1 s; the next 2 frames pass it, and the
        // second move has barely begun.
        Frames(44);
        Assert.Equal(["moved"], log);
        Frames(2);
        Assert.Equal(["moved", "called"], log);
        Assert.InRange(node.LocalPosition.Y, 0f, 5f);
        Frames(30);
        Assert.Equal(["moved", "called", "done"], log);
        Assert.Equal(new Vector3(100f, 50f, 0f), node.LocalPosition);
    }

    [Fact]
    public void Killing_by_target_stops_without_completing_and_a_destroyed_target_ends_its_tweens()
    {
        var killed = new GameObject("Killed");
        var destroyed = new GameObject("Destroyed");
        bool completed = false;
        Tween.LocalMoveX(killed, 100f, 1f).OnComplete(() => completed = true);
        var other = Tween.LocalMoveX(destroyed, 100f, 1f).OnComplete(() => completed = true);

        Frames(30);
        // Kill returns how many tweens it stopped. The node stays at 50, where half of the 1 s
        // move had brought it.
        Assert.Equal(1, Tween.Kill(killed));
        GameObject.Destroy(destroyed);
        Frames(60);

        Assert.False(completed);
        Assert.False(other.IsActive);
        Assert.Equal(50f, killed.LocalPosition.X, 1);
        // The destroyed target's tween must also leave the active list, not merely stop moving.
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void An_old_handle_cannot_touch_the_tween_that_reuses_its_object()
    {
        var node = new GameObject("Node");
        var first = Tween.LocalMoveX(node, 10f, 0.1f);
        // The first tween lasts 6 frames, so it has ended and its object is free before the second
        // is created.
        Frames(10);
        var second = Tween.LocalMoveX(node, 20f, 0.5f);

        // If the stale handle still reached the reused object, this would stop the second tween
        // and leave the node at 10.
        first.Kill();
        Frames(60);

        Assert.False(first.IsActive);
        Assert.Equal(20f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Fades_colours_and_sizes_reach_their_ends()
    {
        var canvas = Ui.Canvas("Canvas");
        var image = Ui.Image(canvas.GameObject, "Image", Rgba.White);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        Tween.FadeTo(image, 0f, 0.2f);
        Tween.FadeTo(group, 0.5f, 0.2f);
        Tween.SizeTo(image.RectTransform, new Vector2(300f, 50f), 0.2f);
        Tween.FillTo(image, 0.25f, 0.2f);

        // 0.2 s is 12 frames; the 13th makes sure the end values are set.
        Frames(13);

        Assert.Equal(0, image.Color.A);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(new Vector2(300f, 50f), image.RectTransform.SizeDelta);
        Assert.Equal(0.25f, image.FillAmount, 3);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var nodes = new GameObject[20];
        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new GameObject("Node" + i);
            // Endless loops with legs of 10 s keep the tweens running throughout, so neither
            // completion nor creation falls into the measured frames.
            Tween.LocalMoveX(nodes[i], 100f, 10f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        }
        // Unmeasured frames first, so that one-time start-up allocations are not counted.
        Frames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        // The counter covers only this thread, and a single allocated byte in the 60 frames fails
        // the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
