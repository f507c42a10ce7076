using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void A_trail_records_the_path_and_forgets_points_older_than_its_lifetime()
    {
        using var engine = new Engine(seed: 1) { RethrowExceptions = true };
        var bullet = new GameObject("Bullet");
        var trail = bullet.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.25f;
        trail.MinVertexDistance = 0.1f;

        for (int i = 0; i < 30; i++)
        {
            bullet.Position = new Vector3(0, 0, i * 0.5f);
            engine.StepFrames(1);
        }
        // About a quarter second of points, the newest on the bullet.
        Assert.InRange(trail.PointCount, 14, 17);
        Assert.Equal(bullet.Position, trail.GetPoint(trail.PointCount - 1));
        Assert.True(trail.WorldBounds.Contains(bullet.Position));

        trail.Emitting = false;
        engine.StepFrames(20);
        Assert.Equal(0, trail.PointCount);
    }
}
