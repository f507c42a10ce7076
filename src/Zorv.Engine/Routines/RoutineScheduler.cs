/*
 * Keeps the running routines in one list, in start order, and walks it after each fixed step, in
 * the routine phase and at the end of the frame. Step runs a body to its next yield and stores
 * that wait on the routine; later walks ask IsDue whether it is over. Stopping only marks a
 * routine and leaves its slot, so bodies can stop or start others during a walk without shifting
 * indices; Compact closes the gaps afterwards.
 */
namespace Zorv.Engine;

/// <summary>Resumes routines at the points of the frame their waits ask for.</summary>
internal sealed class RoutineScheduler(GameEngine engine)
{
    readonly List<Routine?> _routines = [];
    bool _hasHoles;
    int _fixedStepCount;

    public int Count { get; private set; }

    public Routine Start(Component owner, IEnumerator<Wait?> body, string? name)
    {
        // A disabled component can still start a routine while its object is active in the
        // hierarchy.
        if (!owner.IsActiveAndEnabled && !(owner.GameObjectOrNull?.ActiveInHierarchy ?? false))
            throw new InvalidOperationException($"Cannot start a routine on {owner}: its object is inactive.");
        var routine = new Routine(owner, body, name);
        owner.RoutineCount++;
        Count++;
        _routines.Add(routine);
        // The body runs to its first yield inside this call, so the returned routine may already
        // have finished.
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        // A repeated stop must not lower the two counts again.
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        routine.Owner.RoutineCount--;
        Count--;
        _hasHoles = true;
    }

    public void StopByName(Component owner, string name)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine is not null && routine.IsRunning && routine.Owner == owner && routine.Name == name) Stop(routine);
        }
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count && owner.RoutineCount > 0; i++)
        {
            var routine = _routines[i];
            if (routine is not null && routine.IsRunning && routine.Owner == owner) Stop(routine);
        }
    }

    /// <summary>Called after each fixed step: resumes what waits for one.</summary>
    public void AfterFixedStep()
    {
        _fixedStepCount++;
        Resume(WaitKind.FixedStep);
    }

    /// <summary>The routine phase of the frame: everything but end-of-frame and fixed-step waits.</summary>
    public void ResumeFrame() => Resume(WaitKind.Frame);

    public void ResumeEndOfFrame()
    {
        Resume(WaitKind.EndOfFrame);
        Compact();
    }

    void Resume(WaitKind phase)
    {
        int frame = engine.Time.FrameCount;
        // Routines started during this walk have run their first step already: only those before it count.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine is null) continue;
            if (!routine.IsRunning) { _routines[i] = null; continue; }
            if (IsDue(routine, phase, frame)) Step(routine);
            if (!routine.IsRunning) _routines[i] = null;
        }
        if (phase == WaitKind.Frame) Compact();
    }

    bool IsDue(Routine routine, WaitKind phase, int frame)
    {
        var wait = routine.Current;
        var kind = wait?.Kind ?? WaitKind.Frame;
        // A wait yielded at step count 4 is due once AfterFixedStep makes it 5; the routine then
        // records 5, so yielding FixedStep again waits for 6.
        if (kind == WaitKind.FixedStep) return phase == WaitKind.FixedStep && routine.LastFixedStep < _fixedStepCount;
        if (kind == WaitKind.EndOfFrame) return phase == WaitKind.EndOfFrame;
        // Every other wait resumes in the routine phase of a later frame than the one that yielded it.
        if (phase != WaitKind.Frame || routine.LastStepFrame >= frame) return false;
        return kind switch
        {
            WaitKind.GameSeconds => engine.Time.Time >= routine.ResumeAt,
            WaitKind.RealSeconds => engine.Time.RealTime >= routine.ResumeAt,
            WaitKind.Condition => wait!.Condition!(),
            WaitKind.Routine => !((Routine)wait!).IsRunning,
            _ => true,
        };
    }

    void Step(Routine routine)
    {
        routine.LastStepFrame = engine.Time.FrameCount;
        routine.LastFixedStep = _fixedStepCount;
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e) when (!engine.RethrowExceptions)
        {
            // A body that throws ends only its own routine; the walk goes on to the others.
            engine.ReportException(routine.Owner, e);
            more = false;
        }
        // The body may have stopped its own routine while running; the counts are already lowered,
        // so whatever it yielded is ignored.
        if (!routine.IsRunning) return;
        if (!more)
        {
            Stop(routine);
            return;
        }
        var wait = routine.Body.Current;
        routine.Current = wait;
        if (wait is null) return;
        // Yielding 0.5 game seconds at time 2 gives 2.5, and the routine resumes in the first
        // later routine phase at or past that.
        routine.ResumeAt = wait.Kind switch
        {
            WaitKind.GameSeconds => engine.Time.Time + wait.Duration,
            WaitKind.RealSeconds => engine.Time.RealTime + wait.Duration,
            _ => 0f,
        };
        // A condition that already holds becomes a plain next-frame wait, so it is not asked again
        // even if it turns false meanwhile.
        if (wait.Kind == WaitKind.Condition && wait.Condition!()) routine.Current = null;
    }

    void Compact()
    {
        if (!_hasHoles) return;
        int write = 0;
        // Survivors slide down in order: [A, null, B] becomes [A, B], with write ending at 2 and
        // one slot trimmed.
        for (int read = 0; read < _routines.Count; read++)
        {
            var routine = _routines[read];
            if (routine is null || !routine.IsRunning) continue;
            _routines[write++] = routine;
        }
        _routines.RemoveRange(write, _routines.Count - write);
        _hasHoles = false;
    }
}
