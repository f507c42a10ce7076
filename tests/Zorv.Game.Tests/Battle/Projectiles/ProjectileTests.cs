/*
 * Flies bullets, lasers, arrows, grenades and rockets and sets off barrels, then checks who was
 * hurt, by how much and under which damage kind and team. Most shots come from the pool, get their
 * owner and attack, and move as Frames steps the engine; the lasers are instantiated from their
 * template instead. Enemy hits are read from the Dummy's list, the player's from Role.HP, which
 * starts at 20, and misses, shakes and red masks from the fixture's event record. Pooled objects
 * are switched off when spent, so Shown and ActiveSelf tell whether a shot is still in play.
 */
using Zorv.Game.Battle.Projectiles;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Content.Props;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Tests.Battle.Weapons;

namespace Zorv.Game.Tests.Battle.Projectiles;

/// <summary>Bullets, the player's flying shots, lobbed shots, grenades and barrels, from the real templates and pools.</summary>
public sealed class ProjectileTests : BattlePlayerFixture
{
    static PoolManager Pool => PoolManager.Instance;

    GameObject Bullet(Vector3 at, Vector3 heading, GameObject owner, decimal attack = 10m)
    {
        // The bullet's rotation is its flight direction, so the heading must be given when it is
        // taken from the pool.
        var bullet = Pool.GetObject(PoolNames.BulletPlayer, at, MathX.LookRotation(heading, Vector3.UnitY))!;
        // Owner and attack are set while the bullet is still inactive, so no frame runs with
        // values left from an earlier use.
        bullet.GetComponent<BulletComponent>()!.SetInfo(owner, attack, 2m);
        bullet.SetActive(true);
        return bullet;
    }

    [Fact]
    public void A_flying_player_bullet_that_kills_reports_LiuDan_also_on_the_head()
    {
        var enemy = Enemy(new Vector3(0f, 0f, 8f));
        // The heights 1.75 and 1 are the centres of the dummy's head and body boxes, so each
        // bullet meets one part only.
        Bullet(new Vector3(0f, 1.75f, 0f), Vector3.UnitZ, Player);
        Bullet(new Vector3(0f, 1f, 0f), Vector3.UnitZ, Player);
        Frames(20);
        // The head hit deals 20, twice the attack of 10. Sorting puts the head first, as false
        // comes before true, so the order in which the two bullets arrive does not matter.
        Assert.Equal([(20m, DamageType.LiuDan, HitTargets.HeadBone), (10m, DamageType.LiuDan, "Body")], enemy.Hits.Select(h => (h.Damage, h.Kind, h.Part)).OrderBy(h => h.Part != HitTargets.HeadBone));
        Assert.Equal(0, Count(BattleEvents.NullShootNum));
        Assert.Empty(Shown(PoolNames.BulletPlayer));
    }

    [Fact]
    public void An_enemy_bullet_hurts_the_player_and_no_miss_is_counted_for_it()
    {
        var shooter = new GameObject("Shooter") { Position = new Vector3(0f, 1f, 10f) };
        // It starts at z = 9, just in front of the shooter at 10, and flies along -Z to the player
        // at the origin; 20 - 3 leaves 17.
        var bullet = Pool.GetObject(PoolNames.BulletEnemy, new Vector3(0f, 1f, 9f), MathX.LookRotation(-Vector3.UnitZ, Vector3.UnitY))!;
        bullet.GetComponent<BulletComponent>()!.SetInfo(shooter, 3m, 1m);
        bullet.SetActive(true);
        Frames(30);
        Assert.Equal(17m, Role.HP);
        Assert.Equal(0, Count(BattleEvents.NullShootNum));
    }

    [Fact]
    public void A_laser_touching_the_players_own_body_first_flies_on_with_its_trigger_off_and_never_hits()
    {
        var enemy = Enemy(new Vector3(0f, 0f, 6f));
        var laser = Engine.Resources.Load<Template>(ShotTemplates.LaserPath)!.Instantiate();
        // Starting behind the player, at z = -1.2, makes the player's own body the first thing the
        // laser touches.
        laser.Position = new Vector3(0f, 1f, -1.2f);
        var flight = laser.GetComponent<LaserComponent>()!;
        flight.Launch(Vector3.UnitZ, 0f, 0f, 0f, Role, 5m);
        Frames(40);
        Assert.Empty(enemy.Hits);
        Assert.False(flight.collider!.Enabled);
        // The laser has passed the enemy's depth of 6, so the empty hit list does not come from a
        // flight that was too short.
        Assert.True(laser.Position.Z > 6f);
    }

