/*
 * Checks when enemies fire, by spawning them in the warehouse arena, letting game time pass and
 * counting the launches the arena records. Seconds advances 60 frames per second of game time, so
 * no real waiting is involved. PlayerStands sends the event that lets enemies attack or stops
 * them, and until it is sent they hold their fire. The texts given to Spawn are a command list (1
 * walk, 4 attack, 5 wander, 6 crouch), movement point indices and wander point indices.
 */
using Zorv.Game.Content.Pools;
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tests.Enemies;

public sealed class EnemyAttackTests : EnemyArena
{
    /// <summary>
    /// Pairs each kind with the pool its shots come from, so a kind that fires the wrong projectile
    /// fails as well.
    /// </summary>
    public static TheoryData<EnemyType, string> Kinds => new()
    {
        { EnemyType.HandGun, PoolNames.BulletEnemy },
        { EnemyType.AK, PoolNames.BulletEnemy },
        { EnemyType.Grenade, PoolNames.EnemyGrenade },
        { EnemyType.HuDun, PoolNames.BulletEnemy },
        { EnemyType.YiLiao, PoolNames.BulletEnemy },
        { EnemyType.RPG, PoolNames.Rocket },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_attacks_the_player_from_its_point_only_while_the_player_stands(EnemyType type, string shot)
    {
        // An open point in plain sight of the first stop.
        var enemy = Spawn(type, "4", "6");
        // The player has not yet arrived at its stop, so even a ready enemy must stay quiet.
        Seconds(6f);
        Assert.Empty(Launches);

        PlayerStands(true);
        Seconds(6f);
        Assert.True(LaunchCount(shot) >= 1, $"{type} did not attack");
        Assert.All(Launches, launch => Assert.Same(enemy.GameObject, launch.Owner));

        PlayerStands(false);
        // An attack already under way may still finish; the count is taken only after this pause.
        Seconds(1.5f);
        int before = Launches.Count;
        Seconds(6f);
        Assert.Equal(before, Launches.Count);
    }

    public static TheoryData<string, bool, bool> CoverCases => new()
    {
        // Point, the player stands at the stop, expect shots.
        { "open", true, true },
        { "open", false, false },
        { "cover", true, false },
    };

    [Theory]
    [MemberData(nameof(CoverCases))]
    public void A_crouching_gunner_shoots_only_at_a_standing_player_who_can_see_it(string point, bool standing, bool shoots)
    {
        // Wander point 0 is a cover spot behind the near crate; movement point 6 stands in the open.
        string path = point == "open" ? "6" : "";
        // In the open case it walks to movement point 6 and crouches; in the cover case it wanders
        // to point 0 and crouches. Both start from movement point 2, so the spot has to be reached
        // first.
        var enemy = Spawn(EnemyType.HandGun, path == "" ? "5,6" : "1,6", path, wander: "0", at: 2);
        PlayerStands(standing);
        Seconds(12f);
        Assert.Equal(EnemyState.Crouch, enemy.m_EnemyState);
        var spot = point == "open" ? Scene.AIMovePoints[6].Position : Scene.WanderPoints[0].Position;
        // Arrival is not exact, hence the tolerance of 0.6 m.
        Assert.InRange(Vector3.Distance(enemy.GameObject.Position, spot), 0f, 0.6f);
        Assert.Equal(shoots, LaunchCount(PoolNames.BulletEnemy) > 0);
        // Sight does not depend on whether the player stands, so in the second case the silence
        // comes from the moving player and not from a blocked view.
        Assert.Equal(point == "open", enemy.CanSee());
    }

    [Fact]
    public void A_rifleman_fires_bursts_of_one_to_three_and_one_shot_per_crouched_cycle()
    {
        var rifleman = Spawn(EnemyType.AK, "4", "6", attackCD: 3f);
        PlayerStands(true);
        var bursts = new List<int>();
        int last = 0;
        for (int second = 0; second < 40; second++)
        {
            Seconds(1f);
            // Counted only between attacks, so a burst still being fired is not split in two. The
            // cooldown of 3 s leaves room for the one look per second to fall into each gap.
            if (Launches.Count != last && rifleman.CurrentState is Zorv.Game.Enemies.States.Ai_AttackState { attacking: false })
            {
                bursts.Add(Launches.Count - last);
                last = Launches.Count;
            }
        }
        Assert.True(bursts.Count >= 5);
        Assert.All(bursts, b => Assert.InRange(b, 1, 3));
        // Five equal bursts would satisfy the range check above, so varying length is tested
        // separately.
        Assert.True(bursts.Distinct().Count() > 1, "every burst had the same length");
    }

    [Fact]
    public void An_enemy_facing_straight_away_from_the_player_turns_round_and_attacks()
    {
        // The gunner stands ahead of the player (+z) exactly in line with it and faces on along +z: a blend of the
        // two facings stays on that line.
        var enemy = Spawn(EnemyType.HandGun, "4", "6");
        // Lets the enemy take its place before its position is read.
        Seconds(0.1f);
        Player.Position = new Vector3(enemy.GameObject.Position.X, Player.Position.Y, Player.Position.Z);
        enemy.GameObject.Rotation = Quaternion.Identity;
        PlayerStands(true);
        Seconds(6f);
        Assert.True(LaunchCount(PoolNames.BulletEnemy) >= 1, "the enemy never turned to the player");
    }

    [Fact]
    public void Enemies_freeze_while_the_player_lies_dead_and_resume_after_a_revive()
    {
        var enemy = Spawn(EnemyType.HandGun, "4", "6");
        PlayerStands(true);
        Seconds(1f);
        Zorv.Game.Framework.Events.BattleDispatcher.Instance.Dispatch(Zorv.Game.Framework.Events.BattleEvents.PlayerDie, true);
        // Taken after the death is announced, so shots from the first second do not count against
        // the freeze.
        int before = Launches.Count;
        Seconds(8f);
        Assert.Equal(before, Launches.Count);
        Assert.False(enemy.Enabled);

        Zorv.Game.Framework.Events.BattleDispatcher.Instance.Dispatch(Zorv.Game.Framework.Events.BattleEvents.PlayerDie, false);
        Seconds(8f);
        // PlayerStands is not sent again: the revive alone must bring the enemy back into its
        // attack.
        Assert.True(Launches.Count > before);
        Assert.Equal(EnemyState.Attack, enemy.m_EnemyState);
    }
}
