/*
 * Tests the object pools and the resource cache on top of the engine's resources. The constructor
 * registers a pool configuration, which PoolManager reads when its instance is first asked for, so
 * registration has to come before the first use of Pools. Whether an object is free follows from
 * its active flag: callers activate what they take, and returning it deactivates it.
 */
using Zorv.Game.Framework.Pools;
using Zorv.Game.Framework.Resources;

namespace Zorv.Game.Tests.Framework;

[Collection(GameStateCollection.Name)]
public sealed class PoolTests : GameFixture
{
    /// <summary>
    /// Counts the copies built from the template, which shows whether a request made a new object
    /// or reused one.
    /// </summary>
    int _built;

    public PoolTests()
    {
        Engine.Resources.RegisterTemplate("Test/Bullet", () => new GameObject($"Bullet{++_built}"));
        Engine.Resources.Register(ObjectPoolList.PoolConfigPath, () =>
        {
            var list = new ObjectPoolList();
            list.PoolList.Add(new ObjectPool("Bullet", Engine.Resources.Load<Template>("Test/Bullet")!, maxCount: 3));
            list.PoolList.Add(new ObjectPool("Other", Engine.Resources.Load<Template>("Test/Bullet")!, maxCount: 3));
            return list;
        });
        Engine.Scenes.Register(new SceneDefinition("A", _ => { }));
        Engine.Scenes.Register(new SceneDefinition("B", _ => { }));
        Engine.Scenes.LoadScene("A");
        Frames(1);
    }

    /// <summary>
    /// Read anew at each use, so the manager is not created before the constructor has registered
    /// its configuration.
    /// </summary>
    static PoolManager Pools => PoolManager.Instance;

    /// <summary>
    /// Activation is what marks the object as taken. Without it the next request would hand out the
    /// same object again.
    /// </summary>
    GameObject TakeAndUse()
    {
        var go = Pools.GetObject("Bullet")!;
        go.SetActive(true);
        return go;
    }

