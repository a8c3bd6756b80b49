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
    public List<string> GetLevels(string id) => Live(id, static r => r.levels);
    public List<string> GetAffinityItems(string id) => Live(id, static r => r.affinityItems);
    public List<AssetData> GetAssets(string id) => Live(id, static r => r.assets);
    public List<GenericPropertyData> GetProperties(string id) => Live(id, static r => r.properties);
    public List<GameElementData> GetRestrictions(string id) => Live(id, static r => r.restrictions);

    /// <summary>The rank prizes, smallest rank first.</summary>
    public List<EventPrizeData> GetRankPrizes(string eventId)
    {
        var prizes = Live(eventId, static r => r.rankPrizes);
        prizes.Sort(static (a, b) => a.value.CompareTo(b.value));
        return prizes;
    }

    /// <summary>The progression prizes, largest value first.</summary>
    public List<EventPrizeData> GetProgressionPrizes(string eventId)
    {
        var prizes = Live(eventId, static r => r.progressionPrizes);
        prizes.Sort(static (a, b) => b.value.CompareTo(a.value));
        return prizes;
    }

    /// <summary>A list of the event's live row, without the null entries a server row may hold; empty for an unknown event.</summary>
    private List<T> Live<T>(string id, Func<EventConfigData, List<T>?> list) where T : class
        => Row(id) is { } row ? RecordLists.Mended(list(row)) : new();

    /// <summary>The event's end; the earliest date (long ended) for an unknown event.</summary>
    public DateTime GetEventEndDate(string id) => Row(id)?.endTime ?? DateTime.MinValue;

    public bool EventExists(string id) => _configs.Exists(c => c.id == id);
}
