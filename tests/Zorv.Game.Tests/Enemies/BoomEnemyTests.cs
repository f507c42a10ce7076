/*
 * Follows the exploding runner through its attack in the arena: it waits until the player stands,
 * charges, stops close by, winds up and explodes. The tests step the game frame by frame until
 * boom.Stop is set, then measure the wind-up from that moment. One lets the blast happen and
 * checks its victims; the other kills the runner first and checks that no blast follows.
 */
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Tests.Enemies;

public sealed class BoomEnemyTests : EnemyArena
{
    /// <summary>
    /// Height is left out, so the result is the distance along the floor.
    /// </summary>
    float DistanceToPlayer(EnemyComponent enemy)
    {
        var offset = enemy.GameObject.Position - Player.Position;
        offset.Y = 0f;
        return offset.Length();
    }

    [Fact]
    public void A_runner_waits_for_the_stop_charges_winds_up_and_blows_up_with_what_stands_near()
    {
        var runner = Spawn(EnemyType.Boom, "4", "6");
        var boom = runner.GetComponent<BoomEnemy>()!;
        // A soldier standing next to the player goes up with the blast.
        var neighbour = Spawn(EnemyType.AK, "0");
        neighbour.GameObject.Position = new Vector3(1.5f, 0f, 3f);
        Seconds(2f);
        float start = DistanceToPlayer(runner);
        Assert.True(start > 10f);
        // Two seconds without a PlayerMove event must leave the runner where it started.
        Assert.Equal(start, DistanceToPlayer(runner), 0.05f);

        var casts = new List<CastArgs>();
        UIDispatcher.OnActionHandler onCast = p => casts.Add((CastArgs)p!);
        UIDispatcher.Instance.AddEventListener(UIEvents.EenemyCastTime, onCast);
        int shakes = 0;
        BattleDispatcher.OnActionHandler onShake = _ => shakes++;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.BoomShake, onShake);
        try
        {
            PlayerStands(true);
            // Gives the charge at most 600 frames, ten seconds, and ends at the frame the runner
            // stops; each step must stay on walkable ground.
            for (int frame = 0; frame < 60 * 10 && !boom.Stop; frame++)
            {
                Frames(1);
                Assert.True(Grid.IsWalkable(runner.GameObject.Position));
            }
            Assert.True(boom.Stop, "the runner never reached the player");
            Assert.InRange(DistanceToPlayer(runner), 3f, 5f);
            Assert.Equal(EnemyType.Boom, Assert.Single(casts).m_EnemyType);
            Assert.Empty(Hits.Taken);

            // No one may have died 0.9 seconds after the stop, and the blast must have come by 3.4
            // seconds.
            Seconds(0.9f);
            Assert.Empty(Deaths);
            Seconds(2.5f);
        }
        finally
        {
            // The dispatchers are shared instances, so the handlers come off even when an
            // assertion fails. Removal needs the same delegate that was added, hence the local
            // variables.
            UIDispatcher.Instance.RemoveEventListener(UIEvents.EenemyCastTime, onCast);
            BattleDispatcher.Instance.RemoveEventListener(BattleEvents.BoomShake, onShake);
        }
        Assert.True(runner.isDied);
        Assert.False(runner.GameObject.ActiveSelf);
        Assert.Contains(Hits.Taken, hit => hit.Kind == DamageType.Boom && hit.Owner == runner.GameObject && hit.Damage == runner.Attack);
        Assert.True(neighbour.isDied);
        Assert.Equal(2, Deaths.Count);
        // The runner's own death is reported as Normal and its neighbour's as Boom, which tells
        // the exploder from its victim.
        Assert.Equal(DamageType.Normal, Deaths.Single(d => d.m_DieGo == runner.GameObject).m_DamageType);
        Assert.Equal(DamageType.Boom, Deaths.Single(d => d.m_DieGo == neighbour.GameObject).m_DamageType);
        Assert.True(shakes > 0);
    }

    [Fact]
    public void A_runner_shot_dead_during_its_wind_up_never_explodes()
    {
        var runner = Spawn(EnemyType.Boom, "4", "6");
        var boom = runner.GetComponent<BoomEnemy>()!;
        PlayerStands(true);
        for (int frame = 0; frame < 60 * 10 && !boom.Stop; frame++) Frames(1);
        Assert.True(boom.Stop);
        // Half a second falls inside the wind-up, which the test above shows to last longer than
        // 0.9 seconds.
        Seconds(0.5f);
        runner.ApplyDamage(runner.MaxHP, Player, Player.Position, runner.Bip001_Head.Position, runner.Bip001_Head, DamageType.LiuDan, false, RoleTeam.Player);
        Seconds(5f);

        Assert.Empty(Hits.Taken);
        Assert.Equal(DamageType.LiuDan, Assert.Single(Deaths).m_DamageType);
        // A runner that is shot stays active as a body, while one that explodes is switched off.
        Assert.True(runner.GameObject.ActiveSelf);
        Assert.False(boom.Enabled);
    }
}
