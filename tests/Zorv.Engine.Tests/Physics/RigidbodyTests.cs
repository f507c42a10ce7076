/*
 * Checks how rigidbodies move: falling and resting, following scripted objects while kinematic,
 * switching between kinematic and dynamic, taking impulses and blasts, and keeping time under
 * other step lengths and clock speeds. Each test makes an engine and objects, acts on the body,
 * steps, and compares either the object's position, which is what is shown, or the body's centre
 * of mass, which is what is simulated. The two can differ between steps. Bounds are mostly loose,
 * because the exact values depend on how frames and fixed steps line up.
 */
using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Dynamic_crate_falls_onto_the_floor_moves_its_object_and_comes_to_rest()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var crate = PhysicsFixture.Crate("Crate", new Vector3(0, 3, 0));

        // In 0.3 s the crate falls about 0.44, so it is still in the air near y = 2.56 and must
        // not be asleep.
        engine.StepSeconds(0.3f);
        Assert.InRange(crate.GameObject.Position.Y, 0.5f, 2.9f);
        Assert.False(crate.IsSleeping);

        engine.StepSeconds(3f);
        // At rest the centre is half the crate's size above the floor.
        Assert.Equal(0.25f, crate.GameObject.Position.Y, 1);
        Assert.True(crate.IsSleeping);
    }

    /// <summary>
    /// In the first row a frame covers about 0.83 of a step, so some frames contain no step and the
    /// object must still move. In the second row a frame advances 1/60 × 0.2 = 0.0033 s of game
    /// time, about 1.7 steps of 0.002 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f)] // 60 frames a second against 50 steps
    [InlineData(0.1f, 1f / 60f)] // the kill camera's slow motion: a step of 0.002 s at clock speed 0.2
    public void Falling_body_moves_on_every_frame_between_steps_and_lands_where_simulated(float stepScale, float frame)
    {
        using var engine = PhysicsFixture.NewEngine();
        engine.Time.FixedDeltaTime = 0.02f * stepScale;
        engine.Time.Speed = stepScale < 1f ? 0.2f : 1f;
        PhysicsFixture.Floor();
        var crate = PhysicsFixture.Crate("Crate", new Vector3(0, 30, 0));
        // The crate is given a few frames to pick up speed, as the loop requires movement from its
        // first frame on.
        engine.StepFrames(5, frame);

        float last = crate.GameObject.Position.Y;
        // At normal speed these 40 frames and the 5 before them cover 0.75 s, a fall of under 3
        // from a height of 30, so the crate cannot land inside the loop.
        for (int i = 0; i < 40; i++)
        {
            engine.Step(frame);
            float y = crate.GameObject.Position.Y;
            Assert.True(y < last, $"frame {i}: the falling crate stood still at {y}");
            // It trails the simulation by less than one step's fall.
            Assert.InRange(crate.GameObject.Position.Y - (crate.WorldCenterOfMass.Y), -0.001f, crate.Velocity.Length() * engine.Time.FixedDeltaTime + 0.001f);
            last = y;
        }
        // The normal clock is restored so that 5 s is enough: the fall takes about 2.5 s, while at
        // speed 0.2 just 1 s of game time would pass.
        engine.Time.Speed = 1f;
        engine.Time.FixedDeltaTime = 0.02f;
        engine.StepSeconds(5f);
        Assert.InRange(crate.GameObject.Position.Y, 0.22f, 0.27f);
        // At rest the object shows exactly the simulated pose.
        Assert.Equal(crate.WorldCenterOfMass, crate.GameObject.Position);
    }

    [Fact]
    public void Kinematic_body_follows_a_scripted_bone_by_velocity_and_pushes_what_it_meets()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var root = new GameObject("Character");
        var bone = PhysicsFixture.Box("Bone", new Vector3(0, 0.5f, 0), new Vector3(0.4f, 1f, 0.4f));
        // The bone hangs under the root, and the root is what the loop moves, so the body has to
        // follow a change made to its parent.
        bone.SetParent(root);
        var body = bone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var crate = PhysicsFixture.Crate("Crate", new Vector3(1.5f, 0.25f, 0));
        engine.StepSeconds(0.5f);

        // Walk the root along +X by script; the bone's body must keep up and shove the crate.
        for (int frame = 0; frame < 120; frame++)
        {
            // This is 1.5 m/s, or 3 units over the 120 frames.
            root.Position += new Vector3(1.5f / 60f, 0, 0);
            engine.Step(1f / 60f);
            // A step of 0.02 s covers 0.03 at this speed, so 0.1 allows for a lag of a few steps.
            Assert.True(Vector3.Distance(body.WorldCenterOfMass, bone.Position) < 0.1f, $"frame {frame}: body lags its bone");
        }
        Assert.Equal(3f, bone.Position.X, 2);
        // The script sets positions alone, so this velocity must have been worked out from the
        // movement.
        Assert.InRange(body.Velocity.X, 1.2f, 1.8f);
        // The bone ends at x = 3 with its front face at 3.2, so a crate beyond that was pushed
        // ahead and not passed through.
        Assert.True(crate.GameObject.Position.X > 3.2f, $"crate at {crate.GameObject.Position}");
        // The kinematic body itself was never moved by the contact.
        Assert.Equal(0.5f, bone.Position.Y, 3);
    }

    [Fact]
    public void Switching_to_dynamic_keeps_the_motion_and_back_to_kinematic_holds_it()
    {
        using var engine = PhysicsFixture.NewEngine();
        var mover = PhysicsFixture.Crate("Mover", new Vector3(0, 10, 0), kinematic: true);
        engine.StepSeconds(0.2f);
        for (int i = 0; i < 10; i++)
        {
            // Moving 0.1 per frame at 60 frames a second is 6 m/s, which the range of 4 to 7 below
            // is set around.
            mover.GameObject.Position += new Vector3(0.1f, 0, 0);
            engine.Step(1f / 60f);
        }

        // One step after the switch, the body must still carry the speed it had while it was being
        // moved by script.
        mover.IsKinematic = false;
        engine.Step(1f / 60f);
        Assert.InRange(mover.Velocity.X, 4f, 7f);
        float x = mover.GameObject.Position.X;
        engine.StepSeconds(0.2f);
        // At 4 m/s or more, 0.2 s covers at least 0.8, so 0.5 is a safe lower bound; the drop
        // below 10 shows that gravity now acts.
        Assert.True(mover.GameObject.Position.X > x + 0.5f);
        Assert.True(mover.GameObject.Position.Y < 10f);

        mover.IsKinematic = true;
        // The position is read right after the switch with no step between, so any leftover speed
        // or gravity would break the exact match below.
        var held = mover.GameObject.Position;
        engine.StepSeconds(0.5f);
        Assert.Equal(held, mover.GameObject.Position);
    }

    [Fact]
    public void Impulses_move_and_spin_only_dynamic_bodies()
    {
        using var engine = PhysicsFixture.NewEngine();
        // Without gravity, the velocities below come from the impulses alone.
        engine.Physics.Gravity = Vector3.Zero;
        var crate = PhysicsFixture.Crate("Crate", Vector3.Zero);
        var still = PhysicsFixture.Crate("Still", new Vector3(5, 0, 0), kinematic: true);

        crate.AddImpulse(new Vector3(0, 0, 10f));
        still.AddImpulse(new Vector3(0, 0, 10f));
        // An impulse of 10 on 5 kg gives 2 m/s. It is checked before any step, so an impulse must
        // change the velocity at once.
        Assert.Equal(2f, crate.Velocity.Z, 3);
        Assert.Equal(Vector3.Zero, crate.AngularVelocity);

        // The push adds 5 / 5 = 1 m/s, making 3. Acting 0.25 to the side along X, it also turns
        // the crate about Y; the sign of that spin is left open.
        crate.AddImpulseAtPosition(new Vector3(0, 0, 5f), crate.WorldCenterOfMass + new Vector3(0.25f, 0, 0));
        Assert.Equal(3f, crate.Velocity.Z, 3);
        Assert.True(MathF.Abs(crate.AngularVelocity.Y) > 1f);

        crate.AddAngularVelocityChange(new Vector3(5f, 0, 0));
        // The change is added to the spin directly, whatever the mass, and the spin about X was
        // zero until now.
        Assert.Equal(5f, crate.AngularVelocity.X, 3);
        engine.StepSeconds(0.5f);
        // At 3 m/s the crate covers about 1.5 in half a second.
        Assert.True(crate.GameObject.Position.Z > 1f);
        Assert.Equal(new Vector3(5, 0, 0), still.GameObject.Position);
    }

    /// <summary>
    /// The share falls off in a line, 1 - distance / radius: 2 out of 4 gives 0.5, and 5 lies
    /// beyond the radius of 4. A radius of 0 stands for no fading, so the full impulse applies.
    /// </summary>
    [Theory]
    // distance from the blast, radius, upwards modifier: expected share of the full impulse and whether it lifts
    [InlineData(2f, 0f, 0f, 1f, false)]
    [InlineData(2f, 4f, 0f, 0.5f, false)]
    [InlineData(2f, 4f, 2f, 0.5f, true)]
    [InlineData(5f, 4f, 0f, 0f, false)]
    public void Explosion_pushes_away_fading_with_distance_and_lifting_with_the_modifier(float distance, float radius, float upwards, float share, bool lifts)
    {
        using var engine = PhysicsFixture.NewEngine();
        engine.Physics.Gravity = Vector3.Zero;
        // A small ball so its nearest point is close to its centre.
        var obj = new GameObject("Ball") { Position = new Vector3(distance, 0, 0) };
        obj.AddComponent<SphereCollider>().Radius = 0.01f;
        var ball = obj.AddComponent<Rigidbody>();

        ball.AddExplosionForce(10f, Vector3.Zero, radius, upwards);

        // No mass is set, so the expected speed of 10 × share relies on a default mass of 1. The
        // third row expects the same speed as the second, so the modifier tilts the push without
        // strengthening it.
        Assert.Equal(10f * share, ball.Velocity.Length(), 1);
        // With a share of 0 the ball does not move, so there is no direction to check.
        if (share > 0f) Assert.True(ball.Velocity.X > 0f);
        Assert.Equal(lifts, ball.Velocity.Y > 0.5f);
    }

    [Fact]
    public void Shorter_fixed_step_slows_the_fall_without_changing_where_it_lands()
    {
        using var normal = PhysicsFixture.NewEngine();
        var a = PhysicsFixture.Crate("A", new Vector3(0, 10, 0));
        normal.StepSeconds(0.5f);
        float normalDrop = 10f - a.WorldCenterOfMass.Y;
        // The drop is read before the first engine is disposed, and that happens before the second
        // is created. The using disposes it again at the end, so Dispose must tolerate a second
        // call.
        normal.Dispose();

        using var slow = PhysicsFixture.NewEngine();
        slow.Time.FixedDeltaTime = 0.002f;
        // Five seconds at a speed of 0.1 make 0.5 s of game time, split into about 250 steps of
        // 0.002 s against 25 of 0.02 s.
        slow.Time.Speed = 0.1f;
        var b = PhysicsFixture.Crate("B", new Vector3(0, 10, 0));
        slow.StepSeconds(5f);
        float slowDrop = 10f - b.WorldCenterOfMass.Y;

        // Half a second of game time either way: about 1.2 m of fall (give or take a step),
        // and damping did not grow with ten times as many steps.
        Assert.InRange(slowDrop - normalDrop, -0.1f, 0.1f);
        Assert.InRange(normalDrop, 1.1f, 1.3f);
    }

    [Fact]
    public void Several_colliders_make_one_body_with_its_centre_of_mass_among_them()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var root = new GameObject("Dumbbell") { Position = new Vector3(0, 2, 0) };
        var left = new GameObject("Left", root) { LocalPosition = new Vector3(-1, 0, 0) };
        left.AddComponent<SphereCollider>().Radius = 0.3f;
        var right = new GameObject("Right", root) { LocalPosition = new Vector3(1, 0, 0) };
        right.AddComponent<SphereCollider>().Radius = 0.3f;
        // The body is added to the parent after the children have their colliders, and it must
        // gather them both.
        var body = root.AddComponent<Rigidbody>();

        Assert.Same(body, left.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // Two equal balls at x = -1 and 1 balance at the root's own position.
        Assert.Equal(new Vector3(0, 2, 0), body.WorldCenterOfMass);
        engine.StepSeconds(3f);
        // It lands level on both balls rather than tipping about its pivot.
        Assert.Equal(0.3f, left.Position.Y, 1);
        Assert.Equal(0.3f, right.Position.Y, 1);
        // The balls keep their distance of 2, as parts of one rigid body must.
        Assert.Equal(2f, Vector3.Distance(left.Position, right.Position), 2);
    }
}
