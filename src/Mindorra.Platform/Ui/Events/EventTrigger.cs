/*
 * Turns the pointer events sent to an object into calls to listeners registered from code.
 * AddListener and On store listeners in a table keyed by event type. When ExecuteEvents calls one
 * of the interface methods, that method passes its own type to Raise, which invokes the listeners
 * stored under it. Selection events are not covered.
 */
namespace Mindorra.Platform.Ui;

public enum EventTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, Drag, Drop, Scroll, InitializePotentialDrag, BeginDrag, EndDrag }

/// <summary>Runs listeners for chosen pointer events of its object, for objects that need no component of their own.</summary>
public sealed class EventTrigger : Scene.Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IDragHandler, IDropHandler, IScrollHandler, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler
{
    /// <summary>
    /// Has a key only for types asked for through On, so a missing key means nobody has listened.
    /// </summary>
    private readonly Dictionary<EventTriggerType, UiEvent<PointerEventData>> _entries = new();

    /// <summary>The listeners of one event type (created on first use).</summary>
    public UiEvent<PointerEventData> On(EventTriggerType type)
    {
        if (!_entries.TryGetValue(type, out var e)) _entries[type] = e = new UiEvent<PointerEventData>();
        return e;
    }

    public void AddListener(EventTriggerType type, Action<PointerEventData> listener) => On(type).AddListener(listener);

    private void Raise(EventTriggerType type, PointerEventData data)
    {
        // Looks up without creating an entry, so an event nobody asked for does nothing.
        if (_entries.TryGetValue(type, out var e)) e.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);
    /// <summary>
    /// The interface is implemented whether or not a listener exists, so GetEventHandler stops at
    /// this object as the drag target, and a draggable parent gets no drag from a press here.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);
    public void OnDrop(PointerEventData eventData) => Raise(EventTriggerType.Drop, eventData);
    public void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Raise(EventTriggerType.InitializePotentialDrag, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);
}
