/*
 * Checks the object tree that PlayerTemplate.Build makes from the shipped weapon settings, and how
 * that tree behaves once an engine steps it. The tests reach the nodes, cameras and weapons
 * through the PlayerRig component on the built player. Each test makes its own seeded engine
 * before it builds, because the players live in that engine and are advanced by StepFrames. Tests
 * in the shared collection do not run in parallel, so they cannot disturb each other's game-wide
 * state.
 */
using Zorv.Engine.Rendering;
using Zorv.Game.Content.Player;

namespace Zorv.Game.Tests.Content.Actors;

[Collection(GameStateCollection.Name)]
public class PlayerTemplateTests
{
    [Fact]
    public void The_player_has_the_camera_rig_the_weapons_and_four_aim_points()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var player = PlayerTemplate.Build(ShippedWeapons.Settings);
        var rig = player.GetComponent<PlayerRig>()!;

        Assert.Same(rig.cameraRoot, player.Find("PlayerRoot/CameraRoot"));
        Assert.Same(rig.weaponCamera.GameObject, player.Find("PlayerRoot/WeaponRoot/WeaponCamera"));
        Assert.Same(rig.playerRoot, player.Find("PlayerRoot"));
        // Each camera effect has its own node, nested so the effects add up.
        GameObject[] chain = [rig.cameraRoot, rig.walkingAnimations, rig.cameraExplosionShake, rig.cameraBreathEffect, rig.cameraPlayerDie, rig.mainCamera.GameObject];
        // Every node must be the direct parent of the next, so a node slipped in between or two
        // effects swapped fails here even if all the names still exist.
        for (int i = 1; i < chain.Length; i++) Assert.Same(chain[i - 1], chain[i].Parent);
        GameObject[] weaponChain = [rig.weaponCamera.GameObject, rig.m_WeaponRotate, rig.walkWeaponAnimation, rig.weaponBreathEffect, rig.weaponPlayerDie, rig.weaponRecoil];
        for (int i = 1; i < weaponChain.Length; i++) Assert.Same(weaponChain[i - 1], weaponChain[i].Parent);

        Assert.Equal("MainCamera", rig.mainCamera.GameObject.Tag);
        // The two cameras split the layers: the main camera must leave the weapon layer out, and
        // the weapon camera must draw that layer and no other. If both drew it, a held weapon
        // would appear twice.
        Assert.Equal(0, rig.mainCamera.CullingMask & (1 << ActorLayers.Weapon));
        Assert.Equal(1 << ActorLayers.Weapon, rig.weaponCamera.CullingMask);
        Assert.True(rig.weaponCamera.Depth > rig.mainCamera.Depth);

        Assert.Equal(ShippedWeapons.Settings.Count, rig.weaponList.Count);
        foreach (var settings in ShippedWeapons.Settings)
        {
            var weapon = rig.weaponRecoil.Find(settings.WeaponName);
            Assert.NotNull(weapon);
            // Weapons start hidden, so code that equips one has to activate it first.
            Assert.False(weapon.ActiveSelf);
            Assert.Same(weapon, rig.FindWeapon(settings.WeaponName)!.GameObject);
        }

