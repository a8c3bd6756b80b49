/*
 * Follows what happens after a contest is lost, from the result popup through an optional rate-us
 * popup to the map. ShowGameOverPopup sets up a queue of actions, and closing a popup runs the
 * next one. The Fixture enters the contest scene, swaps in a rate-us service whose answer the test
 * picks, and counts entries into the map.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Contest;

public class EndQueueTests
{
    /// <summary>
    /// Only ShouldShowRateUs has a say here. Show is empty, so the rate-us popup seen in these
    /// tests is not opened by the service.
    /// </summary>
    private sealed class AskingRateUs : IRateUsService
    {
        public bool Ask;
        public bool SmallSatisfactionPointReached() => false;
        public bool LargeSatisfactionPointReached() => false;
        public bool ShouldShowRateUs() => Ask;
        public void Show(bool userAction) { }
        public void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction) { }
        public void SetActive(bool active) { }
    }

    private sealed class Fixture
    {
        public readonly FrameworkGame Game = new(before: ContestWorld.ResetContest);
        public readonly ContestSceneManager Manager;

        public Fixture(bool askRateUs)
        {
            // The record is set before the scene is entered, so the contest already finds a
            // returning player's state while it loads.
            var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
            record.ShowCompleteTimes = 1;
            record.FirstChooseCountry = false;
            Game.Enter(ZuvoSceneID.Contest);
            Game.Steps(5);
            Manager = SceneObject.FindFirst<ContestSceneManager>()!;
            // The swap has to come before ShowGameOverPopup, or the queue would work with the
            // service the scene brought along.
            Manager.rateUsService = new AskingRateUs { Ask = askRateUs };
        }

        /// <summary>
        /// A count and not a flag, so entering the map twice would show up as 2.
        /// </summary>
        public int Maps => Game.W.Count("EnterScene is Map");

        public void CloseTopPopup()
        {
            // Takes the last popup found as the top one, then gives the close a second of game
            // time to finish.
            SceneObject.FindAll<ContestPopup>().Last().CloseBtnClick();
            Game.Steps(30);
        }
    }

    [Fact]
    public void WithRateUsNeverShownTheLosePopupLeadsStraightToTheMap()
    {
        var f = new Fixture(askRateUs: false);
        f.Manager.ShowGameOverPopup(ContestPopupTemplates.TournamentLosePopup);
        f.Game.Steps(30);

        Assert.True(ZuvoMainController.isPopupShowing);
        Assert.Equal(0, f.Maps);
        f.CloseTopPopup();
        Assert.Equal(1, f.Maps);
    }

    [Fact]
    public void WhenRateUsMayAskTwoClosesRunTwoQueuedActionsOneEach()
    {
        var f = new Fixture(askRateUs: true);
        f.Manager.ShowGameOverPopup(ContestPopupTemplates.TournamentLosePopup);
        f.Game.Steps(30);

        // The first close must run one action only: the rate-us popup opens and the map count
        // stays 0. The second close runs the action that leads to the map.
        f.CloseTopPopup();
        Assert.Equal(0, f.Maps);
        Assert.Equal(ContestPopupTemplates.RateUsPopup, SceneObject.FindAll<ContestPopup>().Last().m_PopupKey);
        f.CloseTopPopup();
        Assert.Equal(1, f.Maps);
    }

    [Fact]
    public void ThePopupTheQueueOpensOnACloseKeepsTheSceneSoftBehindIt()
    {
        var f = new Fixture(askRateUs: true);
        var blur = SceneObject.FindAll<CameraBlurEffect>().Single(b => b.renderName == ContestSceneManager.DefaultRenderName);
        f.Manager.ShowGameOverPopup(ContestPopupTemplates.TournamentLosePopup);
        f.Game.Steps(30);
        Assert.True(blur.FXexecture);

        // The old popup closes and the next opens in the same move, so the closing one must not
        // switch off the blur that its successor still needs.
        f.CloseTopPopup();

        Assert.Equal(ContestPopupTemplates.RateUsPopup, SceneObject.FindAll<ContestPopup>().Last().m_PopupKey);
        Assert.True(blur.FXexecture);
        f.CloseTopPopup();
        Assert.False(blur.FXexecture);
    }

    [Fact]
    public void WithNoPopupToShowTheMapComesAtOnce()
    {
        var f = new Fixture(askRateUs: false);
        f.Manager.ShowGameOverPopup("");
        // No step runs between the call and this count, so the map has to be requested inside
        // ShowGameOverPopup itself.
        Assert.Equal(1, f.Maps);
    }

    [Fact]
    public void EveryPopupTheContestOpensHasATemplate()
    {
        _ = new FrameworkGame();
        Assert.All(ContestPopupTemplates.Paths, p => Assert.True(Resources.Exists(p), p));
    }
}
