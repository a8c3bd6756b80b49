/*
 * Turns team operations into server requests and hands back promises for their answers. Init has
 * to run first, because it sets the coroutine factory that Send starts requests with. Send is the
 * common path: it runs a handler's request, parses the text and settles the promise. Joining a
 * team, fetching one and updating the score wrap that promise, so that the model or the saved
 * score is up to date before the caller hears of it. Requests that go through WithCountry wait for
 * the regional service first.
 */
using System.Globalization;
using System.Text.Json;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Util.Settings;
using Gymnast.Util.Text;

namespace Gymnast.Online;

/// <summary>
/// Teams on the game server, as promises: each operation sends its request through one of three handlers and
/// settles its promise once, resolved with the parsed answer or rejected (a failure, or an answer that is not the
/// expected JSON). Main thread only.
/// </summary>
public class TeamSyncService : ITeamSyncService
{
    public const string TeamScoreKey = "TeamScore";
    private static readonly string Tag = "TeamSyncService".Colored(Colors.teal).Bold();
    /// <summary>
    /// The answer records expose public fields, which System.Text.Json skips by default; without
    /// IncludeFields they would keep their initial values.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private string _resetTime = "00:00:00";
    private ICoroutineFactory _factory = null!;

#pragma warning disable IDE1006
    [Inject] public TeamStateModel teamStateModel { get; set; } = null!;
    [Inject] public TeamSyncConnectionHandler connectionHandler { get; set; } = null!;
    [Inject] public TeamSyncConnectionHandler notificationConnectionHandler { get; set; } = null!;
    [Inject] public TeamSyncConnectionHandler topTeamsConnectionHandler { get; set; } = null!;
    [Inject] public RegionalService regionalService { get; set; } = null!;
    [Inject] public ServerTime serverTime { get; set; } = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel { get; set; } = null!;
    [Inject] public IConsoleLogger logger { get; set; } = EngineConsoleLogger.Default;
    [Inject] public RankChangedSignal rankChangedSignal { get; set; } = null!;
    [Inject] public TeamScoreUpdatedSignal teamScoreUpdatedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    [PostConstruct]
    public void Init() => Init(GameApplication.Registered ?? (ICoroutineFactory)CoroutineFactory.Instance);

    public void Init(ICoroutineFactory factory)
    {
        _factory = factory;
        // Read once here, so a later change of the parameter has no effect until Init runs again.
        _resetTime = generalParameterConfigModel.GetString("TeamsResetTime", "00:00:00");
    }

    public OnlinePromise<List<TeamData>> GetTeamsByName(string namePrefix)
        => Send<List<TeamData>>(connectionHandler, TeamRequestType.GetTeamsByName, "HandleGetTeamsByNameResponse (result=", name: namePrefix);

    public OnlinePromise<List<TeamData>> GetTopTeams(bool calcRankChanges)
    {
        // Returned before anything is sent: the request starts only when the country code arrives,
        // and a failed lookup rejects this promise without a request.
        var promise = new OnlinePromise<List<TeamData>>();
        WithCountry(promise, team => promise.Follow(Send<List<TeamData>>(topTeamsConnectionHandler, TeamRequestType.GetTeamLeaderboard, "HandleGetTopTeamsResponse (result=", team: team, flag: calcRankChanges)));
        return promise;
    }

    public OnlinePromise<List<TeamStateData>> GetTeamTopPlayers()
        => Send<List<TeamStateData>>(connectionHandler, TeamRequestType.GetPlayersLeaderboard, "HandleGetTopPlayersResponse (result=", team: OwnTeam());

    /// <summary>Rank changes are not reported by this server: the promise is rejected at once.</summary>
    public OnlinePromise<RankChange> CheckRankChanges() => OnlinePromise<RankChange>.Rejected("Rank changes are not available");

    public OnlinePromise<TopData> RefreshTopIds()
    {
        // Without a team the id would be empty and the address would contain "teams//top", so the
        // call is refused before the country lookup starts.
        if (!teamStateModel.PlayerHasATeam()) return OnlinePromise<TopData>.Rejected("Error : Attempted to refresh the top ids before a team was joined");
        var promise = new OnlinePromise<TopData>();
        WithCountry(promise, team => promise.Follow(Send<TopData>(connectionHandler, TeamRequestType.GetTop, "HandleRefreshTopIdsResponse (result=", team: team)));
        return promise;
    }

    public OnlinePromise<TeamStateData> JoinTeam(string? teamId)
    {
        // The id is a segment of the address, so a null or empty one is sent as "0", giving
        // "teams/0/players".
        var team = new TeamData { id = string.IsNullOrEmpty(teamId) ? "0" : teamId };
        var promise = new OnlinePromise<TeamStateData>();
        Send<TeamStateData>(connectionHandler, TeamRequestType.JoinTeam, "HandleJoinTeamResponse (result=", team: team)
            .Then(state =>
            {
                // Stored before resolving, so code waiting on the promise already finds the new
                // team in the model; SetState also saves it and dispatches the update signal.
                teamStateModel.SetState(state);
                promise.Resolve(state);
            }).Catch(promise.Reject);
        return promise;
    }