        Assert.Same(rig.RpgFlyPoints, player.Find("RpgFlyPoints"));
        Assert.Equal(4, rig.m_FlyPoints.Count);
        var eye = rig.mainCamera.GameObject.Position;
        foreach (var point in rig.m_FlyPoints)
        {
            // Near the player and in front, so an incoming rocket is seen before it lands.
            float distance = Vector3.Distance(point.Position, eye);
            Assert.InRange(distance, 1f, 3f);
            Assert.True(point.Position.Z > eye.Z);
        }
    }

    [Fact]
    public void The_held_weapon_pitches_with_the_view()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var rig = PlayerTemplate.Build(ShippedWeapons.Settings).GetComponent<PlayerRig>()!;
        var weapon = rig.weaponList[1];
        weapon.GameObject.SetActive(true);
        engine.StepFrames(2);
        // The muzzle is measured in the camera's own space, so a pitch shared by camera and weapon
        // leaves it unchanged. If the weapon stayed behind, a muzzle half a unit from the pivot
        // would shift by about 0.22 at 25 degrees, far over the 0.01 allowed.
        var rest = rig.mainCamera.GameObject.InverseTransformPoint(weapon.muzzle.Position);

        rig.mainCamera.GameObject.LocalRotation = Zorv.Engine.MathX.Euler(-25f, 0f, 0f);
        engine.StepFrames(1);
        var pitched = rig.mainCamera.GameObject.InverseTransformPoint(weapon.muzzle.Position);
        Assert.True(Vector3.Distance(rest, pitched) < 0.01f, $"the muzzle moved in the view from {rest} to {pitched}");
    }

    /// <summary>A look component that set the view after the weapon root's own after-update hook.</summary>
    sealed class LateLook : Component
    {
        public Quaternion Pitch;
        protected override void LateUpdate() => GameObject.LocalRotation = Pitch;
    }

    [Fact]
    public void The_weapon_root_takes_the_views_pitch_in_the_same_frame_whatever_order_the_look_runs_in()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var rig = PlayerTemplate.Build(ShippedWeapons.Settings).GetComponent<PlayerRig>()!;
        engine.StepFrames(1);
        // The look is added after a frame has already run, so the rig's own components are in
        // place before it.
        var look = rig.mainCamera.GameObject.AddComponent<LateLook>();
        look.Pitch = Zorv.Engine.MathX.Euler(-20f, 0f, 0f);
        engine.StepFrames(2);
        // The earlier frames settle the root at -20 degrees, and only one frame follows the change
        // to 10. A root that copied the view before the look wrote it would still hold -20 here.
        look.Pitch = Zorv.Engine.MathX.Euler(10f, 0f, 0f);
        engine.StepFrames(1);
        Assert.Equal(look.Pitch, rig.weaponRoot.LocalRotation);
    }

    [Fact]
    public void Two_players_are_independent_trees()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var a = PlayerTemplate.Build(ShippedWeapons.Settings);
        var b = PlayerTemplate.Build(ShippedWeapons.Settings);
        var rigA = a.GetComponent<PlayerRig>()!;
        var rigB = b.GetComponent<PlayerRig>()!;
        // Player A is changed in three ways: an active flag, a local offset and a root position. B
        // must show none of them, which fails if the builds share nodes.
        rigA.weaponList[0].GameObject.SetActive(true);
        rigA.weaponRecoil.LocalPosition = new Vector3(0f, 0f, -0.05f);
        a.Position = new Vector3(5f, 0f, 0f);

        Assert.False(rigB.weaponList[0].GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, rigB.weaponRecoil.LocalPosition);
        // B's camera rests exactly at eye height above the origin, so the nested effect nodes must
        // add no offset at rest.
        Assert.Equal(new Vector3(0f, PlayerTemplate.EyeHeight, 0f), rigB.mainCamera.GameObject.Position);
        Assert.NotSame(rigA.weaponList[0].weaponAnimator, rigB.weaponList[0].weaponAnimator);
    }

    [Fact]
    public void A_held_weapon_costs_a_handful_of_draw_calls()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var player = PlayerTemplate.Build(ShippedWeapons.Settings);
        foreach (var weapon in player.GetComponent<PlayerRig>()!.weaponList)
        {
            weapon.GameObject.SetActive(true);
            // Skin 3 is the one that has a glow mesh on every weapon kind, so the count includes
            // that extra part.
            weapon.GetComponent<Zorv.Game.Content.Weapons.WeaponSkin>()!.SetSkin(3);
            Assert.InRange(DrawCalls.Of(player), 2, 5);
            // Hiding the weapon before the next turn keeps each count to one held weapon.
            weapon.GameObject.SetActive(false);
        }
    }
}
