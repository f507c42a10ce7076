/*
 * Builds enemies from their template and checks what combat code relies on: body and collider
 * order, tags, layers, hit volumes, grips and the fall at death. A test makes its own seeded
 * engine that rethrows exceptions, builds enemies into it and steps frames when a pose or physics
 * result is needed. Most checks go through the setup component, whose arrays are read by fixed
 * index: body 0 is the hips, body 5 the chest, and loose part 0 carries the weapon. Reordering
 * those arrays breaks the tests and any code that uses the same indexes.
 */
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Rigs;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tests.Content.Actors;

[Collection(GameStateCollection.Name)]
public class EnemyTemplateTests
{
    /// <summary>
    /// Taken from the enum, so a newly added enemy type runs through these theories without an edit
    /// here.
    /// </summary>
    public static TheoryData<EnemyType> Kinds => [.. Enum.GetValues<EnemyType>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_the_nodes_bodies_and_colliders_its_controller_works_on(EnemyType type)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var enemy = EnemyTemplate.Build(type);
        var setup = enemy.GetComponent<EnemySetup>()!;

        Assert.Equal(type, setup.m_EnemyType);
        Assert.Equal(HumanoidBones.Head, setup.Bip001_Head.Name);
        Assert.Equal(ActorLayers.Enemy, enemy.Layer);
        // Index 5 is read next, so at least six bodies are needed.
        Assert.True(setup.m_Rigidbodys.Length >= 6);
        Assert.Equal(HumanoidBones.Chest, setup.m_Rigidbodys[5].GameObject.Name);
        Assert.Equal(HumanoidBones.Hips, setup.m_Rigidbodys[0].GameObject.Name);
        Assert.Equal(setup.m_Rigidbodys.Length, setup.m_Collider.Length);
        // The two arrays run in parallel: collider i belongs to body i. The bodies stay kinematic
        // while the enemy lives, so animation and not physics moves them.
        for (int i = 0; i < setup.m_Rigidbodys.Length; i++)
        {
            Assert.Same(setup.m_Rigidbodys[i], setup.m_Collider[i].AttachedRigidbody);
            Assert.True(setup.m_Rigidbodys[i].IsKinematic);
            Assert.Equal(ActorLayers.Enemy, setup.m_Collider[i].Layer);
        }

        var weapon = setup.otherRigigdbody[0];
        Assert.True(weapon.IsKinematic);
        Assert.Equal("Weapon", weapon.GameObject.Tag);
        var gun = weapon.GameObject.Find(EnemyTemplate.GunName);
        Assert.NotNull(gun);
        Assert.Equal("Weapon", gun.Tag);
        // A live collider on the part takes shots; the gun's own box waits for the fall.
        Assert.True(weapon.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(gun.GetComponent<BoxCollider>()!.Enabled);
        // The handgun enemy is the one kind whose gun object starts switched off.
        Assert.Equal(type != EnemyType.HandGun, gun.ActiveSelf);

        Assert.Same(setup.CameraTrigger, enemy.Find(EnemyTemplate.CameraTriggerName));
        var sight = setup.CameraTrigger.GetComponent<BoxCollider>()!;
        Assert.True(sight.IsTrigger);
        Assert.Equal(ActorLayers.CameraTrigger, setup.CameraTrigger.Layer);
        Assert.Same(setup.m_LocationAnchor, enemy.Find(EnemyTemplate.LocationName));
        Assert.True(setup.m_LocationAnchor.Position.Y > setup.Bip001_Head.Position.Y);
        // The medic lobs his kits with the left hand; everyone else throws with the right.
        Assert.Equal(type == EnemyType.YiLiao ? HumanoidBones.HandL : HumanoidBones.HandR, setup.m_ThrowvGrenade.Parent!.Name);
        // The agent comes out of the template disabled, so code that wants the enemy to walk has
        // to enable it.
        Assert.False(setup.m_NavMeshAgent.Enabled);
        // Same, not Equal: enemies with an equal hold share one controller object, so changing it
        // for one would change it for the others.
        Assert.Same(HumanoidClips.For(EnemyTemplate.HoldOf(type)), setup.m_Animator.Controller);

        // The second loose part is the shield carrier's alone; code that reads index 1 must check
        // the length first.
        Assert.Equal(type == EnemyType.HuDun, setup.otherRigigdbody.Length == 2);
        Assert.Equal(type == EnemyType.Boom, enemy.GetComponent<BoomSettings>() is not null);
    }

    [Fact]
    public void Shots_from_the_front_hit_the_riot_shield_and_over_it_the_head()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var enemy = EnemyTemplate.Build(EnemyType.HuDun);
        var setup = enemy.GetComponent<EnemySetup>()!;
        // Stepping first lets the rays meet the enemy in its animated pose; the chest and head
        // positions are read afterwards for the same reason.
        engine.StepFrames(2);
        var physics = engine.Physics;
        var chest = setup.m_Rigidbodys[5].GameObject.Position;
        // Aims 0.15 above the head bone, which puts the ray over the shield's top edge.
        var head = setup.Bip001_Head.Position + new Vector3(0f, 0.15f, 0f);

        // The ray starts 10 units in front on +Z and runs 20 units back along -Z, so it would pass
        // 10 units beyond the chest if nothing stopped it.
        Assert.True(physics.Raycast(chest + new Vector3(0f, 0f, 10f), -Vector3.UnitZ, out var body, 20f, ActorLayers.ShotMask));
        Assert.Equal(EnemyTemplate.ShieldTag, body.Collider.Tag);
        Assert.True(physics.Raycast(head + new Vector3(0f, 0f, 10f), -Vector3.UnitZ, out var top, 20f, ActorLayers.ShotMask));
        Assert.Equal(HumanoidBones.Head, top.Collider.GameObject.Name);
        // The sight volume is a trigger: the laser sight finds it, shots pass through it.
        Assert.True(physics.Raycast(chest + new Vector3(0f, 0f, 10f), -Vector3.UnitZ, out var locked, 20f, ActorLayers.CameraTriggerMask));
        Assert.Same(setup.CameraTrigger, locked.Collider.GameObject);
    }

