/*
 * Tests which component hooks run, and in what order, as objects are created, stepped, switched
 * off and on, and destroyed. Recorder components write entries such as "r.Update" to a journal,
 * and the tests compare it after stepping frames. Most tests clear the journal midway, so that
 * only the hooks of the phase in question are left. Where two recorders share one journal, their
 * labels tell them apart.
 */
namespace Zorv.Engine.Tests.Core;

public sealed class ComponentLifecycleTests : EngineFixture
{
    [Fact]
    public void Hooks_run_in_frame_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var obj = new GameObject("hero");
        var r = obj.AddComponent<Recorder>();
        r.RecordFixedSteps = true;
        Assert.Equal(["r.Awake", "r.OnEnable"], r.Journal);

        // A frame shorter than the fixed step: no fixed update yet.
        Engine.Step(0.01f);
        // Awake and OnEnable ran inside AddComponent, while Start waited for the first frame.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], r.Journal);

        r.Journal.Clear();
        // 0.01 + 0.015 s passes the 0.02 s fixed step once. Update and EndFrame are called apart
        // so that Destroy falls between them and the object can be seen still alive.
        Engine.Update(0.015f);
        GameObject.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate"], r.Journal);
        Engine.EndFrame();
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], r.Journal);
        Assert.True(obj.IsDestroyed);
        Assert.DoesNotContain(obj, Engine.Scenes.ActiveScene.Roots);

        r.Journal.Clear();
        // A destroyed component must not be stepped again.
        Frames(2);
        Assert.Empty(r.Journal);
    }

    [Fact]
    public void A_subclass_hook_replaces_the_base_step()
    {
        var r = new GameObject("a").AddComponent<QuietRecorder>();
        Frames(1);
        Assert.Contains("r.OwnUpdate", r.Journal);
        Assert.DoesNotContain("r.Update", r.Journal);
    }

    [Fact]
    public void Inactive_objects_get_no_updates_and_children_follow_their_parent()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        var r = child.AddComponent<Recorder>();
        Frames(1);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // Switching off the parent leaves the child's own flag alone; only its state in the
        // hierarchy changes.
        Assert.True(child.ActiveSelf);
        // Clearing after the switch drops the OnDisable entry, so the journal shows only whether
        // updates go on.
        r.Journal.Clear();
        Frames(3);
        Assert.Empty(r.Journal);

        parent.SetActive(true);
        Frames(1);
        // Neither Awake nor Start comes a second time.
        Assert.Equal(["r.OnEnable", "r.Update", "r.LateUpdate"], r.Journal);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_activates()
    {
        var obj = new GameObject("sleeper");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        Frames(1);
        // Even Awake is held back while the object is inactive.
        Assert.Empty(r.Journal);
        obj.SetActive(true);
        Frames(1);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], r.Journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_keeps_the_object_running()
    {
        var obj = new GameObject("o");
        var a = obj.AddComponent<Recorder>();
        var b = obj.AddComponent<Recorder>();
        // From here on both write to one list, which makes the order between them visible.
        b.Journal = a.Journal;
        b.Label = "b";
        a.Label = "a";
        Frames(1);
        a.Journal.Clear();
        a.Enabled = false;
        Frames(1);
        Assert.Equal(["a.OnDisable", "b.Update", "b.LateUpdate"], a.Journal);
    }

    [Fact]
    public void Fixed_steps_follow_game_time_and_a_changed_step_length()
    {
        var r = new GameObject("f").AddComponent<Recorder>();
        r.RecordFixedSteps = true;
        Frames(60);
        // One second holds 50 steps of 0.02 s, but rounding may leave the last one pending. The
        // 0.002 s step below makes it 500 in the same way.
        Assert.InRange(r.Journal.Count(e => e == "r.FixedUpdate"), 49, 50);

        r.Journal.Clear();
        Engine.Time.FixedDeltaTime = 0.002f;
        Frames(60);
        Assert.InRange(r.Journal.Count(e => e == "r.FixedUpdate"), 499, 501);

        r.Journal.Clear();
        // Fixed steps draw on game time, so at speed 0 none falls due.
        Engine.Time.Speed = 0f;
        Frames(60);
        Assert.DoesNotContain("r.FixedUpdate", r.Journal);
    }

    [Fact]
    public void Program_end_runs_the_destruction_hooks_of_every_object()
    {
        var kept = new GameObject("kept");
        // One object outlives scene changes and the other belongs to the scene, so shutdown has to
        // reach both kinds.
        kept.DontDestroyOnLoad();
        var a = kept.AddComponent<Recorder>();
        var b = new GameObject("scene object").AddComponent<Recorder>();
        b.Journal = a.Journal;
        b.Label = "b";
        Frames(1);
        a.Journal.Clear();
        Engine.Shutdown();
        // Both sides are sorted: the test demands that each hook ran once, not which object went
        // first.
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy", "b.OnDisable", "b.OnDestroy" }.Order(), a.Journal.Order());
    }
}
