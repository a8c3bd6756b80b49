/*
 * Drives the rate-us popup inside a running contest scene and checks what leaving it reports. Open
 * enters the scene and shows the popup; the first test then binds RecordingRateUs as the service
 * and answers by button or back key. The second test runs the tutorial's wait event beside the
 * open popup and checks that it ends only after the close.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class RateUsPopupTests
{
    private sealed class RecordingRateUs : IRateUsService
    {
        public readonly List<(RateUsDialogResult Result, bool Never)> Answers = [];
        public bool SmallSatisfactionPointReached() => false;
        public bool LargeSatisfactionPointReached() => false;
        public bool ShouldShowRateUs() => true;
        public void Show(bool userAction) { }
        public void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction) => Answers.Add((result, never));
        public void SetActive(bool active) { }
    }

    private static (FrameworkGame Game, ContestPopup Popup) Open()
    {
        var game = new FrameworkGame(before: ContestWorld.ResetContest);
        // Cleared before Enter, so that the scene starts up with the flag already false.
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        game.Enter(ZuvoSceneID.Contest);
        game.Steps(5);
        ZuvoMainController.ShowPopup(ContestPopupTemplates.RateUsPopup, IModalMaskType.NonMasked, ZuvoAudioID.None);
        game.Steps(30);
        // Single throws unless exactly one of the contest popups found has isRateUs set, so a
        // popup shown twice fails here.
        return (game, SceneObject.FindAll<ContestPopup>().Single(p => p.isRateUs));
    }

    [Theory]
    [InlineData("rate", RateUsDialogResult.Rate, true)] // having rated, she is not asked again
    [InlineData("close", RateUsDialogResult.Later, false)]
    [InlineData(null, RateUsDialogResult.Close, false)] // the back key
    public void Each_answer_reaches_the_service_and_only_rating_sets_never_show(string? button, RateUsDialogResult result, bool never)
    {
        var (game, popup) = Open();
        var service = new RecordingRateUs();
        // Bound only after the popup is open, so an answer is recorded only if the popup uses the
        // service bound at the time of the press.
        ZuvoRoot.BindValue<IRateUsService>(service);

        // The back key has no button object to look up, so null takes the popup's own handler
        // instead.
        if (button is null) popup.OnBackButtonPress();
        else popup.SceneObject.Transform.FindDeep(button)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        game.Steps(30);

        Assert.Equal([(result, never)], service.Answers);
        Assert.False(ZuvoMainController.isPopupShowing);
    }

    [Fact]
    public void The_tutorials_wait_on_the_rate_us_popup_lasts_while_the_contests_popup_is_open()
    {
        var (game, popup) = Open();
        var wait = new FTUEShowPopupEvent();
        wait.InitEvent([FTUEStoryFactory.RateUsPopup, IModalMaskType.Masked]);
        bool ended = false;
        wait.EventEndAction = () => ended = true;
        ZuvoRoot.GetInstance<FTUEControl>().StartRoutine(wait.DoEvent());

        game.Steps(30);
        Assert.False(ended);
        popup.CloseBtnClick();
        game.Steps(30);
        Assert.True(ended);
    }
}
