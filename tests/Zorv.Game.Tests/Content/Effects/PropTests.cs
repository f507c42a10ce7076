/*
 * Builds the barrel, the glass panel and the sliding or swinging door from their templates and
 * checks what the rest of the game relies on in them. Barrel and glass are tested by layers, masks
 * and rays. The door is driven by a walker moved into its trigger, and once by calling OnEvent
 * directly. Frames must run after a prop is built or moved, so that physics and the door's motion
 * catch up before the result is read.
 */
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Content.Props;

namespace Zorv.Game.Tests.Content.Effects;

/// <summary>The scenery props: what shots and blasts look for on them, and the door opening on its trigger.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PropTests : EffectsFixture
{
    [Fact]
    public void The_barrel_can_be_shot_like_an_enemy_and_its_blast_reaches_enemies_and_the_player()
    {
        var barrel = BarrelTemplate.Build();
        var settings = barrel.GetComponent<BarrelSettings>()!;
        Assert.False(barrel.GetComponent<Collider>()!.IsTrigger);
        Assert.Same(barrel.Find(BarrelTemplate.CentreName), settings.centre);
        Assert.Equal(2f, settings.radius);
        // The barrel's layer must be among those the player's shots test, or it could not be hit.
        Assert.NotEqual(0, CombatLayers.PlayerShotMask & 1 << barrel.Layer);
        Assert.NotEqual(0, settings.blastMask & CombatLayers.PlayerMask);
        Assert.NotEqual(0, settings.blastMask & CombatLayers.EnemyMask);
        Assert.Equal(CombatLayers.ObstructionMask, settings.obstructionMask);
    }

    [Fact]
    public void Breaking_the_glass_takes_out_the_tagged_pane_and_leaves_its_frame()
    {
        var panel = GlassTemplate.Build(2f, 1.5f);
        var pane = panel.Find(GlassTemplate.PaneName)!;
        Assert.Equal("Glass", pane.Tag);
        Assert.Equal(CombatLayers.Glass, pane.Layer);
        Assert.NotEqual(0, CombatLayers.PlayerShotMask & 1 << pane.Layer);

        // A shot from the front finds the pane, as the player's ray would.
        var physics = Engine.Physics;
        Frames(1);
        // The ray runs at 0.75, half the height of the 1.5 panel, so it meets the pane and not the
        // frame.
        Assert.True(physics.Raycast(new Vector3(0f, 0.75f, -3f), Vector3.UnitZ, out var hit, 10f, CombatLayers.PlayerShotMask));
        Assert.Same(pane, hit.Collider.GameObject);

        pane.SetActive(false);
        Frames(1);
        Assert.True(panel.Find("Frame")!.ActiveInHierarchy);
        // The same ray must now find nothing, so the frame left behind may not cover the opening
        // with a collider on a shot layer.
        Assert.False(physics.Raycast(new Vector3(0f, 0.75f, -3f), Vector3.UnitZ, out _, 10f, CombatLayers.PlayerShotMask));
    }

    [Theory]
    [InlineData(OPTYPE.Pos, "Player", true)]
    [InlineData(OPTYPE.Rot, "Player", true)]
    [InlineData(OPTYPE.Pos, "Untagged", false)]
    public void The_door_opens_in_half_a_second_when_the_player_walks_into_its_trigger(OPTYPE kind, string tag, bool opens)
    {
        var set = DoorTemplate.Build(2f, 2.4f, kind, triggerDepth: 3f);
        var door = set.Find("Door")!.GetComponent<DoorAni>()!;
        var trigger = set.Find(DoorTemplate.TriggerName)!;
        Assert.True(trigger.GetComponent<Collider>()!.IsTrigger);
        Assert.Same(door.GameObject, trigger.GetComponent<TriggerComponent>()!.m_EventGO);
        var left = door.leftDoor!;
        var right = door.rightDoor!;
        var leftShut = left.LocalPosition;

        var walker = new GameObject("Walker") { Tag = tag, Position = new Vector3(0f, 1f, -8f) };
        walker.AddComponent<SphereCollider>().Radius = 0.4f;
        // The body is kinematic, so the walker stays where the test puts it and does not fall or
        // get pushed.
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        // At z -8 the walker is well clear of the trigger, and these frames show that the door
        // does not open by itself.
        Frames(3);
        Assert.Equal(leftShut, left.LocalPosition);
        walker.Position = new Vector3(0f, 1f, -1.5f);
        // Forty frames are about 0.67 s, enough for an opening of half a second to finish.
        Frames(40);

        if (!opens)
        {
            Assert.Equal(leftShut, left.LocalPosition);
            return;
        }
        if (kind == OPTYPE.Pos)
        {
            // The leaves slide in opposite directions and stop at the same distance, dis for the
            // left and -dis for the right.
            Assert.Equal(door.dis, left.LocalPosition.X, 0.01f);
            Assert.Equal(-door.dis, right.LocalPosition.X, 0.01f);
        }
        else
        {
            // Both leaves swing away from the player, mirror images of each other.
            var leafEdge = new Vector3(-0.95f, 1.2f, 0f);
            // The same local point is followed on both leaves. The player comes from negative Z,
            // so opening away means positive Z: a quarter turn would carry an edge 0.95 from the
            // hinge to about 0.95, and more than 0.8 is required.
            var leftEdge = left.TransformPoint(leafEdge);
            var rightEdge = right.TransformPoint(leafEdge);
            Assert.Equal(-leftEdge.X, rightEdge.X, 0.02f);
            Assert.Equal(leftEdge.Y, rightEdge.Y, 0.02f);
            Assert.Equal(leftEdge.Z, rightEdge.Z, 0.02f);
            Assert.True(leftEdge.Z > 0.8f);
        }
    }

    [Fact]
    public void A_door_without_its_right_leaf_opens_the_left_one_alone()
    {
        var set = DoorTemplate.Build(2f, 2.4f, OPTYPE.Pos, triggerDepth: 3f);
        var door = set.Find("Door")!.GetComponent<DoorAni>()!;
        // The leaf is destroyed before the field is cleared, because the field is the reference
        // being passed. The frame that follows lets the removal take effect before the door is
        // opened.
        GameObject.Destroy(door.rightDoor);
        door.rightDoor = null;
        Frames(1);
        // Calling the event directly leaves trigger and walker out, so only the door's handling of
        // a null right leaf is tested.
        door.OnEvent();
        Frames(40);
        Assert.Equal(door.dis, door.leftDoor!.LocalPosition.X, 0.01f);
    }
}
