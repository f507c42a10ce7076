namespace Zorv.Game.Content.Effects;

/// <summary>
/// Pops its object in each time it is shown: from small to past full size in a blink, then back to full size, on
/// real time so it reads in slow motion too.
/// </summary>
public sealed class ScalePop : Component
{
    const float From = 0.35f;
    const float RiseTime = 0.08f;
    const float SettleTime = 0.18f;
    float _age;

    public float Overshoot { get; set; } = 1.3f;

    /// <summary>The scale at a time since showing: up to the overshoot, then eased back to 1.</summary>
    public float ScaleAt(float age)
    {
        if (age < RiseTime) return From + (Overshoot - From) * (age / RiseTime);
        float t = Math.Min((age - RiseTime) / SettleTime, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        return Overshoot + (1f - Overshoot) * eased;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_age >= RiseTime + SettleTime) return;
        _age += Time.UnscaledDeltaTime;
        Apply();
    }

    void Apply()
    {
        float s = ScaleAt(_age);
        GameObject.LocalScale = new Vector3(s, s, 1f);
    }
}
