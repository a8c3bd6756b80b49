using Gymnast.Engine.UI;

namespace Gymnast.Util.UI;

/// <summary>Listener registration on UI event triggers.</summary>
public static class EventTriggerExtensions
{
    /// <summary>Appends a new entry of that event type with the one callback; entries already there stay, so adding twice gives two entries.</summary>
    public static void AddTriggertListener(this EventTrigger trigger, EventTriggerType type, Action<PointerEventData> callback)
        => trigger.AddListener(type, callback);
}
