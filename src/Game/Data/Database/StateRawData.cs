namespace Gymnast.Data;

/// <summary>One row of the <c>state</c> table as plain texts. Written back, the row stored under <see cref="OriginalId"/> takes the other three fields.</summary>
public sealed class StateRawData
{
#pragma warning disable IDE1006
    public string ID;
    public string RawData;
    public SyncStatus Sync;
    public string OriginalId;
#pragma warning restore IDE1006

    public StateRawData(string id)
    {
        ID = id;
        OriginalId = id;
        RawData = "{}";
        Sync = SyncStatus.Updated;
    }

    public static string GetTableName() => "state";

    public StateRawData Clone() => new(ID) { RawData = RawData, Sync = Sync };
}
