/*
 * Starts the contest scene straight at the step where a performance is about to be watched, and
 * follows the referee's line from opening to close. StartAtViewVideo builds that state for each
 * test. The tests then close the line by its button or the back key and check the sound layer, the
 * close events and the match's scoring flag. The last one goes on to the final-score step, where
 * the same talk control shows the countdown.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

/// <summary>The referee's line before a performance is watched, in a contest that starts at that step.</summary>
public class RefereeLineTests
{
    private static (FrameworkGame Game, ContestSceneManager Manager, ContestMatchDirector Director) StartAtViewVideo()
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        record.ShowCompleteTimes = 1;
        record.FirstChooseCountry = false;
        // The scene's own start step is replaced before its loading finishes.
        g.Enter(ZuvoSceneID.Contest, () =>
        {
            // Inactive objects are searched too, as the manager may not be active yet. If none is
            // found the step stays as it was, and the log checks below fail.
            if (SceneObject.FindFirst<ContestSceneManager>(includeInactive: true) is { } m) m.startStep = ContestStep.ViewVideo;
        });
        g.Steps(5);
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        // The two log checks prove that the replacement came in time: the scene went to ViewVideo
        // and did not pass through SelectTournament first.
        Assert.True(g.W.Logged("ContestStep : ViewVideo"));
        Assert.False(g.W.Logged("ContestStep : SelectTournament"));
        return (g, manager, SceneObject.FindFirst<ContestMatchDirector>()!);
    }

    private static bool MainLayerPaused => ZuvoAudio.Instance.Manager!.IsLayerPaused(SoundLayer.Main);

    [Theory]
    [InlineData("ok")]
    [InlineData("back")]
    public void TheLineWaitsForHerAndItsCloseQuietensTheStageWithoutScoring(string close)
    {
        var (g, manager, director) = StartAtViewVideo();
        var talk = Assert.IsType<GameTalkControl>(manager.talkControl);
        Assert.Equal(GameLocalization.Get("txt_ftue_referee_01"), talk.m_Talk_01!.Value);
        Assert.True(talk.m_BtnOkObj!.ActiveSelf);
        Assert.True(talk.m_Tip!.ActiveSelf);

        var closes = new List<DanceDialogType>();
        manager.DialogClosed += closes.Add;
        // At 30 steps a second this is 5 s, long enough to show that the line does not close by
        // itself.
        g.Steps(150);
        Assert.True(talk.DialogIsShow);
        Assert.Empty(closes);
        Assert.False(MainLayerPaused);

        // The button goes through the talk control's signal and the back key through the manager;
        // both must end in the same single DialogClosed event.
        if (close == "ok") talk.uiButtonClickSignal!.Dispatch(talk.m_BtnOkObj.GetComponent<ZuvoUINormalButton>()!);
        else manager.OnBackButtonClick();
        g.StepUntil(() => closes.Count > 0, "the line's close");
        g.Steps(30);

        Assert.Equal([DanceDialogType.DanceDialog_DanceVideo], closes);
        Assert.False(talk.DialogIsShow);
        Assert.True(MainLayerPaused);
        Assert.False(director.Match!.HaveCalculateScore);
        // Once hidden, the back key has nothing left to hide.
        manager.OnBackButtonClick();
        g.Steps(60);
        // Still one entry after the second back press and 60 more steps, so a hidden line raises
        // no further close.
        Assert.Single(closes);

        // The watched performance closing brings the sound back.
        manager.OnPopupClose("recordVideo");
        Assert.False(MainLayerPaused);
    }

    [Fact]
    public void TheBackKeyWhileTheLineIsStillOpeningClosesItForGood()
    {
        var (g, manager, _) = StartAtViewVideo();
        var talk = manager.talkControl!;
        // Pressed right after start-up, without the wait the other tests make. The 90 steps that
        // follow give an opening still under way time to bring the line back, which the zero scale
        // would reveal; TouchEnable shows that input was not left blocked.
        manager.OnBackButtonClick();
        g.Steps(90);

        Assert.False(talk.DialogIsShow);
        Assert.Equal(System.Numerics.Vector3.Zero, talk.m_TalkParent!.Transform.LocalScale);
        Assert.True(ZuvoMainController.Instance!.TouchEnable);
    }

    [Fact]
    public void AfterTheLineTheResultStillCountsDownAndScoresOnce()
    {
        var (g, manager, director) = StartAtViewVideo();
        var talk = manager.talkControl!;
        g.Steps(40);
        manager.OnBackButtonClick();
        g.StepUntil(() => !talk.DialogIsShow, "the line's close");
        var select = SceneObject.FindFirst<ContestSelectTournamentControl>(includeInactive: true)!;
        // The scene began past the tournament choice, so one is chosen here before the final-score
        // step is dispatched.
        select.OnSelectTournament(select.Cards[0]);

        manager.stepSignal.Dispatch(ContestStep.ShowFinalScore);
        Assert.Equal(GameLocalization.Get("txt_ftue_referee_02"), talk.m_Talk_01!.Value);
        Assert.False(talk.m_BtnOkObj!.ActiveSelf);
        var digits = new List<string>();
        g.StepUntil(() => director.Match!.HaveCalculateScore, "the scores", () =>
        {
            // Sampled while stepping, and a text is added only when it differs from the last one:
            // a "3" that stays up for many steps is listed once. Empty text is skipped.
            if (talk.m_Talk_02!.Value is { Length: > 0 } d && (digits.Count == 0 || digits[^1] != d)) digits.Add(d);
        });
        // Stepping on after the flag is set gives a second scoring time to appear in the log
        // count.
        g.Steps(60);

        Assert.Equal(["3", "2", "1"], digits);
        Assert.Equal(1, g.W.Count("the scores come in"));
    }
}
