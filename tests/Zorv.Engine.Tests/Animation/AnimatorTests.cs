/*
 * Tests the animator by building small controllers in code, stepping a seeded engine frame by
 * frame and reading back state names, bone transforms and heard events. Controller supplies a
 * shared graph of four states and Rig puts it on a body with one arm; the looping and additive
 * tests build their own. Expected values follow from frames of a sixtieth of a second, so clip
 * lengths, fades and step counts must be changed together. RethrowExceptions is on in each engine,
 * so that an error in a component is not swallowed.
 */
using System.Numerics;
using Zorv.Engine.Animation;

namespace Zorv.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Notes the real time along with the name, so a test can check when an event arrived as well
    /// as how often.
    /// </summary>
    sealed class EventLog : Component, IAnimationEventHandler
    {
        public readonly List<(string Name, float RealTime)> Heard = [];
        public void OnAnimationEvent(string name) => Heard.Add((name, Time.RealTime));
    }

    // Idle loops; "Shoot" and "Wave" are triggered from anywhere; Shoot returns to Idle when it ends;
    // "Walking" switches Idle to Walk and back.
    static AnimatorController Controller()
    {
        var idle = new AnimationClip("Idle", 2f, loop: true);
        idle.Track("Arm").Key(0f, Vector3.Zero).Key(2f, Vector3.Zero);
        // The event sits halfway through the clip, well away from both ends, so neither entry nor
        // exit can be mistaken for it.
        var shoot = new AnimationClip("Shoot", 0.5f).Event(0.25f, "Fire");
        shoot.Track("Arm").Key(0f, new Vector3(-90, 0, 0)).Key(0.5f, new Vector3(-90, 0, 0));
        var walk = new AnimationClip("Walk", 1f, loop: true);
        // The second vector of a key is a position offset, added to where the bone rests.
        walk.Track("Arm").Key(0f, new Vector3(0, 0, 40), new Vector3(0, 1, 0)).Key(1f, new Vector3(0, 0, 40), new Vector3(0, 1, 0));

        var controller = new AnimatorController("Test");
        controller.AddState("Idle", idle);
        controller.AddTriggeredState("Shoot", shoot, fade: 0f);
        controller.AddTriggeredState("Wave", null, fade: 0f);
        controller.AddState("Walk", walk);
        // An exit time of 1 is the whole clip, not one second: Shoot lasts 0.5 s and must be back
        // in Idle after 41 frames, about 0.68 s.
        controller.AddTransition("Shoot", "Idle", 0f, exitTime: 1f);
        controller.AddTransition("Idle", "Walk", 0.5f, null, AnimatorCondition.Bool("Walking", true));
        controller.AddTransition("Walk", "Idle", 0.5f, null, AnimatorCondition.Bool("Walking", false));
        return controller;
    }

    /// <summary>
    /// The arm must be a child carrying the name the tracks use, "Arm". Its rest height of 1.4 is
    /// what the pose test builds on, and the log shares the body with the animator in order to hear
    /// its events.
    /// </summary>
    static (Animator Animator, GameObject Arm, EventLog Log) Rig()
    {
        var body = new GameObject("Body");
        var arm = new GameObject("Arm", body) { LocalPosition = new Vector3(0.3f, 1.4f, 0f) };
        var log = body.AddComponent<EventLog>();
        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller();
        return (animator, arm, log);
    }

    [Fact]
    public void Triggers_and_bools_choose_states_and_a_one_shot_returns_when_its_clip_ends()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var (animator, _, _) = Rig();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Shoot");
        engine.StepFrames(1);
        Assert.Equal("Shoot", animator.CurrentStateName);
        engine.StepFrames(40);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("Walking", true);
        // Two frames are far less than the half-second fade, yet the target state already counts
        // as entered.
        engine.StepFrames(2);
        Assert.True(animator.IsInState("Walk"));
        animator.SetBool("Walking", false);
        engine.StepFrames(2);
        Assert.True(animator.IsInState("Idle"));

        // A trigger nobody declared, or a state without a clip, changes nothing and fails nothing.
        animator.SetTrigger("NoSuchTrigger");
        animator.SetTrigger("Wave");
        engine.StepFrames(1);
        // Wave is entered although its clip is null, so the name changes even with nothing to
        // play.
        Assert.Equal("Wave", animator.CurrentStateName);
    }

    [Fact]
    public void Play_restarts_a_state_and_clip_lengths_are_found_by_name()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var (animator, _, _) = Rig();
        animator.Play("Walk");
        engine.StepFrames(30);
        // 30 frames of 1/60 s make 0.5 s, half of the looping clip, so no wrap has happened yet.
        Assert.Equal(0.5f, animator.CurrentStateTime, 3);
        animator.Play("Walk");
        // Read without a step in between: Play rewinds at once, even when the state is already the
        // current one.
        Assert.Equal(0f, animator.CurrentStateTime);

        Assert.Equal(0.5f, animator.GetClipLength("Shoot"));
        Assert.Equal(2f, animator.GetClipLength("Idle"));
        // An unknown clip name yields 0 and does not throw.
        Assert.Equal(0f, animator.GetClipLength("Reload"));
    }

    [Fact]
    public void Bones_take_the_clip_pose_on_top_of_their_rest_pose_and_crossfade_between_states()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var (animator, arm, _) = Rig();
        animator.SetBool("Walking", true);
        engine.StepFrames(15); // a quarter of a second into the half-second fade
        float midFade = MathX.ToEuler(arm.LocalRotation).Z;
        // Halfway between Idle's 0 and Walk's 40 degrees is 20; the wide range allows for the
        // shape of the fade and a frame's difference.
        Assert.InRange(midFade, 12f, 28f);
        // 45 frames in all, 0.75 s, so the fade is over and the full Walk pose shows.
        engine.StepFrames(30);
        Assert.Equal(40f, MathX.ToEuler(arm.LocalRotation).Z, 1);
        // Rest height 1.4 plus the clip's offset of 1. Had the clip replaced the rest pose, this
        // would be 1.
        Assert.Equal(2.4f, arm.LocalPosition.Y, 3);

        animator.Enabled = false;
        animator.Play("Shoot");
        engine.StepFrames(5);
        // Shoot has no Z rotation, so a Z of 40 proves that the disabled animator left the bone as
        // it was.
        Assert.Equal(40f, MathX.ToEuler(arm.LocalRotation).Z, 1);
    }

    [Fact]
    public void An_event_fires_at_its_clip_time_on_real_time_while_the_game_clock_is_stopped()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var (animator, _, log) = Rig();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // With game time stopped, only the unscaled mode can move the clip forward.
        engine.Time.Speed = 0f;
        engine.StepFrames(1);
        float start = engine.Time.RealTime;
        animator.Play("Shoot");

        // 14 frames are 0.233 s, just short of the event at 0.25 s; two more reach 0.267 s and
        // pass it.
        engine.StepFrames(14);
        Assert.Empty(log.Heard);
        engine.StepFrames(2);
        var heard = Assert.Single(log.Heard);
        Assert.Equal("Fire", heard.Name);
        // An event can only be heard on a frame, so it may come up to one frame late; the last
        // term absorbs rounding.
        Assert.InRange(heard.RealTime - start, 0.25f, 0.25f + 1f / 60f + 1e-4f);

        // Another second takes the state past its end and back to Idle, which must not fire the
        // event again.
        engine.StepFrames(60);
        Assert.Single(log.Heard);
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_once_per_loop_and_an_event_at_zero_fires_on_entry()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var step = new AnimationClip("Step", 0.5f, loop: true).Event(0f, "Foot");
        var controller = new AnimatorController("Loop");
        controller.AddState("Step", step);
        var body = new GameObject("Body");
        var log = body.AddComponent<EventLog>();
        body.AddComponent<Animator>().Controller = controller;

        // The two frames beyond 60 keep the loop at 1.0 from hanging on rounding.
        engine.StepFrames(62); // just over a second: entry, then the loops at 0.5 and 1.0
        Assert.Equal(3, log.Heard.Count);
    }

    [Fact]
    public void An_additive_state_plays_on_top_of_the_pose_it_interrupted()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var raised = new AnimationClip("Raised", 1f, loop: true);
        raised.Track("Arm").Key(0f, new Vector3(-90, 0, 0)).Key(1f, new Vector3(-90, 0, 0));
        var kick = new AnimationClip("Kick", 0.2f);
        kick.Track("Arm").Key(0f, Vector3.Zero).Key(0.1f, new Vector3(-10, 0, 0)).Key(0.2f, Vector3.Zero);
        var controller = new AnimatorController("Additive");
        controller.AddState("Raised", raised);
        controller.AddState("Kick", kick, additive: true);
        // Without this way back the finished kick would stay the current state, and the last two
        // checks would fail.
        controller.AddTransition("Kick", "Raised", 0f, exitTime: 1f);
        var body = new GameObject("Body");
        var arm = new GameObject("Arm", body);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        // Lets the raised pose reach the arm first, so that the kick has something to be added to.
        engine.StepFrames(5);

        // The arm hangs down -Y: raised it points ahead, and the kick lifts it a further ten degrees.
        Vector3 Pointing() => Vector3.Transform(-Vector3.UnitY, arm.LocalRotation);
        Assert.Equal(0f, Pointing().Y, 2);
        animator.Play("Kick");
        engine.StepFrames(6);
        // Six frames are 0.1 s, the kick's peak of 10 degrees: sin 10° is about 0.17 and cos 10°
        // about 0.98. A kick that replaced the pose would leave the arm hanging, with Y near -1.
        Assert.InRange(Pointing().Y, 0.12f, 0.18f);
        Assert.True(Pointing().Z > 0.95f);
        // 18 frames, or 0.3 s, outlast the 0.2 s clip.
        engine.StepFrames(12);
        Assert.Equal("Raised", animator.CurrentStateName);
        Assert.Equal(0f, Pointing().Y, 2);
    }
}
