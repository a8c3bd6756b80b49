using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One row of "leaderboard_config": the platform's id of one of the game's leaderboards, per store.</summary>
public sealed class LeaderboardConfigData : IConfigData
{
#pragma warning disable IDE1006
    public string id = "";
    public string name = "";
    public string leaderboardId = "";
    public string store = "";
#pragma warning restore IDE1006

    public string GetTableName() => "leaderboard_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public string ToLogString() => "{ LeaderboardConfigData: id:" + id + " name:" + name + " leaderboardId:" + leaderboardId + " store:" + store + "}";

    public IConfigData Clone() => new LeaderboardConfigData { id = id, name = name, leaderboardId = leaderboardId, store = store };
}
