/*
 * Checks what the player sees along the gun: the rifle's scope, the muzzle flashes and the pop of
 * damage numbers. The scope test takes one weapon through travelling, resting at the eye, being
 * held and being put away, and each stage builds on the state left by the one before. Scope and
 * flash change as frames are stepped, while the flash styles and the pop curve are read directly,
 * without an engine.
 */
using Zorv.Engine.Rendering;
using Zorv.Game.Content.Effects;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Rigs;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Tests.Content.Actors;

[Collection(GameStateCollection.Name)]
public class FirstPersonSightTests
{
    [Fact]
    public void The_scoped_rifle_shows_its_scope_and_magnifies_only_while_held_at_the_eye()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var rig = PlayerTemplate.Build(ShippedWeapons.Settings).GetComponent<PlayerRig>()!;
        // Single returns the match and fails unless exactly one weapon of the rig has a scope zoom
        // above 0.
        var rifle = Assert.Single(rig.weaponList, w => w.Settings.Kind.ScopeZoom > 0f);
        var weapon = rifle.GameObject;
        var picture = weapon.Find("ScopePicture")!;
        var gun = weapon.Find($"{HeldWeapon.MoveNode}/{HeldWeapon.ModelNode}/{WeaponBones.Body}/Skin0")!.GetComponent<MeshRenderer>()!;
        // Taken before the weapon is switched on, so it is the plain view that the later checks
        // compare with.
        float fieldOfView = rig.mainCamera.FieldOfView;
        var aim = rifle.Settings.Feel.aimPosition;
        weapon.SetActive(true);

        // Still travelling to the eye: the gun stays in view and nothing is magnified.
        weapon.LocalPosition = aim * 0.5f;
        engine.StepFrames(1);
        Assert.False(picture.ActiveSelf);
        Assert.True(gun.Enabled);
        Assert.Equal(fieldOfView, rig.mainCamera.FieldOfView);

        // At the eye but not held up (the battle leaves the weapon there between shots): no scope either.
        weapon.LocalPosition = aim;
        engine.StepFrames(1);
        Assert.False(picture.ActiveSelf);

        rifle.weaponAnimator.SetBool("Holding", true);
        engine.StepFrames(2);
        Assert.True(picture.ActiveSelf);
        Assert.False(gun.Enabled);
        // The angle is divided by the zoom; a view of 60 degrees with a zoom of 4, for example,
        // would narrow to 15.
        Assert.Equal(fieldOfView / rifle.Settings.Kind.ScopeZoom, rig.mainCamera.FieldOfView, 3);
        // The picture sits on the eye's axis in front of the weapon camera, wherever the weapon object is.
        var onAxis = weapon.LocalPosition + picture.LocalPosition;
        // The picture's offset has to cancel the weapon's: with the weapon at X 0.1, the picture
        // must sit at -0.1 within it.
        Assert.Equal(0f, onAxis.X, 4);
        Assert.Equal(0f, onAxis.Y, 4);

        // Put away while aimed: the view and the gun come back.
        weapon.SetActive(false);
        // No frame is stepped after the weapon is switched off, so the view and the gun must be
        // restored by the switching off itself and not by a later update.
        Assert.Equal(fieldOfView, rig.mainCamera.FieldOfView);
        Assert.True(gun.Enabled);
    }

    [Fact]
    public void A_muzzle_star_shows_full_size_in_the_first_frame_of_a_shot_even_a_slow_one_then_goes()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        PoolContent.Register(engine.Resources);
        var flash = engine.Resources.Load<Template>(PoolContent.TemplateFolder + WeaponKinds.M1911.FlashName)!.Instantiate();
        // Switched off before any frame has run, so the star's time starts with the activation
        // below.
        flash.SetActive(false);
        var star = flash.Find("Star")!;
        var renderer = star.GetComponent<MeshRenderer>()!;

        flash.SetActive(true);
        // Each frame lasts 0.05 s, three times the usual 1/60 s. The star must be drawn in the
        // first two and be gone in the third, at 0.15 s.
        engine.StepFrames(1, 0.05f);
        Assert.True(renderer.Enabled);
        Assert.True(star.LocalScale.X >= 0.85f, $"first frame scale {star.LocalScale.X}");
        engine.StepFrames(1, 0.05f);
        Assert.True(renderer.Enabled);
        engine.StepFrames(1, 0.05f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void Every_gun_has_a_flash_of_its_own()
    {
        var styles = WeaponKinds.All.Where(k => k.Flash is not null).Select(k => k.Flash!.Value).ToList();

        Assert.Equal(9, styles.Count);
        // Whole style values are compared, so two guns may share a number of points as long as
        // something else differs.
        Assert.Equal(styles.Count, styles.Distinct().Count());
        Assert.All(styles, s => Assert.InRange(s.Points, 4, 8));
    }

    [Fact]
    public void A_damage_number_pops_from_small_past_full_size_and_settles()
    {
        var pop = new ScalePop { Overshoot = 1.3f };
        // Forty samples at 1/60 s reach from 0 to 0.65 s. They may miss the exact peak, which is
        // why the highest one only has to lie between 1.25 and the overshoot of 1.3.
        float[] curve = [.. Enumerable.Range(0, 40).Select(i => pop.ScaleAt(i / 60f))];

        Assert.True(curve[0] < 0.5f);
        Assert.InRange(curve.Max(), 1.25f, 1.3f);
        Assert.Equal(1f, curve[^1], 3);
    }
}
