/*
 * Tests the first-time guide: the step saved through GuideData, the limits on the photo guide, and
 * the GuideManager overlay that counts taps and lifts targets. Each test builds a FrameworkGame
 * first, because the records, signals and UI canvas it then reaches are looked up globally.
 * GuideData.Instance is shared between test and overlay, so a step set through CurGuide decides
 * how the overlay treats the taps that follow.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.Game.Tests.Shell.Guide;

public class FirstTimeGuideTests
{
    [Fact]
    public void The_first_read_writes_step_0_and_passing_step_3_ends_the_first_time_flow()
    {
        // The order matters: HasKey has to be asked before CurGuide is read, since that first read
        // itself stores step 0 and creates the key.
        var game = new FrameworkGame();
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        var data = GuideData.Instance;
        Assert.False(record.HasKey("CurrentGuideIndex"));
        Assert.Equal(0, data.CurGuide);
        Assert.True(record.HasKey("CurrentGuideIndex"));

        data.CurGuide = 3;
        Assert.False(game.Record.FirstTimeFlowOver);
        Assert.Equal(0, data.NotificationsAsked);
        data.CurGuide = 4;
        Assert.True(game.Record.FirstTimeFlowOver);
        data.CurGuide = 100;
        Assert.Equal(2, data.NotificationsAsked);
        Assert.True(data.GuideOver);
    }

    /// <summary>
    /// The base case is step 4, no earlier runs and no guide running. The other rows move one value
    /// at a time: step 2 is too early, a third run after two is still allowed, a fourth is not, and
    /// a running guide blocks it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, false)]
    [InlineData(4, 0, false, true)]
    [InlineData(4, 2, false, true)]
    [InlineData(4, 3, false, false)]
    [InlineData(4, 0, true, false)]
    public void The_photo_guide_waits_for_the_end_of_the_guide_and_runs_at_most_three_times(int step, int times, bool running, bool can)
    {
        _ = new FrameworkGame();
        var data = GuideData.Instance;
        data.CurGuide = step;
        data.CurGuideTimes = times;
        data.CurGameHaveGuide = running;
        Assert.Equal(can, data.CanGuidePhoto);
    }

    /// <summary>
    /// Needs a FrameworkGame built beforehand, as the overlay is hung under its UI canvas.
    /// </summary>
    private static GuideManager Overlay()
    {
        var obj = new SceneObject("Guide", rectTransform: true);
        obj.Transform.SetParent(ZuvoMainController.Canvas_UI!.Transform, false);
        return obj.AddComponent<GuideManager>();
    }

    [Fact]
    public void Ten_taps_below_step_4_skip_the_guide_and_later_taps_are_not_counted()
    {
        var game = new FrameworkGame();
        var guide = Overlay();
        GuideData.Instance.CurGuide = 2;
        var down = ZuvoRoot.GetInstance<DownEventSignal>();
        for (int i = 0; i < 9; i++) down.Dispatch(new FingerDownEvent());
        Assert.Equal(2, GuideData.Instance.CurGuide);
        down.Dispatch(new FingerDownEvent());
        Assert.Equal(100, GuideData.Instance.CurGuide);
        // The guide is already at 100 here, so this eleventh tap must leave touchtime at 10.
        down.Dispatch(new FingerDownEvent());
        Assert.Equal(10, guide.touchtime);
        Assert.True(game.Record.FirstTimeFlowOver);
    }

    [Fact]
    public void A_target_is_lifted_once_and_put_back_under_its_old_parent()
    {
        var game = new FrameworkGame();
        var guide = Overlay();
        var panel = new SceneObject("Panel", rectTransform: true);
        panel.Transform.SetParent(guide.Transform, false);
        guide.guidePanel = panel.Transform;
        var home = new SceneObject("Home", rectTransform: true);
        var target = new SceneObject("Target", rectTransform: true);
        target.Transform.SetParent(home.Transform, false);
        guide.ShowGuide(target, mirror: false);
        // The second call finds the target already under the panel. Recording that parent too
        // would make HideGuide return the target to the panel instead of Home, hence the single
        // record expected below. The hand also stays unmirrored, as the first call set it.
        guide.ShowGuide(target, mirror: true);
        Assert.Same(panel.Transform, target.Transform.Parent);
        Assert.Single(guide.recordGuideTargetParent);
        Assert.True(guide.guideHand!.targetTouch!.ActiveSelf);
        Assert.False(guide.guideHand.targetMirrorTouch!.ActiveSelf);
        game.Steps(2);
        guide.HideGuide();
        Assert.Same(home.Transform, target.Transform.Parent);
        Assert.False(guide.guideHand.targetTouch.ActiveSelf);
    }
}
