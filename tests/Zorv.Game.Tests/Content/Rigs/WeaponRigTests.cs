/*
 * Checks the first-person weapon rig's clips and state changes in a running engine, for magazine
 * and shell-by-shell reloads. Each test gets a fresh engine, the weapon's animator and its body
 * bone from one helper, sets triggers or plays states, steps frames and reads the state name or
 * the body's local pose. Frame counts are chosen so that a state has clearly finished or is
 * clearly still held.
 */
using Zorv.Engine.Animation;
using Zorv.Game.Content.Rigs;

namespace Zorv.Game.Tests.Content.Rigs;

[Collection(GameStateCollection.Name)]
public class WeaponRigTests
{
    /// <summary>
    /// Hands the engine to the caller, who must dispose it; the tests do so with a using block. The
    /// engine is created first because the rig's objects are then made without a reference to it.
    /// </summary>
    static (GameEngine Engine, Animator Weapon, GameObject Body) Build(WeaponReloadStyle style)
    {
        var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var weapon = WeaponRig.Build(new GameObject("Camera"), style, layer: 9);
        return (engine, weapon, weapon.GameObject.Find(WeaponBones.Body)!);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Aim")]
    [InlineData("Fire")]
    [InlineData("Fire1")]
    [InlineData("Fire2")]
    [InlineData("Fire3")]
    [InlineData("Shoot")]
    [InlineData("Reload")]
    [InlineData("ReloadDown")]
    [InlineData("ReloadInsert")]
    [InlineData("ReloadUp")]
    public void Every_clip_the_weapon_times_itself_by_has_a_length(string clip)
    {
        var (engine, weapon, _) = Build(WeaponReloadStyle.Magazine);
        using (engine)
        {
            Assert.True(weapon.GetClipLength(clip) > 0.1f);
            // A clip that does not exist reports a length of zero, so the check above truly tells
            // a present clip from a missing one.
            Assert.Equal(0f, weapon.GetClipLength("Fire4"));
        }
    }

    [Fact]
    public void A_shot_while_aiming_kicks_from_the_sights_and_returns_to_them()
    {
        var (engine, weapon, body) = Build(WeaponReloadStyle.Magazine);
        using (engine)
        {
            weapon.SetTrigger("Aim");
            // Holding stays true through the shot, and the weapon is expected back in Aim instead
            // of Idle afterwards.
            weapon.SetBool("Holding", true);
            engine.StepFrames(20);
            var aimed = body.LocalPosition;
            Assert.True(aimed.X < -0.1f, $"the sight comes to the middle: {aimed}");

            weapon.Play("Fire");
            engine.StepFrames(2);
            Assert.True(body.LocalPosition.Z < aimed.Z - 0.01f, $"kicked back: {aimed} then {body.LocalPosition}");
            // The kick moves the body along Z only; a sideways change of over 1 cm would mean the
            // shot started from the hip pose.
            Assert.Equal(aimed.X, body.LocalPosition.X, 0.01f);
            engine.StepFrames(15);
            Assert.Equal("Aim", weapon.CurrentStateName);
            Assert.True(Vector3.Distance(aimed, body.LocalPosition) < 0.005f);
        }
    }

    [Fact]
    public void A_magazine_reload_runs_faster_with_the_reload_speed_and_ends_at_rest()
    {
        var (engine, weapon, _) = Build(WeaponReloadStyle.Magazine);
        using (engine)
        {
            weapon.SetFloat("ReloadSpeed", 2f);
            weapon.SetTrigger("Reload");
            engine.StepFrames(2);
            Assert.Equal("Reload", weapon.CurrentStateName);
            // 1.6 s of clip at double speed.
            engine.StepFrames(50);
            // 1.6 s at double speed takes 0.8 s. The 52 frames stepped so far are meant to cover
            // that but not the full 1.6 s, so ignoring ReloadSpeed would leave the state in
            // Reload.
            Assert.Equal("Idle", weapon.CurrentStateName);
        }
    }

    [Fact]
    public void A_shell_reload_lowers_inserts_each_shell_and_comes_back_up_on_its_trigger()
    {
        var (engine, weapon, body) = Build(WeaponReloadStyle.ShellByShell);
        using (engine)
        {
            weapon.SetTrigger("Reload");
            engine.StepFrames(30);
            // The lowered state holds by itself until the next step is asked for, so it must not
            // have moved on after 30 frames.
            Assert.Equal("ReloadDown", weapon.CurrentStateName);
            var lowered = body.LocalRotation;
            for (int shell = 0; shell < 3; shell++)
            {
                // Play starts the insert again for each shell, even though the animator is already
                // in that state.
                weapon.Play("ReloadInsert");
                engine.StepFrames(25);
                Assert.Equal("ReloadInsert", weapon.CurrentStateName);
            }
            Assert.True(MathX.Angle(lowered, body.LocalRotation) < 1f, "stays lowered between shells");
            weapon.SetTrigger("ReloadUp");
            engine.StepFrames(40);
            Assert.Equal("Idle", weapon.CurrentStateName);
            // The body only has to come within 3 degrees of its rest rotation, which leaves room
            // for idle movement.
            Assert.True(MathX.Angle(Quaternion.Identity, body.LocalRotation) < 3f);
        }
    }
}
