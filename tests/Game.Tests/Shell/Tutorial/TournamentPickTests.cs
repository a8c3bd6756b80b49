using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.Contest;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class TournamentPickTests
{
    [Theory]
    [InlineData(0, ContestStep.DesignDance, 0)]
    [InlineData(9, ContestStep.SelectTournament, -1)] // no card of that index: the list waits for her own tap
    public void The_flows_pick_selects_the_contest_card_of_its_index(int index, ContestStep step, int selected)
    {
        var game = new FrameworkGame(before: ContestWorld.ResetContest);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        game.Enter(ZuvoSceneID.Contest);
        game.Steps(5);

        var pick = new FTUEAutoEnterTournameEvent();
        pick.InitEvent([index]);
        ZuvoRoot.GetInstance<FTUEControl>().StartRoutine(pick.DoEvent());
        game.Steps(2);

        Assert.Equal(step, ZuvoRoot.GetInstance<ContestData>().curDanceStep);
        Assert.Equal(selected, ZuvoRoot.GetInstance<CareerDataStateModel>().CareerSelectIndex);
    }
}
