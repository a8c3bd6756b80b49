/*
 * Most calls return a promise, so callers handle the result in Then and a failure in Catch.
 */
namespace Gymnast.Online;

/// <summary>Teams on the game server: search, leaderboards, joining and the team's score.</summary>
public interface ITeamSyncService
{
    OnlinePromise<List<TeamData>> GetTeamsByName(string namePrefix);
    OnlinePromise<List<TeamData>> GetTopTeams(bool calcRankChanges);
    OnlinePromise<List<TeamStateData>> GetTeamTopPlayers();
    OnlinePromise<RankChange> CheckRankChanges();
    OnlinePromise<TopData> RefreshTopIds();
    OnlinePromise<TeamStateData> JoinTeam(string? teamId);
    OnlinePromise<TeamData> GetTeamData(string teamId);
    /// <summary>
    /// Takes the gain, not a total: RefreshTeamStateCommand passes only the points not yet
    /// reported.
    /// </summary>
    OnlinePromise<int> UpdateTeamScore(int scoreToAdd);
    TimeSpan TimeUntilNextTeamScoreReset();
}
