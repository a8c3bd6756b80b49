/*
 * Checks that the pop animation and the modal states stay in step, frame by frame. Tests open real
 * window templates through the modality manager, step the fixture's world by a number of frames
 * worked out from the clip lengths, and then compare the view's state with its alpha and panel
 * scale. FramesShortOf gives a count at which a clip must still be running, FramesToPlay one at
 * which it must have ended. The last test builds its views by hand and drives them without the
 * manager.
 */
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using States = Gymnast.Presentation.AppModalView.States;

namespace Gymnast.Game.Tests.Presentation.Modals;

/// <summary>The framework windows pop in and out: shown only once the open clip has played, gone only after the close clip.</summary>
public sealed class ModalPopAnimationTests : IDisposable
{
    private const double Frame = 1.0 / 30;
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    // The animator takes the trigger in the first frame and plays the clip from the next one.
    private static int FramesToPlay(float seconds) => (int)Math.Ceiling(seconds / Frame) + 2;
    /// <summary>
    /// Rounds down and takes one more frame off, so the clip is surely unfinished. For a clip of
    /// 0.25 s, 7.5 frames long, this gives 7 - 1 = 6, while FramesToPlay gives 8 + 2 = 10.
    /// </summary>
    private static int FramesShortOf(float seconds) => (int)Math.Floor(seconds / Frame) - 1;

    private AnimatorModalView Open(string path)
    {
        var handle = (AppModalHandle)f.Modals.Add(new AppModalHandle(path, IModalMaskType.Masked), true, false);
        return Assert.IsAssignableFrom<AnimatorModalView>(handle.AppModalView);
    }

    private static float Alpha(AppModalView view) => view.GetComponent<CanvasGroup>()!.Alpha;
    private static float PanelScale(AppModalView view) => view.Transform.Find("Panel")!.LocalScale.X;

    [Theory]
    [InlineData(GeneralDialogService.DialogTemplate)]
    [InlineData(SettingsModalTemplate.Path)]
    [InlineData(OpenShopCommand.ShopModalTemplate)]
    public void AWindowIsFullyShownOnlyAfterItsOpenClipAndGoesOnlyAfterItsCloseClip(string path)
    {
        var view = Open(path);
        Assert.Equal(0f, Alpha(view)); // no full-size frame before the animation starts

        f.W.Steps(3);
        Assert.InRange(Alpha(view), 0.01f, 0.99f);
        // Three frames have already been stepped, so they are taken off to land exactly on the
        // FramesShortOf count.
        f.W.Steps(FramesShortOf(ModalPopAnimation.OpenLength) - 3);
        Assert.Equal(States.Opening, view.State);

        // Steps just the difference, which brings the total since opening to FramesToPlay.
        f.W.Steps(FramesToPlay(ModalPopAnimation.OpenLength) - FramesShortOf(ModalPopAnimation.OpenLength));
        Assert.Equal(States.Open, view.State);
        Assert.Equal((1f, 1f), (Alpha(view), PanelScale(view)));

        view.Close();
        f.W.Steps(FramesShortOf(ModalPopAnimation.CloseLength));
        Assert.Equal(States.Closing, view.State);
        // Until the close clip ends, the window still counts as present and keeps the mask up.
        Assert.True(f.Modals.IsModalPresent);
        Assert.True(f.Mask.ActiveSelf);
        Assert.InRange(Alpha(view), 0.01f, 0.99f);

        f.W.Steps(FramesToPlay(ModalPopAnimation.CloseLength) - FramesShortOf(ModalPopAnimation.CloseLength));
        Assert.False(f.Modals.IsModalPresent);
        Assert.False(f.Mask.ActiveSelf);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void AWindowSentToTheBackgroundWhilePoppingInFinishesOpeningWhenItComesBack()
    {
        var first = Open(SettingsModalTemplate.Path);
        // Two frames are too few to finish the clip, so the first window is still opening when the
        // second one covers it.
        f.W.Steps(2);
        var second = Open(SettingsModalTemplate.Path);
        Assert.False(first.SceneObject.ActiveSelf);

        f.W.Steps(FramesToPlay(ModalPopAnimation.OpenLength));
        second.Close();
        f.W.Steps(FramesToPlay(ModalPopAnimation.CloseLength));
        // The first window was inactive during all these frames, and its opening must not have
        // advanced to Open unseen.
        Assert.Equal(States.Opening, first.State);

        f.W.Steps(FramesToPlay(ModalPopAnimation.OpenLength));
        Assert.Equal((States.Open, 1f), (first.State, Alpha(first)));
    }

    [Fact]
    public void AClipEndEventThatComesLateDoesNotMoveTheView()
    {
        var view = Open(SettingsModalTemplate.Path);
        view.Close(); // during the opening: closed at once, without the close clip

        // Both end events now arrive after the view is Closed; neither may reopen it or bring the
        // modal back.
        view.OnOpenAnimationComplete();
        Assert.Equal(States.Closed, view.State);
        view.OnCloseAnimationComplete();
        Assert.False(f.Modals.IsModalPresent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnimatedViewWithoutAnAnimatorOpensAndClosesAtOnce(bool animated)
    {
        var obj = new SceneObject("modal", rectTransform: true);
        var panel = new SceneObject("Panel", rectTransform: true);
        panel.Transform.SetParent(obj.Transform, worldPositionStays: false);
        // With the pop animation the view needs frames to open and close; a bare AnimatorModalView
        // does both within the call.
        var view = animated ? ModalPopAnimation.AddTo(obj, panel.Transform) : obj.AddComponent<AnimatorModalView>();
        int closed = 0;
        view.CloseCompleteEvent += () => closed++;

        view.Open();
        Assert.Equal(animated ? States.Opening : States.Open, view.State);
        f.W.Steps(FramesToPlay(ModalPopAnimation.OpenLength));
        view.Close();
        // The plain view has already reported its close here, while the animated one reports it
        // after the frames below. Both must end with a count of exactly 1.
        Assert.Equal(animated ? 0 : 1, closed);
        f.W.Steps(FramesToPlay(ModalPopAnimation.CloseLength));
        Assert.Equal((States.Closed, 1), (view.State, closed));
    }
}
