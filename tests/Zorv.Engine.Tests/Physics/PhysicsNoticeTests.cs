/*
 * Checks which trigger and collision notices reach listening components, how often, and with which
 * partner. Two nested log components record the callbacks in order of arrival, and each test moves
 * objects by script or lets them fall, steps the engine and compares the whole log. Comparing
 * whole logs means that a repeated notice fails a test just as a missing one does. Layers are set
 * right after an object is created and before the next step.
 */
using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

public class PhysicsNoticeTests
{
    sealed class TriggerLog : Component, ITriggerListener
    {
        public readonly List<string> Events = [];
        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    sealed class CollisionLog : Component, ICollisionListener
    {
        public readonly List<Collision> Hits = [];
        public void OnCollisionEnter(Collision collision) => Hits.Add(collision);
    }

    [Fact]
    public void Trigger_enter_fires_once_while_inside_and_exit_once_on_leaving()
    {
        using var engine = PhysicsFixture.NewEngine();
        // The door fills z from 4 to 6 and the player reaches 0.25 to each side, so they overlap
        // while the player's centre is between 3.75 and 6.25. At 0.1 per frame that is about 25
        // frames, yet one enter is expected.
        var door = PhysicsFixture.Box("DoorTrigger", new Vector3(0, 1, 5), new Vector3(2, 2, 2), trigger: true);
        var doorLog = door.AddComponent<TriggerLog>();
        // The player is moved by script through a kinematic body, as the path mover does.
        var player = PhysicsFixture.Crate("Player", new Vector3(0, 1, 0), kinematic: true);
        var playerLog = player.GameObject.AddComponent<TriggerLog>();

        for (int frame = 0; frame < 120; frame++)
        {
            player.GameObject.Position += new Vector3(0, 0, 0.1f);
            engine.Step(1f / 60f);
        }

        Assert.Equal(["enter Player", "exit Player"], doorLog.Events);
        Assert.Equal(["enter DoorTrigger", "exit DoorTrigger"], playerLog.Events);
    }

    [Fact]
    public void Trigger_moved_by_script_without_a_body_notices_the_wall_it_reaches()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Box("Wall", new Vector3(0, 1, 3), new Vector3(4, 2, 0.5f));
        // Neither object has a rigidbody. The laser reaches 0.2 ahead of its centre and the wall
        // fills z from 2.75 to 3.25, so they meet near z = 2.55 and part near 3.45, well within
        // the 6 units travelled.
        var laser = PhysicsFixture.Box("Laser", new Vector3(0, 1, 0), new Vector3(0.1f, 0.1f, 0.4f), trigger: true);
        var log = laser.AddComponent<TriggerLog>();

        for (int frame = 0; frame < 60; frame++)
        {
            laser.Position += new Vector3(0, 0, 0.1f);
            engine.Step(1f / 60f);
        }

        Assert.Equal(["enter Wall", "exit Wall"], log.Events);
    }

    [Fact]
    public void Visitor_destroyed_inside_a_trigger_leaves_quietly_and_the_next_one_is_heard()
    {
        using var engine = PhysicsFixture.NewEngine();
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        var first = PhysicsFixture.Crate("First", new Vector3(0, 1, 0), kinematic: true);
        engine.StepSeconds(0.1f);

        GameObject.Destroy(first.GameObject);
        // These frames let the destruction take effect before the next visitor appears; the
        // expected log holds no exit for the destroyed one.
        engine.StepSeconds(0.1f);
        PhysicsFixture.Crate("Second", new Vector3(0.5f, 1, 0), kinematic: true);
        engine.StepSeconds(0.1f);

        Assert.Equal(["enter First", "enter Second"], log.Events);
    }

    [Fact]
    public void Trigger_ignores_static_geometry_disabled_listeners_and_ignored_layers()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        // The zone reaches down to y = -1.5 and so overlaps the floor, whose top is at 0, without
        // either of them moving.
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 0, 0), new Vector3(3, 3, 3), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        engine.Physics.Layers.IgnoreLayerCollision(0, 12);
        var ghost = PhysicsFixture.Crate("Ghost", new Vector3(0, 0.5f, 0), kinematic: true);
        // The zone stays on layer 0, so this puts the pair under the rule set above although the
        // ghost stands inside the zone.
        ghost.GameObject.Layer = 12;
        var sleeper = PhysicsFixture.Crate("Sleeper", new Vector3(5, 0.5f, 0), kinematic: true);

        engine.StepSeconds(0.5f);
        Assert.Empty(log.Events);

        log.Enabled = false;
        // The sleeper is on layer 0 and now lands inside the zone, so the disabled log is what
        // keeps this entry from being noticed.
        sleeper.GameObject.Position = new Vector3(0.5f, 0.5f, 0);
        engine.StepSeconds(0.2f);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void Collision_enter_reaches_both_sides_once_with_the_other_collider()
    {
        using var engine = PhysicsFixture.NewEngine();
        var floor = PhysicsFixture.Floor();
        var floorLog = floor.AddComponent<CollisionLog>();
        // The shell drops 0.95 before its lower face touches, which gives about 4.3 m/s on impact;
        // the check for more than 2 below leaves a wide margin.
        var shell = PhysicsFixture.Crate("Shell", new Vector3(0, 1, 0), size: 0.1f);
        var shellLog = shell.GameObject.AddComponent<CollisionLog>();

        engine.StepSeconds(2f);

        var hit = Assert.Single(shellLog.Hits);
        Assert.Equal("Floor", hit.GameObject.Name);
        Assert.Equal(0f, hit.Point.Y, 1);
        // The absolute value accepts a normal pointing up or down.
        Assert.True(MathF.Abs(hit.Normal.Y) > 0.9f);
        Assert.True(hit.RelativeVelocity.Length() > 2f);
        // A single entry on each side shows that lying in contact for the rest of the two seconds
        // adds no further enter.
        Assert.Equal("Shell", Assert.Single(floorLog.Hits).GameObject.Name);
    }

    [Fact]
    public void Layer_matrix_lets_ignored_layers_pass_through_each_other()
    {
        using var engine = PhysicsFixture.NewEngine();
        var floor = PhysicsFixture.Floor();
        floor.Layer = 4;
        engine.Physics.Layers.IgnoreLayerCollision(4, 6);
        var ghost = PhysicsFixture.Crate("Ghost", new Vector3(0, 1, 0));
        ghost.GameObject.Layer = 6;
        var solid = PhysicsFixture.Crate("Solid", new Vector3(3, 1, 0));

        engine.StepSeconds(1f);

        // One second of free fall covers about 4.9, so a ghost that passes the floor ends near
        // -3.9.
        Assert.True(ghost.GameObject.Position.Y < -1f);
        // The solid crate kept layer 0, which still collides with layer 4, so it rests at half its
        // size.
        Assert.Equal(0.25f, solid.GameObject.Position.Y, 1);
    }
}
