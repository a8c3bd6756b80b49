namespace Gymnast.Online;

/// <summary>An event leaderboard: its lines and the player's rank (-1 when the player is not on it).</summary>
public sealed class EventLeaderboardData
{
#pragma warning disable IDE1006
    public int rank = -1;
    public List<LeaderboardPlayerData> leaderboardData = new();
#pragma warning restore IDE1006
}