    /// <summary>
    /// On success the score is saved and signalled before the promise resolves. On failure the
    /// reject text is not the server's message but the score last saved under TeamScoreKey, written
    /// as digits, or "0" when none was saved.
    /// </summary>
    public OnlinePromise<TeamData> GetTeamData(string teamId)
    {
        var promise = new OnlinePromise<TeamData>();
        Send<TeamData>(notificationConnectionHandler, TeamRequestType.GetTeam, "HandleGetTeamDataResponse (result=", team: new TeamData { id = teamId })
            .Then(team =>
            {
                NotifyScore(team.score);
                promise.Resolve(team);
            })
            .Catch(_ => promise.Reject(OVPlayerPrefs.GetValue(TeamScoreKey, 0).ToString(CultureInfo.InvariantCulture)));
        return promise;
    }

    public OnlinePromise<int> UpdateTeamScore(int scoreToAdd)
    {
        if (!teamStateModel.PlayerHasATeam()) return OnlinePromise<int>.Rejected("Error : Attempted to update team score before a team was joined");
        var promise = new OnlinePromise<int>();
        // No team is passed, because the handler takes the id from teamStateModel for this
        // request. The promise resolves with the score in the answer, not with scoreToAdd.
        Send<TeamScore>(topTeamsConnectionHandler, TeamRequestType.UpdateScore, "HandleUpdateTeamScoreResponse (result=", score: scoreToAdd)
            .Then(s =>
            {
                NotifyScore(s.score);
                promise.Resolve(s.score);
            }).Catch(promise.Reject);
        return promise;
    }

    /// <summary>
    /// The reset time is a UTC time of day. With "06:00:00", 05:00 UTC gives one hour, 07:00 gives
    /// 23 hours because the reset moves to tomorrow, and exactly 06:00 gives zero.
    /// </summary>
    public TimeSpan TimeUntilNextTeamScoreReset()
    {
        // Text that does not match hh:mm:ss counts as midnight.
        var reset = TimeSpan.TryParseExact(_resetTime, "hh\\:mm\\:ss", CultureInfo.InvariantCulture, out var r) ? r : TimeSpan.Zero;
        // GetLocalTime returns a value of unspecified kind, which ToUniversalTime treats as local
        // time, so the conversion is right only for local input.
        var now = serverTime.GetLocalTime().ToUniversalTime();
        var next = now.Date + reset;
        if (now - now.Date > reset) next = next.AddDays(1);
        return next - now;
    }

    /// <summary>The team's score after an update, as the server answers it.</summary>
    public sealed class TeamScore
    {
#pragma warning disable IDE1006
        public int score;
#pragma warning restore IDE1006
    }

    private TeamData OwnTeam() => new() { id = teamStateModel.GetTeamId() ?? "" };

    private void WithCountry<T>(OnlinePromise<T> promise, Action<TeamData> send)
    {
        regionalService.GetCountryCode().Then(code =>
        {
            logger.Log(Tag, "CountryCode :" + code);
            // Built after the country code has arrived, so it carries the team id held at that
            // moment, not the one at the time of the call.
            var team = OwnTeam();
            if (!string.IsNullOrEmpty(teamStateModel.GetTeamCountry())) team.teamInfo.countryId = teamStateModel.GetTeamCountry();
            send(team);
        }).Catch(promise.Reject);
    }

    private void NotifyScore(int score)
    {
        // Saved before the dispatch, so a listener that reads TeamScoreKey finds the same score
        // the signal carries.
        OVPlayerPrefs.SetValue(TeamScoreKey, score);
        OVPlayerPrefs.Save();
        teamScoreUpdatedSignal.Dispatch(score);
    }

    private OnlinePromise<T> Send<T>(TeamSyncConnectionHandler handler, TeamRequestType type, string opening, int score = 0, TeamData? team = null, string? name = null, bool flag = false)
    {
        var promise = new OnlinePromise<T>();
        _factory.StartCoroutine(() => handler.SendRequest(type, (result, text) =>
        {
            logger.Log(Tag, opening + result + ")\nresponse=" + text.SSubstring(300));
            // A failed request is rejected with its text as it came, before any parsing.
            if (result != RequestResult.Ok)
            {
                promise.Reject(text);
                return;
            }
            T? answer = ServerJson.Deserialize<T>(text, Json, out string? problem);
            if (problem is not null) logger.LogError(Tag, type + " - the answer is not the expected JSON: " + problem);
            // Tested apart from the problem text, so an answer that parses to null also rejects,
            // even when no problem was reported and nothing was logged as an error.
            if (answer is null) promise.Reject(text);
            else promise.Resolve(answer);
        }, score, team, name, flag));
        return promise;
    }
}
