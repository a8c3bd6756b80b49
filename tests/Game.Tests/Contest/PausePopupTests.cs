/*
 * Checks the contest's pause popup inside the running contest scene. Both tests get their game and
 * scene manager from Contest, press "Pause" by its button name, and step frames so that the popup
 * can open or close. They then read Time.TimeScale and the popup found in the scene. The time
 * scale is shared static state, so both tests also check that it is back at 1 when the popup has
 * gone.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class PausePopupTests
{
    private static (FrameworkGame Game, ContestSceneManager Manager) Contest(bool firstContestDone)
    {
        // The record is filled in before the scene is entered, so whatever the scene reads on its
        // way in already finds these values.
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        if (firstContestDone) record.ShowCompleteTimes = 1;
        record.FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Contest);
        g.Steps(5);
        return (g, SceneObject.FindFirst<ContestSceneManager>()!);
    }

    [Fact]
    public void APauseFreezesTheContestUntilClosedAndASecondRequestMeanwhileIsIgnored()
    {
        var (g, manager) = Contest(firstContestDone: true);

        manager.OnButtonClickWithButtonName("Pause");
        // No frame passes between the two presses, so the second must be refused even before the
        // first popup has had time to open.
        manager.OnButtonClickWithButtonName("Pause");
        g.Steps(30);
        Assert.Single(SceneObject.FindAll<PausePopup>());
        Assert.Equal(0f, Time.TimeScale);

        SceneObject.FindFirst<PausePopup>()!.CloseBtnClick();
        g.Steps(30);
        Assert.Equal((1f, false), (Time.TimeScale, PausePopup.HaveOpen));

        manager.OnButtonClickWithButtonName("Pause");
        g.Steps(30);
        Assert.True(PausePopup.HaveOpen);
        SceneObject.FindFirst<PausePopup>()!.homeButton!.OnClick.Invoke();
        Assert.NotNull(ZuvoMainController.sceneSwitchControl);   // the switch starts before the close animation ends
        // Waits for both conditions, because the map becoming active and the switch control being
        // cleared need not fall on the same frame.
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void HerFirstContestCannotBeLeftFromThePause()
    {
        var (g, manager) = Contest(firstContestDone: false);

        manager.OnButtonClickWithButtonName("Pause");
        g.Steps(30);

        var home = SceneObject.FindFirst<PausePopup>()!.homeButton!;
        Assert.False(home.Interactable);
        SceneObject.FindFirst<PausePopup>()!.CloseBtnClick();
        g.Steps(30);
        Assert.Equal(1f, Time.TimeScale);
    }
}
