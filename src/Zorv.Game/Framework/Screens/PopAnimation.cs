using Zorv.Engine.Tweens;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// The pop animation settings of a screen's "BG" panel: how long its close shrink takes and with which
/// ease. A screen without one closes at once.
/// </summary>
public sealed class PopAnimation : Component
{
    public float Duration { get; set; } = 0.2f;
    public Ease Ease { get; set; } = Ease.InBack;
}
