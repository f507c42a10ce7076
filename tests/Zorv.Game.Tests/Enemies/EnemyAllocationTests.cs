/*
 * Runs a battle with seven enemies firing at a standing player and checks that ten seconds of it
 * allocate no managed memory on the test's thread beyond what the physics library accounts for.
 */
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tests.Enemies;

public sealed class EnemyAllocationTests : EnemyArena
{
    [Fact]
    public void A_round_under_fire_allocates_nothing_per_frame()
    {
        // Room reserved up front keeps the launch log from growing, and so allocating, while the
        // measurement runs.
        Launches.Capacity = 4096;
        Spawn(EnemyType.AK, "4", "6");
        Spawn(EnemyType.HandGun, "1,6", "5");
        Spawn(EnemyType.HuDun, "4", "7");
        Spawn(EnemyType.RPG, "4", "3");
        Spawn(EnemyType.Grenade, "4", "4");
        Spawn(EnemyType.YiLiao, "4", "2");
        Spawn(EnemyType.AK, "5,4", "7", wander: "3,4,5", moveCD: 3f);
        PlayerStands(true);
        // Pools, first states, wanders and the first cycles of every kind fill their lists once.
        Seconds(30f);
        var physics = Engine.Physics;
        long libraryBefore = physics.TotalLibraryBytes;
        int launchesBefore = Launches.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(10f);
        long ours = GC.GetAllocatedBytesForCurrentThread() - before - (physics.TotalLibraryBytes - libraryBefore);
        // Guards against an empty success: a round without shots would allocate nothing either.
        Assert.True(Launches.Count > launchesBefore + 5, "the round was not under fire");
        Assert.Equal(0L, ours);
    }
}
