/*
 * Fills a FrameStats past its warm-up, restarts it and checks that only the later frames count.
 */
namespace Zorv.Engine.Tests.Diagnostics;

public sealed class FrameStatsTests
{
    [Fact]
    public void A_restart_measures_only_what_follows_with_every_frame_counting_for_allocations()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmUpFrames + 10; i++) stats.Record(1f, 1f, 500, 10);
        Assert.Equal(10, stats.SteadyAllocations.Length);
        stats.Restart();
        for (int i = 0; i < 3; i++) stats.Record(1f, 2f, 0, 4);
        Assert.Equal(3, stats.Frames);
        // All three entries appear, so no frame after a restart is held back as warm-up.
        Assert.Equal([0L, 0L, 0L], stats.SteadyAllocations.ToArray());
    }
}
