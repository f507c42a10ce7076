using Zorv.Game.BattleUi;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>Edge markers on the border of a 1000×2000 rectangle moved apart to at least 100 along it.</summary>
public sealed class EdgeSpreadTests
{
    static readonly Vector2 Half = new(500f, 1000f);
    const float Spacing = 100f;

    static float Perimeter => 4f * (Half.X + Half.Y);

    static float Gap(Vector2 a, Vector2 b)
    {
        float d = MathF.Abs(EdgeSpread.Along(a, Half) - EdgeSpread.Along(b, Half));
        return MathF.Min(d, Perimeter - d);
    }

    static void AssertOnBorder(Vector2 p) =>
        Assert.True(MathF.Abs(MathF.Abs(p.X) - Half.X) < 0.01f || MathF.Abs(MathF.Abs(p.Y) - Half.Y) < 0.01f, $"{p} is off the border");

    [Fact]
    public void Markers_on_one_spot_spread_evenly_about_it_and_apart_ones_stay_put()
    {
        var points = new[] { new Vector2(500f, 0f), new Vector2(500f, 0f), new Vector2(500f, 0f), new Vector2(-500f, 300f) };
        new EdgeSpread().Spread(points, Half, Spacing);
        float[] ys = [points[0].Y, points[1].Y, points[2].Y];
        Array.Sort(ys);
        Assert.Equal([-100f, 0f, 100f], ys);
        Assert.All(points.AsSpan(0, 3).ToArray(), p => Assert.Equal(500f, p.X));
        Assert.Equal(new Vector2(-500f, 300f), points[3]);
    }

    public static TheoryData<Vector2[]> Crowds => new()
    {
        // Near a corner: the crowd turns round it onto the next side.
        { [new(495f, 1000f), new(500f, 995f), new(500f, 990f), new(490f, 1000f), new(500f, 980f)] },
        // Across the place where the border's measure starts and ends.
        { [new(-500f, 995f), new(-495f, 1000f), new(-500f, 999f), new(-480f, 1000f)] },
        // Two crowds that, spread, meet and become one.
        { [new(500f, 0f), new(500f, 0f), new(500f, 0f), new(500f, -150f), new(500f, -150f), new(500f, -150f)] },
        // More than the border holds at the spacing: evenly round it.
        { [.. Enumerable.Repeat(new Vector2(0f, -1000f), 70)] },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Every_marker_ends_on_the_border_and_clear_of_the_others(Vector2[] points)
    {
        new EdgeSpread().Spread(points, Half, Spacing);
        float least = MathF.Min(Spacing, Perimeter / points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            AssertOnBorder(points[i]);
            for (int j = i + 1; j < points.Length; j++) Assert.True(Gap(points[i], points[j]) >= least - 0.05f, $"{points[i]} and {points[j]} overlap");
        }
    }

    [Fact]
    public void Spreading_again_and_again_allocates_nothing()
    {
        var spread = new EdgeSpread();
        var points = new Vector2[12];
        void Run()
        {
            for (int i = 0; i < points.Length; i++) points[i] = new Vector2(500f, i);
            spread.Spread(points, Half, Spacing);
        }
        Run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++) Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
