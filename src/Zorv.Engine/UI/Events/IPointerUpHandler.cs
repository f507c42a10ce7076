namespace Zorv.Engine.UI;

/// <summary>Heard when the pointer that went down on the element went up (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
