namespace Zorv.Engine.UI;

/// <summary>Heard when the pointer went down and up on the element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
