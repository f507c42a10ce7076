namespace Zorv.Engine.UI;

/// <summary>Heard when the dragging pointer went up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
