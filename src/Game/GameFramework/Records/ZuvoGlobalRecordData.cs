using System.Text.Json.Nodes;
using Gymnast.Data;

namespace Gymnast.GameFramework;

/// <summary>The framework's saved record: play time, sessions, the first-time flow, the A/B group and an open key-value table.</summary>
public sealed class ZuvoGlobalRecordData : IStateData
{
    public const string StateName = "ZuvoRecordState";

#pragma warning disable IDE1006
    public JsonNode? pdata;
    /// <summary>Minutes of play over all sessions.</summary>
    public int mGameDuration;
    /// <summary>Starts of the application.</summary>
    public int mSessionNumber;
    public bool mFirstTimeFlowOver;
    public int mFunnelSceneCount;
    public GPType curLocalGpType;
    public GPType curGpType;
    /// <summary>The open key-value table as JSON object text.</summary>
    public string SaveStr = "";
#pragma warning restore IDE1006

    public string GetStateName() => StateName;

    public string ToLogString() => StateName;

    public override string ToString() => StateName;

    public IStateData Clone() => new ZuvoGlobalRecordData
    {
        mGameDuration = mGameDuration,
        mSessionNumber = mSessionNumber,
        mFirstTimeFlowOver = mFirstTimeFlowOver,
        mFunnelSceneCount = mFunnelSceneCount,
        curLocalGpType = curLocalGpType,
        curGpType = curGpType,
        SaveStr = SaveStr,
    };
}
