namespace Zorv.Engine.UI;

/// <summary>Heard when the dragging pointer moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
