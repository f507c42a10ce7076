using Zorv.Engine.UI;

namespace Zorv.Game.MenuUi;

/// <summary>Turns the detail panel's model with a sideways drag on its stand (the pager does not take these drags).</summary>
public sealed class ModelTurner : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float DegreesPerPixel = 0.6f;

    public V2_WeaponInfoView? Panel;

    public void OnBeginDrag(PointerEventData eventData) => Panel?.Turn(0f);

    public void OnDrag(PointerEventData eventData) => Panel?.Turn(eventData.Delta.X * DegreesPerPixel);

    public void OnEndDrag(PointerEventData eventData) => Panel?.EndTurn();
}
