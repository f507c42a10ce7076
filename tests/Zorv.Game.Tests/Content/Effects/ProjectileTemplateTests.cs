/*
 * Checks the settings and colliders that flying objects carry when they come from a pool or a
 * registered template. One test casts a real ray at the grenade, while the others compare layer
 * masks and settings. EffectsFixture has registered both sources and loaded the scene before a
 * test starts.
 */
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Tests.Content.Effects;

/// <summary>The flying objects sit where shots and triggers look for them.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ProjectileTemplateTests : EffectsFixture
{
    [Fact]
    public void The_enemy_grenade_can_be_shot_down_and_blasts_the_player_within_seven_units()
    {
        var grenade = PoolManager.Instance.GetObject(PoolNames.EnemyGrenade, new Vector3(0f, 1f, 4f), Quaternion.Identity)!;
        grenade.SetActive(true);
        // A frame passes after activation so that physics knows the grenade before the ray is
        // cast.
        Frames(1);
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit, 10f, CombatLayers.PlayerShotMask));
        // The ray may hit a collider on a child, so the comparison goes through its root.
        Assert.Same(grenade, hit.Collider.GameObject.Root);
        var settings = grenade.GetComponent<ArcSettings>()!;
        Assert.Equal(7f, settings.radius);
        Assert.Equal(CombatLayers.PlayerMask, settings.blastMask);
    }

    [Theory]
    [InlineData("Pools/" + PoolNames.Arrow)]
    [InlineData(ShotTemplates.LaserPath)]
    [InlineData(ShotTemplates.SlashPath)]
    public void The_player_projectiles_hit_by_trigger_at_their_tip_and_never_block_a_ray(string path)
    {
        var shot = Engine.Resources.Load<Template>(path)!.Instantiate(new Vector3(0f, 1f, 4f), Quaternion.Identity);
        Assert.True(shot.GetComponent<Collider>()!.IsTrigger);
        Assert.NotNull(shot.Find("Tip"));
        Assert.True(shot.GetComponent<FlightSettings>()!.Power > 10f);
        // The shift binds tighter than the and, so this tests the single bit of the shot's layer:
        // layer 12 would be bit 4096. Zero means that a player's ray passes through the shot.
        Assert.Equal(0, CombatLayers.PlayerShotMask & 1 << shot.Layer);
    }

    [Fact]
    public void Bullets_look_ahead_on_the_layers_of_the_other_side()
    {
        var player = PoolManager.Instance.GetObject(PoolNames.BulletPlayer)!.GetComponent<BulletSettings>()!;
        var enemy = PoolManager.Instance.GetObject(PoolNames.BulletEnemy)!.GetComponent<BulletSettings>()!;
        // A bullet must look for at least one layer of the other side and for none of its own, or
        // it could strike the side that fired it.
        Assert.NotEqual(0, player.calcLayerMask & CombatLayers.EnemyMask);
        Assert.Equal(0, player.calcLayerMask & CombatLayers.PlayerMask);
        Assert.NotEqual(0, enemy.calcLayerMask & CombatLayers.PlayerMask);
        Assert.Equal(0, enemy.calcLayerMask & CombatLayers.EnemyMask);
        Assert.Equal((50f, 5f, 3f), (player.speed, player.frameDis, player.lifeTime));
    }
}
