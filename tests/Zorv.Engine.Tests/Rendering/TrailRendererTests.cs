/*
 * Checks the points and bounds of trails, which record a moving object's path, and of lines, whose
 * points are set by hand. The trail test moves its object before stepping each frame, so the frame
 * records the new position. The line test reads the bounds straight after each change, without
 * stepping a frame.
 */
using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void A_trail_records_the_path_and_forgets_points_older_than_its_lifetime()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var bullet = new GameObject("Bullet");
        var trail = bullet.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.25f;
        trail.MinVertexDistance = 0.1f;

        // Each frame moves the bullet 0.5, well over the minimum distance of 0.1, so no point is
        // skipped. A lifetime of 0.25 s covers 15 frames.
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
        // 20 frames are 0.33 s, enough for the last recorded point to expire.
        engine.StepFrames(20);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_line_in_local_space_moves_with_its_object_and_one_in_world_space_stays()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var gun = new GameObject("Gun") { Position = new Vector3(5, 1, 0) };
        var laser = gun.AddComponent<LineRenderer>();
        laser.UseWorldSpace = false;
        laser.PositionCount = 2;
        // Point 0 is left at its default, so in local space the line runs from the gun to 20 units
        // ahead of it. After the quarter turn it ends at (25, 1, 0).
        laser.SetPosition(1, new Vector3(0, 0, 20));

        Assert.True(laser.WorldBounds.Contains(new Vector3(5, 1, 10)));
        gun.LocalRotation = MathX.Euler(0, 90, 0);
        Assert.True(laser.WorldBounds.Contains(new Vector3(20, 1, 0)));
        laser.UseWorldSpace = true;
        Assert.True(laser.WorldBounds.Contains(new Vector3(0, 0, 10)));
        // With two positions, only indices 0 and 1 are valid.
        Assert.Throws<ArgumentOutOfRangeException>(() => laser.SetPosition(2, Vector3.Zero));
    }
}
