namespace Zorv.Engine.UI;

/// <summary>Heard when the pointer went down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
