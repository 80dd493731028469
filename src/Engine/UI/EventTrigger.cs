/*
 * Routes pointer events to listeners registered per kind. Each handler passes its data to Raise
 * with the matching enum value, which indexes an array of listener lists. Entry, and Add through
 * it, create a list on first use, while Raise and Clear leave an empty slot alone, so a kind
 * without listeners costs one null check.
 */
namespace Engine.UI;

/// <summary>
/// Values double as indexes into the trigger's array, so they must run from 0 without gaps; an
/// explicit value of 20 would fall outside the 11 slots.
/// </summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    InitializePotentialDrag,
    BeginDrag,
    EndDrag,
}

/// <summary>
/// Calls listeners for pointer events on its node, by kind. Subclasses that override a handler
/// should call the base first, so the listeners still run.
/// </summary>
public class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IDragHandler, IDropHandler, IScrollHandler, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler
{
    /// <summary>
    /// Sized from the enum, so a new kind gets its slot without a change here.
    /// </summary>
    private readonly UiEvent<PointerEventData>?[] entries = new UiEvent<PointerEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The listeners of one kind of event (made on first use).</summary>
    public UiEvent<PointerEventData> Entry(EventTriggerType type) => entries[(int)type] ??= new UiEvent<PointerEventData>();

    public void Add(EventTriggerType type, Action<PointerEventData> listener) => Entry(type).AddListener(listener);

    /// <summary>
    /// Empties the list but keeps the event object, so a reference taken earlier from Entry is
    /// still the one Raise invokes.
    /// </summary>
    public void Clear(EventTriggerType type) => entries[(int)type]?.RemoveAllListeners();

    private void Raise(EventTriggerType type, PointerEventData data) => entries[(int)type]?.Invoke(data);

    public virtual void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Raise(EventTriggerType.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Raise(EventTriggerType.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);
}
