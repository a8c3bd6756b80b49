using Gymnast.Core.Injection;
using Gymnast.Online;

namespace Gymnast.Debugging;

/// <summary>The player's country as the server sees it, and a team search by name.</summary>
public class TeamsTestSuite : TestSuite
{
#pragma warning disable IDE1006
    [Inject] public RegionalService regionalService { get; set; } = null!;
    [Inject] public ITeamSyncService teamSyncService { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Init()
    {
        AddTest(report => regionalService.GetCountryName(true)
                .Then(name => report(TestCaseResult.Create(TestCaseResultCode.Success, "Country name:" + name)))
                .Catch(e => report(TestCaseResult.Create(TestCaseResultCode.Failure, e.ToString()))),
            "Get Country", "", true, "");
        AddTest(_ => teamSyncService.GetTeamsByName("I").Then(teams =>
        {
            foreach (var team in teams) logger.Log(nameof(TeamsTestSuite), team.ToString());
        }), "Get Teams by name", "", true, "");
    }

    /// <summary>Joins the team and logs the player's team state.</summary>
    public void TestJoinTeam(Action<TestCaseResult> report, string teamId)
        => teamSyncService.JoinTeam(teamId).Then(state => logger.Log(nameof(TeamsTestSuite), state.ToLogString()));

    /// <summary>Fetches the team and logs it.</summary>
    public void TestGetTeam(Action<TestCaseResult> report, string teamId)
        => teamSyncService.GetTeamData(teamId).Then(team => logger.Log(nameof(TeamsTestSuite), team.ToString()));

    public void TestAddTeam() { }
}
