using Zorv.Engine.Tweens;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// The pop animation of a screen's "BG" panel: it springs in from a little smaller when shown (on real
/// time, so it also plays over a paused game) and shrinks away with <see cref="Ease"/> when the screen
/// closes with its animation. A screen without one closes at once.
/// </summary>
public sealed class PopAnimation : Component
{
    const float OpenFrom = 0.85f;

    public float Duration { get; set; } = 0.2f;
    public Ease Ease { get; set; } = Ease.InBack;

    protected override void OnEnable()
    {
        var full = GameObject.LocalScale;
        GameObject.LocalScale = full * OpenFrom;
        Tween.ScaleTo(GameObject, full, Duration).SetEase(Ease.OutBack).SetRealTime();
    }

    /// <summary>Shrinks the panel to nothing, then runs the continuation.</summary>
    public void PlayClose(Action onClosed)
    {
        Tween.Kill(GameObject);
        Tween.ScaleTo(GameObject, Vector3.Zero, Duration).SetEase(Ease).OnComplete(onClosed);
    }
}
