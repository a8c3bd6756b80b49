namespace Gymnast.Engine.UI;

/// <summary>
/// Calls listeners for pointer events on its object, entry by entry. Like any component that takes every kind of
/// event, it makes its object the handler of all of them, drags included.
/// </summary>
public class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The entries, called in order for each event of their kind.</summary>
    public List<EventTriggerEntry> Triggers { get; } = new();

    /// <summary>Adds an entry of a kind with one listener and returns it.</summary>
    public EventTriggerEntry AddListener(EventTriggerType kind, Action<PointerEventData> listener)
    {
        var entry = new EventTriggerEntry(kind);
        entry.Callback.AddListener(listener);
        Triggers.Add(entry);
        return entry;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Fire(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);

    private void Fire(EventTriggerType kind, PointerEventData eventData)
    {
        foreach (var entry in Triggers.ToArray())
            if (entry.EventId == kind) entry.Callback.Invoke(eventData);
    }
}
