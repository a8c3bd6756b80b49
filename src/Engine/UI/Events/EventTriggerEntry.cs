namespace Gymnast.Engine.UI;

/// <summary>One entry of an event trigger: the kind of event and the listeners it calls with the event data.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(EventTriggerType eventId) => EventId = eventId;

    /// <summary>The kind of event.</summary>
    public EventTriggerType EventId { get; }

    /// <summary>Called with the event data.</summary>
    public UiEvent<PointerEventData> Callback { get; } = new();
}
