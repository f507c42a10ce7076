/*
 * Builds humanoid rigs in a seeded engine, steps it a counted number of frames and checks what the
 * animation did: the state reached, where bones stand, when an event fired and what a ray hits.
 * Each test creates its own engine before building a rig and moves time on only through
 * StepFrames, so the frame counts decide which moment of a clip is measured. Bone positions are
 * compared in the rig root's own space through the At helper.
 */
using Zorv.Engine.Animation;
using Zorv.Game.Content.Rigs;

namespace Zorv.Game.Tests.Content.Rigs;

[Collection(GameStateCollection.Name)]
public class HumanoidRigTests
{
    /// <summary>
    /// Listens for the release event and notes how far into its state the Animator was. It reads
    /// the Animator with GetComponent, so it has to be added to the object that carries it, here
    /// the rig's root.
    /// </summary>
    sealed class Releases : Component, IAnimationEventHandler
    {
        public readonly List<float> At = [];
        public void OnAnimationEvent(string name)
        {
            if (name == HumanoidClips.ReleaseEvent) At.Add(GetComponent<Animator>()!.CurrentStateTime);
        }
    }

    public static TheoryData<string> States => ["Idle", "Idle_Damage", "Move", "Move_Damage", "Shoot", "Shoot_Damage", "CrouchIdle", "CrouchShoot", "YiLiao", "Boom", "Action"];

    [Theory]
    [MemberData(nameof(States))]
    public void Every_state_is_reached_by_its_trigger_and_has_a_clip(string state)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var rig = HumanoidRig.Build("Enemy", HumanoidLook.Soldier);
        // Without leaving for Move first, the Idle case could pass on a rig that already stood in
        // Idle, whatever its trigger did.
        if (state == "Idle") rig.Animator.SetTrigger("Move");
        engine.StepFrames(2);
        rig.Animator.SetTrigger(state);
        engine.StepFrames(1);
        Assert.Equal(state, rig.Animator.CurrentStateName);
        Assert.True(rig.Animator.GetClipLength(state) > 0.1f);
    }

    /// <summary>
    /// Goes from world space into the root's space, so Y reads as height above the root and
    /// positive Z as distance in front of it.
    /// </summary>
    static Vector3 At(HumanoidRig rig, string bone) => rig.Root.InverseTransformPoint(rig.Bone(bone).Position);

    [Fact]
    public void The_motions_read_as_their_names()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var rig = HumanoidRig.Build("Enemy", HumanoidLook.Soldier);
        engine.StepFrames(30);
        float standingHips = At(rig, HumanoidBones.Hips).Y;
        Assert.Equal(0f, At(rig, HumanoidBones.FootL).Y, 0.08f);

        // Walking: the feet take turns in front.
        rig.Animator.Play("Move");
        engine.StepFrames(1);
        float leftAhead = At(rig, HumanoidBones.FootL).Z - At(rig, HumanoidBones.FootR).Z;
        engine.StepFrames(24);
        // The sign has to flip between the two samples, so a pose frozen with one foot ahead
        // fails.
        float leftAheadLater = At(rig, HumanoidBones.FootL).Z - At(rig, HumanoidBones.FootR).Z;
        Assert.True(leftAhead > 0.2f && leftAheadLater < -0.2f, $"{leftAhead} then {leftAheadLater}");

        // Shooting: the rifle shouldered, the right fist at shoulder height before the chest, the muzzle well out in front.
        rig.Animator.Play("Shoot");
        engine.StepFrames(20);
        var hand = At(rig, HumanoidBones.HandR);
        // The muzzle is given as a point in the held bone's own space, taken to the world and then
        // into the root's space.
        var muzzle = rig.Root.InverseTransformPoint(rig.Bone(HumanoidRig.HeldBone).TransformPoint(new Vector3(0f, 0.065f, 0.41f)));
        Assert.True(hand.Z > 0.1f && hand.Y > 1.3f, $"hand at {hand}");
        Assert.True(muzzle.Z > 0.5f && muzzle.Y > 1.4f, $"muzzle at {muzzle}");

        // Crouching brings the hips well down.
        rig.Animator.Play("CrouchIdle");
        engine.StepFrames(10);
        Assert.True(At(rig, HumanoidBones.Hips).Y < standingHips - 0.3f);
    }

    [Fact]
    public void The_lob_lets_go_at_its_event_with_the_left_hand_up_high()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var rig = HumanoidRig.Build("Medic", HumanoidLook.Medic);
        var releases = rig.Root.AddComponent<Releases>();
        rig.Animator.Play("YiLiao");
        engine.StepFrames(33);
        // Single also fails if the event fires twice or not at all within the 33 frames; the
        // state's time must then lie between 0.53 and 0.57.
        Assert.Equal(0.55f, Assert.Single(releases.At), 0.02f);
        Assert.True(At(rig, HumanoidBones.HandL).Y > At(rig, HumanoidBones.Head).Y);
        engine.StepFrames(60);
        // No trigger is set after the lob, so the animator must find its own way back to Idle.
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void A_ragdoll_builds_on_the_rig_with_the_head_bone_hit_tests_look_for()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var rig = HumanoidRig.Build("Enemy", HumanoidLook.Soldier);
        var ragdoll = rig.Root.AddComponent<Ragdoll>();
        ragdoll.Build(rig.RagdollBones);
        engine.StepFrames(2);

        // The ray runs forward at 1.72 m from behind the rig, and the first collider it meets must
        // carry the head bone's name.
        Assert.True(engine.Physics.Raycast(new Vector3(0f, 1.72f, -3f), Vector3.UnitZ, out var hit));
        Assert.Equal(HumanoidBones.Head, hit.Collider.Name);
    }
}
