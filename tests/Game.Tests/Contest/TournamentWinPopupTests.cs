/*
 * Opens the popup for a won round inside a running contest and checks that its fireworks play once
 * it is up and that it goes away without a tap.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class TournamentWinPopupTests
{
    [Fact]
    public void TheRoundWonPopupFiresItsFireworksOnceGrownInAndClosesItselfAfterTwoAndAHalfSeconds()
    {
        var game = new FrameworkGame(before: ContestWorld.ResetContest);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        record.ShowCompleteTimes = 1;
        record.FirstChooseCountry = false;
        game.Enter(ZuvoSceneID.Contest);
        game.Steps(5);
        var data = ZuvoRoot.GetInstance<ContestData>();
        // Set by hand, because no tournament was chosen or played before the popup opens.
        data.CurrentSelectTournamet = ZuvoRoot.GetInstance<CareerDataStateModel>().CareerTournamentDatas[1];

        ZuvoMainController.ShowPopup(ContestPopupTemplates.TournamentWinPopup, IModalMaskType.NonMasked, ZuvoAudioID.None);
        game.Steps(30);
        var popup = SceneObject.FindFirst<TournamentWinPopup>()!;
        Assert.True(popup._winEffect!.IsPlaying);
        Assert.True(ZuvoMainController.isPopupShowing);

        // No input is given in these steps, so the popup must have closed itself; the reference
        // taken earlier still lets its effect be read.
        game.Steps(90);
        Assert.False(ZuvoMainController.isPopupShowing);
        Assert.False(popup._winEffect.IsPlaying);
    }
}
