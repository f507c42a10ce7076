using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The motion that draws the eye to a tutorial hint, on real time: a finger that sweeps from side to side
/// (the drag to aim), or a gentle beat of its size (a tap or a release to fire).
/// </summary>
public sealed class HintMotion : Component
{
    /// <summary>Reference units the node sweeps to each side; 0 beats in place instead.</summary>
    public float Sweep;
    /// <summary>Share of its size the node grows by at the top of a beat.</summary>
    public float Beat = 0.08f;
    public float SecondsPerCycle = 1.6f;

    Vector2? _home;
    float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        float wave = MathF.Sin(_time / SecondsPerCycle * MathF.Tau);
        if (Sweep > 0f)
        {
            var rect = GameObject.RectTransform();
            // Where the layout put it, taken once: the sweep is around that place.
            _home ??= rect.AnchoredPosition;
            rect.AnchoredPosition = _home.Value + new Vector2(wave * Sweep, 0f);
            return;
        }
        float s = 1f + Beat * (0.5f + 0.5f * wave);
        GameObject.LocalScale = new Vector3(s, s, 1f);
    }
}
