/*
 * Covers the prize ceremony from two sides: which animations the squad plays, and whether the
 * places they stand on fit the podium model. The first test stages the teammates, puts them on the
 * podium, then starts the prize giving, and reads the animation names through Playing after both
 * steps. The second needs no game; it compares the spots and heights used by the contest with the
 * steps that the model tool builds.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class PrizeCeremonyTests
{
    /// <summary>
    /// Lists the teammates in their stored order and the player last, which is why her c_ animation
    /// ends the expected strings. A missing role or animation gives an empty entry instead of an
    /// exception.
    /// </summary>
    private static string Playing(ContestSceneManager manager) =>
        string.Join(" ", manager._myTeammateRoles!.Select(m => m.Role?.Animation?.CurrAnimData?.AnimName).Append(manager.PlayerRole?.Animation?.CurrAnimData?.AnimName));

    /// <summary>
    /// The rows sit at the edges of the bands: 1 and 6 share the common cheer, 7 and 8 the second
    /// one, and 9 has the third.
    /// </summary>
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
        // The teammates are made over several frames; SetPodiumTeam must wait until they exist.
        var making = manager.StartStaging(manager.CreateTempRole());
        game.StepUntil(() => making.IsFinished, "the teammates");

        manager.SetPodiumTeam();
        game.Steps(2);
        Assert.Equal("a_group_win_stand b_group_win_stand d_group_win_stand e_group_win_stand c_group_win_stand", Playing(manager));

        SceneObject.FindFirst<ContestMatchDirector>()!.ShowGetPrize();
        game.Steps(2);
        Assert.Equal("a_group_win b_group_win d_group_win e_group_win " + hers, Playing(manager));
    }

    [Fact]
    public void EveryGirlOfTheCeremonyStandsWhollyOnTheTopOfHerStepOfThePodium()
    {
        // PodiumSpots holds only the teammates' places, so the player's own, at 0, is put in
        // front.
        foreach (float x in ContestSceneManager.PodiumSpots.Prepend(0f))
        {
            // The model is built as the audience sees it; the game mirrors x.
            float seen = -x;
            // Single fails both when a girl stands over no step and when two steps overlap beneath
            // her.
            var step = Gymnast.Tools.ModelTool.Podium.Steps.Single(s => seen > s.Left && seen < s.Right);
            Assert.Equal(step.Height, ContestPodium.TopAt(x), 3);
            // Asks for 0.12 of room to both sides of her centre, so that her feet do not hang over
            // the edge.
            Assert.True(seen - 0.12f > step.Left && seen + 0.12f < step.Right, $"the girl at {x} stands over the edge of step {step.Number}");
            Assert.Equal(x == 0, step.Number == 1);
        }
        Assert.Equal([2, 1, 3], Gymnast.Tools.ModelTool.Podium.Steps.OrderBy(s => s.Left).Select(s => s.Number));
    }
}
