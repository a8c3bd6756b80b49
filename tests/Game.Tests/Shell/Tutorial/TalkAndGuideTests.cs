/*
 * Tests the contest's talk bubble, the animation choice of story speakers, the finger guide and
 * the blinking guide circle. The controls are assembled by hand from plain UI boxes, so a test
 * decides which parts exist, and missing ones can be tried too. Timing is read from the game clock
 * while frames are stepped: a callback samples the visible state after a step and notes only
 * changes. The expected times are therefore accurate to about a frame, not exact.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class TalkAndGuideTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Assembles a talk control with its parts and its close signal, and answers it with a list
    /// that grows by one entry, type and time, at each dispatch. The signal is assigned before
    /// ShowTalk is called, since the close is reported through it.
    /// </summary>
    private (GameTalkControl Talk, List<(DanceDialogType Type, double At)> Closed) Bubble()
    {
        var closed = new List<(DanceDialogType, double)>();
        var signal = new GameTalkDialogCloseSignal();
        signal.AddListener(t => closed.Add((t, Time.NowAsDouble)));
        var root = UiKit.Fill("Talk", null);
        var talk = root.SceneObject.AddComponent<GameTalkControl>();
        talk.talkDialogCloseSignal = signal;
        talk.m_People = UiKit.Box("People", root, Vector2.Zero, new Vector2(10, 10)).SceneObject;
        talk.m_TalkParent = UiKit.Box("Bubble", root, Vector2.Zero, new Vector2(10, 10)).SceneObject;
        talk.m_Talk_01 = UiKit.Label(UiKit.Box("Line", root, Vector2.Zero, new Vector2(10, 10)), "", 20, Color.White);
        talk.m_Talk_02 = UiKit.Label(UiKit.Box("Digit", root, Vector2.Zero, new Vector2(10, 10)), "", 20, Color.White);
        talk.m_BtnOkObj = UiKit.Box("Ok", root, Vector2.Zero, new Vector2(10, 10)).SceneObject;
        return (talk, closed);
    }

    [Fact]
    public void The_result_bubble_counts_three_two_one_a_second_apart_and_closes_4_1_s_after_the_three()
    {
        var (talk, closed) = Bubble();
        talk.ShowTalk("The judges are ready.", DanceDialogType.DanceDialog_DanceResult);
        Assert.False(talk.m_BtnOkObj!.ActiveSelf);
        var digits = new List<(string Digit, double At)>();
        // Samples the digit while stepping and stores it only when it is not empty and differs
        // from the last one, so the time kept is that of its first appearance.
        g.StepUntil(() => closed.Count > 0, "the close", () =>
        {
            string d = talk.m_Talk_02!.Value;
            if (d.Length > 0 && (digits.Count == 0 || digits[^1].Digit != d)) digits.Add((d, Time.NowAsDouble));
        });
        Assert.Equal(["3", "2", "1"], digits.Select(d => d.Digit));
        Assert.InRange(digits[2].At - digits[0].At, 2 - 0.05, 2 + 0.05);
        // From "3" to "1" is two intervals of one second, and the close comes 4.1 s after the "3",
        // so the bubble stays for about 2.1 s after "1" appears. The margin of 0.05 s allows for
        // the length of a frame.
        Assert.InRange(closed[0].At - digits[0].At, 4.1 - 0.05, 4.1 + 0.05);
        Assert.Equal(DanceDialogType.DanceDialog_DanceResult, closed[0].Type);
        Assert.False(talk.DialogIsShow);
        Assert.True(ZuvoMainController.Instance!.TouchEnable);
    }

    [Fact]
    public void The_video_bubble_waits_for_ok_and_a_hide_while_hidden_still_reports_the_close()
    {
        var (talk, closed) = Bubble();
        talk.ShowTalk("Let's watch!", DanceDialogType.DanceDialog_DanceVideo);
        g.Steps(60);
        Assert.Empty(closed);
        var ok = talk.m_BtnOkObj!.AddComponent<ZuvoUINormalButton>();
        ok.ButtonKey = GameTalkControl.OkKey;
        // The click is handed straight to the control; the button's key is what marks it as the OK
        // button.
        talk.OnUIButtonClick(ok);
        g.Steps(40);
        Assert.Equal([DanceDialogType.DanceDialog_DanceVideo], closed.Select(c => c.Type));

        // The bubble is already hidden here, yet the signal is dispatched again, so a listener may
        // get more closes than there were talks.
        talk.HideTalk();
        g.Steps(40);
        Assert.Equal(2, closed.Count);
    }

    [Fact]
    public void Story_speakers_idle_in_standby_and_with_poses_on_speak_every_third_step()
    {
        var idle = new StoryAnimationData();
        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal("intro_talk_standby", idle.GetNextAnimData()!.AnimName));
        idle.SetPoseEnable(true);
        // The count towards "speak" begins when poses are switched on: the four earlier calls do
        // not shift it, and the third and sixth steps speak.
        var steps = Enumerable.Range(0, 6).Select(_ => idle.GetNextAnimData()!.AnimName).ToList();
        Assert.Equal(["intro_talk_standby", "intro_talk_standby", "intro_talk_speak", "intro_talk_standby", "intro_talk_standby", "intro_talk_speak"], steps);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // no material: the hand still moves, nothing else
    public void The_guide_puts_the_hand_on_the_point_and_the_blockers_around_a_hole_of_the_slider(bool material, bool blockersMove)
    {
        var root = UiKit.Fill("Guide", null);
        var guide = root.SceneObject.AddComponent<FingureGuideUI>();
        guide.m_handTips = UiKit.Box("Hand", root, Vector2.Zero, new Vector2(50, 50));
        guide.m_mask = UiKit.Fill("Mask", root).SceneObject.AddComponent<Image>();
        if (material) guide.m_mask.Material = new Material(Shader.Lit);
        guide.m_leftCollider = UiKit.Box("Left", root, Vector2.Zero, new Vector2(100, 40));
        guide.m_topCollider = UiKit.Box("Top", root, Vector2.Zero, new Vector2(30, 60));
        // the right and bottom blockers are missing: skipped

        guide.SetGuideUI(new Vector3(0, 0, 0), 45);
        // The second call shows that positions are worked out from the given point and do not add
        // up over calls.
        guide.SetGuideUI(new Vector3(10, 20, 0), 45);

        Assert.Equal(new Vector3(10, 20, 0), guide.m_handTips.LocalPosition);
        // A blocker's centre lies at the point, moved out by the hole's 45 and half its own size.
        // Left: 10 - 45 - 100/2 = -85. Top: 20 + 45 + 60/2 = 95. The other axis stays on the
        // point.
        Assert.Equal(blockersMove ? new Vector3(10 - 45 - 50, 20, 0) : Vector3.Zero, guide.m_leftCollider.LocalPosition);
        Assert.Equal(blockersMove ? new Vector3(10, 20 + 45 + 30, 0) : Vector3.Zero, guide.m_topCollider.LocalPosition);
        if (material) Assert.Equal(45f, guide.m_mask.Material!.GetFloat(FingureGuideUI.SLIDER_PARAM));
    }

    [Fact]
    public void The_guide_circle_blinks_four_times_then_hides_and_a_new_tip_replaces_the_running_one()
    {
        var root = UiKit.Fill("Circle", null);
        var circle = root.SceneObject.AddComponent<ZVGuideCircle>();
        circle.targetCircle = UiKit.Box("Ring", root, Vector2.Zero, new Vector2(80, 80)).SceneObject;
        circle.targetArrow = UiKit.Box("Arrow", root, Vector2.Zero, new Vector2(40, 60)).SceneObject;
        circle.targetCircle.SetActive(false);
        circle.targetArrow.SetActive(false);

        circle.ShowTip(new Vector3(0, 0, 0), GuideArrowType.Left);
        g.Steps(3);
        circle.ShowTip(new Vector3(0, 0, 0), GuideArrowType.Up); // starts over
        // Time is counted from the second tip. Had the first one kept running, its blinks would
        // add further entries to the list.
        double start = Time.NowAsDouble;
        var shownAt = new List<double>();
        bool was = false;
        g.StepUntil(() => Time.NowAsDouble - start > 5, "five seconds", () =>
        {
            bool on = circle.targetCircle.ActiveSelf;
            // Only the change from hidden to shown is noted, rounded to a tenth of a second: once
            // a second from 0.3 s, four times, and none in the rest of the five seconds.
            if (on && !was) shownAt.Add(Math.Round(Time.NowAsDouble - start, 1));
            was = on;
        });
        Assert.Equal([0.3, 1.3, 2.3, 3.3], shownAt);
        Assert.False(circle.targetArrow.ActiveSelf);
        Assert.Equal(180f, MathF.Round(circle.targetArrow.Transform.LocalEulerAngles.Z), 0);
    }
}
