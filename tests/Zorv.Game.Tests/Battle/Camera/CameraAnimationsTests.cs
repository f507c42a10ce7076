/*
 * Drives the camera effects component on the player rig and reads the outcome from the rig's
 * transforms. A test sets the firing flag, a recoil amount or touch input, triggers an effect and
 * steps frames, since the transforms change as frames pass. Rotations are compared as signed
 * degrees, where a negative pitch is an upward kick.
 */
using Zorv.Game.Battle.Camera;
using Zorv.Game.Tests.Battle.Weapons;

namespace Zorv.Game.Tests.Battle.Camera;

/// <summary>The player's camera effects on the real rig: shakes that add up, recoil within the look limits, its recovery, and the drag sway.</summary>
public sealed class CameraAnimationsTests : BattlePlayerFixture
{
    CameraAnimations Effects => Player.GetComponent<CameraAnimations>()!;

    /// <summary>
    /// Maps Euler angles above 180 to negative ones, so a 2 degree upward kick read as 358 becomes
    /// -2 and can be compared by sign.
    /// </summary>
    static float Pitch(Quaternion q)
    {
        float x = MathX.ToEuler(q).X;
        return x > 180f ? x - 360f : x;
    }

    static float Yaw(Quaternion q)
    {
        float y = MathX.ToEuler(q).Y;
        return y > 180f ? y - 360f : y;
    }

    void Kick(float up = 2f, float side = 0.5f, bool limit = false, float maxUp = 3f) =>
        Effects.PlayRecoil(false, up, up, side, side, 0.01f, true, 0.5f, limit, maxUp);

    [Fact]
    public void A_second_shake_during_one_adds_what_is_left_and_does_not_start_another()
    {
        Effects.GunShakeCamera(1f, 0.5f, 5f);
        Frames(5);
        Assert.True(Effects.isRunning);
        // Read just before the second shake, because the expected totals are what is left at this
        // moment plus the new shake's values.
        float left = Effects.shakeDuration, amount = Effects.shakeAmount;
        Effects.ExplosionShakeCamera(2f, 1f, 5f);
        Assert.Equal(left + 1f, Effects.startDuration, 4);
        Assert.Equal(amount + 2f, Effects.startAmount, 4);
        Assert.NotEqual(Quaternion.Identity, Rig.cameraExplosionShake.LocalRotation);
        // 300 frames are five seconds, well beyond the 1.5 s that the two shakes can last
        // together.
        Frames(300);
        Assert.False(Effects.isRunning);
        Assert.Equal(Quaternion.Identity, Rig.cameraExplosionShake.LocalRotation);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(70f, false)]
    [InlineData(-70f, false)]
    public void A_shot_kicks_the_view_and_the_weapon_only_within_the_look_limits(float viewPitch, bool kicks)
    {
        Rig.mainCamera.GameObject.LocalRotation = MathX.Euler(viewPitch, 0f, 0f);
        Effects.isFiring = true;
        Kick();
        Frames(1);
        // The threshold is half of the 2 degree kick. Comparing with the flag checks both
        // directions: inside the limits view and weapon must move, outside them neither may.
        Assert.Equal(kicks, Pitch(Rig.playerRoot.LocalRotation) < -1f);
        Assert.Equal(kicks, Rig.weaponRecoil.LocalPosition.Z < 0f);
    }

    [Fact]
    public void With_upward_recoil_limited_a_shot_past_the_limit_only_kicks_sideways_until_the_amount_falls_back()
    {
        Effects.isFiring = true;
        // Equal to the default maxUp of 3, so the upward part is already used up when the shot
        // comes.
        Effects.currentRecoilAmount = 3f;
        Kick(limit: true);
        Frames(1);
        Assert.Equal(0f, Pitch(Rig.playerRoot.LocalRotation), 1);
        Assert.Equal(0.5f, Yaw(Rig.playerRoot.LocalRotation), 1);

        Effects.isFiring = false;
        // Half a second without firing lets the amount fall to exactly 0, after which the same
        // limited shot kicks the full 2 degrees again.
        Frames(30);
        Assert.Equal(0f, Effects.currentRecoilAmount);
        Effects.isFiring = true;
        Kick(limit: true);
        Frames(1);
        Assert.Equal(-2f, Pitch(Rig.playerRoot.LocalRotation), 1);
    }

    [Fact]
    public void While_the_weapon_fires_the_recoil_holds_and_afterwards_it_recovers()
    {
        Effects.isFiring = true;
        Kick();
        Frames(20);
        Assert.Equal(-2f, Pitch(Rig.playerRoot.LocalRotation), 1);
        Effects.isFiring = false;
        Frames(1);
        // One frame recovers a sixth of the way (10 × 1/60).
        Assert.Equal(-2f * (1f - 10f / 60f), Pitch(Rig.playerRoot.LocalRotation), 1);
        Frames(60);
        Assert.Equal(0f, Pitch(Rig.playerRoot.LocalRotation), 1);
        Assert.Equal(0f, Rig.weaponRecoil.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_drag_past_the_clamps_moves_the_weapon_at_most_5_cm_and_turns_it_at_most_60_over_the_field_of_view_times_3()
    {
        Touch.InputX = 500f;
        Touch.InputY = -500f;
        Frames(120);
        // The turn limit grows as the view narrows: a field of view of 60 gives 3 degrees, one of
        // 30 gives 6.
        float c = 60f / Rig.mainCamera.FieldOfView * 3f;
        // The weapon moves against the horizontal drag: a positive InputX gives a negative X
        // offset and a negative yaw.
        Assert.Equal(-0.05f, Rig.m_WeaponRotate.LocalPosition.X, 3);
        Assert.Equal(0.05f, Rig.m_WeaponRotate.LocalPosition.Y, 3);
        Assert.Equal(-c, Yaw(Rig.m_WeaponRotate.LocalRotation), 1);
        Assert.Equal(c, Pitch(Rig.m_WeaponRotate.LocalRotation), 1);
    }
}
