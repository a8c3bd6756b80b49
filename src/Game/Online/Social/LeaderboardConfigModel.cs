using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>The platform ids of the game's leaderboards, for the running store.</summary>
public class LeaderboardConfigModel : ConfigModel<LeaderboardConfigData>
{
    /// <summary>The platform the lookups are made for (the running one, unless a test says otherwise).</summary>
    public RuntimePlatform Platform { get; set; } = Application.Platform;

    public string GetStoreType() => StoreTypes.Current(Platform);

    /// <summary>The platform id of the leaderboard, or null (logged) when no row names it for this store.</summary>
    public string? GetLeaderboardId(string leaderboardName)
    {
        var row = StoreTypes.FirstFor(_configs, static r => r.name, static r => r.store, leaderboardName, GetStoreType());
        if (row is null) CoreLogger.LogWarning(_class, "no leaderboard " + leaderboardName + " for the store " + GetStoreType());
        return row?.leaderboardId;
    }
}
