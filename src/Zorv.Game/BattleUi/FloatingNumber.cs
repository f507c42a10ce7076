using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>A damage number that rises 300 units in 0.3 s of real time, stays a second, then hides for reuse.</summary>
public sealed class FloatingNumber : Component
{
    const float Rise = 300f, RiseSeconds = 0.3f, HoldSeconds = 1f;

    public Label? text;
    Vector3 _from;
    float _age;

    public void Show(ReadOnlySpan<char> value, Vector3 at)
    {
        text?.SetText(value);
        _from = at;
        _age = 0f;
        GameObject.LocalPosition = at;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        float k = MathF.Min(1f, _age / RiseSeconds);
        GameObject.LocalPosition = _from + new Vector3(0f, Rise * k, 0f);
        if (_age >= RiseSeconds + HoldSeconds) GameObject.SetActive(false);
    }
}
