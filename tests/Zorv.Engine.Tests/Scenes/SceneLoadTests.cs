/*
 * Checks scene loading, the light settings a scene leaves behind, and resource templates. The
 * constructor registers two scenes: "First" builds one object at once, while "Second" runs a
 * preparation that waits on a gate and hands a string to its builder, which uses it as an object's
 * name. Finding that name later proves the prepared data reached the builder. A load call only
 * requests a switch; the tests step frames to make it happen, and open the gate before they need
 * "Second" to finish.
 */
namespace Zorv.Engine.Tests.Scenes;

public sealed class SceneLoadTests : EngineFixture
{
    /// <summary>
    /// Holds back the preparation of "Second" until a test sets it. It stays open once set, so
    /// setting it before the load works too. The wait gives up after ten seconds and its result is
    /// ignored, so a forgotten Set makes a test slow, not stuck.
    /// </summary>
    readonly ManualResetEventSlim _prepareMayFinish = new();

    public SceneLoadTests()
    {
        // The order of registration gives the build index: "First" is 0 and "Second" is 1, which
        // the lookup test relies on.
        Engine.Scenes.Register(new SceneDefinition("First", _ => new GameObject("first thing")));
        Engine.Scenes.Register(new SceneDefinition("Second",
            (_, prepared) => new GameObject((string)prepared!),
            progress =>
            {
                progress(0.5f);
                _prepareMayFinish.Wait(TimeSpan.FromSeconds(10));
                return "built from prepared data";
            }));
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load_and_the_rest_are_destroyed()
    {
        Engine.Scenes.LoadScene("First");
        Frames(1);
        var kept = new GameObject("manager");
        kept.DontDestroyOnLoad();
        // The child is not marked itself; it has to survive through its parent.
        var keptChild = new GameObject("child", kept);
        var dropped = Engine.Scenes.ActiveScene.Find("first thing")!;

        // Opened before the load is requested, because a load that waits for its preparation would
        // hold this thread until the gate's timeout.
        _prepareMayFinish.Set();
        var load = Engine.Scenes.LoadScene("Second");
        // Steps one frame per check, so it does not matter how many frames the switch takes, and a
        // load that hangs fails after ten seconds.
        Assert.True(SpinWait.SpinUntil(() => { Frames(1); return load.IsDone; }, TimeSpan.FromSeconds(10)));

        Assert.Equal("Second", Engine.Scenes.ActiveScene.Name);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.NotNull(Engine.Scenes.ActiveScene.Find("built from prepared data"));
        Assert.Same(kept, Engine.Scenes.PersistentScene.Find("manager"));
    }

    [Fact]
    public void A_scene_that_sets_no_light_gets_the_default_one_not_the_last_scenes()
    {
        // The same instance is read after both loads, so the reset has to happen in place: a
        // replaced settings object would leave this one with the dusk values.
        var settings = Engine.Rendering.Settings;
        var defaults = new Zorv.Engine.Rendering.RenderSettings();
        Engine.Scenes.Register(new SceneDefinition("Dusk", _ =>
        {
            settings.SunColor = new Vector3(1f, 0.3f, 0.1f);
            settings.FogEnd = 40f;
            settings.ShadowStrength = 0.2f;
        }));
        Engine.Scenes.LoadScene("Dusk");
        Frames(1);
        // Shows that the dusk values were really set; without this, the comparison with the
        // defaults could pass on settings nobody had changed.
        Assert.Equal(40f, settings.FogEnd);

        Engine.Scenes.LoadScene("First");
        Frames(1);
        Assert.Equal((defaults.SunColor, defaults.FogEnd, defaults.ShadowStrength), (settings.SunColor, settings.FogEnd, settings.ShadowStrength));
    }

    [Fact]
    public void A_background_load_holds_at_0_9_until_activation_is_allowed()
    {
        // As in a window: the preparation runs on while frames go on.
        Engine.Scenes.WaitsForPreparation = false;
        // With waiting switched off this returns while the gate is still shut, and activation is
        // forbidden before any frame could make the switch.
        var load = Engine.Scenes.LoadSceneAsync("Second");
        load.AllowSceneActivation = false;
        _prepareMayFinish.Set();
        // The preparation runs on a worker thread: give it time to finish, then step frames.
        Assert.True(SpinWait.SpinUntil(() => load.Progress >= 0.9f, TimeSpan.FromSeconds(10)));
        Assert.Equal(0.9f, load.Progress, 3);

        // Preparation is finished by now, so activation is the one thing missing. Thirty frames
        // give a wrong switch ample chance to show, yet the starting scene, "Empty", stays active.
        Frames(30);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.Equal("Empty", Engine.Scenes.ActiveScene.Name);

        load.AllowSceneActivation = true;
        Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Second", Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_load_that_waits_for_its_preparation_is_ready_at_once_and_switches_at_the_end_of_the_frame()
    {
        int prepared = 0;
        Engine.Scenes.Register(new SceneDefinition("Slow", (_, result) => new GameObject((string)result!), _ =>
        {
            Thread.Sleep(100);
            Interlocked.Increment(ref prepared);
            return "slowly prepared";
        }));
        var load = Engine.Scenes.LoadSceneAsync("Slow");
        // No frame has run yet, so a count of 1 means the load call itself waited out the 100 ms
        // preparation.
        Assert.Equal(1, prepared);
        Assert.Equal(0.9f, load.Progress, 3);
        Frames(1);
        Assert.Equal("Slow", Engine.Scenes.ActiveScene.Name);
        Assert.NotNull(Engine.Scenes.ActiveScene.Find("slowly prepared"));
    }

    [Fact]
    public void A_failed_preparation_that_was_waited_for_surfaces_on_the_game_thread_when_the_scene_would_switch()
    {
        Engine.Scenes.Register(new SceneDefinition("Broken", (_, _) => { }, _ => throw new InvalidDataException("bad scene file")));
        // The call itself must not throw: the error is kept for the next frame. Assert.Throws
        // wants the exact type, so an exception wrapped in an AggregateException would fail here.
        Engine.Scenes.LoadSceneAsync("Broken");
        Assert.Throws<InvalidDataException>(() => Frames(1));
        Assert.Equal("Empty", Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Scenes_are_found_by_name_and_build_index_and_unknown_ones_are_refused()
    {
        Assert.Equal(1, Engine.Scenes.IndexOf("Second"));
        Engine.Scenes.LoadScene(0);
        Frames(1);
        Assert.Equal("First", Engine.Scenes.ActiveScene.Name);
        Assert.Throws<ArgumentException>(() => Engine.Scenes.LoadScene("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Scenes.LoadScene(7));
    }

    [Fact]
    public void Resources_answer_null_for_unknown_paths_and_templates_build_fresh_trees()
    {
        Engine.Resources.RegisterTemplate("UI/Panel", () =>
        {
            var panel = new GameObject("Panel");
            _ = new GameObject("btnClose", panel);
            return panel;
        });
        Assert.Null(Engine.Resources.Load<Template>("UI/Missing"));
        var template = Engine.Resources.Load<Template>("UI/Panel")!;
        Assert.Same(template, Engine.Resources.Load<Template>("UI/Panel"));
        var a = template.Instantiate();
        // The factory runs again for this second tree, which is hung under the first.
        var b = template.Instantiate(a);
        Assert.NotSame(a, b);
        Assert.Same(a, b.Parent);
        // As b sits under a with the name "Panel", the path leads through b to the button made by
        // the second factory run.
        Assert.NotNull(a.Find("Panel/btnClose"));
    }
}