    [Fact]
    public void A_free_object_is_handed_out_until_used_and_a_full_pool_sacrifices_its_oldest()
    {
        var first = Pools.GetObject("Bullet")!;
        Assert.False(first.ActiveSelf);
        // Asking does not reserve: an object that is still inactive is given out a second time.
        Assert.Same(first, Pools.GetObject("Bullet"));

        first.SetActive(true);
        var second = TakeAndUse();
        var third = TakeAndUse();
        Assert.Equal(3, _built);

        // Three in flight: the fourth request takes the oldest back, even though it is in use.
        var holder = new GameObject("Holder");
        // Given a parent so the test can see that a sacrificed object is also detached from its
        // user.
        first.SetParent(holder);
        var fourth = Pools.GetObject("Bullet")!;
        Frames(1);
        Assert.Same(first, fourth);
        Assert.False(fourth.ActiveSelf);
        Assert.Null(fourth.Parent);
        Assert.Equal(3, _built);

        // A returned object is the next one handed out.
        Pools.HideObject(third);
        Assert.Same(third, Pools.GetObject("Bullet"));
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void Returning_deactivates_only_objects_a_pool_holds()
    {
        var pooled = TakeAndUse();
        var stranger = new GameObject("Stranger");
        Pools.HideObject(pooled);
        // A second return, a foreign object and null must pass without an exception or an effect.
        Pools.HideObject(pooled);
        Pools.HideObject(stranger);
        Pools.HideObject(null);
        Assert.False(pooled.ActiveSelf);
        Assert.True(stranger.ActiveSelf);
    }

    [Fact]
    public void An_unknown_pool_answers_nothing()
    {
        Assert.Null(Pools.GetObject("Missing"));
        // The placing overload must also return null for an unknown pool instead of trying to
        // position nothing.
        Assert.Null(Pools.GetObject("Missing", Vector3.One, Quaternion.Identity));
        var placed = Pools.GetObject("Bullet", new Vector3(1, 2, 3), Quaternion.Identity)!;
        Assert.Equal(new Vector3(1, 2, 3), placed.Position);
    }

    [Fact]
    public void Timed_returns_run_on_game_time_and_survive_a_scene_change()
    {
        var early = TakeAndUse();
        // Due at frame 120 of game time. The late object is taken at frame 60 and so is due at
        // frame 180.
        Pools.HideObject(early, 2f);
        Frames(60);
        var late = TakeAndUse();
        Pools.HideObject(late, 2f);

        // Game time stands still with the clock: nothing returns while paused.
        Engine.Time.Speed = 0f;
        // As many frames as the whole delay, so a return counted in frames or real time would show
        // here.
        Frames(120);
        Assert.True(early.ActiveSelf);
        Engine.Time.Speed = 1f;

        // Game time reaches frame 121: past the early object's due time, with the late one at 61
        // of its 120 frames.
        Frames(61);
        Assert.False(early.ActiveSelf);
        Assert.True(late.ActiveSelf);
        Frames(60);
        Assert.False(late.ActiveSelf);

        // A pending return of an object unloaded with its scene does nothing, and the pool drops the dead copy.
        var doomed = TakeAndUse();
        Pools.HideObject(doomed, 1f);
        Engine.Scenes.LoadScene("B");
        // 90 frames run past the one second delay, so the pending return comes due on an object
        // that is already destroyed.
        Frames(90);
        Assert.True(doomed.IsDestroyed);
        var fresh = Pools.GetObject("Bullet")!;
        Assert.False(fresh.IsDestroyed);
        // The returned copies must not come back either, so a newly built object is expected.
        Assert.DoesNotContain(fresh, new[] { early, late, doomed });
    }

    [Fact]
    public void InitAllPool_forgets_every_object_without_touching_it()
    {
        var used = TakeAndUse();
        Pools.InitAllPool();
        Assert.NotSame(used, Pools.GetObject("Bullet"));
        // The pool no longer knows this object, so returning it leaves it active.
        Pools.HideObject(used);
        Assert.True(used.ActiveSelf);
    }

    [Fact]
    public void A_pool_declared_twice_is_a_configuration_error()
    {
        // Replaces the constructor's configuration, which works because nothing has asked for the
        // manager yet.
        Engine.Resources.Register(ObjectPoolList.PoolConfigPath, () =>
        {
            var list = new ObjectPoolList();
            var template = Engine.Resources.Load<Template>("Test/Bullet")!;
            list.PoolList.Add(new ObjectPool("Twice", template, 1));
            list.PoolList.Add(new ObjectPool("Twice", template, 1));
            return list;
        });
        // The duplicate is found while the manager is being built, so the first access throws, and
        // the message names the pool.
        var error = Assert.Throws<InvalidOperationException>(() => PoolManager.Instance);
        Assert.Contains("Twice", error.Message);
    }

    [Fact]
    public void The_resource_cache_loads_a_path_once_and_remembers_a_missing_one()
    {
        int loads = 0;
        Engine.Resources.Register("Sprites/Normal/Coin", () => { loads++; return new object(); });
        object? first = ResManager.Instance.LoadPrefab<object>("Sprites/Normal/Coin");
        // Drops the engine's own copy, so the same object can now come just from ResManager's
        // cache.
        Engine.Resources.Unload("Sprites/Normal/Coin");
        Assert.Same(first, ResManager.Instance.LoadPrefab<object>("Sprites/Normal/Coin"));
        Assert.Equal(1, loads);

        Assert.Null(ResManager.Instance.LoadPrefab<object>("Sprites/Normal/None"));
        Engine.Resources.Register("Sprites/Normal/None", () => new object());
        // The earlier failure is cached as well: registering the resource afterwards does not make
        // it loadable.
        Assert.Null(ResManager.Instance.LoadPrefab<object>("Sprites/Normal/None"));
        Assert.Null(ResManager.Instance.LoadPrefab<object>(""));
        // The missing path is listed beside the loaded one, while the empty path is answered with
        // null and not recorded.
        Assert.Equal(["Sprites/Normal/Coin", "Sprites/Normal/None"], ResManager.Instance.LoadedPaths);
    }
}
