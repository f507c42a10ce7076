using Zorv.Engine.UI;

namespace Zorv.Game.MenuUi;

/// <summary>
/// A vertical list inside a menu page. It sits on the list's content, so it takes the list's drags first:
/// a drag that starts more up-and-down than sideways scrolls the list, any other goes whole to the pager.
/// </summary>
public sealed class VerticalScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? List;
    public MenuViewScrollRect? m_ScrollRect_Parent;
    public bool isSelf;
    /// <summary>Reference units one wheel notch scrolls.</summary>
    public float WheelStep = 180f;

    public void OnPointerDown(PointerEventData eventData)
    {
        List?.OnPointerDown(eventData);
        m_ScrollRect_Parent?.OnPointerDown(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        isSelf = MathF.Abs(moved.X) < MathF.Abs(moved.Y);
        if (isSelf) List?.OnBeginDrag(eventData);
        else m_ScrollRect_Parent?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isSelf) List?.OnDrag(eventData);
        else m_ScrollRect_Parent?.OnDrag(eventData);
    }

    /// <summary>The mouse wheel over the list: towards the player scrolls down, away scrolls up; the ends hold.</summary>
    public void Wheel(float notches)
    {
        if (List?.Content is not { } content) return;
        float overflow = Math.Max(0f, content.Rect.Height - List.Viewport.Rect.Height);
        var position = content.AnchoredPosition;
        List.StopMovement();
        content.AnchoredPosition = position with { Y = Math.Clamp(position.Y - notches * WheelStep, 0f, overflow) };
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isSelf) List?.OnEndDrag(eventData);
        else m_ScrollRect_Parent?.OnEndDrag(eventData);
    }
}
