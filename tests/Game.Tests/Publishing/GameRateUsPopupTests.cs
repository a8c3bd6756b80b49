/*
 * Plays sequences of button presses on the rate-us popup and compares what its service was told
 * and whether the popup is still there. Each case opens the popup in a FrameworkGame, swaps in a
 * recording service, then presses the space-separated names in turn with a few frames between
 * them.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class GameRateUsPopupTests
{
    /// <summary>
    /// "Later" alone reports never=False, but after "AskMe" it reports never=True. "RateNow back"
    /// reports twice, first Rate and then Close, and the two are joined by "|".
    /// </summary>
    [Theory]
    [InlineData("Later", "Close never=False", false)]
    [InlineData("AskMe Later", "Close never=True", false)]
    [InlineData("AskMe AskMe close", "Close never=False", false)]
    [InlineData("RateNow", "Rate never=True", true)]
    [InlineData("RateNow back", "Rate never=True|Close never=False", false)]
    public void EachAnswerReachesTheRateUsServiceAndOnlyRateNowLeavesThePopupOpen(string presses, string told, bool open)
    {
        var g = new FrameworkGame();
        var service = new RecordingRateUs();
        var popup = ZuvoMainController.ShowPopup<GameRateUsPopup>(GameRateUsPopupTemplate.Path, IModalMaskType.Masked, ZuvoAudioID.None)!;
        // Set before any press, so every answer lands in the recorder.
        popup.rateUsService = service;
        g.Steps(20);
        Assert.False(popup.m_AskTrue!.ActiveSelf);

        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "close": popup.OnButtonClickWithButtonId(ZuvoUIButtonID.Popup_Close); break;
                case "back": Assert.True(popup.HandleBackButtonPress()); break;
                default: popup.OnButtonClickWithButtonName(press); break;
            }
            g.Steps(2);
        }
        // Gives a closing popup time to go, since the last assertion looks for it in the scene.
        g.Steps(30);

        Assert.Equal(told, string.Join("|", service.Told));
        Assert.Equal(open, SceneObject.FindFirst<GameRateUsPopup>() is not null);
    }

    private sealed class RecordingRateUs : IRateUsService
    {
        public readonly List<string> Told = new();

        /// <summary>
        /// userAction is left out of the text, so these cases do not check it.
        /// </summary>
        public void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction) => Told.Add(result + " never=" + never);

        public bool SmallSatisfactionPointReached() => false;

        public bool LargeSatisfactionPointReached() => false;

        public bool ShouldShowRateUs() => true;

        public void Show(bool userAction) { }

        public void SetActive(bool active) { }
    }
}
