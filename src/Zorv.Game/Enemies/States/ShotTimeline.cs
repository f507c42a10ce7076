namespace Zorv.Game.Enemies.States;

/// <summary>
/// The timed steps of one shot, counted on game time inside the state's update so they freeze with the AI
/// and allocate nothing: a wait to the moment the attack leaves, a wait to the end of the shot, and an
/// optional later follow-up (the wander check after a cycle).
/// </summary>
public sealed class ShotTimeline
{
    public enum Step
    {
        None,
        Fire,
        Done,
        FollowUp,
    }

    float _toFire = -1f, _toDone = -1f, _toFollow = -1f;

    /// <summary>True from the start of a shot until its end.</summary>
    public bool Running => _toFire >= 0f || _toDone >= 0f;

    public void Start(float fireAfter, float doneAfter)
    {
        _toFire = MathF.Max(fireAfter, 0f);
        _toDone = MathF.Max(doneAfter, 0f);
    }

    /// <summary>Schedules the follow-up this many seconds from now.</summary>
    public void Follow(float after) => _toFollow = after;

    public void Stop() => _toFire = _toDone = _toFollow = -1f;

    /// <summary>Advances the clocks; answers the one step reached this frame (fire, end, then follow-up on later frames).</summary>
    public Step Tick(float dt)
    {
        if (_toFire >= 0f)
        {
            _toFire -= dt;
            if (_toFire < 0f) return Step.Fire;
            return Step.None;
        }
        if (_toDone >= 0f)
        {
            _toDone -= dt;
            if (_toDone <= 0f)
            {
                _toDone = -1f;
                return Step.Done;
            }
            return Step.None;
        }
        if (_toFollow >= 0f)
        {
            _toFollow -= dt;
            if (_toFollow <= 0f)
            {
                _toFollow = -1f;
                return Step.FollowUp;
            }
        }
        return Step.None;
    }
}
