using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Battle.Input;

/// <summary>
/// The fire button of two-control play: after the button's own press handling it calls the screen's down,
/// up and exit callbacks with its node. While shown, it is where the desktop's second finger (Space or the
/// right mouse button) presses.
/// </summary>
public sealed class ShootBtn : Selectable
{
    public UIBase.ButtonClick? pointerDown, pointerUp, pointerExit;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        pointerDown?.Invoke(GameObject);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        pointerUp?.Invoke(GameObject);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        pointerExit?.Invoke(GameObject);
    }

    protected override void LateUpdate() =>
        Input.SecondPointerHome = Canvas.WorldToScreen(Engine, GameObject.RectTransform().WorldCenter);

    protected override void OnDisable()
    {
        base.OnDisable();
        Input.SecondPointerHome = null;
    }
}
