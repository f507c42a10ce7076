using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>
/// A damage number that rises 300 units in 0.3 s of real time, stays a second, then hides for reuse. It hides
/// by switching its text off rather than its object, so a burst of hits reuses numbers without reactivating them.
/// </summary>
public sealed class FloatingNumber : Component
{
    const float Rise = 300f, RiseSeconds = 0.3f, HoldSeconds = 1f;

    public Label? text;
    Vector3 _from;
    float _age;

    /// <summary>The number is on screen; a hidden one is free for the next hit.</summary>
    public bool Shown { get; private set; }

    public void Show(ReadOnlySpan<char> value, Vector3 at)
    {
        text?.SetText(value);
        if (text is not null) text.Enabled = true;
        _from = at;
        _age = 0f;
        Shown = true;
        GameObject.LocalPosition = at;
    }

    protected override void Update()
    {
        if (!Shown) return;
        _age += Time.UnscaledDeltaTime;
        float k = MathF.Min(1f, _age / RiseSeconds);
        GameObject.LocalPosition = _from + new Vector3(0f, Rise * k, 0f);
        if (_age < RiseSeconds + HoldSeconds) return;
        Shown = false;
        if (text is not null) text.Enabled = false;
    }
}
