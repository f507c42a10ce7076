using Zorv.Engine.Animation;

namespace Zorv.Game.Enemies;

/// <summary>
/// Sits beside an enemy's animator and runs one action when a clip reaches the moment a shot or a throw
/// leaves the hand, so the shield carrier's bullet and the medic's package leave in step with the animation.
/// </summary>
public sealed class AniEventComponent : Component, IAnimationEventHandler
{
    /// <summary>The event the clips send at the moment the shot or the throw leaves.</summary>
    public const string EventName = "DoAniEvent";

    public Action? m_Action { get; private set; }

    public void SetTargetAction(Action? action) => m_Action = action;

    public void DoAniEvent() => m_Action?.Invoke();

    void IAnimationEventHandler.OnAnimationEvent(string name)
    {
        if (name == EventName) DoAniEvent();
    }
}
