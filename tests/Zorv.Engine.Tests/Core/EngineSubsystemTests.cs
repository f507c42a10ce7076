/*
 * Tests how the engine's parts work together: tweens against component updates, engines on
 * separate threads, and physics that stays idle until needed. Each test uses the fixture's engine
 * and the objects created while it is current.
 */
using Zorv.Engine.Tweens;

namespace Zorv.Engine.Tests.Core;

public sealed class EngineSubsystemTests : EngineFixture
{
    sealed class OrderNote : Component
    {
        public List<string> Journal { get; set; } = [];
        protected override void Update() => Journal.Add("update");
    }

    [Fact]
    public void Tweens_advance_before_every_component_update_whichever_came_first()
    {
        var journal = new List<string>();
        new GameObject("Early").AddComponent<OrderNote>().Journal = journal;
        // Created between the two components, so running in order of creation would put "tween"
        // second; at 10 s long it is still active in both frames.
        Tween.Value(0f, 1f, 10f, _ => journal.Add("tween"));
        new GameObject("Late").AddComponent<OrderNote>().Journal = journal;

        Frames(2);

        Assert.Equal(["tween", "update", "update", "tween", "update", "update"], journal);
    }

    [Fact]
    public async Task An_engine_made_on_another_thread_is_current_there_only()
    {
        GameObject? elsewhere = null;
        GameEngine? other = null;
        // Whatever becomes current inside the task must not leak back to the caller, so "Here" has
        // to land in the fixture's engine.
        await Task.Run(() =>
        {
            other = new GameEngine(seed: 2);
            elsewhere = new GameObject("Elsewhere");
        });

        var here = new GameObject("Here");

        Assert.Same(Engine, GameEngine.Current);
        Assert.Same(other, elsewhere!.Engine);
        Assert.Same(Engine, here.Engine);
        Assert.DoesNotContain(Engine.Scenes.ActiveScene.Roots, root => root.Name == "Elsewhere");
        other!.Dispose();
    }

    [Fact]
    public void Physics_steps_only_once_something_physical_exists()
    {
        Frames(30);
        // Frames alone cause no physics steps, and a ray cast into the empty world simply misses.
        Assert.Equal(0, Engine.Physics.StepCount);
        Assert.False(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));

        // The same ray must hit once there is a floor.
        Physics.PhysicsFixture.Floor();
        Frames(30);

        Assert.True(Engine.Physics.StepCount > 0);
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
    }
}
