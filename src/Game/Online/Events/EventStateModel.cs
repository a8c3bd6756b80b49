/*
 * Keeps a filtered list of unconcluded events beside the shared rows, so that callers need not
 * filter on each request. The list is derived: it is rebuilt after init, after a sync and after
 * SaveEvent, and a row changed in any other way leaves it stale. Concluding an event runs through
 * SetConcluded, which ends with EventConcludedSignal.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>The player's part in the live events, with the events not yet concluded.</summary>
public class EventStateModel : SharedStateModel<EventStateData>
{
    private List<EventStateData> _unConcludedEvents = new();

#pragma warning disable IDE1006
    [Inject] public EventConcludedSignal eventConcludedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public override bool ValidateInit()
    {
        Rebuild();
        return true;
    }

    public override bool ValidateAfterSync()
    {
        base.ValidateAfterSync();
        Rebuild();
        return true;
    }

    /// <summary>
    /// Makes a new list instead of altering the old one, so a caller looping over an earlier result
    /// is not disturbed.
    /// </summary>
    private void Rebuild() => _unConcludedEvents = _sharedStateItems.Where(static e => !e.isConcluded).ToList();

    /// <summary>The live row of the event, or null when the player has none.</summary>
    public EventStateData? GetEvent(string eventId) => _sharedStateItems.Find(e => e.id == eventId);

    public List<EventStateData> GetUnConcludedEvents() => _unConcludedEvents;

    /// <summary>
    /// An event the player has no row for counts as concluded.
    /// </summary>
    public bool IsConcluded(string eventId) => GetEvent(eventId)?.isConcluded ?? true;

    public int GetEventScore(string eventId) => GetEvent(eventId)?.score ?? 0;

    public int GetPlayerBucket(string eventId) => GetEvent(eventId)?.bucket ?? 0;

    public void SaveEvent(EventStateData row)
    {
        Save(row);
        Rebuild();
    }

    public void SetConcluded(string eventId)
    {
        var row = GetEvent(eventId);
        if (row is null)
        {
            EngineConsoleLogger.Default.LogError("EventStateModel", "Cannot find an event with the specified id : " + eventId);
            return;
        }
        if (row.isConcluded)
        {
            EngineConsoleLogger.Default.LogError("EventStateModel", "Event is already concluded : " + eventId);
            return;
        }
        row.isConcluded = true;
        SaveEvent(row);
        // Sent last, once the row is saved and the list rebuilt, and only on the first conclusion,
        // as the checks above return early.
        eventConcludedSignal.Dispatch(eventId);
    }
}
