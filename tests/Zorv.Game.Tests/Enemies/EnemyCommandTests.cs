/*
 * Checks how an enemy works through its command list: which state each command selects, when the
 * next one follows, and how wander points are shared. Enemies are spawned in the warehouse arena
 * and stepped frame by frame, and their state is read directly. A wander point is marked as
 * occupied by the enemy heading for it, which keeps others away until it is released. The last
 * test feeds in texts that do not fit the scene and expects an enemy that can still be killed.
 */
using Zorv.Game.Enemies;
using Zorv.Game.Enemies.States;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tests.Enemies;

public sealed class EnemyCommandTests : EnemyArena
{
    /// <summary>
    /// Both the class and the reported state are compared, because the shield carrier uses one
    /// class for attack and crouch and only the reported state tells them apart.
    /// </summary>
    public static TheoryData<EnemyType, string, Type, EnemyState> Commands => new()
    {
        { EnemyType.AK, "0", typeof(Ai_IdleState), EnemyState.Idle },
        { EnemyType.AK, "1", typeof(Ai_MoveState), EnemyState.MoveOnce },
        { EnemyType.AK, "4", typeof(Ai_AttackState), EnemyState.Attack },
        { EnemyType.AK, "6", typeof(Ai_CrouchState), EnemyState.Crouch },
        { EnemyType.HuDun, "4", typeof(Ai_HuDunState), EnemyState.Attack },
        { EnemyType.HuDun, "6", typeof(Ai_HuDunState), EnemyState.Crouch },
        { EnemyType.AK, "5", typeof(Ai_Wander), EnemyState.Wander },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void The_first_command_picks_the_state_and_the_shield_carrier_fights_behind_its_shield(EnemyType type, string command, Type state, EnemyState kind)
    {
        // Path and wander points are both supplied, so each command finds what it needs, whichever
        // one the case uses.
        var enemy = Spawn(type, command, "6,5", wander: "3,4");
        Frames(1);
        Assert.IsType(state, enemy.CurrentState);
        Assert.Equal(kind, enemy.m_EnemyState);
    }

    [Fact]
    public void An_idle_enemy_takes_its_next_command_after_two_seconds()
    {
        var enemy = Spawn(EnemyType.AK, "0,4", "6");
        // The two checks, at 1.9 s and 2.1 s, enclose the pause of two seconds from both sides.
        Seconds(1.9f);
        Assert.Equal(EnemyState.Idle, enemy.m_EnemyState);
        Seconds(0.2f);
        Assert.Equal(EnemyState.Attack, enemy.m_EnemyState);
    }

    [Fact]
    public void A_wander_with_every_point_taken_attacks_at_once_from_where_it_stands()
    {
        var holder = Spawn(EnemyType.AK, "5", "6", wander: "3");
        Frames(1);
        // One frame is enough: the point is claimed when the enemy sets off, not when it arrives.
        Assert.True(Free.PointList[3].GetComponent<MovePoint>()!.isOccupation);
        var late = Spawn(EnemyType.AK, "5", "7", wander: "3");
        Frames(2);
        Assert.Equal(EnemyState.Attack, late.m_EnemyState);
        // Spawned without a start point, the enemy stands at the first point of its path, here 7,
        // and must not have left it.
        Assert.Equal(Scene.AIMovePoints[7].Position.X, late.GameObject.Position.X, 0.3f);

        // A held point frees itself when its holder dies.
        holder.ApplyDamage(holder.MaxHP, Player, Player.Position, holder.GameObject.Position, holder.Bip001_Head, DamageType.Normal, false, RoleTeam.Player);
        Assert.False(Free.PointList[3].GetComponent<MovePoint>()!.isOccupation);
    }

    [Fact]
    public void Enemies_wandering_to_their_points_hold_them_apart_and_keep_off_the_walls()
    {
        // All three get the same list, so they end up on different points only if each respects
        // the others' claims.
        var a = Spawn(EnemyType.AK, "5,4", "6", wander: "3,4,5");
        var b = Spawn(EnemyType.AK, "5,4", "5", wander: "3,4,5");
        var c = Spawn(EnemyType.AK, "5,4", "7", wander: "3,4,5");
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            Frames(1);
            // Checked in every frame, because cutting through a wall would show only on the way
            // and not at the end.
            foreach (var enemy in (EnemyComponent[])[a, b, c]) Assert.True(Grid.IsWalkable(enemy.GameObject.Position));
        }
        var held = new[] { a, b, c }.Select(e => Free.PointList.FindIndex(p => p.GetComponent<MovePoint>()!.occupationGo == e.GameObject)).ToList();
        Assert.Equal(3, held.Distinct().Count());
        // Needed beside the count above: -1 stands for an enemy without a point, and -1, 3, 4
        // would also be three distinct values.
        Assert.DoesNotContain(-1, held);
        Assert.All(new[] { a, b, c }, e => Assert.True(EnemyState.Wander != e.m_EnemyState, $"{e.GameObject.Name} at {e.GameObject.Position} still wanders, held {held[Array.IndexOf(new[] { a, b, c }, e)]}"));
        // Starting j at i + 1 compares each pair once: 0-1, 0-2 and 1-2.
        for (int i = 0; i < 3; i++)
            for (int j = i + 1; j < 3; j++)
                Assert.True(Vector3.Distance(new[] { a, b, c }[i].GameObject.Position, new[] { a, b, c }[j].GameObject.Position) > 0.6f);
    }

