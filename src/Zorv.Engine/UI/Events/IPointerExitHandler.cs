namespace Zorv.Engine.UI;

/// <summary>Heard when the pointer left the element.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
