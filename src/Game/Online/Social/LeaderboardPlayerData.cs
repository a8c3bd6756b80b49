/*
 * Carries one leaderboard entry as plain fields, with a copy and a log text.
 */
using System.Globalization;

namespace Gymnast.Online;

/// <summary>One player's line of a leaderboard.</summary>
public sealed class LeaderboardPlayerData
{
#pragma warning disable IDE1006
    public long playerId;
    public int score;
    public int rank;
    public string playerName = "";
#pragma warning restore IDE1006

    public LeaderboardPlayerData Clone() => new() { playerId = playerId, score = score, rank = rank, playerName = playerName };

    /// <summary>
    /// Player 7 named Ann with score 1200 at rank 3 gives "[LeaderboardPlayerData: playerId=7,
    /// score=1200, rank=3, playerName=Ann]".
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[LeaderboardPlayerData: playerId={0}, score={1}, rank={2}, playerName={3}]", playerId, score, rank, playerName);
}