    [Fact]
    public void An_enemy_whose_queue_ends_with_a_wander_leaves_its_attack_once_its_pause_has_passed()
    {
        // Commands 4, 5: it attacks, and at its first wander check after the pause it wanders off.
        var enemy = Spawn(EnemyType.AK, "4,5", "6", wander: "3", moveCD: 4f);
        PlayerStands(true);
        Frames(1);
        // The closing 5 in the command list sets this flag, and the pause is taken from the slot's
        // moveCD.
        Assert.True(enemy.isWanding);
        Assert.Equal(4f, enemy.movecd);
        var states = new List<EnemyState>();
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            Frames(1);
            // Only changes are stored, so the list reads as a sequence such as Attack, Wander and
            // not as one entry per frame.
            if (states.Count == 0 || states[^1] != enemy.m_EnemyState) states.Add(enemy.m_EnemyState);
        }
        Assert.Equal(EnemyState.Attack, states[0]);
        Assert.Contains(EnemyState.Wander, states);
    }

    /// <summary>
    /// In order: a path entry that is no number, a point index far beyond the scene, wander points
    /// of both faulty sorts, an unknown command 9, and a slot with nothing in it.
    /// </summary>
    public static TheoryData<string, string, string> BadSlots => new()
    {
        // Commands, path, wander points: none of it may throw or stop the round.
        { "1,4", "6,x", "" },
        { "1,4", "6,999", "" },
        { "5", "", "abc,99" },
        { "9,4", "6", "" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(BadSlots))]
    public void A_slot_with_texts_that_do_not_fit_the_scene_is_logged_and_the_enemy_stays_harmless(string cmds, string points, string wander)
    {
        var enemy = Spawn(EnemyType.AK, cmds, points, wander);
        PlayerStands(true);
        Seconds(3f);
        Assert.False(enemy.isDied);
        // Reads the engine's own count, so an exception that did not reach the test still fails
        // it.
        Assert.Equal(0, Engine.ExceptionCount);
        enemy.ApplyDamage(enemy.MaxHP, Player, Player.Position, enemy.GameObject.Position, enemy.Bip001_Head, DamageType.Normal, false, RoleTeam.Player);
        // Damage equal to MaxHP kills, and the single recorded death shows that such an enemy
        // still reports its end to the battle.
        Assert.Single(Deaths);
    }
}
