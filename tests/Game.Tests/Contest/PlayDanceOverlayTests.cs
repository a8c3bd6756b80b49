/*
 * Tests the controls laid over the match while a routine is danced: the skill strip, the countdown
 * and the pause button. Overlay has the match director create them, then steps one frame so that
 * they have started before a test touches them. The tests call the control directly and step whole
 * frames, counting 30 to the second, until a slide or routine has ended. Positions are compared
 * with the control's own constants, so moving the layout does not break them.
 */
using Gymnast.Engine;
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class PlayDanceOverlayTests
{
    /// <summary>The controls as the match makes them when her routine is about to start, once they have started.</summary>
    private static ContestPlayDanceUIControl Overlay(GameFramework.FrameworkGame g)
    {
        var overlay = SceneObject.FindFirst<ContestMatchDirector>()!.CreatePlayDanceUi()!;
        g.Steps(1);
        return overlay;
    }

    [Fact]
    public void TheStripColoursOneCellPerSkillAndFillsThemWithinBounds()
    {
        var g = ContestWorld.EnterAsReturningPlayer();
        var overlay = Overlay(g);
        // Progress arrives here before the strip has been shown, which must do no harm. The 0.7
        // cannot be seen in the result, since cell 1 is written again below.
        overlay.SetProgress(1, 0.7f);

        overlay.ShowProgress(2);
        // The slide lasts SlideSeconds at 30 frames a second; two spare frames make sure it has
        // come to rest.
        g.Steps((int)(ContestPlayDanceUIControl.SlideSeconds * 30) + 2);
        overlay.SetProgress(0, 0.5f);
        // A value above 1 is cut to 1, so cell 1 reads 1. The indexes 7 and -1 lie outside the
        // four cells and must change nothing.
        overlay.SetProgress(1, 3f);
        overlay.SetProgress(7, 0.5f);
        overlay.SetProgress(-1, 0.5f);

        var strip = overlay.Strip!;
        Assert.Equal(ContestPlayDanceUIControl.ShownY, strip.AnchoredPosition.Y, 2);
        // The grey cover is off for the two skills announced and stays on over the two unused
        // cells.
        Assert.Equal(new[] { false, false, true, true }, Enumerable.Range(0, strip.ChildCount).Select(i => strip.GetChild(i).Find("grey")!.SceneObject.ActiveSelf));
        Assert.Equal(new[] { 0.5f, 1f, 0f, 0f }, Enumerable.Range(0, strip.ChildCount).Select(overlay.GetProgress));
    }

    [Fact]
    public void TheCountdownShowsThreeTwoOneGoAndHidesAfterwards()
    {
        var g = ContestWorld.EnterAsReturningPlayer();
        var overlay = Overlay(g);
        var seen = new List<string>();

        var run = overlay.StartRoutine(overlay.ShowCountDown());
        g.StepUntil(() => run.IsFinished, "the countdown", () =>
        {
            // Runs on the frames of the wait and notes a tip only when it differs from the last
            // one noted, so a tip shown for many frames counts once. The empty list gives null,
            // which lets the first tip in.
            if (overlay.countDownImage!.SceneObject.ActiveSelf && seen.LastOrDefault() != overlay.ShownTip) seen.Add(overlay.ShownTip);
        });

        Assert.Equal(new[] { "tip_3", "tip_2", "tip_1", "tip_go" }, seen);
        Assert.False(overlay.countDownImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePauseButtonIsOnScreenOnlyWhileSheDances()
    {
        var g = ContestWorld.EnterAsReturningPlayer();
        var overlay = Overlay(g);
        var pause = overlay.pauseButton!;
        // Sharing the manager's signal object is what lets a step it dispatches reach the overlay.
        // The loop below calls the handler itself, so this link needs its own check.
        Assert.Same(SceneObject.FindFirst<ContestSceneManager>()!.stepSignal, overlay.stepSignal);
        int slide = (int)(ContestPlayDanceUIControl.SlideSeconds * 30) + 3;

        var seen = new List<float>();
        // PlayDance comes twice, so the button must also return after it has been hidden.
        foreach (var step in new[] { ContestStep.PlayDance, ContestStep.SaveVideo, ContestStep.PlayDance, ContestStep.SelectTournament })
        {
            overlay.ContstStepCommond(step);
            g.Steps(slide);
            seen.Add(pause.AnchoredPosition.X);
        }

        Assert.Equal(new[] { ContestPlayDanceUIControl.PauseShownX, ContestPlayDanceUIControl.PauseHiddenX, ContestPlayDanceUIControl.PauseShownX, ContestPlayDanceUIControl.PauseHiddenX }, seen);
    }
}
