using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>The configured live events. A lookup of an id no event has is logged and answers empty.</summary>
public class EventConfigModel : ConfigModel<EventConfigData>
{
    private EventConfigData? Row(string id)
    {
        var row = _configs.Find(c => c.id == id);
        if (row is null) EngineConsole.Error("EventConfigModel - no event " + id);
        return row;
    }

    public string GetName(string id) => Row(id)?.name ?? "";
    public string GetDescription(string id) => Row(id)?.description ?? "";
    public List<string> GetLevels(string id) => Row(id)?.levels ?? new();
    public List<string> GetAffinityItems(string id) => Row(id)?.affinityItems ?? new();
    public List<AssetData> GetAssets(string id) => Row(id)?.assets ?? new();
    public List<GenericPropertyData> GetProperties(string id) => Row(id)?.properties ?? new();
    public List<GameElementData> GetRestrictions(string id) => Row(id)?.restrictions ?? new();

    /// <summary>The rank prizes, smallest rank first.</summary>
    public List<EventPrizeData> GetRankPrizes(string eventId)
    {
        var prizes = Row(eventId)?.rankPrizes ?? new();
        prizes.Sort(static (a, b) => a.value.CompareTo(b.value));
        return prizes;
    }

    /// <summary>The progression prizes, largest value first.</summary>
    public List<EventPrizeData> GetProgressionPrizes(string eventId)
    {
        var prizes = Row(eventId)?.progressionPrizes ?? new();
        prizes.Sort(static (a, b) => b.value.CompareTo(a.value));
        return prizes;
    }

    /// <summary>The event's end; the earliest date (long ended) for an unknown event.</summary>
    public DateTime GetEventEndDate(string id) => Row(id)?.endTime ?? DateTime.MinValue;

    public bool EventExists(string id) => _configs.Exists(c => c.id == id);
}
