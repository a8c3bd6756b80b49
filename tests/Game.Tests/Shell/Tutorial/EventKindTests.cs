/*
 * These tests run single tutorial events on the flow's routine host and check when each one
 * reports its end and what it does on the way. Made passes an event its arguments, Run starts it
 * and returns a probe, and the test then steps frames and reads that probe. A null probe means the
 * event is still going, and zero means it ended before any frame passed. The hand events reach the
 * screen through static delegates, which the test replaces with ones that write to a list.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class EventKindTests
{
    /// <summary>
    /// Field initialisers run in order, so the game has to stay above the host, which is looked up
    /// from what the game set up.
    /// </summary>
    private readonly FrameworkGame g = new();
    private readonly FTUEControl host = ZuvoRoot.GetInstance<FTUEControl>();

    /// <summary>Starts the event on the flow's host; answers a probe of when it reported its end (game seconds, or null).</summary>
    private Func<double?> Run(FTUEEvent e)
    {
        double? endedAt = null;
        double start = Time.NowAsDouble;
        // The end action must be set before the routine starts, since an event may end within
        // StartRoutine itself.
        e.EventEndAction = () => endedAt = Time.NowAsDouble - start;
        host.StartRoutine(e.DoEvent());
        return () => endedAt;
    }

    private static FTUEEvent Made(FTUEEvent e, params object?[] args)
    {
        // InitEvent takes loosely typed arguments by position, so their order and types must match
        // what each event expects; the compiler does not check them.
        e.InitEvent(args);
        return e;
    }

    [Fact]
    public void A_dialog_waits_while_its_gate_is_up_and_raises_it_again_at_the_end()
    {
        var gate = new SceneObject("Gate");
        var line = ZuvoStoryDialogDB.GeneralRight(GameRoleID.Report, ["hello"], null, false);
        var ended = Run(Made(new FTUEDoDialogEvent(), new List<ZuvoStoryDialogDataModel> { line }, "Gate"));

        // Thirty frames with the gate up show that the event waits for the gate, not merely for a
        // short delay.
        g.Steps(30);
        Assert.Null(SceneObject.FindFirst<ZuvoStoryDialogItemControl>());
        gate.SetActive(false);
        g.StepUntil(() => SceneObject.FindFirst<ZuvoStoryDialogItemControl>() is { mIsDialogShowing: true }, "the line");
        Assert.True(ZuvoStoryDialogManager.Instance!.isUseMask);
        SceneObject.FindFirst<ZuvoStoryDialogItemControl>()!.OnButtonClick();
        g.StepUntil(() => ended() is not null, "the end of the dialogs");
        // The event raises the gate again itself; the test only lowered it.
        Assert.True(gate.ActiveSelf);
        Assert.False(ZuvoStoryDialogManager.Instance.isUseMask);
    }

    [Fact]
    public void The_rank_popups_handshake_lets_the_dialogs_in_after_its_pause_and_shows_its_hand_when_they_are_over()
    {
        var flag = new SceneObject(FTUEHooks.RankFlagName);
        int hands = 0;
        // The gate routine runs beside the dialog event, and the two talk only through the flag
        // object, which the event finds by name.
        host.StartRoutine(FTUEHooks.RankPopupGate(flag, () => hands++));
        var line = ZuvoStoryDialogDB.GeneralRight(GameRoleID.Report, ["hello"], null, false);
        var ended = Run(Made(new FTUEDoDialogEvent(), new List<ZuvoStoryDialogDataModel> { line }, FTUEHooks.RankFlagName));

        g.Steps(10);
        Assert.Null(SceneObject.FindFirst<ZuvoStoryDialogItemControl>());
        g.StepUntil(() => SceneObject.FindFirst<ZuvoStoryDialogItemControl>() is { mIsDialogShowing: true }, "the line after the popup's pause");
        // The hand must still be hidden while the line is up, as showing it is the last step of
        // the handshake.
        Assert.Equal(0, hands);
        SceneObject.FindFirst<ZuvoStoryDialogItemControl>()!.OnButtonClick();
        g.StepUntil(() => ended() is not null, "the end of the dialogs");
        // The gate routine sees the raised flag on a later frame than the event's end, so it gets
        // two frames to react.
        g.Steps(2);
        Assert.Equal(1, hands);
    }

    [Fact]
    public void A_dialog_whose_gate_is_missing_shows_at_once()
    {
        var line = ZuvoStoryDialogDB.GeneralRight(GameRoleID.Report, ["hello"], null, false);
        // No object of that path exists, and a missing gate counts as open; otherwise the dialog
        // would wait forever.
        Run(Made(new FTUEDoDialogEvent(), new List<ZuvoStoryDialogDataModel> { line }, "Nowhere/FTUEFlag"));
        g.Steps(25);
        Assert.True(SceneObject.FindFirst<ZuvoStoryDialogItemControl>() is { mIsDialogShowing: true });
    }

    [Theory]
    [InlineData(false, 0.3)] // a popup nobody marks shown
    [InlineData(true, 0.7)]  // the rank kind waits 0.4 s more
    public void A_popup_never_marked_shown_ends_after_its_opening_wait(bool resource, double seconds)
    {
        var e = resource ? Made(new FTUEResLoadPopupEvent(), "Nothing", IModalMaskType.Masked) : Made(new FTUEShowPopupEvent(), "Nothing", IModalMaskType.Masked);
        var ended = Run(e);
        g.StepUntil(() => ended() is not null, "the popup event");
        // An end is noticed on a frame, so up to one frame of a thirtieth of a second is allowed
        // on top. For 0.3 s the range is 0.299 to about 0.334.
        Assert.InRange(ended()!.Value, seconds - 0.001, seconds + 1.0 / 30 + 0.001);
    }

    [Fact]
    public void A_popup_waits_while_marked_shown_and_a_true_check_ends_it_at_once_without_opening()
    {
        var opened = new List<string>();
        var e = (FTUEShowPopupEvent)Made(new FTUEShowPopupEvent(), "Panel_RateUSPop", IModalMaskType.Masked);
        // The replacement opens no real popup but marks its name as shown, which is the state the
        // event watches.
        e.SetShowPopupAction((name, _, _) => { opened.Add(name); GamePopupManager.GetInstance().SetPopupState(name, true); });
        var ended = Run(e);
        g.Steps(30);
        Assert.Null(ended());
        // The closed signal clears the shown mark, and the event then ends within two frames.
        ZuvoRoot.GetInstance<ZuvoPopupClosedSignal>().Dispatch("Panel_RateUSPop");
        g.Steps(2);
        Assert.NotNull(ended());

        var skipped = (FTUEShowPopupEvent)Made(new FTUEShowPopupEvent(), "Other", IModalMaskType.Masked);
        skipped.SetCheckShowPopupAction(() => true);
        skipped.SetShowPopupAction((name, _, _) => opened.Add(name));
        // The probe is read without stepping a frame, so zero proves that the check ended the
        // event inside StartRoutine.
        Assert.Equal(0, Run(skipped)());
        Assert.Equal(["Panel_RateUSPop"], opened);
    }

    [Fact]
    public void A_delayed_rect_hand_keeps_a_clear_mask_for_its_delay_then_points_until_the_tap()
    {
        var calls = new List<string>();
        FTUEHandRectEvent.GuideHandToButton = (path, offset, rect) => { calls.Add($"guide {rect.X}"); return false; };
        FTUEHandRectEvent.HideGuideHandToButton = (path, active) => calls.Add("hide " + active);
        FTUEHandRectEvent.SetHandTips = () => calls.Add("clear");
        FTUEHandRectEvent.ResetHandTips = () => calls.Add("dark");
        var e = Made(new FTUEHandRectEvent(), "A/B", new Vector2(0, 6), new Vector4(300, 80, 0, 0), "", 0.8f, false, "GYM", ZuvoSceneID.Dressup);
        var ended = Run(e);

        // During the delay the guide is called with an empty rect, so X is 0 rather than 300, and
        // the mask is made clear.
        Assert.Equal(["guide 0", "clear"], calls);
        Assert.Equal(("GYM", ZuvoSceneID.Dressup), (g.Global.recordStateModel!.RecordFTUEButtonName, g.Global.recordStateModel.RecordFtueSceneID));
        // At thirty frames a second the 0.8 s delay is 24 frames: after 22 nothing new is called,
        // and after 25 the mask is dark and the hand points with the real rect.
        g.Steps(22);
        Assert.Equal(2, calls.Count);
        g.Steps(3);
        Assert.Equal(["guide 0", "clear", "dark", "guide 300"], calls);
        g.Steps(30);
        // Pointing has no time limit; only EndRunning, standing in for the tap, lets the event
        // finish.
        Assert.Null(ended());
        FTUEHandRectEvent.EndRunning();
        g.Steps(2);
        Assert.Equal("hide False", calls[^1]);
        Assert.NotNull(ended());
    }

    [Fact]
    public void A_hand_without_the_maps_slots_ends_at_once()
    {
        // This event returns at once when it has nothing to point at, so a map without slots
        // cannot hold up the flow.
        Assert.Equal(0, Run(Made(new FTUEHandCircleEvent(), "A/B", Vector2.Zero))());
    }

    [Fact]
    public void Star_events_of_one_group_apply_the_capacity_before_the_stars()
    {
        var record = g.Global.recordStateModel!;
        record.maxStar = 1;
        record.currentStar = 0;
        var step = new FTUEStep(1, ZuvoSceneID.Map, [[Made(new FTUEMaxStarEvent(), 2), Made(new FTUECurStarEvent(), 2)]], null, [1]);
        step.DoNextStep(host);
        g.Steps(2);
        // From capacity 1 and no stars, both values must reach 2. Stars limited by the old
        // capacity would stop at 1, which is why the capacity event has to act first.
        Assert.Equal((2, 2), (record.currentStar, record.maxStar));
    }
}
