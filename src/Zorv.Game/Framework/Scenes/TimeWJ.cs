namespace Zorv.Game.Framework.Scenes;

/// <summary>
/// Publishes the real length of the last frame for code that must keep moving while the game clock is
/// slowed or stopped (aiming, the kill camera, weapon animation).
/// </summary>
public sealed class TimeWJ : Component
{
    /// <summary>Real seconds over the last frame, whatever the clock speed.</summary>
    public static float DeltaTimeNoScale { get; private set; }

    float lastTime;

    protected override void Awake() => lastTime = Time.RealTime;

    protected override void Update()
    {
        float now = Time.RealTime;
        DeltaTimeNoScale = now - lastTime;
        lastTime = now;
    }
}
