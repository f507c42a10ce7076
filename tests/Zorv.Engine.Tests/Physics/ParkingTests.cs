/*
 * Follows physics objects through being switched off, moved, switched on and destroyed. Most tests
 * build a shot, which is a box body with a child trigger sphere, beside a floor, a wall or a
 * trigger zone. They switch it with SetActive, step the engine and compare ray hits, logged events
 * and body counts. While an object is off, its body stays in the physics library's list but takes
 * no part in play, and only destroying the object removes it.
 */
using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

/// <summary>Objects switched off and on again, as pooled shots are, keep their physics without rebuilding it.</summary>
public class ParkingTests
{
    /// <summary>
    /// Records only entries, by the name of the other collider, so a test can tell the shot's box
    /// from its child sphere.
    /// </summary>
    sealed class TriggerLog : Component, ITriggerListener
    {
        public readonly List<string> Enters = [];
        public void OnTriggerEnter(Collider other) => Enters.Add(other.Name);
        public int Of(string name) => Enters.Count(n => n == name);
        public void OnTriggerExit(Collider other) { }
    }

    sealed class CollisionLog : Component, ICollisionListener
    {
        public readonly List<string> Hits = [];
        public void OnCollisionEnter(Collision collision) => Hits.Add(collision.Collider.Name);
    }

    /// <summary>A grenade-like shot: a dynamic box body with a child trigger sphere around it.</summary>
    static Rigidbody Shot(Vector3 position, bool bodyFirst = false)
    {
        Rigidbody body;
        if (bodyFirst)
        {
            // The body comes before its collider on the object, so it is switched off and on first.
            var obj = new GameObject("Shot") { Position = position };
            body = obj.AddComponent<Rigidbody>();
            body.Mass = 5f;
            obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        }
        else body = PhysicsFixture.Crate("Shot", position);
        var sense = new GameObject("Sense");
        sense.SetParent(body.GameObject);
        // Set after parenting, so the sphere is centred on the body. Its radius of 0.6 encloses
        // the box, whose corners lie about 0.43 from the centre.
        sense.LocalPosition = Vector3.Zero;
        var sphere = sense.AddComponent<SphereCollider>();
        sphere.Radius = 0.6f;
        sphere.IsTrigger = true;
        return body;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_a_body_with_two_colliders_off_and_on_allocates_nothing_once_warmed(bool bodyFirst)
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var shot = Shot(new Vector3(0, 2, 0), bodyFirst);
        var go = shot.GameObject;
        var physics = engine.Physics;
        // Counted with the shot already built, so the later comparison shows that cycling neither
        // adds bodies to the library nor removes them.
        int libraryBodies = physics.Jitter.RigidBodies.Count;

        void Cycle(int i)
        {
            go.SetActive(false);
            // The object moves while it is off, so every return also has to place the body anew.
            go.Position = new Vector3(i % 5, 2, 0);
            go.SetActive(true);
        }

        // Warming cycles absorb one-time costs such as compilation and growing lists before
        // anything is measured.
        for (int i = 0; i < 5; i++) { Cycle(i); engine.StepFrames(2); }
        long bytes = 0;
        for (int i = 0; i < 100; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Cycle(i);
            // Only the switching is measured; allocations made by the step that follows are left
            // out.
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            engine.Step(1f / 60f);
        }

        Assert.Equal(0L, bytes);
        Assert.Equal(libraryBodies, physics.Jitter.RigidBodies.Count);
        Assert.Equal(1, physics.RigidbodyCount);
        // The floor, the shot's box and its sphere.
        Assert.Equal(3, physics.ColliderCount);
    }

