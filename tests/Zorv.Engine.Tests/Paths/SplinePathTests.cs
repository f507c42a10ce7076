/*
 * Checks the two measures of a spline path against each other: path units, where a whole number is
 * a waypoint's index, and distance along the curve. Tests convert between them, look up points and
 * rotations by either one, and probe the ends, where an open path clamps and a loop wraps. Most
 * use one bent path, since on equal straight legs a mix-up of the measures could go unnoticed.
 */
using System.Numerics;
using Zorv.Engine.Paths;

namespace Zorv.Engine.Tests.Paths;

public class SplinePathTests
{
    // A bent path with unequal legs, so path units and distances differ.
    static SplinePath Bent() => new([new(0, 0, 0), new(0, 0, 10), new(6, 0, 14), new(6, 0, 30)]);

    [Fact]
    public void Waypoints_sit_at_their_index_and_a_straight_path_is_measured_exactly()
    {
        var straight = new SplinePath([new(0, 0, 0), new(0, 0, 5), new(0, 0, 10)]);
        Assert.Equal(10f, straight.Length, 3);
        // Unit 1 is the middle waypoint, 5 along the path.
        Assert.Equal(5f, straight.PathUnitToDistance(1f), 3);

        var path = Bent();
        for (int i = 0; i < path.Waypoints.Count; i++)
            Assert.True(Vector3.Distance(path.Waypoints[i], path.PointAt(i)) < 1e-4f, $"waypoint {i}");
        // A curve through the waypoints cannot be shorter than its straight legs, 10 + 7.21 + 16.
        // The 0.01 leaves room for measuring error.
        Assert.True(path.Length > 10f + Vector3.Distance(new(0, 0, 10), new(6, 0, 14)) + 16f - 0.01f);
    }

    [Theory]
    [InlineData(0.37f)]
    [InlineData(1.5f)]
    [InlineData(2.9f)]
    public void Distance_and_path_unit_convert_both_ways(float pathUnit)
    {
        var path = Bent();
        float distance = path.PathUnitToDistance(pathUnit);
        Assert.Equal(pathUnit, path.DistanceToPathUnit(distance), 3);
        Assert.True(Vector3.Distance(path.PointAt(pathUnit), path.PointAtDistance(distance)) < 1e-3f);
    }

    [Fact]
    public void A_waypoints_own_distance_gives_its_whole_index_and_just_before_it_the_previous_one()
    {
        var path = Bent();
        for (int i = 1; i < path.Waypoints.Count; i++)
        {
            float at = path.WaypointDistance(i);
            Assert.Equal(i, SplinePath.WaypointIndexAt(path.DistanceToPathUnit(at)));
            // One millimetre short of a waypoint must still count as the leg before it, so the
            // conversion may not round up to the whole index.
            Assert.Equal(i - 1, SplinePath.WaypointIndexAt(path.DistanceToPathUnit(at - 0.001f)));
        }
        Assert.Equal(3, SplinePath.WaypointIndexAt(3.0f));
        Assert.Equal(2, SplinePath.WaypointIndexAt(2.999f));
    }

    [Fact]
    public void Sampling_every_two_centimetres_finds_each_waypoint_at_the_first_sample_past_it()
    {
        var path = Bent();
        var found = new List<(int Index, float Distance)>();
        path.SampleWaypointDistances(0.02f, found);

        Assert.Equal([0, 1, 2, 3], found.ConvertAll(f => f.Index));
        for (int i = 1; i < found.Count; i++)
        {
            float exact = path.WaypointDistance(i);
            // A sample can overshoot a waypoint by at most one step of 0.02; the extra 1e-4
            // absorbs float error.
            Assert.InRange(found[i].Distance, exact, exact + 0.02f + 1e-4f);
        }
    }

    [Fact]
    public void Positions_clamp_on_an_open_path_and_wrap_on_a_loop()
    {
        var open = Bent();
        Assert.Equal(open.Length, open.NormalizeDistance(open.Length + 5f));
        Assert.Equal(0f, open.NormalizeDistance(-1f));
        // Four waypoints on an open path end at unit 3.
        Assert.Equal(3f, open.DistanceToPathUnit(1000f));

        var loop = new SplinePath([new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)], looped: true);
        // The closing leg back to the first waypoint adds one unit, so four waypoints give 4 here
        // and not 3.
        Assert.Equal(4f, loop.MaxPathUnit);
        // One full lap plus the distance to waypoint 1 wraps to unit 1.
        Assert.Equal(1f, loop.DistanceToPathUnit(loop.Length + loop.WaypointDistance(1)), 3);
        Assert.True(Vector3.Distance(loop.PointAt(4f - 1e-4f), loop.Waypoints[0]) < 0.01f);
    }

    [Fact]
    public void Paths_with_fewer_than_two_waypoints_answer_without_failing()
    {
        var empty = new SplinePath();
        Assert.Equal(0f, empty.Length);
        Assert.Equal(Vector3.Zero, empty.PointAt(2f));
        Assert.Equal(0f, empty.DistanceToPathUnit(3f));

        var single = new SplinePath([new(1, 2, 3)]);
        Assert.Equal(new Vector3(1, 2, 3), single.PointAt(0.5f));
        // A single point has no direction of travel, so the rotation is the identity.
        Assert.Equal(Quaternion.Identity, single.RotationAt(0f));
    }

    [Fact]
    public void The_orientation_looks_along_the_direction_of_travel()
    {
        var path = new SplinePath([new(0, 0, 0), new(10, 0, 0)]);
        // The rotation turns the local Z axis onto the direction of travel, here X.
        var forward = Vector3.Transform(Vector3.UnitZ, path.RotationAt(0.5f));
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-3f);
    }
}
