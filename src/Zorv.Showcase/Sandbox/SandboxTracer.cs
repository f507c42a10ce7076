/*
 * Moves a trailing object in a straight line to a target, then hides it for reuse. Create makes it
 * inactive, Fly places and wakes it, and Update advances it and puts it back to sleep. Being
 * active is what marks it as busy, so callers check IsFlying before Fly.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Showcase.Sandbox;

/// <summary>A bullet's streak: flies from the gun to where the shot landed, leaving a fading trail.</summary>
internal sealed class SandboxTracer : Component
{
    const float Speed = 140f;

    TrailRenderer _trail = null!;
    Vector3 _target;
    float _linger;

    public static SandboxTracer Create(GameObject parent)
    {
        var obj = new GameObject("Tracer", parent);
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.08f;
        trail.StartWidth = 0.035f;
        trail.EndWidth = 0.005f;
        trail.MinVertexDistance = 0.3f;
        trail.StartColor = Rgba.Hex("#FFE9A8");
        trail.EndColor = Rgba.Hex("#FF9A3D").WithAlpha(0f);
        var tracer = obj.AddComponent<SandboxTracer>();
        tracer._trail = trail;
        obj.SetActive(false);
        return tracer;
    }

    public bool IsFlying => GameObject.ActiveSelf;

    public void Fly(Vector3 from, Vector3 to)
    {
        GameObject.Position = from;
        _target = to;
        // The wait after arrival equals the trail's lifetime, so the last of the streak can fade
        // before the object is hidden.
        _linger = _trail.Lifetime;
        GameObject.SetActive(true);
        _trail.Emitting = true;
    }

    protected override void Update()
    {
        var position = GameObject.Position;
        if (position != _target)
        {
            // MoveTowards does not overshoot, so the position ends exactly on the target and the
            // comparison above can succeed.
            GameObject.Position = MathX.MoveTowards(position, _target, Speed * Time.DeltaTime);
            return;
        }
        // Arrived: let the tail catch up, then go back to the pool.
        _trail.Emitting = false;
        _linger -= Time.DeltaTime;
        if (_linger <= 0f) GameObject.SetActive(false);
    }
}
