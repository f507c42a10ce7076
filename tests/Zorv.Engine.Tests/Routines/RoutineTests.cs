/*
 * Checks how routines start, wait, resume and stop, using a host component that logs each step
 * with its frame number. The fixture supplies the engine and Frames, which steps frames of 1/60 s.
 * Time-based tests check just before and just after the expected frame, so rounding at the exact
 * moment can't fail them.
 */
namespace Zorv.Engine.Tests.Routines;

public sealed class RoutineTests : EngineFixture
{
    readonly RoutineHost _host;

    /// <summary>
    /// xUnit constructs the class anew for each test, so the log and tick count start empty.
    /// </summary>
    public RoutineTests() => _host = new GameObject("host").AddComponent<RoutineHost>();

    [Fact]
    public void The_first_step_runs_at_once_and_null_resumes_each_following_frame()
    {
        _host.StartRoutine(_host.Sequence("a", null, null));
        // Starting runs the routine up to its first yield, so this step is logged before a frame
        // has passed.
        Assert.Equal(["a:start"], _host.Steps);
        Frames(2);
        Assert.Equal(["a:start", "a:1@1", "a:2@2"], _host.Steps);
    }

    [Fact]
    public void Clock_speed_zero_freezes_game_time_waits_but_not_real_time_ones()
    {
        _host.StartRoutine(_host.Sequence("game", Wait.Seconds(0.5f)));
        _host.StartRoutine(_host.Sequence("real", Wait.RealSeconds(0.5f)));
        Engine.Time.Speed = 0f;
        Frames(60);
        Assert.Contains(_host.Steps, s => s.StartsWith("real:1@"));
        Assert.DoesNotContain(_host.Steps, s => s.StartsWith("game:1@"));

        Engine.Time.Speed = 1f;
        // The time spent at speed zero doesn't count towards the wait. 29 frames are 0.48 s, just
        // short of 0.5, and two more make 0.52 s.
        Frames(29);
        Assert.DoesNotContain(_host.Steps, s => s.StartsWith("game:1@"));
        Frames(2);
        Assert.Contains(_host.Steps, s => s.StartsWith("game:1@"));
    }

    [Fact]
    public void Game_time_waits_scale_with_clock_speed()
    {
        Engine.Time.Speed = 0.5f;
        _host.StartRoutine(_host.Sequence("slow", Wait.Seconds(1f)));
        // At half speed, one game second takes 120 frames, so 119 are too few and 121 enough.
        Frames(119);
        Assert.Single(_host.Steps);
        Frames(2);
        Assert.Equal(2, _host.Steps.Count);
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_all_and_on_deactivation()
    {
        var byHandle = _host.StartRoutine(_host.Sequence("h", null, null));
        _host.StartRoutine("named", _host.Sequence("n", null, null));
        _host.StartRoutine(_host.Sequence("k", null, null));
        _host.StopRoutine(byHandle);
        _host.StopRoutine("named");
        Frames(1);
        Assert.Equal(["h:start", "n:start", "k:start", "k:1@1"], _host.Steps);
        Assert.False(byHandle.IsRunning);

        // Deactivation ends the remaining routine for good: activating the object again doesn't
        // bring it back, so its second step is never logged.
        _host.GameObject.SetActive(false);
        _host.GameObject.SetActive(true);
        Frames(2);
        Assert.Equal(4, _host.Steps.Count);
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void Destroying_the_object_stops_its_routines()
    {
        _host.StartRoutine(_host.Sequence("d", null, null, null));
        GameObject.Destroy(_host.GameObject);
        Frames(3);
        // The step in frame 1 still runs, because destruction takes effect later than the call.
        // The two remaining waits never finish.
        Assert.Equal(["d:start", "d:1@1"], _host.Steps);
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void End_of_frame_fixed_step_condition_and_nested_waits()
    {
        bool open = false;
        _host.StartRoutine(_host.Sequence("e", Wait.EndOfFrame));
        _host.StartRoutine(_host.Sequence("c", Wait.Until(() => open)));
        var inner = _host.StartRoutine(_host.Sequence("i", null, null));
        _host.StartRoutine(_host.Sequence("o", inner));
        _host.StartRoutine(_host.Sequence("f", Wait.FixedStep));

        // Runs the frame in two halves, to show that the end-of-frame wait resumes in EndFrame and
        // not in Update.
        Engine.Update(Frame);
        Assert.DoesNotContain("e:1@1", _host.Steps);
        Engine.EndFrame();
        Assert.Contains("e:1@1", _host.Steps);

        // The inner routine needs two resumes to finish, and only then can the outer one that
        // yielded its handle go on. The condition is still false, so that routine keeps waiting.
        Frames(3);
        Assert.Contains(_host.Steps, s => s.StartsWith("f:1@"));
        Assert.Contains(_host.Steps, s => s.StartsWith("o:1@"));
        Assert.DoesNotContain(_host.Steps, s => s.StartsWith("c:1@"));
        open = true;
        Frames(1);
        Assert.Contains(_host.Steps, s => s.StartsWith("c:1@"));
    }

    [Fact]
    public void A_cached_wait_can_be_yielded_again_and_a_steady_routine_allocates_nothing()
    {
        var tick = Wait.Seconds(0.1f);
        _host.StartRoutine(Loop(tick));
        // Lets one-time allocations happen before the measurement. The counter covers the current
        // thread only, so tests running on others don't disturb it.
        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 150 frames of 1/60 s with a 0.1 s wait: a tick every 6 or 7 frames.
        Assert.InRange(_ticks, 21, 25);
    }

    int _ticks;

    /// <summary>
    /// Only counts, because RoutineHost.Sequence builds a string at each step and would spoil the
    /// allocation check.
    /// </summary>
    IEnumerator<Wait?> Loop(Wait wait)
    {
        while (true)
        {
            yield return wait;
            _ticks++;
        }
    }
}