    [Fact]
    public void A_laser_from_clear_air_hits_an_enemy_once_and_vanishes_in_its_impact()
    {
        var enemy = Enemy(new Vector3(0f, 0f, 6f));
        var laser = Engine.Resources.Load<Template>(ShotTemplates.LaserPath)!.Instantiate();
        // From z = 2 the laser is already in front of the player and never touches the player's
        // body.
        laser.Position = new Vector3(0f, 1f, 2f);
        laser.GetComponent<LaserComponent>()!.Launch(Vector3.UnitZ, 0f, 0f, 0f, Role, 5m);
        // Raising the attack after the launch shows which value counts: the hit deals 12, the
        // player's attack at that later time, not the 5 passed to Launch.
        Role.FinaAttack = 12m;
        Frames(30);
        Assert.Equal([(12m, DamageType.Normal)], enemy.Hits.Select(h => (h.Damage, h.Kind)));
        // A laser is destroyed when it hits, unlike the pooled shots, which are only switched off;
        // its impact does come from the pool.
        Assert.False(GameObject.IsAlive(laser));
        Assert.Single(Shown(PoolNames.LaserImpact));
    }

    [Fact]
    public void An_arrow_that_hits_an_enemy_stays_stuck_in_it()
    {
        var enemy = Enemy(new Vector3(0f, 0f, 6f));
        var arrow = Pool.GetObject(PoolNames.Arrow)!;
        arrow.Position = new Vector3(0f, 1f, 3f);
        arrow.GetComponent<ArrowComponent>()!.Launch(Vector3.UnitZ, 0f, 0f, 0f, Role, 5m);
        arrow.SetActive(true);
        Frames(20);
        Assert.Single(enemy.Hits);
        Assert.True(arrow.ActiveSelf);
        // The arrow becomes a child of the part it struck, which is why it follows the enemy.
        Assert.Equal("Body", arrow.Parent?.Name);
        var stuck = arrow.Position;
        // Moving the enemy 2 along X must carry the arrow 2 along X, and the second of flight time
        // that follows must add no further hit.
        enemy.GameObject.Position += new Vector3(2f, 0f, 0f);
        Frames(60);
        Assert.Equal(stuck.X + 2f, arrow.Position.X, 3);
        Assert.Single(enemy.Hits);
    }

    /// <summary>
    /// Takes an enemy grenade from the pool at z = 12 with an attack of 4 and throws it at the
    /// target. It is activated before SetSomeInfo, the reverse of the order used for bullets.
    /// </summary>
    GameObject Grenade(GameObject target, out GrenadeScript grenade)
    {
        var go = Pool.GetObject(PoolNames.EnemyGrenade, new Vector3(0f, 2f, 12f), Quaternion.Identity)!;
        go.SetActive(true);
        grenade = go.GetComponent<GrenadeScript>()!;
        grenade.SetSomeInfo(new GameObject("Thrower"), go.Position, 4m, target);
        return go;
    }

    [Fact]
    public void An_enemy_grenade_that_reaches_the_player_hurts_everything_unobstructed_in_reach_and_shakes_the_view()
    {
        var target = new GameObject("Aim") { Position = new Vector3(0f, 1.4f, 1.5f) };
        var go = Grenade(target, out _);
        // The red mask is raised once at the throw and once more when the grenade has gone off,
        // hence 2 at the end.
        Assert.Equal(1, Count(UIEvents.RedMask));
        Frames(200);
        Assert.False(go.ActiveSelf);
        Assert.Equal(16m, Role.HP);
        Assert.Equal(1, Count(BattleEvents.BoomShake));
        Assert.Equal(2, Count(UIEvents.RedMask));
    }

