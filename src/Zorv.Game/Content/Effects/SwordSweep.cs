using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// Swings the blade's edge round its object's local Z axis once per play, so the trails behind it draw the
/// arc of the cut; the weapon sets the cut's plane by the angles it attaches the effect with.
/// </summary>
public sealed class SwordSweep : Component
{
    readonly List<TrailRenderer> _trails = [];
    float _elapsed;

    public GameObject Edge { get; set; } = null!;
    public float Radius { get; set; } = 0.6f;
    public float FromAngle { get; set; } = 80f;
    public float ToAngle { get; set; } = -80f;
    /// <summary>Seconds the edge takes to cross the arc.</summary>
    public float SwingTime { get; set; } = 0.16f;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Place(FromAngle);
        _trails.Clear();
        GameObject.GetComponentsInChildren(_trails, includeInactive: true);
        for (int i = 0; i < _trails.Count; i++)
        {
            _trails[i].Clear();
            _trails[i].Emitting = true;
        }
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        float t = Math.Clamp(_elapsed / SwingTime, 0f, 1f);
        // Fast out of the wind-up, slowing into the follow-through.
        float eased = 1f - (1f - t) * (1f - t);
        Place(FromAngle + (ToAngle - FromAngle) * eased);
        if (t < 1f) return;
        for (int i = 0; i < _trails.Count; i++) _trails[i].Emitting = false;
    }

    void Place(float degrees)
    {
        float radians = degrees * MathX.Deg2Rad;
        Edge.LocalPosition = new Vector3(MathF.Sin(radians) * Radius, MathF.Cos(radians) * Radius, 0f);
    }
}