    [Fact]
    public void The_bomber_blast_reaches_enemies_and_the_player()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var boom = EnemyTemplate.Build(EnemyType.Boom).GetComponent<BoomSettings>()!;
        Assert.Equal(5f, boom.minDis);
        Assert.True(boom.radius > 2f);
        Assert.Equal(ActorLayers.BlastMask, boom.blastMask);
        // The mask holds one bit per layer, 1 << layer, so a nonzero AND means that layer is hit.
        Assert.NotEqual(0, boom.blastMask & (1 << ActorLayers.Player));
        Assert.NotEqual(0, boom.blastMask & (1 << ActorLayers.Enemy));
    }

    [Fact]
    public void Elites_stand_taller_than_the_two_soldiers()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        // Each call builds another enemy and reads its head height as built, with no frame
        // stepped, so animation plays no part in the comparison.
        float HeadHeight(EnemyType type) => EnemyTemplate.Build(type).GetComponent<EnemySetup>()!.Bip001_Head.Position.Y;
        // Measured against the taller of the two soldiers, so an elite has to clear both by more
        // than 0.05.
        float soldier = MathF.Max(HeadHeight(EnemyType.HandGun), HeadHeight(EnemyType.AK));
        foreach (var type in new[] { EnemyType.Boom, EnemyType.Grenade, EnemyType.HuDun, EnemyType.YiLiao, EnemyType.RPG })
            Assert.True(HeadHeight(type) > soldier + 0.05f, $"{type} is no taller than a soldier");
    }

    [Fact]
    public void Two_enemies_of_a_kind_are_independent_and_each_costs_a_few_draw_calls()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var a = EnemyTemplate.Build(EnemyType.AK);
        var b = EnemyTemplate.Build(EnemyType.AK);
        // Moving only the first one makes shared transforms visible: the second one's head must
        // still be at x = 0.
        a.Position = new Vector3(3f, 0f, 0f);
        var setupA = a.GetComponent<EnemySetup>()!;
        var setupB = b.GetComponent<EnemySetup>()!;
        // The first enemy is made limp and loses its weapon; the checks that follow read the
        // second, which must still be kinematic, armed and in one piece.
        setupA.Ragdoll.GoLimp();
        setupA.otherRigigdbody[0].GameObject.SetParent(null);

        Assert.False(setupB.Ragdoll.IsLimp);
        Assert.True(setupB.m_Rigidbodys[0].IsKinematic);
        Assert.Same(b, setupB.otherRigigdbody[0].GameObject.Root);
        Assert.Equal(0f, setupB.Bip001_Head.Position.X, 3);
        Assert.NotSame(setupA.m_Animator, setupB.m_Animator);

        // The body with its kit, the weapon and the shadow; the bomber's glowing charges are one more.
        foreach (var type in Enum.GetValues<EnemyType>())
            Assert.InRange(DrawCalls.Of(EnemyTemplate.Build(type)), 2, type == EnemyType.Boom ? 4 : 3);
    }

    /// <summary>Where a fist closes: a fist's length down the hand from the wrist.</summary>
    internal static Vector3 FistOf(GameObject hand) => hand.TransformPoint(new Vector3(0f, -0.05f, 0f));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_its_fists_on_what_it_holds_at_rest_and_when_it_shoots(EnemyType type)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var enemy = EnemyTemplate.Build(type);
        var setup = enemy.GetComponent<EnemySetup>()!;
        // Grip points are given in the space of the weapon part's parent, so that node converts
        // them to world positions.
        var held = setup.otherRigigdbody[0].GameObject.Parent!;
        var hold = EnemyTemplate.HoldOf(type);
        // Other styles have no support grip to test, so only their right fist is checked.
        bool twoHanded = hold.Style is HoldStyle.Pistol or HoldStyle.Rifle or HoldStyle.Launcher;
        // Measures both fists in the current pose. The left one gets 0.01 more slack than the
        // right, so the default allows 0.04 and 0.05.
        void FistsOnGrips(string when, float slack = 0.04f)
        {
            var right = FistOf(enemy.Find("Hips/Spine/Chest/UpperArm_R/LowerArm_R/Hand_R")!);
            Assert.True(Vector3.Distance(right, held.TransformPoint(hold.Grip)) < slack, $"{when}: the right fist is off the grip by {Vector3.Distance(right, held.TransformPoint(hold.Grip)):0.000}");
            var left = FistOf(enemy.Find("Hips/Spine/Chest/UpperArm_L/LowerArm_L/Hand_L")!);
            var support = held.TransformPoint(HoldPoses.GripOf(hold, "L").Point);
            if (twoHanded) Assert.True(Vector3.Distance(left, support) < slack + 0.01f, $"{when}: the left fist is off the support by {Vector3.Distance(left, support):0.000}");
            // No fist inside the chest.
            var chest = enemy.Find("Hips/Spine/Chest")!;
            // In the chest's own space +Z points forward, so this holds the fist more than 0.1 in
            // front of the chest node wherever the enemy faces.
            Assert.True(chest.InverseTransformPoint(right).Z > 0.1f, $"{when}: the right fist is in the body");
            if (twoHanded) Assert.True(chest.InverseTransformPoint(left).Z > 0.1f, $"{when}: the left fist is in the body");
        }
        engine.StepFrames(40);
        FistsOnGrips("at rest");
        // The bomber is only checked at rest.
        if (type == EnemyType.Boom) return;
        setup.m_Animator.Play("Shoot");
        // ShotAt is in seconds; at 60 frames a second the product is the frame of the shot,
        // rounded down.
        engine.StepFrames((int)(HumanoidClips.ShotAt * 60f));
        FistsOnGrips("at the shot");
        // Half-way through a slow blend back to rest the weapon and the arms move on different paths; the
        // fists stay closed on the grips all the same.
        setup.m_Animator.CrossFade("Idle", 0.4f);
        // 12 frames are 0.2 s, half of the 0.4 s blend.
        engine.StepFrames(12);
        FistsOnGrips("half-way back to rest", 0.015f);
    }

    [Fact]
    public void The_grenadier_lets_his_grenade_go_at_the_release_and_has_a_fresh_one_for_the_next_throw()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var enemy = EnemyTemplate.Build(EnemyType.Grenade);
        var setup = enemy.GetComponent<EnemySetup>()!;
        // The same object is watched throughout: it is switched off at the release and on again
        // later, not replaced by a new one.
        var grenade = setup.otherRigigdbody[0].GameObject.Find(EnemyTemplate.GunName)!;
        engine.StepFrames(5);
        setup.m_Animator.Play("Shoot");
        // Stops two frames before the release; the four frames after it end about two frames past
        // it, so the switch must fall within that narrow window.
        engine.StepFrames((int)(HumanoidClips.ShotAt * 60f) - 2);
        Assert.True(grenade.ActiveSelf, "the grenade is gone before the release");
        engine.StepFrames(4);
        Assert.False(grenade.ActiveSelf, "the thrown grenade is still in the hand");
        engine.StepFrames(30);
        Assert.True(grenade.ActiveSelf, "no grenade in the hand for the next throw");
    }
}

