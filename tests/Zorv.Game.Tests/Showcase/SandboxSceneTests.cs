/*
 * Plays the sandbox yard by clicks and blasts and measures what the physics and navigation make of
 * them. OnScreen turns a world point into the screen position a click needs, through the main
 * camera, so the scene must be built and stepped first. Each test makes its own engine with a
 * fixed seed, and the checks use distances and time limits instead of exact positions.
 */
using Zorv.Engine.Rendering;
using Zorv.Game.Content.Rigs;
using Zorv.Showcase.Sandbox;

namespace Zorv.Game.Tests.Showcase;

[Collection(GameStateCollection.Name)]
public class SandboxSceneTests
{
    static Vector2 OnScreen(GameEngine engine, Vector3 world)
    {
        var p = engine.Rendering.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_click_on_a_humanoid_drops_it_as_a_ragdoll_that_lies_still_within_three_seconds()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var yard = SandboxScene.Build(3, 0);
        engine.StepFrames(10);
        var target = yard.Walkers[1];

        // The click aims at the middle walker's chest as it stands now; its neighbours must stay
        // up, which shows that the hit picks a single body.
        yard.Click(OnScreen(engine, target.Rig.Bone(HumanoidBones.Chest).Position));
        Assert.True(target.IsDown);
        Assert.False(yard.Walkers[0].IsDown);
        Assert.False(yard.Walkers[2].IsDown);

        int frames = 0;
        // Stops as soon as the body rests, or after 180 frames, which is three seconds. The check
        // after the loop tells the two endings apart.
        while (!target.Ragdoll.IsAtRest && frames < 180)
        {
            engine.StepFrames(1);
            frames++;
        }
        Assert.True(target.Ragdoll.IsAtRest, "still moving after three seconds");
        Assert.True(target.Rig.Bone(HumanoidBones.Chest).Position.Y < 0.5f, "lying on the floor");
    }

    [Fact]
    public async Task A_click_on_the_floor_sends_the_humanoids_walking_there()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var yard = SandboxScene.Build(3, 0);
        // The bake runs on a worker thread; the test walks on its result, not on how fast the machine is.
        await yard.NavigationReady;
        engine.StepFrames(5);
        var point = new Vector3(6f, 0f, -3f);
        yard.Click(OnScreen(engine, point));

        engine.StepFrames(60 * 12);
        foreach (var walker in yard.Walkers)
        {
            // Height is dropped so that only the distance along the floor counts. Up to 1.5 units
            // is allowed, as three walkers cannot stand on the same point.
            var flat = walker.GameObject.Position with { Y = 0f };
            Assert.InRange(Vector3.Distance(flat, point), 0f, 1.5f);
        }
    }

    [Fact]
    public void A_blast_throws_the_crates_near_it_and_drops_the_humanoids_in_its_radius()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var yard = SandboxScene.Build(3, 0);
        engine.StepFrames(30);
        var crate = engine.Scenes.ActiveScene.Find("Crates")!;
        // Taken after 30 frames, so movement from the crates settling at the start is not counted
        // as the blast's work.
        var start = crate.GetChild(3).Position;

        // The blast goes off 1.5 units to the side of the crate, close enough to throw it and with
        // a clear direction to push.
        yard.Blast(start + new Vector3(-1.5f, 0f, 0f));
        engine.StepFrames(20);
        Assert.True(Vector3.Distance(start, crate.GetChild(3).Position) > 0.5f);
        Assert.Contains(yard.Walkers, w => w.IsDown);
    }
}
