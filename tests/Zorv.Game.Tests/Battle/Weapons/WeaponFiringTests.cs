/*
 * Fires weapons held by the real player template at enemies and walls placed in front of it. A
 * test sets up targets, takes a weapon with Hold and turns the view with LookAt. It then arms a
 * shot through Touch.isShoot, or holds the fire button with Shoot(true) in two-control mode.
 * Nothing happens until Frames steps the engine at 60 frames a second, so frame counts stand for
 * fire intervals and flight times. Results are read from the enemy's hits, the ammunition, the
 * projectiles shown and the events the fixture records.
 */
using Zorv.Game.Battle;
using Zorv.Game.Battle.Weapons;
using Zorv.Game.Content.Player;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.Battle.Weapons;

/// <summary>The fire modes through the real player template: what they hit, when they fire and how much they deal.</summary>
public sealed class WeaponFiringTests : BattlePlayerFixture
{
    /// <summary>
    /// The enemy's feet, six units ahead; tests add 1 to the height for the body and 1.75 for the
    /// head.
    /// </summary>
    static readonly Vector3 EnemyAt = new(0f, 0f, 6f);

    /// <summary>
    /// A trial weapon deals 0.7 of the normal damage, 7 for 10, and the head doubles either one.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 20)]
    [InlineData(true, 7, 14)]
    public void A_head_shot_deals_twice_the_shot_damage_also_with_a_trial_weapon(bool trial, int body, int head)
    {
        GameManagerState.Instance.isUseAdWeapon = trial;
        var enemy = Enemy(EnemyAt);
        var pistol = Hold("M1911");
        LookAt(EnemyAt + new Vector3(0f, 1f, 0f));
        Touch.isShoot = true;
        Frames(2);
        // The view moves after the first shot has had its two frames, so the body and the head
        // each take one hit.
        LookAt(EnemyAt + new Vector3(0f, 1.75f, 0f));
        Touch.isShoot = true;
        // Long enough for the pistol's interval to pass and the second armed shot to leave.
        Frames(12);

        Assert.Equal([(body, DamageType.Normal), (head, DamageType.ShootHead)], enemy.Hits.Select(h => ((int)h.Damage, h.Kind)));
        Assert.All(enemy.Hits, h => Assert.Equal(RoleTeam.Player, h.Team));
        // Two rounds gone from the 30 that Hold loads by default.
        Assert.Equal(28, pistol.currentAmmo);
        Assert.Equal(2, Count(BattleEvents.Shoot));
        Assert.False(Touch.isShoot);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_automatic_weapon_aimed_at_empty_space_does_not_fire_in_either_control_mode(bool oneControl)
    {
        SetManager.Instance.Shoot = oneControl;
        var rifle = Hold("AK47");
        // Arms the shot and also holds the button, so whichever control mode is set has a request
        // to fire.
        Touch.isShoot = true;
        rifle.Shoot(true);
        Frames(30);
        Assert.Equal(30, rifle.currentAmmo);

        // The same weapon fires at once with an enemy's sight volume in view.
        Wall(new Vector3(0f, 1.6f, 8f), layer: ActorLayers.CameraTrigger, size: new Vector3(2f, 2f, 0.2f));
        // No new press is made: the request from before is still standing and fires once something
        // is in view.
        Frames(10);
        Assert.True(rifle.currentAmmo < 30);
    }

    /// <summary>
    /// At 60 frames a second, 175 frames last about 2.9 seconds: shots at 0, 0.5, 1, 1.5, 2 and 2.5
    /// make six, and the next would come at 3. The bow ends its shots without raising Shoot; the
    /// last two rows raise neither event.
    /// </summary>
    [Theory]
    [InlineData("M1911", null, 6, 6)]
    [InlineData("M4A1", null, 6, 6)]
    [InlineData("Shotgun", null, 6, 6)]
    [InlineData("Gloves", null, 6, 6)]
    [InlineData("Katana", null, 6, 6)]
    [InlineData("Bow", null, 0, 6)]
    [InlineData("Shotgun", FireMode.ShotgunAuto, 0, 0)]
    [InlineData("M1911", FireMode.Throw, 0, 0)]
    public void In_two_control_mode_a_held_fire_button_repeats_the_shot_every_interval(string weapon, FireMode? mode, int shots, int shotEnds)
    {
        SetManager.Instance.Shoot = false;
        Enemy(EnemyAt);
        LookAt(EnemyAt + new Vector3(0f, 1f, 0f));
        var held = Hold(weapon, rounds: 50, fireRate: 0.5f);
        // Null keeps the weapon's own mode.
        if (mode is { } other) held.fireMode = other;
        held.Shoot(true);
        // Six intervals of 0.5 s; a bow's own interval is 0.5 s too.
        Frames(175);
        held.Shoot(false);
        // Lets the end of the last shot be reported after the button is released.
        Frames(30);
        Assert.Equal(shots, Count(BattleEvents.Shoot));
        Assert.Equal(shotEnds, Count(BattleEvents.FireOver));
    }

    [Fact]
    public void A_shotgun_blast_on_walls_counts_one_miss_and_one_pellet_on_an_enemy_counts_none()
    {
        Wall(new Vector3(0f, 1.6f, 10f));
        var shotgun = Hold("Shotgun", rounds: 6, fireRate: 0.5f);
        Touch.isShoot = true;
        Frames(3);
        // The whole blast counts as one miss, however many pellets struck the wall.
        Assert.Equal(1, Count(BattleEvents.NullShootNum));

        var enemy = Enemy(EnemyAt);
        LookAt(EnemyAt + new Vector3(0f, 1f, 0f));
        // Outlasts the interval of 0.5 seconds, which is 30 frames, so the next shot is not held
        // back.
        Frames(40);
        Touch.isShoot = true;
        Frames(3);
        Assert.Equal(1, Count(BattleEvents.NullShootNum));
        // The pellets scatter: some may pass the body at this range, none misses the enemy altogether.
        Assert.InRange(enemy.Hits.Count, 1, shotgun.pelletCount);
        // Six rounds less two blasts: a blast costs one round, not one per pellet.
        Assert.Equal(4, shotgun.currentAmmo);
    }

    [Fact]
    public void A_missed_shot_flies_on_as_a_bullet_a_wall_hit_glances_off_and_glass_breaks()
    {
        var glass = Wall(new Vector3(0f, 1.6f, 5f), tag: "Glass", layer: ActorLayers.Glass, size: new Vector3(1f, 1f, 0.05f));
        // An interval of 0.05 seconds is three frames, so the second shot below fits into its
        // five.
        var pistol = Hold("M1911", fireRate: 0.05f);
        Touch.isShoot = true;
        Frames(2);
        Assert.False(glass.ActiveSelf);
        var flying = Shown("Bullet_Player");
        Assert.Single(flying);

        Touch.isShoot = true;
        Frames(5);
        Assert.Equal(2, Shown("Bullet_Player").Count);
        // A miss is counted when the bullet gives up, not when it leaves the muzzle.
        Assert.Equal(0, Count(BattleEvents.NullShootNum));
        // Both fly on into the open and give up after 3 s, each a shot that hit nothing.
        Frames(200);
        // 200 frames are about 3.3 seconds, just past the bullets' life.
        Assert.Empty(Shown("Bullet_Player"));
        Assert.Equal(2, Count(BattleEvents.NullShootNum));
    }

    [Theory]
    [InlineData("Gloves")]
    [InlineData("Katana")]
    [InlineData("Bow")]
    public void A_flying_shot_over_low_cover_reaches_the_head_behind_it_though_its_volume_grazes_the_cover(string weapon)
    {
        var enemy = Enemy(EnemyAt);
        // Held before the cover is measured, because the muzzle position is needed for it.
        var gun = Hold(weapon, fireRate: 0.05f);
        var head = EnemyAt + new Vector3(0f, 1.75f, 0f);
        LookAt(head);
        // Cover in front of the enemy whose top lies 5 cm under the lines from the eye and the hand to the head:
        // the shot's trigger volume is wider than that.
        const float coverZ = 5f;
        // Takes the lower of the two lines, so the cover blocks neither the view nor the straight
        // path from the hand.
        float top = MathF.Min(LineHeight(Rig.mainCamera.GameObject.Position, head, coverZ), LineHeight(gun.muzzle!.Position, head, coverZ)) - 0.05f;
        // Centred at half its height, so the cover stands on the ground and ends at top.
        Wall(new Vector3(0f, top * 0.5f, coverZ), size: new Vector3(3f, top, 0.2f));
        FireLookingAt(head);

        Assert.NotEmpty(enemy.Hits);
    }

    [Theory]
    [InlineData("Gloves")]
    [InlineData("Katana")]
    [InlineData("Bow")]
    public void A_flying_shot_flies_through_an_enemys_sight_volume_into_the_enemy(string weapon)
    {
        var enemy = Enemy(EnemyAt);
        // Puts a sight volume on the enemy; a shot that stopped on it would leave the hits empty.
        Zorv.Game.Content.Enemies.EnemyTemplate.SightVolume(enemy.GameObject);
        Hold(weapon, fireRate: 0.05f);
        FireLookingAt(EnemyAt + new Vector3(0f, 1f, 0f));

        Assert.NotEmpty(enemy.Hits);
    }

    /// <summary>Fires for a second and a half with the view held on the point: the sword's slash leaves late in its swing.</summary>
    void FireLookingAt(Vector3 point)
    {
        Touch.isShoot = true;
        for (int frame = 0; frame < 90; frame++)
        {
            // Aimed again before each frame, so a projectile that leaves late still starts towards
            // the point.
            LookAt(point);
            Frames(1);
        }
    }

    [Fact]
    public void A_flying_shot_straight_at_a_wall_stops_on_it()
    {
        var enemy = Enemy(EnemyAt);
        var gun = Hold("Gloves", fireRate: 0.05f);
        LookAt(EnemyAt + new Vector3(0f, 1.75f, 0f));
        // Stands between the player and the enemy at 6, in the line of the shot.
        Wall(new Vector3(0f, 1f, 4f));
        Touch.isShoot = true;
        Frames(90);

        Assert.Empty(enemy.Hits);
        // The shot must also be gone: missing the enemy while still flying would not show that the
        // wall stopped it.
        Assert.Empty(Shown("Laser"));
    }

    /// <summary>
    /// Height at depth z of the straight line between two points. From height 1.6 at z 0 to 1.75 at
    /// z 6, the line at z 5 is at 1.6 + 0.15 * 5 / 6 = 1.725. The two points must differ in z.
    /// </summary>
    static float LineHeight(Vector3 from, Vector3 to, float z) => from.Y + (to.Y - from.Y) * (z - from.Z) / (to.Z - from.Z);

    [Fact]
    public void A_burst_weapon_fires_its_burst_over_its_interval_and_a_reload_waits_for_the_burst()
    {
        var burst = Hold("M4A1", rounds: 10, fireRate: 0.1f);
        Touch.isShoot = true;
        Frames(2);
        Assert.True(burst.isBurstShoting);
        // Leaves the magazine short, so a full one cannot be the reason why Reload does nothing.
        burst.currentAmmo--;
        burst.Reload();
        Assert.False(burst.reloading);
        Frames(40);
        Assert.False(burst.isBurstShoting);
        // Ten rounds, less the one taken by hand and those of the burst.
        Assert.Equal(10 - 1 - burst.burstCount, burst.currentAmmo);
        Assert.Equal(burst.burstCount, Count(BattleEvents.Shoot));
    }

    [Fact]
    public void A_bow_fires_at_most_every_half_second_and_never_runs_out()
    {
        var bow = Hold("Bow", rounds: 2, fireRate: 0.01f);
        for (int i = 0; i < 60; i++)
        {
            // Armed again before each frame, so the bow's own interval is what limits it.
            Touch.isShoot = true;
            Frames(1);
        }
        // The 60 frames last one second: shots at 0 and 0.5, with the third not yet due, although
        // the rate asks for one every 0.01 seconds.
        Assert.Equal(2, Raised.Count(r => r == BattleEvents.FireOver));
        Assert.Equal(2, bow.currentAmmo);
        Assert.Equal(0, Count(BattleEvents.Shoot));
    }

    [Fact]
    public void In_one_control_mode_a_gatling_fires_its_first_shot_after_a_spin_up_of_0_8_seconds()
    {
        Enemy(EnemyAt);
        LookAt(EnemyAt + new Vector3(0f, 1f, 0f));
        var gatling = Hold("Gatling", rounds: 90, fireRate: 0.05f);
        Touch.isShoot = true;
        // 0.8 seconds are 48 frames, so at 47 nothing has left. By frame 50 one round has, and at
        // 0.05 seconds, or three frames, apart the second is not due.
        Frames(47);
        Assert.Equal(90, gatling.currentAmmo);
        Frames(3);
        Assert.Equal(89, gatling.currentAmmo);
    }

    [Fact]
    public void The_laser_sight_locks_the_zoom_on_an_enemy_closer_ones_zoomed_less()
    {
        Wall(new Vector3(0f, 1.6f, 10f), layer: ActorLayers.CameraTrigger, size: new Vector3(2f, 2f, 0.2f));
        var rifle = Hold("AK47");
        rifle.Aim(true);
        Frames(2);
        Assert.True(Touch.isLockEnemy);
        // The volume is centred at 10 and 0.2 thick, so its near face is at 9.9. The factor is
        // 0.05 * 9.9 = 0.495 and the field of view 60 - 25 * 0.495, about 47.6 degrees; at 5 units
        // it would be 53.75, a weaker zoom.
        Assert.Equal(MathX.Lerp(60f, 35f, 0.05f * 9.9f), Touch.m_OnEnemyFieldofView, 1);
        Assert.True(rifle.m_LineStartPos!.ActiveSelf);
        rifle.Aim(false);
        Frames(1);
        Assert.False(rifle.m_LineStartPos.ActiveSelf);
    }

}
