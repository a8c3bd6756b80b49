using Gymnast.Data;

namespace Gymnast.Performance;

/// <summary>The saved record "GameVideoState": the player's performance records, the rivals' ones and the newest, as JSON texts.</summary>
public class GameVideoRecordData : IStateData
{
    public const string StateName = "GameVideoState";

#pragma warning disable IDE1006
    public List<string> myRecordVideoList = [];
    public List<string> RankVideoList = [];
    public string newestVideo = "";
    public string SaveStr = "";
#pragma warning restore IDE1006

    public string GetStateName() => StateName;

    public string ToLogString() => StateName;

    public override string ToString() => StateName;

    public IStateData Clone() => new GameVideoRecordData
    {
        myRecordVideoList = [.. myRecordVideoList],
        RankVideoList = [.. RankVideoList],
        newestVideo = newestVideo,
    };
}