    [Fact]
    public void Parked_body_is_out_of_play_and_falls_collides_and_is_hit_again_when_back()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 2, 0), new Vector3(2, 2, 2), trigger: true).AddComponent<TriggerLog>();
        var shot = Shot(new Vector3(0, 2, 0));
        var log = shot.GameObject.AddComponent<CollisionLog>();
        var physics = engine.Physics;
        engine.StepFrames(2);
        Assert.Equal((1, 1), (zone.Of("Shot"), zone.Of("Sense")));

        shot.GameObject.SetActive(false);
        // A crate dropped through the parked shot's place meets nothing until the floor.
        var crate = PhysicsFixture.Crate("Crate", new Vector3(0, 3.5f, 0));
        var crateLog = crate.GameObject.AddComponent<CollisionLog>();
        engine.StepSeconds(0.2f);
        var found = new List<Collider>();
        // After 0.2 s the crate has fallen only about 0.2 m from y = 3.5, so it is still above the
        // ray at y = 2. A hit here could only be the parked shot.
        Assert.False(physics.Raycast(new Vector3(-5, 2, 0), Vector3.UnitX, out _, 10f, ignoreTriggers: true));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 2, 0), 0.3f, found, ~(1 << 31), ignoreTriggers: true));
        engine.StepSeconds(2f);
        Assert.Equal(0.25f, crate.GameObject.Position.Y, 1);
        Assert.Equal(["Floor"], crateLog.Hits);
        // The crate enters the zone once on its way down, while the shot's counts stay as they
        // were before it was parked.
        Assert.Equal((1, 1, 1), (zone.Of("Shot"), zone.Of("Sense"), zone.Of("Crate")));
        Assert.Empty(log.Hits);

        // The crate goes first because it rests where the shot will land; left there, it would be
        // hit before the floor.
        crate.GameObject.SetActive(false);
        shot.GameObject.SetActive(true);
        Assert.True(physics.Raycast(new Vector3(-5, 2, 0), Vector3.UnitX, out var hit, 10f, ignoreTriggers: true));
        Assert.Same(shot, hit.Collider.AttachedRigidbody);
        engine.StepSeconds(2f);
        // Coming back inside the zone counts as a new entry for both colliders.
        Assert.Equal((2, 2), (zone.Of("Shot"), zone.Of("Sense")));
        Assert.Equal(["Floor"], log.Hits);
        Assert.Equal(0.25f, shot.GameObject.Position.Y, 1);
    }

    [Fact]
    public void Part_switched_off_while_parked_stays_out_when_the_body_comes_back_and_rejoins_later()
    {
        using var engine = PhysicsFixture.NewEngine();
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 2, 0), new Vector3(2, 2, 2), trigger: true).AddComponent<TriggerLog>();
        var shot = Shot(new Vector3(0, 2, 0));
        // Without gravity the shot stays inside the zone, so new entries come only from switching.
        shot.UseGravity = false;
        var sense = shot.GameObject.Find("Sense")!;
        var physics = engine.Physics;
        engine.StepFrames(2);

        shot.GameObject.SetActive(false);
        // The child is switched off while its parent already is, so its own state must be
        // remembered when the parent returns.
        sense.SetActive(false);
        engine.StepFrames(2);
        shot.GameObject.SetActive(true);
        engine.StepFrames(2);
        // The zone and the shot's box; the sphere is still out and belongs to no body.
        Assert.Equal(2, physics.ColliderCount);
        Assert.Null(sense.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Equal((2, 1), (zone.Of("Shot"), zone.Of("Sense")));

        sense.SetActive(true);
        engine.StepFrames(2);
        Assert.Equal(3, physics.ColliderCount);
        Assert.Same(shot, sense.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // Only the sphere enters again: the box never left, so its count remains 2.
        Assert.Equal((2, 2), (zone.Of("Shot"), zone.Of("Sense")));
    }

    [Fact]
    public void Body_comes_back_where_its_object_is_still_kinematic_or_dynamic_and_standing_still()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var shot = Shot(new Vector3(0, 5, 0));
        var mover = PhysicsFixture.Crate("Mover", new Vector3(3, 1, 0), kinematic: true);
        engine.StepFrames(2);
        // The sideways speed would carry the shot off along x if it survived the parking.
        shot.Velocity = new Vector3(20, 0, 0);
        engine.StepFrames(2);

        shot.GameObject.SetActive(false);
        mover.GameObject.SetActive(false);
        shot.GameObject.Position = new Vector3(-4, 6, 2);
        shot.GameObject.SetActive(true);
        mover.GameObject.SetActive(true);

        Assert.Equal(Vector3.Zero, shot.Velocity);
        // Checked before any step, so the body has to take the object's new position at the moment
        // it is switched on.
        Assert.Equal(new Vector3(-4, 6, 2), shot.WorldCenterOfMass);
        Assert.False(shot.IsKinematic);
        engine.StepSeconds(0.5f);
        Assert.InRange(shot.GameObject.Position.X, -4.01f, -3.99f);
        // Free fall for 0.5 s covers about 1.2 m, from 6 to roughly 4.8; the range shows that
        // gravity acts again without pinning the integration.
        Assert.InRange(shot.GameObject.Position.Y, 2f, 5.5f);
        Assert.True(mover.IsKinematic);
        Assert.Equal(new Vector3(3, 1, 0), mover.GameObject.Position);
    }

    [Fact]
    public void Static_collider_switched_off_lets_rays_through_and_a_size_changed_while_off_counts()
    {
        using var engine = PhysicsFixture.NewEngine();
        var wall = PhysicsFixture.Box("Wall", new Vector3(0, 1, 5), new Vector3(2, 2, 0.2f)).GetComponent<BoxCollider>()!;
        var physics = engine.Physics;
        var ray = (Origin: new Vector3(0, 1, 0), Direction: Vector3.UnitZ);
        Assert.True(physics.Raycast(ray.Origin, ray.Direction, out _));

        wall.Enabled = false;
        // No step runs between the switch and the ray, so queries must see the change at once.
        Assert.False(physics.Raycast(ray.Origin, ray.Direction, out _));
        Assert.Equal((Vector3.Zero, Vector3.Zero), wall.Bounds);
        wall.Enabled = true;
        Assert.True(physics.Raycast(ray.Origin, ray.Direction, out var hit));
        // The wall is centred at z = 5 and 0.2 thick, so its near face is at 4.9. At thickness 2
        // the face moves to 4.
        Assert.Equal(4.9f, hit.Distance, 3);

        wall.Enabled = false;
        wall.Size = new Vector3(2, 2, 2);
        wall.Enabled = true;
        Assert.True(physics.Raycast(ray.Origin, ray.Direction, out hit));
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(1, physics.ColliderCount);
    }

    [Fact]
    public void Destroying_a_parked_object_removes_its_bodies_for_good()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var physics = engine.Physics;
        // Taken after the floor but before the shot and the wall, so this is the count to return
        // to.
        int libraryBodies = physics.Jitter.RigidBodies.Count;
        var shot = Shot(new Vector3(0, 2, 0));
        var wall = PhysicsFixture.Box("Wall", new Vector3(0, 1, 5), new Vector3(2, 2, 0.2f));
        engine.StepFrames(2);

        shot.GameObject.SetActive(false);
        wall.SetActive(false);
        // Switched off, both bodies are still held by the library: one for the shot with its two
        // colliders and one for the wall.
        Assert.Equal(libraryBodies + 2, physics.Jitter.RigidBodies.Count);
        GameObject.Destroy(shot.GameObject);
        GameObject.Destroy(wall);
        // The counts are read after stepping, which gives the engine frames in which to carry out
        // the destruction.
        engine.StepFrames(2);

        Assert.Equal(libraryBodies, physics.Jitter.RigidBodies.Count);
        Assert.Equal(0, physics.RigidbodyCount);
        Assert.Equal(1, physics.ColliderCount);
    }
}
