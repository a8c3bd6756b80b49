namespace Gymnast.Online;

/// <summary>Stand-in for the live-event configuration until the online layer lands: end dates by event id.</summary>
public class EventConfigModel
{
    public Dictionary<string, DateTime> EndDates { get; } = new();

    /// <summary>The end date of the event; the id must belong to a configured event.</summary>
    public DateTime GetEventEndDate(string eventId) => EndDates[eventId];
}
