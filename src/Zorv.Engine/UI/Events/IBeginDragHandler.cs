namespace Zorv.Engine.UI;

/// <summary>Heard when a press on the element started moving.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