/// <summary>
/// Replays a death by hand on a bare floor and lets physics run, to show that bodies and loose
/// parts settle near where the enemy stood instead of sinking, jittering or flying away.
/// </summary>
[Collection(GameStateCollection.Name)]
public class EnemyDeathTests
{
    public static TheoryData<EnemyType> Kinds => [.. Enum.GetValues<EnemyType>()];

    /// <summary>What the controller does at death: ragdoll limp, loose parts thrown off with a spin.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_killed_enemy_and_its_loose_parts_come_to_rest_on_the_floor(EnemyType type)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(40f, 1f, 40f);
        // A box 1 high centred at -0.5 has its top at y = 0, the height the enemy stands on.
        floor.Center = new Vector3(0f, -0.5f, 0f);
        var enemy = EnemyTemplate.Build(type);
        var setup = enemy.GetComponent<EnemySetup>()!;
        engine.StepFrames(10);

        // The animator goes off first; left running, it would keep posing the bones the ragdoll
        // now moves.
        setup.m_Animator.Enabled = false;
        setup.Ragdoll.GoLimp();
        foreach (var part in setup.otherRigigdbody)
        {
            // Detached before it is thrown, so the part no longer follows the hand or arm.
            // Kinematic is cleared before the impulse because forces do not drive a kinematic
            // body.
            part.GameObject.SetParent(null);
            part.IsKinematic = false;
            // Multiplying by mass cancels it out: light or heavy, a part starts at 0.7 forward and
            // 1 up.
            part.AddImpulse((enemy.Forward * 0.7f + Vector3.UnitY) * part.Mass);
        }
        // The gun's own box is off while the enemy lives, so it has to be switched on for the gun
        // to land on the floor.
        setup.otherRigigdbody[0].GameObject.Find(EnemyTemplate.GunName)!.GetComponent<BoxCollider>()!.Enabled = true;
        engine.StepFrames(60 * 5);

        Assert.True(setup.Ragdoll.IsAtRest, "the body still moves after five seconds");
        // A chest at most 0.6 above the floor means the body lies down and has not frozen upright.
        Assert.InRange(setup.m_Rigidbodys[5].GameObject.Position.Y, 0f, 0.6f);
        foreach (var part in setup.otherRigigdbody)
        {
            // The small negative bound tolerates slight sinking into the floor at contact.
            Assert.InRange(part.GameObject.Position.Y, -0.05f, 0.8f);
            Assert.True(Vector3.Distance(part.GameObject.Position, enemy.Position) < 4f, $"{part.Name} flew off to {part.GameObject.Position}");
        }
    }
}
