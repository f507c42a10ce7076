namespace Zorv.Engine.UI;

/// <summary>
/// Forwards pointer notifications of its element to listeners by kind. Like any drag handler it takes
/// drags itself, so a trigger inside a scroll list stops that list from being dragged through it.
/// </summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    readonly UiEvent<PointerEventData>[] _entries = new UiEvent<PointerEventData>[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The listeners of one kind (created on first use).</summary>
    public UiEvent<PointerEventData> this[EventTriggerType type] => _entries[(int)type] ??= new UiEvent<PointerEventData>();

    public void Add(EventTriggerType type, Action<PointerEventData> listener) => this[type].AddListener(listener);

    void Raise(EventTriggerType type, PointerEventData data) => _entries[(int)type]?.Invoke(data);

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);
}
