namespace Gymnast.Online;

/// <summary>The requests under "teams"; the numbers are the protocol's.</summary>
public enum TeamRequestType
{
    AddTeam = 1,
    JoinTeam = 2,
    GetTeamsByName = 3,
    GetTeamLeaderboard = 4,
    GetPlayersLeaderboard = 5,
    GetTop = 6,
    GetTeam = 7,
    UpdateScore = 8,
}
