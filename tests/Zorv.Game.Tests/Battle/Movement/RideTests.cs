/*
 * Checks riding along a path: waypoint lookup and facing on the SmoothPath, and starting,
 * retargeting and arriving through the MoveComponent. The constructor lays out the markers,
 * attaches the player kit at 5 m/s and records the PlayerMove events. A ride test first places the
 * player with SetStartPosAndRot, then names a target with SetMoveNextPos and runs frames. At 60
 * frames a second the 10 m between two markers take about 120 frames, which the frame counts build
 * on.
 */
using Zorv.Game.Battle.Movement;
using Zorv.Game.Framework.Events;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Battle.Movement;

/// <summary>A player on a straight path of four markers 10 m apart, facing 0°, 30°, 60° and 90°.</summary>
public sealed class RideTests : GameFixture
{
    readonly SmoothPath _path;
    readonly MoveComponent _move;
    /// <summary>
    /// Holds true for each ride begun and false for each arrival, in order.
    /// </summary>
    readonly List<bool> _moves = [];

    public RideTests()
    {
        var pathObject = new GameObject("Path");
        var markers = new List<GameObject>();
        for (int i = 0; i < 4; i++)
            markers.Add(new GameObject($"Waypoint{i}", pathObject) { Position = new Vector3(0f, 0f, 10f * i), Rotation = MathX.Euler(0f, 30f * i, 0f) });
        _path = pathObject.AddComponent<SmoothPath>();
        _path.SetMarkers(markers);

        var player = new GameObject("Player");
        var camera = new GameObject("Main Camera", player).AddComponent<Zorv.Engine.Rendering.Camera>();
        var flyRoot = new GameObject("RpgFlyPoints", player);
        var flyPoints = new List<GameObject>();
        for (int i = 0; i < 4; i++) flyPoints.Add(new GameObject("FlyPoint" + i, flyRoot));
        _move = PlayerKit.Attach(player, camera, flyRoot, flyPoints, speed: 5f, updateMethod: 0);
        _move.m_PathMover!.m_Path = _path;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.PlayerMove, payload => _moves.Add((bool)payload!));
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 2.999 is still waypoint 2.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 3)]
    [InlineData(2.999f, 2)]
    [InlineData(0f, 0)]
    public void The_current_waypoint_is_the_whole_part_of_the_path_position(float pos, int index) =>
        Assert.Equal(index, _path.GetCurrentIndex(pos));

    /// <summary>
    /// At 1.25 the facing is a quarter of the way from 30° to 60°, so 37.5°. Past the last marker,
    /// as at 3.7, it stays at 90°.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 37.5f)]
    [InlineData(0.5f, 15f)]
    [InlineData(3f, 90f)]
    [InlineData(3.7f, 90f)]
    public void The_facing_blends_between_markers_and_holds_at_the_last(float pos, float yaw) =>
        Assert.InRange(MathX.Angle(_path.GetQuaternion(pos), MathX.Euler(0f, yaw, 0f)), 0f, 0.5f);

    [Fact]
    public void The_waypoint_table_finds_each_waypoint_within_a_sample_of_its_distance()
    {
        var table = _path.ComputePathIndexToPos();
        Assert.Equal([0, 1, 2, 3], table.ConvertAll(e => e.m_Index));
        // The table is found by sampling, so an entry may lie up to one sample step past the true
        // distance but not before it.
        for (int i = 0; i < 4; i++) Assert.InRange(table[i].m_Pos - _path.Spline.WaypointDistance(i), 0f, PathIndexToPos.SampleStep + 1e-4f);
    }

    [Fact]
    public void A_ride_to_the_waypoint_stood_on_stops_next_frame_and_arrives_a_fifth_of_a_second_later()
    {
        _move.SetStartPosAndRot(1, _path.Spline.WaypointDistance(1));
        _move.SetMoveNextPos(1, null);
        Frames(1);
        Assert.True(_move.m_PathMover!.m_Stop);
        // A ride ends in two stages: the mover stops and the state turns Idle at once, while
        // m_Move stays true until the arrival delay is over.
        Assert.Equal(MoveState.Idle, _move.moveState);
        Assert.True(_move.m_Move);

        // A fifth of a second is 12 frames. The flag is checked 11 and 13 frames after the stop,
        // leaving a frame of slack on either side.
        Frames(11);
        Assert.True(_move.m_Move);
        Frames(2);
        Assert.False(_move.m_Move);
        Assert.Equal([true, false], _moves);
    }

    [Fact]
    public void A_replaced_arrival_action_never_runs_and_the_ride_stops_on_the_new_target()
    {
        var ran = new List<string>();
        _move.SetStartPosAndRot(0, 0f);
        _move.SetMoveNextPos(1, () => ran.Add("first"));
        // Half a second covers about 2.5 m, so the target changes well before waypoint 1 and its
        // action could still have run.
        Frames(30);
        _move.SetMoveNextPos(2, () => ran.Add("second"));
        Frames(5 * 60);

        Assert.Equal(["second"], ran);
        Assert.Equal(2, _move.m_PathMover!.m_CurrentIndex);
        Assert.False(_move.m_Move);
        // Stopped as soon as waypoint 2 was reached: within one frame's ride of it.
        Assert.InRange(_move.GameObject.Position.Z, 20f, 20f + 5f / 60f + 0.01f);
        Assert.InRange(MathX.Angle(_move.GameObject.Rotation, MathX.Euler(0f, 60f, 0f)), 0f, 6f);
        // Both orders announce a start, but one arrival follows.
        Assert.Equal([true, true, false], _moves);
    }

    [Fact]
    public void Riding_between_stops_allocates_nothing()
    {
        _move.SetStartPosAndRot(0, 0f);
        _move.SetMoveNextPos(3, null);
        // The warm-up gets the start of the ride out of the measurement. The 120 measured frames
        // run from about 2.5 m to 12.5 m, so they include passing waypoint 1.
        Frames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(_move.m_Move);
    }

    [Fact]
    public void A_target_behind_the_player_is_never_reached_and_the_ride_ends_at_the_path_end()
    {
        _move.SetStartPosAndRot(2, _path.Spline.WaypointDistance(2) + 0.5f);
        _move.SetMoveNextPos(1, null);
        // Ten seconds would cover 50 m and less than 10 m of path is left, so the player has long
        // been at its end. With no arrival, m_Move stays true and no false is sent.
        Frames(10 * 60);

        Assert.True(_move.m_Move);
        Assert.Equal(_path.Length, _move.m_PathMover!.m_Position, 3);
        Assert.Equal([true], _moves);
    }

    [Fact]
    public void An_aim_point_asked_for_at_random_is_each_of_four_about_as_often()
    {
        var counts = new Dictionary<GameObject, int>();
        for (int i = 0; i < 4000; i++)
        {
            var point = _move.GetRpgFlyPoint(-1)!;
            counts[point] = counts.GetValueOrDefault(point) + 1;
        }
        Assert.Equal(4, counts.Count);
        // The mean is 1000 with a standard deviation of about 27, so a band of 150 either way
        // leaves ample room for chance.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
        Assert.Same(_move.m_FlyPoints[2], _move.GetRpgFlyPoint(2));
    }

    [Fact]
    public void On_arrival_the_aim_points_stay_behind_at_the_stop()
    {
        _move.SetStartPosAndRot(0, 0f);
        _move.SetMoveNextPos(1, null);
        // Four seconds cover the 2 s ride and the arrival delay, so the position read next is the
        // resting place.
        Frames(4 * 60);
        var stop = _move.GameObject.Position;
        _move.SetMoveNextPos(3, null);
        Frames(60);

        // The root has left the player's tree, so the second ride carries the player away without
        // moving the aim points.
        Assert.Null(_move.RpgFlyPoints!.Parent);
        Assert.Equal(stop, _move.RpgFlyPoints.Position);
    }
}
