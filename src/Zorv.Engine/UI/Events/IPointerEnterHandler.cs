namespace Zorv.Engine.UI;

/// <summary>Heard when the pointer moved onto the element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