    [Fact]
    public void A_grenade_the_player_shoots_down_goes_off_at_once_on_the_enemies_for_100_without_a_shake()
    {
        var target = new GameObject("Aim") { Position = new Vector3(0f, 1.4f, 1.5f) };
        var go = Grenade(target, out var grenade);
        var enemy = Enemy(new Vector3(1f, 0f, 12f), withHead: false);
        Frames(2);
        // The player's team on this hit makes the grenade go off for the player: the enemy one
        // unit away takes 100, not the 4 of the throw or the 10 of the shot.
        grenade.ApplyDamage(10m, Player, Player.Position, go.Position, go, DamageType.LiuDan, true, RoleTeam.Player);
        Frames(1);
        Assert.False(go.ActiveSelf);
        Assert.Equal([(100m, DamageType.Boom, RoleTeam.Player)], enemy.Hits.Select(h => (h.Damage, h.Kind, h.Team)));
        Assert.Equal(20m, Role.HP);
        Assert.Equal(0, Count(BattleEvents.BoomShake));
        Assert.Equal(2, Count(UIEvents.RedMask));
        // The blast was dealt as Player, yet the component reads AI afterwards, so its next use
        // from the pool does not start on the player's side.
        Assert.Equal(RoleTeam.AI, grenade.team);
    }

    [Fact]
    public void A_rocket_hurts_the_player_on_arrival_whatever_stands_in_between()
    {
        // The default wall, 20 wide and 6 high, closes the whole way between the rocket at z = 15
        // and its aim at 1.5.
        Wall(new Vector3(0f, 1.6f, 4f));
        var target = new GameObject("Aim") { Position = new Vector3(0f, 1.4f, 1.5f) };
        var rocket = Pool.GetObject(PoolNames.Rocket, new Vector3(0f, 2f, 15f), Quaternion.Identity)!;
        rocket.SetActive(true);
        var curve = rocket.GetComponent<ParaCurveComponent>()!;
        // The rocket's victim, owner and attack are plain fields that must be filled before Go
        // starts the flight.
        curve.m_IDamage = Role;
        curve.owner = new GameObject("Rocketeer");
        curve.attack = 5m;
        curve.Go(target);
        Frames(300);
        Assert.False(rocket.ActiveSelf);
        Assert.Equal(15m, Role.HP);
        Assert.Equal(1, Count(BattleEvents.BoomShake));
    }

    [Theory]
    [InlineData(ActorLayers.Level, 0)]
    [InlineData(ActorLayers.Glass, 1)]
    public void A_barrel_blast_reaches_an_enemy_behind_a_wall_only_if_the_wall_does_not_obstruct(int wallLayer, int hits)
    {
        var barrel = BarrelTemplate.Build();
        barrel.Position = new Vector3(0f, 0f, 10f);
        barrel.GetComponent<BoomComponent>()!.radius = 3f;
        // The wall stands between the barrel at z = 10 and the enemy at 12. That enemy is 2 away,
        // within the radius of 3, so only the wall's layer decides whether it is hit.
        Wall(new Vector3(0f, 1f, 11f), layer: wallLayer, size: new Vector3(4f, 3f, 0.2f));
        var behind = Enemy(new Vector3(0f, 0f, 12f), withHead: false);
        var beside = Enemy(new Vector3(1.5f, 0f, 10f), withHead: false);
        Frames(2);
        // The blast happens inside this call: the checks below hold without another frame.
        barrel.GetComponent<BoomComponent>()!.ApplyDamage(1m, Player, Player.Position, barrel.Position, barrel, DamageType.Normal, true, RoleTeam.Player);
        Assert.False(barrel.ActiveSelf);
        Assert.Single(Shown(PoolNames.BigExplosion));
        Assert.Equal(hits, behind.Hits.Count);
        // The enemy at the side has nothing in between and is hit once in both cases, with Item as
        // the team, not the shooter's.
        Assert.Equal([(1m, DamageType.Boom, RoleTeam.Item)], beside.Hits.Select(h => (h.Damage, h.Kind, h.Team)));
        // Another barrel's blast does not set one off.
        var second = BarrelTemplate.Build();
        second.Position = new Vector3(-1f, 0f, 10f);
        Frames(1);
        // Kind Boom and team Item are passed together, as a barrel's own blast reports them; the
        // second barrel must stay active.
        second.GetComponent<BoomComponent>()!.ApplyDamage(1m, barrel, barrel.Position, second.Position, second, DamageType.Boom, false, RoleTeam.Item);
        Assert.True(second.ActiveSelf);
    }
}
