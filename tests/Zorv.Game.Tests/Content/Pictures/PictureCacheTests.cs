/*
 * Checks that PictureCache paints a picture once however it is asked for, ahead of time by workers
 * or directly by a caller. Both tests register the same counting painter and compare its count
 * with the pictures requested.
 */
using Zorv.Engine.UI;
using Zorv.Game.Content.Pictures;

namespace Zorv.Game.Tests.Content.Pictures;

public sealed class PictureCacheTests
{
    int _paints;

    Sprite Paint(string path)
    {
        // The count is atomic because workers and the test's own thread may paint at the same
        // moment; the sleep makes such overlap likely.
        Interlocked.Increment(ref _paints);
        Thread.Sleep(20);
        return new PixelCanvas(4, 4).ToSprite(path);
    }

    [Fact]
    public async Task A_picture_asked_for_while_a_worker_paints_it_is_painted_once_and_shared()
    {
        var cache = new PictureCache();
        for (int i = 0; i < 5; i++) cache.Add("p" + i, Paint);
        var ahead = cache.PaintAhead(["p0", "p1", "p2", "p3", "p4"], CancellationToken.None);
        var seen = new[] { cache.Get("p4"), cache.Get("p0") };
        await ahead;
        // Five names were requested seven times before this point, yet only five paints may be
        // counted.
        Assert.Equal(5, _paints);
        Assert.Same(seen[0], cache.Get("p4"));
        Assert.Same(seen[1], cache.Get("p0"));
    }

    [Fact]
    public async Task Painting_ahead_stops_when_cancelled_and_the_rest_are_painted_when_asked_for()
    {
        var cache = new PictureCache();
        cache.Add("a", Paint);
        cache.Add("b", Paint);
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cache.PaintAhead(["a", "b"], cancel.Token));
        Assert.Equal(0, _paints);
        Assert.Equal("b", cache.Get("b").Name);
        Assert.Equal(1, _paints);
    }
}
