namespace Zorv.Game.Tests.Framework;

/// <summary>
/// Garbage made per frame, on the test's thread. A one-off first use (something the runtime or a worker sets up
/// late on a busy machine) can fall inside a window once; garbage made every frame falls in both of two windows
/// in a row, so the smaller of the two is what frames cost.
/// </summary>
public static class Garbage
{
    public static long Over(Action window)
    {
        long first = Measure(window);
        return first == 0 ? 0 : Math.Min(first, Measure(window));
    }

    static long Measure(Action window)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
