using Zorv.Engine.UI;

namespace Zorv.Game.Framework.Screens;

/// <summary>Passes a button's pointer down, up and exit to callbacks a screen registered, with <see cref="trans"/>.</summary>
public sealed class UIPointer : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public UIBase.ButtonClick? pointerDown;
    public UIBase.ButtonClick? pointerUp;
    public UIBase.ButtonClick? pointerExit;
    public GameObject? trans;

    public void OnPointerDown(PointerEventData eventData) => Call(pointerDown);
    public void OnPointerUp(PointerEventData eventData) => Call(pointerUp);
    public void OnPointerExit(PointerEventData eventData) => Call(pointerExit);

    void Call(UIBase.ButtonClick? callback)
    {
        if (callback is not null && trans is not null) callback(trans);
    }
}
