using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One live event as the server defines it (table "event_config").</summary>
public sealed class EventConfigData : IConfigData
{
#pragma warning disable IDE1006
    public string id = "";
    public string name = "";
    public string description = "";
    public string objectiveId = "";
    public DateTime startTime;
    public DateTime endTime;
    public List<string> levels = new();
    public List<string> affinityItems = new();
    public List<EventPrizeData> rankPrizes = new();
    public List<EventPrizeData> progressionPrizes = new();
    public List<AssetData> assets = new();
    public List<GenericPropertyData> properties = new();
    public List<GameElementData> restrictions = new();
#pragma warning restore IDE1006

    public string GetTableName() => "event_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public string ToLogString() => $"EventConfigData: Id: {id}, Name: {name}, Description: {description}, ObjectiveId: {objectiveId}, StartTime: {startTime}, EndTime: {endTime}, \n\t\t\t"
        + $"Levels: {Text(levels)}, AffinityItems: {Text(affinityItems)}, Rank Prizes: {Text(rankPrizes)}, Progression Prizes: {Text(progressionPrizes)}, Assets: {Text(assets)}, Properties:{Text(properties)}";

    private static string Text<T>(List<T>? list) => list is null ? "null" : "[" + string.Join(",", list) + "]";

    public IConfigData Clone() => new EventConfigData
    {
        id = id, name = name, description = description, objectiveId = objectiveId, startTime = startTime, endTime = endTime,
        levels = new(levels ?? new()), affinityItems = new(affinityItems ?? new()),
        rankPrizes = (rankPrizes ?? new()).Select(static p => p.Clone()).ToList(), progressionPrizes = (progressionPrizes ?? new()).Select(static p => p.Clone()).ToList(),
        assets = (assets ?? new()).Select(static a => a.Clone()).ToList(), properties = (properties ?? new()).Select(static p => p.Clone()).ToList(),
        restrictions = (restrictions ?? new()).Select(static r => r.Clone()).ToList(),
    };
}
