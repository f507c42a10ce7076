using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tests.Enemies;

public sealed class EnemyMovementTests : EnemyArena
{
    [Fact]
    public void An_enemy_walks_its_path_over_the_floor_to_its_point_then_attacks()
    {
        // From the left entry behind the wall to the spot behind the near cover.
        var enemy = Spawn(EnemyType.AK, "1,4", "0,17,2");
        Frames(1);
        Assert.Equal(EnemyState.MoveOnce, enemy.m_EnemyState);
        Assert.Equal(Scene.AIMovePoints[0].Position.X, enemy.GameObject.Position.X, 0.3f);
        Assert.False(enemy.isWanding);

        // The path text holds indexes into AIMovePoints: it starts at 0 and must end at 2.
        var target = Scene.AIMovePoints[2].Position;
        // Stops after 20 seconds of frames, so a stuck enemy fails the state check below instead
        // of looping forever.
        for (int frame = 0; frame < 60 * 20 && enemy.m_EnemyState == EnemyState.MoveOnce; frame++)
        {
            Frames(1);
            Assert.True(Grid.IsWalkable(enemy.GameObject.Position), $"off the floor or in a wall at {enemy.GameObject.Position}");
        }
        Assert.Equal(EnemyState.Attack, enemy.m_EnemyState);
        // Height is zeroed so that just the distance along the floor counts.
        Assert.InRange(Vector3.Distance(enemy.GameObject.Position with { Y = 0f }, target with { Y = 0f }), 0f, 0.6f);
    }

    [Theory]
    // The path lost on the way (a second agent parked on it, a plan dropped): it plans again and walks on.
    [InlineData(false)]
    // Held where it stands for good: it is put on its point, and the round is not left waiting for it.
    [InlineData(true)]
    public void An_enemy_whose_walk_stops_making_headway_still_reaches_its_point(bool heldForGood)
    {
        var enemy = Spawn(EnemyType.AK, "1,4", "0,17,2");
        Frames(30);
        Assert.Equal(EnemyState.MoveOnce, enemy.m_EnemyState);
        enemy.m_NavMeshAgent.ResetPath();
        var stuckAt = enemy.GameObject.Position;

        for (int frame = 0; frame < 60 * 20 && enemy.m_EnemyState == EnemyState.MoveOnce; frame++)
        {
            if (heldForGood && frame < 60 * 8)
            {
                enemy.m_NavMeshAgent.ResetPath();
                enemy.GameObject.Position = stuckAt;
            }
            Frames(1);
        }

        Assert.Equal(EnemyState.Attack, enemy.m_EnemyState);
        var target = Scene.AIMovePoints[2].Position;
        Assert.InRange(Vector3.Distance(enemy.GameObject.Position with { Y = 0f }, target with { Y = 0f }), 0f, 0.6f);
    }
}
