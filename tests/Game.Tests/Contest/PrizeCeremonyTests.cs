using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class PrizeCeremonyTests
{
    private static string Playing(ContestSceneManager manager) =>
        string.Join(" ", manager._myTeammateRoles!.Select(m => m.Role?.Animation?.CurrAnimData?.AnimName).Append(manager.PlayerRole?.Animation?.CurrAnimData?.AnimName));

    [Theory]
    [InlineData(1, "c_group_win")]
    [InlineData(6, "c_group_win")]
    [InlineData(7, "c_group_win02")]
    [InlineData(8, "c_group_win02")]
    [InlineData(9, "c_group_win03")]
    public void OnThePodiumTheSquadWaitsHappilyThenCheersAndTheLastTournamentsGiveHerADanceOfHerOwn(int tournament, string hers)
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var data = ZuvoRoot.GetInstance<ContestData>();
        data.SelectTeamIndex = 1;
        data.CurrentSelectTournamet = new TournamentData { TournamentDatabaseIndex = tournament };
        var making = manager.StartStaging(manager.CreateTempRole());
        game.StepUntil(() => making.IsFinished, "the teammates");

        manager.SetPodiumTeam();
        game.Steps(2);
        Assert.Equal("a_group_win_stand b_group_win_stand d_group_win_stand e_group_win_stand c_group_win_stand", Playing(manager));

        SceneObject.FindFirst<ContestMatchDirector>()!.ShowGetPrize();
        game.Steps(2);
        Assert.Equal("a_group_win b_group_win d_group_win e_group_win " + hers, Playing(manager));
    }
}
