namespace Zorv.Engine;

/// <summary>Game time (scaled by <see cref="Speed"/>) and real time, advanced once per frame by the engine.</summary>
public sealed class GameClock
{
    /// <summary>Longest game-time step one frame may take, so a stall does not become a jump.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    float _speed = 1f;
    float _fixedDeltaTime = 0.02f;

    /// <summary>Seconds of game time since the engine started.</summary>
    public float Time { get; private set; }
    /// <summary>Game-time length of this frame; inside a fixed step it is the fixed step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    /// <summary>Game-time length of this frame, even inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }
    /// <summary>Seconds of real time since the engine started.</summary>
    public float RealTime { get; private set; }
    /// <summary>Real length of this frame, not scaled by the clock speed.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time at the start of the current fixed step.</summary>
    public float FixedTime { get; internal set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Clock speed: 1 is normal, 0 stops game time, 0.2 is slow motion.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game-time length of one fixed step.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be longer than zero.");
            _fixedDeltaTime = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        FrameDeltaTime = MathF.Min(realDelta, MaxDeltaTime) * _speed;
        Time += FrameDeltaTime;
    }
}
