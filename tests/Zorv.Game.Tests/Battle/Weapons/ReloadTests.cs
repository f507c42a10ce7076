/*
 * Checks how long reloads take, when the rounds arrive and what may interrupt or delay them. Each
 * test draws a weapon with Hold, lowers its ammunition where a reload needs room, starts the
 * reload and steps frames to just before and just after the expected moment. The constructor
 * collects the WeaponReload events, one at the start and one at a completed end, which the fixture
 * itself does not record. Times become frames at 60 a second.
 */
using Zorv.Game.Battle.Weapons;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Tests.Battle.Weapons;

/// <summary>Magazine swaps timed to the reload time, shell-by-shell reloads a blast interrupts, and aims asked for meanwhile.</summary>
public sealed class ReloadTests : BattlePlayerFixture
{
    readonly List<WeaponReloadArge> _records = [];

    public ReloadTests() => BattleDispatcher.Instance.AddEventListener(BattleEvents.WeaponReload, p =>
    {
        var record = (WeaponReloadArge)p!;
        // Copies the three values, so a later change to the sent object cannot alter what was
        // kept.
        _records.Add(new WeaponReloadArge { isReloading = record.isReloading, reloadTime = record.reloadTime, isShotGun = record.isShotGun });
    });

    [Fact]
    public void A_magazine_reload_plays_its_clips_at_the_speed_that_fits_the_reload_time_and_ends_full()
    {
        var rifle = Hold("AK47", rounds: 30, reloadTime: 1f);
        rifle.currentAmmo = 10;
        float clips = rifle.weaponAnim.GetAnimatonTime("Reload") + rifle.weaponAnim.GetAnimatonTime("ReloadUp");
        // Makes sure the clips are longer than the reload time of 1 s, so that the animation
        // really has to be sped up.
        Assert.True(clips > 1.5f);
        rifle.Reload();
        Assert.True(rifle.reloading);
        // The speed is clip length divided by reload time, which is the clip length itself for 1
        // s.
        Assert.Equal(clips, rifle.weaponAnim.weaponAnimator.GetFloat("ReloadSpeed"), 3);
        // 54 frames are 0.9 s: the rounds are already in, but the reload still runs. Eight more
        // make 62, just past 1 s, and it is over.
        Frames(54);
        Assert.True(rifle.reloading);
        Assert.Equal(30, rifle.currentAmmo);
        Frames(8);
        Assert.False(rifle.reloading);
        // The starting record carries isReloading false and the finishing one true, so true stands
        // for a completed reload.
        Assert.Equal([(false, 1f, false), (true, 1f, false)], _records.Select(r => (r.isReloading, r.reloadTime, r.isShotGun)));
    }

    [Fact]
    public void A_reload_with_a_full_magazine_does_nothing()
    {
        var rifle = Hold("AK47", rounds: 30);
        rifle.Reload();
        Assert.False(rifle.reloading);
        Assert.Empty(_records);
    }

    [Fact]
    public void Firing_a_shotgun_during_a_shell_by_shell_reload_keeps_the_rounds_loaded_and_ends_the_reload()
    {
        Wall(new Vector3(0f, 1.6f, 10f));
        var shotgun = Hold("Shotgun", rounds: 6, fireRate: 0.3f);
        shotgun.currentAmmo = 2;
        shotgun.Reload();
        float down = shotgun.weaponAnim.GetAnimatonTime("ReloadDown"), insert = shotgun.weaponAnim.GetAnimatonTime("ReloadInsert");
        Assert.True(_records[0].isShotGun);
        // Four shells are missing, 6 - 2, so the announced time holds four insert clips besides
        // the lowering, the raising and the wait.
        Assert.Equal(down + shotgun.weaponAnim.GetAnimatonTime("ReloadUp") + shotgun.reloadWaitTime + insert * 4, _records[0].reloadTime, 3);
        // Stops three frames after the second insert: 2 rounds plus 2 shells make 4.
        Frames((int)((down + insert * 2) * 60f) + 3);
        Assert.Equal(4, shotgun.currentAmmo);

        Touch.isShoot = true;
        Frames(15);
        Assert.False(shotgun.reloading);
        Assert.Equal(ReloadPhase.None, shotgun.ReloadPhase);
        Assert.Equal(3, shotgun.currentAmmo);
        // Two more seconds without a change show that the reload does not resume after the shot
        // took the count from 4 to 3.
        Frames(120);
        Assert.Equal(3, shotgun.currentAmmo);
        // The stopped reload raises no finished record.
        Assert.Single(_records);
    }

    [Fact]
    public void An_aim_asked_for_during_a_reload_starts_when_the_reload_ends()
    {
        var rifle = Hold("AK47", rounds: 30, reloadTime: 0.5f);
        rifle.currentAmmo = 1;
        rifle.Reload();
        rifle.Aim(true);
        Assert.False(rifle.aiming);
        // 40 frames are about 0.67 s, past the reload time of 0.5 s; the aim asked for earlier
        // then starts without a second call.
        Frames(40);
        Assert.False(rifle.reloading);
        Assert.True(rifle.aiming);
        Assert.True(Player.GetComponent<Zorv.Game.Battle.Movement.MoveComponent>()!.isAiming);
    }

    [Fact]
    public void An_empty_magazine_reloads_on_its_own_after_the_last_shot()
    {
        // With a magazine of one, a single shot empties it and the reload begins without a call to
        // Reload.
        var pistol = Hold("M1911", rounds: 1, reloadTime: 0.5f);
        Touch.isShoot = true;
        Frames(2);
        Assert.Equal(0, pistol.currentAmmo);
        Assert.True(pistol.reloading);
        Frames(90);
        Assert.Equal(1, pistol.currentAmmo);
        Assert.False(pistol.reloading);
    }
}
