/*
 * Checks what rays, lines and overlap spheres report about colliders placed in a fresh engine.
 * Each test makes its engine first, because the fixture's boxes and new game objects are not
 * handed one and join the current engine. Queries then go through engine.Physics, mostly without a
 * step in between, so they must also see colliders made or changed since the last frame. Expected
 * distances run to a surface: a box's centre less half its size along the ray.
 */
using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    [Theory]
    // mask, ignoreTriggers, expected first hit
    [InlineData(~0, false, "Trigger")]
    [InlineData(~0, true, "Wall")]
    [InlineData(1 << 8, false, "Wall")]
    [InlineData(1 << 9, false, "Trigger")]
    [InlineData(1 << 10, false, "Back")]
    [InlineData(1 << 11, false, null)]
    public void Ray_respects_layer_mask_and_trigger_option(int mask, bool ignoreTriggers, string? expected)
    {
        using var engine = PhysicsFixture.NewEngine();
        // The three boxes stand one behind another on the ray, so the name of the first hit tells
        // which were passed over. Mask 1 << 10 skips the trigger on layer 9 and the wall on layer
        // 8 and reaches Back; 1 << 11 matches none.
        PhysicsFixture.Box("Trigger", new Vector3(0, 0, 3), new Vector3(2, 2, 0.2f), layer: 9, trigger: true);
        PhysicsFixture.Box("Wall", new Vector3(0, 0, 6), new Vector3(2, 2, 0.2f), layer: 8);
        PhysicsFixture.Box("Back", new Vector3(0, 0, 9), new Vector3(2, 2, 0.2f), layer: 10);
        var physics = engine.Physics;

        bool hit = physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var result, 100f, mask, ignoreTriggers);

        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, result.GameObject.Name);
        // The ray travels along +Z, so the face it meets looks back along -Z.
        Assert.Equal(-1f, result.Normal.Z, 3);
        // Holds because the ray starts at the origin and runs straight along Z.
        Assert.Equal(result.Point.Z, result.Distance, 3);
    }

    [Fact]
    public void Ray_reports_point_normal_and_distance_and_stops_at_its_length()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Box("Wall", new Vector3(5, 0, 0), new Vector3(1, 4, 4));
        var physics = engine.Physics;

        // The direction is 2 long, yet the distance comes back in world units: the near face is at
        // 5 - 0.5 = 4.5, not 2.25 direction lengths.
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), new Vector3(2, 0, 0), out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(4.5f, 1, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // Both of these end before the face at 4.5, the ray at 4 and the line at 4.4; the next
        // line ends at 4.6, just inside the box.
        Assert.False(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out _, maxDistance: 4f));
        Assert.False(physics.Linecast(new Vector3(0, 1, 0), new Vector3(4.4f, 1, 0), out _));
        Assert.True(physics.Linecast(new Vector3(0, 1, 0), new Vector3(4.6f, 1, 0), out var line));
        Assert.Equal("Wall", line.GameObject.Name);
    }

    [Fact]
    public void Ray_from_inside_a_collider_skips_it_and_raycast_all_sorts_by_distance()
    {
        using var engine = PhysicsFixture.NewEngine();
        // This box surrounds the ray's origin and must not be reported by either query.
        PhysicsFixture.Box("Shooter", Vector3.Zero, new Vector3(1));
        // Far is made before Near, so an answer in order of creation would fail the sorting check
        // below.
        PhysicsFixture.Box("Far", new Vector3(0, 0, 8), new Vector3(1));
        PhysicsFixture.Box("Near", new Vector3(0, 0, 4), new Vector3(1));
        var physics = engine.Physics;

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Near", hit.GameObject.Name);

        var hits = new List<RaycastHit>();
        Assert.Equal(2, physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits));
        Assert.Equal(["Near", "Far"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Static_colliders_are_hit_where_their_objects_now_are_however_they_moved()
    {
        using var engine = PhysicsFixture.NewEngine();
        var physics = engine.Physics;
        var holder = new GameObject("Holder");
        var wall = PhysicsFixture.Box("Wall", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        var post = PhysicsFixture.Box("Post", new Vector3(-20, 0, 20), new Vector3(1, 2, 1));
        wall.SetParent(holder);
        // A miss gives NaN, which equals no expected distance, so a lost wall cannot pass for a
        // hit.
        float Distance(float x) => physics.Raycast(new Vector3(x, 0, 0), Vector3.UnitZ, out var hit) ? hit.Distance : float.NaN;
        Assert.Equal(4.5f, Distance(0), 3);

        // Moved itself, between two queries of one frame.
        wall.Position = new Vector3(10, 0, 5);
        // The old place must be empty as well; a stale copy of the shape left there would still
        // answer.
        Assert.True(float.IsNaN(Distance(0)));
        Assert.Equal(4.5f, Distance(10), 3);
        // Moved by its parent, and a second time before anything else asks.
        holder.Position = new Vector3(0, 0, 2);
        // The wall keeps its local position (10, 0, 5), so with the holder at z 3 its centre is at
        // z 8 and its front face at 7.5. An update that took in only the first move would give
        // 6.5.
        holder.Position = new Vector3(0, 0, 3);
        Assert.Equal(7.5f, Distance(10), 3);
        // Scaled: the shape is built anew at the new size.
        holder.LocalScale = new Vector3(1, 1, 3);
        // The holder's scale stretches both the offset and the box: the centre is at 3 + 5 * 3 =
        // 18, the half depth is 1.5, and the face is at 16.5.
        Assert.Equal(16.5f, Distance(10), 3);
        // Moved while its collider was off, then turned back on.
        var collider = post.GetComponent<BoxCollider>()!;
        collider.Enabled = false;
        // No collider is enabled to follow this move, so turning it on again must read the
        // object's present position: 8 - 0.5 = 7.5.
        post.Position = new Vector3(-10, 0, 8);
        collider.Enabled = true;
        Assert.Equal(7.5f, Distance(-10), 3);
        Assert.True(float.IsNaN(Distance(-20)));
    }

    [Fact]
    public void Disabled_or_destroyed_collider_is_not_hit()
    {
        using var engine = PhysicsFixture.NewEngine();
        var wall = PhysicsFixture.Box("Wall", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        var physics = engine.Physics;

        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        wall.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        // Switching off the whole object must hide the collider just as disabling the component
        // does.
        wall.SetActive(false);
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        wall.SetActive(true);
        GameObject.Destroy(wall);
        // The ray is asked only after a frame has run, so the test does not claim that the
        // collider is gone as soon as Destroy returns.
        engine.Step(1f / 60f);
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Theory]
    // A sphere of radius 0.25 sits with its centre at this distance from the overlap centre.
    [InlineData(1.2f, true)]
    [InlineData(1.3f, false)]
    public void Overlap_sphere_counts_colliders_that_touch_the_radius(float distance, bool inside)
    {
        using var engine = PhysicsFixture.NewEngine();
        var ball = new GameObject("Ball") { Position = new Vector3(distance, 0, 0) };
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        // A box whose corner region is inside the overlap box but outside the sphere: broad phase alone would count it.
        PhysicsFixture.Box("Corner", new Vector3(-0.9f, 0.9f, 0.9f), new Vector3(0.3f));
        var physics = engine.Physics;
        var found = new List<Collider>();

        // The ball's nearest point is its distance less 0.25: 0.95 lies within the radius of 1,
        // 1.05 does not. The corner box comes no nearer than (-0.75, 0.75, 0.75), about 1.3 away,
        // so it must be missing in both cases.
        physics.OverlapSphere(Vector3.Zero, 1f, found);

        Assert.Equal(inside ? ["Ball"] : Array.Empty<string>(), found.Select(c => c.Name));
    }

    [Fact]
    public void Overlap_sphere_filters_layers_and_triggers()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Box("Enemy", new Vector3(1, 0, 0), new Vector3(0.5f), layer: 9);
        PhysicsFixture.Box("Sensor", new Vector3(-1, 0, 0), new Vector3(0.5f), layer: 9, trigger: true);
        PhysicsFixture.Box("Prop", new Vector3(0, 1, 0), new Vector3(0.5f), layer: 3);
        var physics = engine.Physics;
        var found = new List<Collider>();

        // The mask drops Prop on layer 3 and the trigger option drops Sensor, leaving one
        // collider.
        physics.OverlapSphere(Vector3.Zero, 2f, found, 1 << 9, ignoreTriggers: true);
        Assert.Equal(["Enemy"], found.Select(c => c.Name));
        // The same list is passed again and must end up with just two names, so the query replaces
        // earlier results instead of adding to them. The names are sorted because their order is
        // not under test here.
        physics.OverlapSphere(Vector3.Zero, 2f, found, 1 << 9);
        Assert.Equal(["Enemy", "Sensor"], found.Select(c => c.Name).Order());
    }

    [Theory]
    // A capsule 2 long with radius 0.25 lying along X: rays straight down at these points.
    [InlineData(0.9f, 0f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0f, 0.2f, true)]
    [InlineData(0f, 0.3f, false)]
    public void Capsule_lies_along_its_direction_axis(float x, float z, bool hits)
    {
        using var engine = PhysicsFixture.NewEngine();
        var obj = new GameObject("Log");
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleAxis.X;
        capsule.Radius = 0.25f;
        // Height includes the round ends, so the capsule reaches x = 1: a ray at 0.9 hits and one
        // at 1.1 misses. Were the ends added on top, it would reach 1.25 and both would hit.
        capsule.Height = 2f;

        Assert.Equal(hits, engine.Physics.Raycast(new Vector3(x, 5, z), -Vector3.UnitY, out _));
    }

    [Theory]
    // A flat disc 0.62 across and 0.05 high at the origin: sideways rays at these heights, and one a ball of
    // its diameter would stop just inside its rim.
    [InlineData(0.02f, 0f, true)]
    [InlineData(0.2f, 0f, false)]
    [InlineData(0.02f, 0.29f, true)]
    [InlineData(0.02f, 0.33f, false)]
    public void Cylinder_has_flat_ends_however_flat_it_is(float y, float z, bool hits)
    {
        using var engine = PhysicsFixture.NewEngine();
        // Raised by half its height, so the disc fills y 0 to 0.05. The ray at 0.2 passes over it,
        // though a ball of radius 0.31 would be hit there.
        var obj = new GameObject("Fan") { Position = new Vector3(0f, 0.025f, 0f) };
        var cylinder = obj.AddComponent<CylinderCollider>();
        cylinder.Radius = 0.31f;
        cylinder.Height = 0.05f;

        Assert.Equal(hits, engine.Physics.Raycast(new Vector3(-5f, y, z), Vector3.UnitX, out _));
    }

    [Fact]
    public void Collider_whose_rigid_body_goes_away_stays_as_static_geometry()
    {
        using var engine = PhysicsFixture.NewEngine();
        var crate = PhysicsFixture.Crate("Crate", new Vector3(0, 5, 0));
        Assert.NotNull(crate.GameObject.GetComponent<BoxCollider>()!.AttachedRigidbody);

        // Only the Rigidbody component is destroyed; its object and box collider stay.
        Component.Destroy(crate);
        // Gives the removal time to take effect and gravity time to act: a crate that was still
        // dynamic would have dropped from y 5.
        engine.StepSeconds(1f);

        Assert.Null(crate.GameObject.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(5f, crate.GameObject.Position.Y);
        Assert.True(engine.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        // The crate's half height is 0.25, so its top is at 5.25.
        Assert.Equal(5.25f, hit.Point.Y, 3);
    }
}
