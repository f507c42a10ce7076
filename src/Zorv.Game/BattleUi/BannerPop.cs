using Zorv.Engine.Tweens;

namespace Zorv.Game.BattleUi;

/// <summary>A banner that pops in each time it is shown and hides itself after a while (0 keeps it up).</summary>
public sealed class BannerPop : Component
{
    public float PopFrom = 1.4f;
    public float Seconds = 1.2f;
    float _left;

    protected override void OnEnable()
    {
        _left = Seconds;
        Tween.Kill(GameObject);
        GameObject.LocalScale = new Vector3(PopFrom, PopFrom, 1f);
        Tween.ScaleTo(GameObject, Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        if (Seconds <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f) GameObject.SetActive(false);
    }
}
