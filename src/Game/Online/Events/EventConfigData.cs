/*
 * Holds one event's definition as plain fields, which EventConfigModel looks up by id and hands
 * out list by list. The lists may arrive null or with null entries from a server row, so readers
 * go through the model's mended lists, and Clone and the log text allow for null too. A field
 * added here must also be added to Clone, or copies lose it.
 */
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
    /// <summary>
    /// The stored order carries no meaning: EventConfigModel sorts by value when asked, rank prizes
    /// ascending and progression prizes descending.
    /// </summary>
    public List<EventPrizeData> rankPrizes = new();
    public List<EventPrizeData> progressionPrizes = new();
    /// <summary>
    /// Order matters here, since the views take the first entry as the banner.
    /// </summary>
    public List<AssetData> assets = new();
    public List<GenericPropertyData> properties = new();
    public List<GameElementData> restrictions = new();
#pragma warning restore IDE1006

    public string GetTableName() => "event_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public string ToLogString() => $"EventConfigData: Id: {id}, Name: {name}, Description: {description}, ObjectiveId: {objectiveId}, StartTime: {startTime}, EndTime: {endTime}, \n\t\t\t"
        + $"Levels: {Text(levels)}, AffinityItems: {Text(affinityItems)}, Rank Prizes: {Text(rankPrizes)}, Progression Prizes: {Text(progressionPrizes)}, Assets: {Text(assets)}, Properties:{Text(properties)}";

    /// <summary>
    /// A null list prints as null and an empty one as [], so the log tells them apart; levels a and
    /// b print as [a,b].
    /// </summary>
    private static string Text<T>(List<T>? list) => list is null ? "null" : "[" + string.Join(",", list) + "]";

    /// <summary>A copy of every field; a null entry a server row left in a list is not copied.</summary>
    public IConfigData Clone() => new EventConfigData
    {
        id = id, name = name, description = description, objectiveId = objectiveId, startTime = startTime, endTime = endTime,
        levels = RecordLists.CopyOf(levels, static l => l), affinityItems = RecordLists.CopyOf(affinityItems, static a => a),
        rankPrizes = RecordLists.CopyOf(rankPrizes, static p => p.Clone()), progressionPrizes = RecordLists.CopyOf(progressionPrizes, static p => p.Clone()),
        assets = RecordLists.CopyOf(assets, static a => a.Clone()), properties = RecordLists.CopyOf(properties, static p => p.Clone()),
        restrictions = RecordLists.CopyOf(restrictions, static r => r.Clone()),
    };
}
