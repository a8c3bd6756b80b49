using System.Collections;
using System.Globalization;
using System.Text;
using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>
/// The game-server client for the "teams" requests: the transport, headers, evaluation and repeats of its base,
/// with its own eight addresses. Every value put into an address is form-escaped (names, search texts, team ids,
/// countries), so none can add a parameter or change the path.
/// </summary>
public class TeamSyncConnectionHandler : ConnectionHandler
{
#pragma warning disable IDE1006
    [Inject] public TeamStateModel teamStateModel { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
    [Inject] public RegionalService regionalService { get; set; } = null!;
#pragma warning restore IDE1006

    public IEnumerator SendRequest(TeamRequestType type, Action<RequestResult, string> callback, int score, TeamData? team, string? name, bool flag)
        => SendDescribed(type.ToString(), () => Describe(type, score, team, name, flag), callback);

    private ServerRequest? Describe(TeamRequestType type, int score, TeamData? team, string? name, bool flag)
    {
        string u = Url! + "teams";
        string who = "playerName=" + E(socialStateModel?.GetPlayerName() ?? "") + "&playerImage=" + E(socialStateModel?.GetProfileImage().value ?? "");
        string teamId = E(team?.id ?? "");
        return type switch
        {
            TeamRequestType.AddTeam => new(u + "?" + who, Encoding.ASCII.GetBytes(RecordJson.Serialize(team ?? new TeamData())), "", "AddTeamRequest"),
            TeamRequestType.JoinTeam => new(u + "/" + teamId + "/players?" + who, _emptyBody, "", "JoinTeamRequest"),
            TeamRequestType.GetTeamsByName => Get(u + "?query=" + E(name ?? ""), "GetTeamsByNameRequest"),
            TeamRequestType.GetTeamLeaderboard => Get(u + "/leaderboard?rankChange=" + (flag ? "True" : "False"), "GetTopTeamsRequest"),
            TeamRequestType.GetPlayersLeaderboard => Get(u + "/" + teamId + "/leaderboard", "GetTopPlayersRequest"),
            TeamRequestType.GetTop => Get(u + "/" + teamId + "/top?country=" + E(team?.teamInfo?.countryId ?? ""), "GetTopRequest"),
            TeamRequestType.GetTeam => Get(u + "/" + teamId, "GetTeamRequest"),
            TeamRequestType.UpdateScore => new(u + "/" + E(teamStateModel?.GetTeamId() ?? "") + "/score?score=" + score.ToString(CultureInfo.InvariantCulture),
                _emptyBody, "", "UpdateScoreRequest"),
            _ => null,
        };
    }
}
