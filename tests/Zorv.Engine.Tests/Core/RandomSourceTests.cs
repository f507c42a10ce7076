/*
 * Draws from seeded sources in lockstep to show that one seed repeats one sequence, then counts
 * how evenly a small range is filled.
 */
namespace Zorv.Engine.Tests.Core;

public sealed class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_ranges_hold()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        bool differs = false;
        for (int i = 0; i < 1000; i++)
        {
            int x = a.Range(3, 9);
            Assert.Equal(x, b.Range(3, 9));
            Assert.InRange(x, 3, 8);
            differs |= x != c.Range(3, 9);
            float f = a.Range(-2f, 5f);
            // The second source repeats each draw of the first, so both stand at the same point in
            // their sequences when the next integers are compared.
            b.Range(-2f, 5f);
            Assert.InRange(f, -2f, 5f);
            Assert.True(a.InsideUnitSphere().LengthSquared() <= 1f);
            b.InsideUnitSphere();
            Assert.Equal(1f, a.OnUnitSphere().Length(), 3);
            b.OnUnitSphere();
        }
        Assert.True(differs);
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Every_value_of_a_small_range_comes_up()
    {
        var random = new RandomSource(7);
        int[] seen = new int[4];
        for (int i = 0; i < 4000; i++) seen[random.Range(0, 4)]++;
        // 4000 draws over 4 values average 1000 each, and the fixed seed makes the counts
        // repeatable.
        Assert.All(seen, count => Assert.InRange(count, 850, 1150));
    }
}
