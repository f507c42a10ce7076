/*
 * Walks one enemy from its entry to its attack spot, checking the floor under it on each frame.
 */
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
}
