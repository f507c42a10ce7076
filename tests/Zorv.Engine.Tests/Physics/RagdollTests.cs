using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

public class RagdollTests
{
    [Fact]
    public void Ragdoll_builds_eleven_kinematic_bodies_that_stand_still_with_the_animation()
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var character = new RagdollFixture(Vector3.Zero);
        var ragdoll = character.Ragdoll;

        engine.StepSeconds(1f);

        Assert.Equal(11, ragdoll.Bodies.Count);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(70f, ragdoll.Bodies.Sum(b => b.Mass), 1);
        Assert.Equal("Bip001 Head", ragdoll.Colliders[10].Name);
        // Standing on its own, the character does not fall or drift.
        Assert.Equal(1f, character.Bones.Hips.Position.Y, 3);
        // The head collider answers a ray at head height.
        Assert.True(engine.Physics.Raycast(new Vector3(0, 1.7f, -3), Vector3.UnitZ, out var hit));
        Assert.Equal("Bip001 Head", hit.Collider.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Limb_colliders_lie_along_their_bones(bool armsOut)
    {
        using var engine = PhysicsFixture.NewEngine();
        var character = new RagdollFixture(Vector3.Zero, armsOut: armsOut);
        var shoulder = character.Bones.UpperArmLeft.Position;
        var elbow = character.Bones.LowerArmLeft.Position;

        // Shot from the front at 70 % of the way from shoulder to elbow, the upper arm is hit.
        var point = Vector3.Lerp(shoulder, elbow, 0.7f);
        Assert.True(engine.Physics.Raycast(point - Vector3.UnitZ * 3f, Vector3.UnitZ, out var hit));
        Assert.Equal("UpperArmL", hit.Collider.Name);
        // Beside the bone, a hand's width off the line, nothing of the arm is there.
        var beside = point + Vector3.Normalize(Vector3.Cross(elbow - shoulder, Vector3.UnitZ)) * 0.12f;
        Assert.False(engine.Physics.Raycast(beside - Vector3.UnitZ * 3f, Vector3.UnitZ, out var miss) && miss.Collider.Name.Contains("Arm"),
            "a capsule reaches off its bone");
    }

    [Fact]
    public void Kinematic_bones_follow_a_scripted_animation()
    {
        using var engine = PhysicsFixture.NewEngine();
        var character = new RagdollFixture(Vector3.Zero);
        var arm = character.Bones.UpperArmRight;
        var armBody = character.Ragdoll.Bodies[8];
        var forearmBody = character.Ragdoll.Bodies[9];
        engine.StepSeconds(0.2f);

        // Swing the arm forward and walk the character, as an animation and a navigation agent would.
        for (int frame = 0; frame < 90; frame++)
        {
            float t = frame / 60f;
            arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Sin(t * 3f) * 1.2f);
            character.Root.Position += new Vector3(0, 0, 1f / 60f);
            engine.Step(1f / 60f);
            // The body keeps within one fixed step of its bone.
            Assert.True(MathX.Angle(arm.Rotation, ObjectRotation(armBody)) < 6f, $"frame {frame}");
            Assert.True(Vector3.Distance(ObjectPosition(forearmBody), character.Bones.LowerArmRight.Position) < 0.06f, $"frame {frame}");
        }
        Assert.True(forearmBody.Velocity.Length() > 0.5f);
    }

    [Theory]
    // a push on the chest, as a shot or a blast gives it
    [InlineData(0f, 0f, 120f)]
    [InlineData(200f, 0f, 0f)]
    [InlineData(0f, 100f, -150f)]
    [InlineData(-150f, 0f, 150f)]
    public void Limp_ragdoll_falls_holds_together_and_comes_to_rest_within_three_seconds(float x, float y, float z)
    {
        using var engine = PhysicsFixture.NewEngine();
        PhysicsFixture.Floor();
        var character = new RagdollFixture(Vector3.Zero);
        var ragdoll = character.Ragdoll;
        var bones = character.Bones;
        engine.StepSeconds(0.2f);

        ragdoll.GoLimp();
        var push = new Vector3(x, y, z);
        ragdoll.Bodies[5].AddImpulse(push);
        engine.StepSeconds(3f);

        Assert.True(ragdoll.IsAtRest, "the hips are not at rest");
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsSleeping));
        Assert.True(bones.Hips.Position.Y < 0.4f, $"hips at {bones.Hips.Position}");
        var flat = Vector3.Normalize(push with { Y = 0 });
        Assert.True(Vector3.Dot(bones.Chest.Position with { Y = 0 }, flat) > 0.3f, $"it fell away from the push: chest at {bones.Chest.Position}");
        // Joints held: every bone is still about its bind distance from its parent bone.
        Assert.Equal(0.43f, Vector3.Distance(bones.UpperLegLeft.Position, bones.LowerLegLeft.Position), 1);
        Assert.Equal(0.30f, Vector3.Distance(bones.UpperArmRight.Position, bones.LowerArmRight.Position), 1);
        Assert.Equal(0.30f, Vector3.Distance(bones.Chest.Position, bones.Head.Position), 1);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.GameObject.Position.Y > -0.05f, $"{b.Name} sank into the floor"));

        // Lying still afterwards: a second more changes nothing.
        var lying = bones.Hips.Position;
        engine.StepSeconds(1f);
        Assert.Equal(lying, bones.Hips.Position);
    }

    static Quaternion ObjectRotation(Rigidbody body) => body.Body!.Jitter.Orientation.ToN();

    static Vector3 ObjectPosition(Rigidbody body) =>
        body.WorldCenterOfMass - Vector3.Transform(body.Body!.CenterOfMass, ObjectRotation(body));
}
